/*
 * Turns a tree of data nodes into bytes and back. Encode walks the tree depth first and Decode
 * reads the same sequence, so the two have to change together. Both build up the same table of
 * texts as they go, which lets a repeated key, value or file name be stored as a number. The table
 * starts empty in each call, so packed trees do not depend on one another.
 */
namespace Velmora.Engine.Templates;

/// <summary>The packed form of data nodes, which spares the running game all YAML parsing.</summary>
public static class DataCodec
{
    /// <summary>
    /// The byte stored for a node is its position here, so a new order would change what already
    /// packed data means.
    /// </summary>
    private enum Kind : byte
    {
        Blank,
        Scalar,
        List,
        Map,
    }

    public static byte[] Encode(DataNode root)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var known = new Dictionary<string, int>();
        Write(root);
        return stream.ToArray();

        void WriteText(string text)
        {
            // The count is taken before the text is added, so texts are numbered from 0 in order
            // of first use. Writing hp, mp, hp stores 0 with hp, 1 with mp, then only 0.
            var isNew = known.TryAdd(text, known.Count);
            writer.Write7BitEncodedInt(known[text]);
            if (isNew)
                writer.Write(text);
        }

        void WriteLocation(SourceLocation location)
        {
            WriteText(location.File);
            writer.Write7BitEncodedInt(location.Line);
        }

        void Write(DataNode node)
        {
            WriteLocation(node.Location);
            switch (node)
            {
                case DataScalar { IsNull: false } scalar:
                    writer.Write((byte)Kind.Scalar);
                    WriteText(scalar.Text);
                    break;
                case DataList list:
                    writer.Write((byte)Kind.List);
                    writer.Write7BitEncodedInt(list.Count);
                    foreach (var item in list)
                        Write(item);
                    break;
                case DataMap map:
                    writer.Write((byte)Kind.Map);
                    writer.Write7BitEncodedInt(map.Count);
                    foreach (var entry in map)
                    {
                        WriteText(entry.Key);
                        Write(entry.Value);
                        WriteLocation(entry.Location);
                    }
                    break;
                // A blank has nothing after its kind, which keeps it apart from a scalar whose
                // text is empty.
                default:
                    writer.Write((byte)Kind.Blank);
                    break;
            }
        }
    }

    public static DataNode Decode(Stream stream)
    {
        // Disposing the reader closes the caller's stream as well.
        using var reader = new BinaryReader(stream);
        var known = new List<string>();
        return Read();

        string ReadText()
        {
            var index = reader.Read7BitEncodedInt();
            // An index one past the known texts announces a new one, whose characters follow.
            if (index == known.Count)
                known.Add(reader.ReadString());
            return known[index];
        }

        SourceLocation ReadLocation() => new(ReadText(), reader.Read7BitEncodedInt());

        DataNode Read()
        {
            var location = ReadLocation();
            // Arguments are evaluated from left to right, so an entry is read as key, value,
            // location, just as Write puts them.
            return (Kind)reader.ReadByte() switch
            {
                Kind.Scalar => new DataScalar(location, ReadText()),
                Kind.List => new DataList(location, ReadMany(Read)),
                Kind.Map => new DataMap(location, ReadMany(() => new DataEntry(ReadText(), Read(), ReadLocation()))),
                _ => new DataScalar(location, null),
            };
        }

        T[] ReadMany<T>(Func<T> read)
        {
            var items = new T[reader.Read7BitEncodedInt()];
            for (var i = 0; i < items.Length; i++)
                items[i] = read();
            return items;
        }
    }
}
