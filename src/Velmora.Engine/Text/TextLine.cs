namespace Velmora.Engine.Text;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>. Lengths are in ems, the top measured downwards.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Scale)
{
    /// <summary>The height of a line of plain text.</summary>
    public const float PlainHeight = 1.2f;

    /// <summary>Half the height of a capital: lines are centred on their capitals, whichever font they are in.</summary>
    public const float HalfCapital = 0.37f;

    public float Height => PlainHeight * Scale;
    public float Bottom => Top + Height;
    public float Baseline => Top + Height / 2f + HalfCapital * Scale;
}
