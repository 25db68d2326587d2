using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Velmora.Core.Data;

/// <summary>
/// The generator that client and server share. Equal seeds give equal sequences on every machine, and its whole
/// state is one number, so a copy or a saved state goes on exactly where the original stood.
/// </summary>
public sealed class SeededRandom(long seed)
{
    private ulong _state = unchecked((ulong)seed);

    /// <summary>A generator whose sequence differs from run to run.</summary>
    public static SeededRandom CreateUnpredictable() =>
        new(BinaryPrimitives.ReadInt64LittleEndian(RandomNumberGenerator.GetBytes(sizeof(long))));

    /// <summary>Continues the sequence of the generator that gave <paramref name="state"/>.</summary>
    /// <exception cref="FormatException">The text did not come from <see cref="SaveState"/>.</exception>
    public static SeededRandom FromState(string state)
    {
        var bytes = Convert.FromBase64String(state);
        return bytes.Length == sizeof(long)
            ? new SeededRandom(BinaryPrimitives.ReadInt64LittleEndian(bytes))
            : throw new FormatException("This is not the state of a random generator.");
    }

    /// <summary>The complete state, as Base64.</summary>
    public string SaveState()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, _state);
        return Convert.ToBase64String(bytes);
    }

    public SeededRandom Clone() => new(unchecked((long)_state));

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextBits() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform over the non-negative integers; handy as the seed of another generator.</summary>
    public int Next() => Next(0, int.MaxValue);

    /// <summary>Uniform in [0, <paramref name="max"/>).</summary>
    public int Next(int max) => Next(0, max);

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>); the bound itself when they are equal.</summary>
    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        return (int)(min + (long)Math.BigMul(NextBits(), (ulong)((long)max - min), out _));
    }

    // Changing these steps would change the rooms and loot of every run that is waiting to be resumed or uploaded.
    private ulong NextBits()
    {
        unchecked
        {
            var bits = _state += 0x9E3779B97F4A7C15;
            bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
            bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
            return bits ^ (bits >> 31);
        }
    }
}
