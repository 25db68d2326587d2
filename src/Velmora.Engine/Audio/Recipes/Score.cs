/*
 * Reads a score word by word, where every word but "|" moves time on by one step, and turns note
 * names into pitch numbers.
 */
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Audio.Recipes;

/// <summary>Notes as text, one word a step: "C4", "F#3" or a chord "C4+E4"; "-" holds, "." rests and "|" only helps the eye.</summary>
[TemplateData(Shared = true)]
public sealed record Score(IReadOnlyList<Note> Notes, int Steps) : IDataValue<Score>
{
    /// <summary>
    /// The index of a letter is its distance from C in semitones; the spaces stand for the black
    /// keys.
    /// </summary>
    private const string Semitones = "C D EF G A B";

    public static Score Read(DataNode data, FieldReader reader)
    {
        var notes = new List<Note>();
        var (step, firstSounding) = (0, 0);
        foreach (var word in data.AsText().Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "-")
            {
                // Lengthens the whole last chord. After a rest firstSounding equals the count, so
                // nothing grows: "C4+E4 - . -" gives two notes of 2 steps in a score of 4.
                for (var i = firstSounding; i < notes.Count; i++)
                    notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
            }
            else
            {
                firstSounding = notes.Count;
                foreach (var name in word == "." ? [] : word.Split('+'))
                    notes.Add(new(PitchOf(name) ?? throw data.Fault($"'{name}' is not a note"), step, 1));
            }
            step++;
        }
        return new(notes, step);
    }

    private static int? PitchOf(string name)
    {
        if (
            name is not [>= 'A' and <= 'G', .. var accidental, >= '0' and <= '9']
            || accidental is not ("" or "#" or "b")
        )
            return null;

        var shift =
            accidental == "" ? 0
            : accidental == "#" ? 1
            : -1;
        // A4 gives 12 * 5 + 9 = 69, and F#3 gives 12 * 4 + 5 + 1 = 54.
        return 12 * (name[^1] - '0' + 1) + Semitones.IndexOf(name[0]) + shift;
    }
}
