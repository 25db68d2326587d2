namespace Velmora.Engine.Platform;

/// <summary>What the mouse cursor looks like.</summary>
public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}
