/*
 * Builds data nodes by recursive descent over the parser's forward-only stream of events. Parse
 * makes a reader for one text, ReadDocument consumes the events that frame the document, and
 * ReadNode hands lists and maps to ReadList and ReadMap, which call it back for their contents.
 * Each method must leave the parser just past what it read, as all of them share it. Malformed
 * YAML surfaces as a ContentException with the file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Velmora.Engine.Templates;

/// <summary>Parses YAML into data nodes that remember their file and line.</summary>
public sealed class YamlReader
{
    private readonly Parser _parser;
    private readonly string _file;
    /// <summary>
    /// Holds finished nodes by anchor name; an alias yields the same object, which keeps the
    /// location of the anchored text.
    /// </summary>
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];

    private YamlReader(string text, string file) => (_parser, _file) = (new Parser(new StringReader(text)), file);

    /// <exception cref="ContentException">The text is not well-formed.</exception>
    public static DataNode Parse(string text, string file)
    {
        // Made outside the try because the second handler asks this reader's parser how far it
        // got.
        var reader = new YamlReader(text, file);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException error)
        {
            throw new ContentException(new SourceLocation(file, (int)error.Start.Line), error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up in this way on some unclosed brackets.
            var line = (int)(reader._parser.Current?.Start.Line ?? 1);
            throw new ContentException(new SourceLocation(file, line), "the YAML is malformed after this line");
        }
    }

    private DataNode ReadDocument()
    {
        _parser.Consume<StreamStart>();
        if (!_parser.TryConsume<DocumentStart>(out _))
            return new DataScalar(new SourceLocation(_file), null);
        var root = ReadNode();
        _parser.Consume<DocumentEnd>();
        // Allows one document per file: a second would start here, and Consume throws on the
        // unexpected event.
        _parser.Consume<StreamEnd>();
        return root;
    }

    private DataNode ReadNode()
    {
        var start = _parser.Consume<ParsingEvent>();
        var location = new SourceLocation(_file, (int)start.Start.Line);
        // Only unquoted text can mean null, so ~ is null but "~" in quotes is a text. That case
        // must stay above the general scalar one.
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new DataScalar(location, null),
            Scalar scalar => new DataScalar(location, scalar.Value),
            SequenceStart => ReadList(location),
            MappingStart => ReadMap(location),
            AnchorAlias alias when _anchors.TryGetValue(alias.Value, out var anchored) => anchored,
            _ => throw new ContentException(location, "this alias has no anchor before it"),
        };
        // Registered only once the node is complete, so an alias inside its own anchor is refused
        // and no cycle can form. An anchor name used again replaces the earlier node for later
        // aliases.
        if (start is NodeEvent { Anchor.IsEmpty: false } named)
            _anchors[named.Anchor] = node;
        return node;
    }

    private DataList ReadList(SourceLocation location)
    {
        var items = new List<DataNode>();
        // The start event was consumed by ReadNode. TryConsume leaves any event but the end in
        // place for the next item.
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new DataList(location, items);
    }

    private DataMap ReadMap(SourceLocation location)
    {
        var entries = new List<DataEntry>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            var name = key.AsText();
            // Names are compared exactly, case included, and the fault points at the second key.
            if (entries.Exists(entry => entry.Key == name))
                throw key.Fault($"'{name}' is written twice");
            // The value is read here, after its key, as the stream demands. The entry takes the
            // key's location, even if the value begins on a later line.
            entries.Add(new DataEntry(name, ReadNode(), key.Location));
        }
        return new DataMap(location, entries);
    }
}
