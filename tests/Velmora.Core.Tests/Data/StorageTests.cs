/*
 * Checks the storage layer from the encrypted envelope up to saved objects, atomic writes and
 * archives. Most tests damage something on purpose and then assert that the data from before is
 * untouched. Files live in the folder of FolderTest, which also acts as the logger for
 * SerializationUtility. Sample is the object being saved, with one member for each kind that the
 * serializer must treat differently.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Velmora.Core.Data;
using Velmora.Core.Data.Storage;

namespace Velmora.Core.Tests.Data;

public class StorageTests : FolderTest
{
    [Theory]
    [InlineData("")]
    [InlineData("Мяу ニャー")]
    public void EnvelopesDifferButOpenToTheSameText(string text)
    {
        // Two envelopes of one text must differ, so comparing stored bytes cannot tell whether the
        // content is equal.
        Assert.NotEqual(EncryptionUtility.Encrypt(text), EncryptionUtility.Encrypt(text));
        Assert.Equal(text, EncryptionUtility.DecryptBase64(EncryptionUtility.EncryptBase64(text)));
    }

    [Fact]
    public void VersionOneIsStillReadAndUnknownVersionsAreRefused()
    {
        using var aes = Aes.Create();
        aes.Key = FileKeySetting.Read();
        // The version 1 layout after its four version bytes: the IV, then the text under AES-CBC.
        // The text starts with a byte order mark, which reading must drop.
        byte[] body = [.. aes.IV, .. aes.EncryptCbc(Encoding.UTF8.GetBytes("\uFEFFmeow"), aes.IV)];

        Assert.Equal("meow", EncryptionUtility.Decrypt([1, 0, 0, 0, .. body]));
        // The body is the same as above, so the version number alone causes the refusal.
        Assert.Throws<NotSupportedException>(() => EncryptionUtility.Decrypt([3, 0, 0, 0, .. body]));
    }

    [Fact]
    public void ADamagedEnvelopeNeverOpensToAnotherText()
    {
        var text = string.Join(',', Enumerable.Range(0, 200));
        var whole = EncryptionUtility.Encrypt(text);
        for (var at = 0; at < whole.Length; at++)
        {
            // Cuts the envelope at each length, from nothing to one byte short.
            Assert.ThrowsAny<Exception>(() => EncryptionUtility.Decrypt(whole[..at]));

            byte[] flipped = [.. whole];
            flipped[at] ^= 0x10;
            // Some bytes of the gzip header carry nothing, so a flip there may go unnoticed.
            var opened = text;
            // If this throws, opened still holds the right text. An exception and the right text
            // both pass, and only a different text fails.
            _ = Record.Exception(() => opened = EncryptionUtility.Decrypt(flipped));
            Assert.Equal(text, opened);
        }
    }

    [Fact]
    public void AFileKeepsSettableMembersAndGenerators()
    {
        var saved = new Sample(lives: 9)
        {
            Day = DayOfWeek.Friday,
            Off = [DayOfWeek.Sunday, null],
            Random = new SeededRandom(3),
        };
        // The folder "new" does not exist yet, so saving has to create it.
        SerializationUtility.SaveToFile(PathOf("new/save"), saved, this);

        // The target starts with 0 lives, so the 9 can only come from the file, through the
        // private setter.
        var read = SerializationUtility.PopulateFromFile(PathOf("new/save"), new Sample(0), this);

        // Each generator is drawn from once; equal draws show that its position was saved.
        Assert.Equal((9, DayOfWeek.Friday, saved.Random.Next()), (read.Lives, read.Day, read.Random!.Next()));
        Assert.Equal(saved.Off, read.Off);
        Assert.Contains("\"Day\":\"Friday\"", SerializationUtility.ReadJson(PathOf("new/save")));
        Assert.Contains("[\"Sunday\",null]", SerializationUtility.ReadJson(PathOf("new/save")));
        Assert.DoesNotContain(nameof(Sample.IsAlive), SerializationUtility.ReadJson(PathOf("new/save")));
        Assert.Null(SerializationUtility.ReadFromFile<Sample>(PathOf("absent"), this));
    }

    [Fact]
    public void AMemberThatDoesNotConvertIsSkippedButBrokenJsonFails()
    {
        // Day stands after the two members that do not convert and must still be read; 2 is
        // Tuesday.
        SerializationUtility.WriteJson(PathOf("save"), """{"Lives":"many","Random":{"a":1},"Day":2}""");
        var read = SerializationUtility.PopulateFromFile(PathOf("save"), new Sample(9), this);
        Assert.Equal((9, DayOfWeek.Tuesday, null), (read.Lives, read.Day, read.Random));
        Assert.Single(Logged);

        foreach (var broken in new[] { """{"Lives":1,"Day":""", "", "[1]" })
        {
            SerializationUtility.WriteJson(PathOf("save"), broken);
            Assert.ThrowsAny<JsonException>(() => SerializationUtility.PopulateFromFile(PathOf("save"), read, this));
            // The first broken text holds a valid Lives of 1 before it breaks off, so 9 proves
            // that nothing is applied until the whole text has parsed.
            Assert.Equal(9, read.Lives);
        }
    }

    [Fact]
    public void AWriteThatFailsPartWayLeavesTheOldFile()
    {
        Write("save", "old");

        Assert.Throws<IOException>(() =>
            AtomicFile.Write(
                PathOf("save"),
                stream =>
                {
                    stream.Write("ne"u8);
                    throw new IOException("The disk is full.");
                }
            )
        );

        // Single also requires that no half-written temporary file stays beside the old one.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(PathOf("")))));
    }

    [Fact]
    public void OnlyASoundArchiveReplacesTheFolder()
    {
        Write("sheets/stale", "old");
        Write("garbage.zip", "not an archive");
        // This entry's path leads out of the target folder, and unpacking it as written would
        // create a file beside "sheets".
        using (var escaping = ZipFile.Open(PathOf("escaping.zip"), ZipArchiveMode.Create))
            escaping.CreateEntry("../outside");
        Write("fresh/inner/file", "new");
        ArchiveUtility.Compress(PathOf("fresh"), PathOf("sound.zip"));

        Assert.ThrowsAny<Exception>(() => ArchiveUtility.Decompress(PathOf("garbage.zip"), PathOf("sheets")));
        Assert.ThrowsAny<Exception>(() => ArchiveUtility.Decompress(PathOf("escaping.zip"), PathOf("sheets")));
        // Both failures must come before the old folder is touched.
        Assert.True(File.Exists(PathOf("sheets/stale")));
        Assert.False(File.Exists(PathOf("outside")));

        ArchiveUtility.Decompress(PathOf("sound.zip"), PathOf("sheets"));
        Assert.Equal("new", File.ReadAllText(PathOf("sheets/inner/file")));
        // The folder is replaced, not merged, so a file that the archive lacks disappears.
        Assert.False(File.Exists(PathOf("sheets/stale")));
    }

    /// <summary>
    /// Holds a public field, a list with a null, a private setter, a generator, and a computed
    /// property that must stay out of the file.
    /// </summary>
    private sealed class Sample(int lives)
    {
        public DayOfWeek Day;
        public List<DayOfWeek?> Off = [];

        public int Lives { get; private set; } = lives;
        public SeededRandom? Random { get; set; }
        public bool IsAlive => Lives > 0;
    }
}
