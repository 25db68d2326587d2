using Velmora.Engine.Templates;

namespace Velmora.Content.Checking;

/// <summary>One thing that must hold for the content. Every subclass in this project is found and run.</summary>
public abstract class ContentRule
{
    /// <summary>A rule that reads rows is left out while the sheets cannot be loaded.</summary>
    public virtual bool NeedsSheets => true;

    public abstract IEnumerable<ContentFault> Check(ContentCheck content);
}
