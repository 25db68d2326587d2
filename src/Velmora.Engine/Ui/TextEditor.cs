using System.Globalization;

namespace Velmora.Engine.Ui;

/// <summary>One line of text with a caret and a selection. The caret steps over whole characters, as a reader counts them.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that the caret is not at.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);
    public int End => Math.Max(Caret, Mark);
    public string Selection => Text[Start..End];

    public void MoveTo(int index, bool selecting)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!selecting)
            Mark = Caret;
    }

    public void Step(int direction, bool selecting)
    {
        var edge = direction < 0 ? Start : End;
        MoveTo(Start < End && !selecting ? edge : Neighbour(direction), selecting);
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    /// <summary>Removes the selection, or else the character to one side of the caret.</summary>
    public void Erase(int direction)
    {
        if (Start == End)
            Caret = Neighbour(direction);
        Insert("", 0);
    }

    /// <summary>Replaces the selection by as many whole characters as fit, leaving out line breaks and other controls.</summary>
    /// <param name="limit">The greatest length in UTF-16 units; 0 for none.</param>
    public void Insert(string typed, int limit)
    {
        typed = string.Concat(typed.Where(character => !char.IsControl(character)));
        var room = limit > 0 ? Math.Max(0, limit - (Text.Length - (End - Start))) : int.MaxValue;
        if (typed.Length > room)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed).Last(start => start <= room)];

        Text = Text[..Start] + typed + Text[End..];
        MoveTo(Start + typed.Length, selecting: false);
    }

    private int Neighbour(int direction) =>
        direction < 0
            ? StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret)
            : Caret + StringInfo.GetNextTextElementLength(Text, Caret);
}
