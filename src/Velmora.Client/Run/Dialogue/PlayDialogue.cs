using Velmora.Engine.Trees;

namespace Velmora.Client.Run.Dialogue;

/// <summary>Starts a dialogue from a behaviour tree.</summary>
public sealed class PlayDialogue : InstantTask
{
    public Param<DialogueTreeHelper> dialogue;

    public override string Summary => $"Play {dialogue}";

    protected override void Execute() => dialogue.Required.Play();
}
