namespace Velmora.Client.Progression.Tutorials;

/// <summary>What one step of a guided tutorial does.</summary>
public enum TutorialType
{
    Dialog,
    Spotlight,
}
