/*
 * Joins addressed assets into one byte array and reads them back. A bundle is a count followed by
 * an address and a length-prefixed block per entry; each block starts with a kind byte that tells
 * how to read the rest. Packing runs each raw asset through Encode and passes the results to Join.
 * Reading goes the other way: the constructor only indexes the blocks, and Open decodes one on
 * first request and keeps the result. The write and read helpers mirror each other field by field,
 * with no names or tags in the bytes, so both sides have to change together.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Security.Cryptography;
using Velmora.Engine.Maths;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>
/// A file of packed assets. It holds data only and is read in memory, so no entry ever becomes a path. Entries are
/// decoded when they are first opened.
/// </summary>
public sealed class Bundle
{
    /// <summary>Changes with the layout, so that a catalogue from another version is never trusted.</summary>
    public const int Format = 2;

    /// <summary>
    /// Slices of the array given to the constructor, not copies, and filled only there.
    /// </summary>
    private readonly Dictionary<string, ArraySegment<byte>> _entries = [];
    /// <summary>
    /// Threads that race for one address may both decode it, but only one result is kept and
    /// returned to both. A decode that throws stores nothing, so a broken entry throws at each
    /// Open.
    /// </summary>
    private readonly ConcurrentDictionary<string, object> _opened = new();

    /// <summary>
    /// Keeps the array alive and points into it, so the caller must not change it afterwards. A
    /// repeated address throws, and a count of zero gives an empty bundle.
    /// </summary>
    public Bundle(byte[] bytes)
    {
        using var reader = ReaderOf(bytes);
        for (var count = reader.ReadInt32(); count > 0; count--)
            _entries.Add(reader.ReadString(), ReadBlock(reader, bytes));
    }

    /// <summary>
    /// The numeric values are stored in bundles, from 0 for Data to 5 for Sound, so reordering the
    /// members would make existing entries decode as something else.
    /// </summary>
    private enum Kind : byte
    {
        Data,
        Text,
        Image,
        Atlas,
        Broken,
        Sound,
    }

    /// <summary>
    /// Lower case matters: the result is compared as text with the catalogue's hash, which may hold
    /// only lower-case hex digits.
    /// </summary>
    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Joins encoded entries into the bytes of a bundle.</summary>
    public static byte[] Join(IReadOnlyCollection<KeyValuePair<string, byte[]>> entries) =>
        Written(writer =>
        {
            writer.Write(entries.Count);
            foreach (var (address, bytes) in entries)
            {
                writer.Write(address);
                WriteBlock(writer, bytes);
            }
        });

    /// <summary>
    /// Encodes the raw form of an asset. A <see cref="ContentFault"/> stands in for a broken one, and is thrown again
    /// when the game asks for it.
    /// </summary>
    public static byte[] Encode(object raw) =>
        Written(writer =>
        {
            switch (raw)
            {
                case DataNode data:
                    writer.Write((byte)Kind.Data);
                    writer.Write(DataCodec.Encode(data));
                    break;
                case PackedImage image:
                    writer.Write((byte)Kind.Image);
                    WriteImage(writer, image);
                    break;
                case AtlasData atlas:
                    writer.Write((byte)Kind.Atlas);
                    WriteAtlas(writer, atlas);
                    break;
                case PackedSound sound:
                    writer.Write((byte)Kind.Sound);
                    // The samples carry their length so that the reader knows where the recipe
                    // begins; the recipe comes last and has none.
                    WriteBlock(writer, sound.Samples);
                    writer.Write(DataCodec.Encode(sound.Recipe));
                    break;
                case ContentFault fault:
                    writer.Write((byte)Kind.Broken);
                    writer.Write(fault.Location.File);
                    writer.Write(fault.Location.Line);
                    writer.Write(fault.Message);
                    break;
                // Anything else has to be a string, or the cast throws.
                default:
                    writer.Write((byte)Kind.Text);
                    writer.Write((string)raw);
                    break;
            }
        });

    /// <inheritdoc cref="IContentSource.Open"/>
    public object Open(string address) => _opened.GetOrAdd(address, key => Decode(_entries[key]));

    /// <summary>
    /// DataCodec reads straight from the underlying stream, which works because BinaryReader does
    /// not read ahead and leaves it just past the last field. A kind without an arm of its own,
    /// Text included, is read as a string.
    /// </summary>
    private static object Decode(ArraySegment<byte> entry)
    {
        using var reader = ReaderOf(entry);
        return (Kind)reader.ReadByte() switch
        {
            Kind.Data => DataCodec.Decode(reader.BaseStream),
            Kind.Image => ReadImage(reader, entry),
            Kind.Atlas => new AtlasData(
                ReadMany(reader, () => ReadImage(reader, entry)),
                ReadMany(reader, () => ReadSprite(reader))
            ),
            Kind.Sound => new PackedSound(ReadBlock(reader, entry), DataCodec.Decode(reader.BaseStream)),
            Kind.Broken => throw new ContentException(
                new SourceLocation(reader.ReadString(), reader.ReadInt32()),
                reader.ReadString()
            ),
            _ => reader.ReadString(),
        };
    }

    private static void WriteAtlas(BinaryWriter writer, AtlasData atlas)
    {
        writer.Write(atlas.Pages.Count);
        foreach (var page in atlas.Pages)
            WriteImage(writer, page);
        writer.Write(atlas.Sprites.Count);
        foreach (var sprite in atlas.Sprites)
        {
            var (name, size, pivot, slice, unitsPerMetre) = sprite;
            var pixels = sprite.Pixels;
            writer.Write(name);
            writer.Write(sprite.Page);
            Write(size.X, size.Y, pivot.X, pivot.Y, slice.X, slice.Y, slice.Z, slice.W, unitsPerMetre);
            Write(pixels.X, pixels.Y, pixels.Width, pixels.Height);
            var painted = sprite.Painted;
            Write(painted.X, painted.Y, painted.Width, painted.Height);
        }

        // Taking floats makes each value four bytes, as ReadSingle expects.
        void Write(params float[] numbers) => Array.ForEach(numbers, writer.Write);
    }

    /// <summary>
    /// Relies on C# evaluating arguments and initialisers in written order; moving Pixels after
    /// Painted would swap their numbers.
    /// </summary>
    private static SpriteData ReadSprite(BinaryReader reader)
    {
        var (name, page) = (reader.ReadString(), reader.ReadInt32());
        var (size, pivot) = (new Vector2(Next(), Next()), new Vector2(Next(), Next()));
        return new SpriteData(name, size, pivot, new Vector4(Next(), Next(), Next(), Next()), Next())
        {
            Page = page,
            Pixels = new Rect(Next(), Next(), Next(), Next()),
            Painted = new Rect(Next(), Next(), Next(), Next()),
        };

        float Next() => reader.ReadSingle();
    }

    private static void WriteImage(BinaryWriter writer, PackedImage image)
    {
        writer.Write(image.Width);
        writer.Write(image.Height);
        WriteBlock(writer, image.Data);
    }

    private static PackedImage ReadImage(BinaryReader reader, ArraySegment<byte> entry) =>
        new(reader.ReadInt32(), reader.ReadInt32(), ReadBlock(reader, entry));

    private static void WriteBlock(BinaryWriter writer, ReadOnlySpan<byte> bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>
    /// The source must be the segment that the reader was opened on, since the stream position
    /// serves as an index into it. In a sound entry the kind takes byte 0 and the length bytes 1 to
    /// 4, so six bytes of samples are sliced from 5 and the position moves to 11, where the recipe
    /// starts. A length beyond the segment throws.
    /// </summary>
    private static ArraySegment<byte> ReadBlock(BinaryReader reader, ArraySegment<byte> source)
    {
        var length = reader.ReadInt32();
        var block = source.Slice((int)reader.BaseStream.Position, length);
        reader.BaseStream.Position += length;
        return block;
    }

    /// <summary>
    /// The count is read before the first item, and the array is filled at once, while the reader
    /// is still open.
    /// </summary>
    private static T[] ReadMany<T>(BinaryReader reader, Func<T> read) =>
        [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => read())];

    /// <summary>
    /// Positions count from the start of the segment, not of the whole array.
    /// </summary>
    private static BinaryReader ReaderOf(ArraySegment<byte> bytes) =>
        new(new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count));

    private static byte[] Written(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        return stream.ToArray();
    }
}
