using Velmora.Engine.Templates;

namespace Velmora.Client.Progression.Tutorials;

/// <summary>One step of a guided tutorial: a line of dialog, or a spotlight on something to press.</summary>
[TemplateData]
public sealed class CatTutorialStep
{
    public TutorialType type;

    /// <summary>Leaving this step already counts as having finished the tutorial.</summary>
    public bool sendCompleteTutorial;
    public bool needOnline;

    /// <summary>The nearest screen above the target.</summary>
    public string? targetParent;
    public string? targetName;
    public float scale = 1;

    /// <summary>Above 0, a spotlight ends after so many real seconds instead of at a press.</summary>
    public float duration;
    public bool marker = true;

    /// <summary>The text key of a line.</summary>
    public string? script;

    /// <summary>The face that says it.</summary>
    public string? img;

    public bool hasTrigger => !targetParent.IsNullOrEmpty() && !targetName.IsNullOrEmpty();
}
