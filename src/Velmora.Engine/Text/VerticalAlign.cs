namespace Velmora.Engine.Text;

/// <summary>Where a block of lines stands between the top and the bottom of its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
