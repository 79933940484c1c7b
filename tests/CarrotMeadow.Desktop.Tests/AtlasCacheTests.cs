/*
 * Checks how painted atlas pages are kept in a cache file and when that file is used again,
 * replaced or rejected. The tests go through Load, which calls AtlasCache.LoadOrBuild on a
 * temporary folder: a first call paints and writes, then a test changes the inputs or the file's
 * bytes and calls it again. The outcome is judged by the returned pages, the log's warnings and
 * the file itself. Comparing whole files works only while painting and packing the same input
 * gives identical bytes.
 */
using System.Numerics;
using CarrotMeadow.Desktop.Art;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Tests;

public class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the folder and the sprite list below start
    /// fresh and a test may change them freely.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "carrotmeadow-atlas-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// At 1.5 pixels a unit these take 12 and 72 pixels a side, so they share one page of 256. The
    /// calls to Single() and PackedPage rely on there being one page.
    /// </summary>
    private readonly Dictionary<string, Vector2> _sprites = new() { ["ui_white"] = new(8f, 8f), ["ui_coin"] = new(48f, 48f) };
    private string CacheFile => Path.Combine(_dir, AtlasCache.FileName);

    /// <summary>
    /// The folder exists only after a Load, and the fingerprint test never calls it, hence the
    /// check before deleting.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The fingerprint is passed in so that a test can pretend the painters changed without
    /// changing them.
    /// </summary>
    private AtlasPages Load(CapturingLog log, string painters = "painters-a") =>
        AtlasCache.LoadOrBuild(_dir, _sprites, 1.5f, log, pageSize: 256, painterFingerprint: painters);

    [Fact]
    public void A_second_start_reads_the_pages_it_painted()
    {
        var first = Load(new CapturingLog());
        var written = File.GetLastWriteTimeUtc(CacheFile);
        var log = new CapturingLog();
        var second = Load(log);
        Assert.Empty(log.Lines(LogLevel.Warning));
        Assert.Equal(written, File.GetLastWriteTimeUtc(CacheFile)); // read, not painted and written again
        Assert.Equal(first.Slots, second.Slots);
        Assert.Equal(first.Pages.Single(), second.Pages.Single());
    }

    [Fact]
    public void Other_painters_or_another_sprite_list_paint_again_and_replace_the_file()
    {
        Load(new CapturingLog());
        var before = File.ReadAllBytes(CacheFile);
        Load(new CapturingLog(), painters: "painters-b");
        var afterPainters = File.ReadAllBytes(CacheFile);
        Assert.NotEqual(before, afterPainters);
        _sprites["ui_coin"] = new Vector2(40f, 48f);
        // Keeps "painters-b", so the sprite's new size is the only difference from the file just
        // written.
        var resized = Load(new CapturingLog(), painters: "painters-b");
        Assert.Equal(60, resized.Slots["ui_coin"].Width); // 40 units at 1.5 pixels a unit
        Assert.NotEqual(afterPainters, File.ReadAllBytes(CacheFile));
        Assert.NotEqual(AtlasCache.Key(_sprites, 1.5f, 256, "a"), AtlasCache.Key(_sprites, 1.5f, 256, "b"));
    }

    public static TheoryData<string> Damages => new() { "flipped byte", "cut short", "garbage", "empty" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_logged_painted_again_and_rewritten(string damage)
    {
        var good = Load(new CapturingLog());
        var bytes = File.ReadAllBytes(CacheFile);
        // The sprites and fingerprint stay the same, so only the damage can make the second Load
        // paint again.
        byte[] damaged = damage switch
        {
            "flipped byte" => bytes.Select((b, i) => i == bytes.Length / 2 ? (byte)(b ^ 0x40) : b).ToArray(),
            "cut short" => bytes[..(bytes.Length - 1000)],
            "garbage" => Enumerable.Range(0, 5000).Select(i => (byte)(i * 31)).ToArray(),
            _ => Array.Empty<byte>(),
        };
        File.WriteAllBytes(CacheFile, damaged);
        var log = new CapturingLog();
        var again = Load(log);
        Assert.Contains(log.Lines(LogLevel.Warning), l => l.Contains("damaged"));
        Assert.Equal(good.Slots, again.Slots);
        Assert.Equal(good.Pages.Single(), again.Pages.Single());
        Assert.Equal(bytes, File.ReadAllBytes(CacheFile));
    }

    [Fact]
    public void The_pages_are_kept_packed()
    {
        var pages = Load(new CapturingLog());
        var raw = pages.Pages.Sum(p => p.Length);
        // One page is 256 × 256 × 4 = 262144 bytes raw, so the file must stay under 65536.
        Assert.True(new FileInfo(CacheFile).Length < raw / 4, $"The cache takes {new FileInfo(CacheFile).Length} bytes for {raw} bytes of pixels.");
    }

    public static TheoryData<string, string> PackedDamages => new()
    {
        { "flipped bit", "a page cannot be unpacked" },
        { "cut short", "a page ends early" },
        { "half a page", "a page ends early" },
        { "longer", "a page holds more than its pixels" },
    };

    /// <summary>A page's packed bytes damaged under a checksum made to match: the unpacking itself must notice.</summary>
    [Theory]
    [MemberData(nameof(PackedDamages))]
    public void A_page_that_does_not_unpack_is_logged_and_painted_again(string damage, string reason)
    {
        var good = Load(new CapturingLog());
        var bytes = File.ReadAllBytes(CacheFile);
        var page = PackedPage(bytes);
        var packed = bytes.AsSpan(page.Start, page.Length).ToArray();
        // The last two cases are sound zlib streams of the wrong size: 16 bytes too many, or half
        // a page. They unpack without error, so only a count of the unpacked bytes can reveal
        // them.
        byte[] replaced = damage switch
        {
            "flipped bit" => packed.Select((b, i) => i == packed.Length / 2 ? (byte)(b ^ 0x04) : b).ToArray(),
            "cut short" => packed[..(packed.Length / 2)],
            "longer" => Pack(good.Pages.Single().Concat(new byte[16]).ToArray()), // more pixels than a page holds
            _ => Pack(new byte[good.Pages.Single().Length / 2]),
        };
        // The file's last 32 bytes are its SHA-256. They are left off here and computed anew over
        // the changed body; otherwise the checksum would fail first and the expected reason would
        // not be logged.
        var body = bytes[..page.Start].Concat(replaced).Concat(bytes[(page.Start + page.Length)..^32]).ToArray();
        BitConverter.GetBytes(replaced.Length).CopyTo(body, page.Start - 4); // the length before the page
        File.WriteAllBytes(CacheFile, body.Concat(System.Security.Cryptography.SHA256.HashData(body)).ToArray());

        var log = new CapturingLog();
        var again = Load(log);
        Assert.Contains(log.Lines(LogLevel.Warning), l => l.Contains("damaged") && l.Contains(reason));
        Assert.Equal(good.Pages.Single(), again.Pages.Single());
        Assert.Equal(bytes, File.ReadAllBytes(CacheFile));
    }

    /// <summary>Where the one page of the test's cache lies: its packed bytes run up to the checksum, its length is just before them.</summary>
    private static (int Start, int Length) PackedPage(byte[] file)
    {
        // Tries each start until the four bytes before it hold exactly the distance to the
        // checksum. In a file of 1000 bytes, a page starting at 100 must have the length 1000 - 32
        // - 100 = 868. The first byte of a zlib stream, 0x78, guards against a chance match.
        for (var start = 8; start < file.Length - 32; start++)
            if (BitConverter.ToInt32(file, start - 4) == file.Length - 32 - start && file[start] == 0x78) return (start, file.Length - 32 - start);
        throw new InvalidOperationException("The cache has no page where one was expected.");
    }

    private static byte[] Pack(byte[] pixels)
    {
        var packed = new MemoryStream();
        // The stream must be disposed before ToArray, because closing it writes the last block and
        // the zlib trailer.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true)) z.Write(pixels);
        return packed.ToArray();
    }

    [Fact]
    public void The_painters_fingerprint_is_stable_within_a_build()
    {
        Assert.Equal(64, AtlasCache.PainterFingerprint.Length);
        Assert.Equal(AtlasCache.PainterFingerprint, AtlasCache.PainterFingerprint);
    }
}
