/*
 * Picks a stress test by the first argument and turns its result into an exit code: 0 when all
 * went well, 1 for a failure of the game, 2 for a bad command line. The "victim" case is not for
 * users: Killer starts this same program with it, to have a process that it can kill.
 */
using System.Globalization;
using Velmora.Stress;
using Velmora.Testing;
using Velmora.Testing.Stress;

const string Usage = """
    Tries to break the game, without a window.

      Velmora.Stress monkey SESSIONS [FIRST_SEED] [ACTIONS]   random play, 2500 actions a session unless told otherwise
      Velmora.Stress kill TIMES [SEED]                        kills a playing game and checks what it finds on its next start
      Velmora.Stress rounds ROUNDS                            goes from the town to a stage and back, and counts what stays behind
    """;

try
{
    return args switch
    {
        ["monkey", _, ..] => MonkeySessions.Run(Number(1), firstSeed: Number(2, 1), actions: Number(3, 2500)),
        ["kill", _, ..] => new Killer(seed: Number(2, 1)).Run(Number(1)),
        ["victim", _, var folder, var time] => new Victim(
            folder,
            Number(1),
            DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
        ).Play(),
        ["rounds", _] => Rounds(Number(1)),
        _ => throw new FormatException(Usage),
    };
}
catch (Exception failure) when (failure is FormatException or GameFailedException)
{
    Console.Error.WriteLine(failure.Message);
    return failure is FormatException ? 2 : 1;
}

// A missing argument gives the fallback, but one that is present must be a whole number from 0 up:
// "-1" or "ten" brings the usage text and exit code 2.
int Number(int index, int fallback = 0) =>
    index >= args.Length ? fallback
    : int.TryParse(args[index], out var number) && number >= 0 ? number
    : throw new FormatException(Usage);

static int Rounds(int rounds)
{
    // The census is printed after each round as it comes, and only the growth found over the whole
    // run decides the exit code.
    var growth = RoundTrips.Run(rounds, (round, census) => Console.WriteLine($"{round, 3}: {census}"));
    growth.ForEach(Console.Error.WriteLine);
    return growth.Count == 0 ? 0 : 1;
}
