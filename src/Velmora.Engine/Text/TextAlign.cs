namespace Velmora.Engine.Text;

/// <summary>Where lines stand between the sides of their box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
