/*
 * Checks the game's icon twice: as raw pixels from GameIcon.Pixels, and as the files
 * GameIcon.WriteFiles puts in a folder. The file test walks the Windows and macOS containers byte
 * by byte, following their own lengths and offsets, so a wrong length shows up as a misplaced
 * image or a bad total. PngSize reads the dimensions of the PNGs, both loose and embedded.
 */
using System.Buffers.Binary;
using System.Text;
using CarrotMeadow.Desktop.Art;

namespace CarrotMeadow.Desktop.Tests;

public class GameIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(256)]
    public void The_icon_is_a_rounded_tile_with_a_picture_on_it(int size)
    {
        var rgba = GameIcon.Pixels(size);
        Assert.Equal(size * size * 4, rgba.Length);
        // Pixels lie row by row, four bytes each with alpha last.
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0)); // the corners are round
        Assert.Equal(0, Alpha(size - 1, size - 1));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        // Reads each pixel's four bytes as one integer to count distinct values. A flat tile would
        // give few; at 16 pixels more than 32 are required.
        var colours = Enumerable.Range(0, size * size).Select(i => BitConverter.ToInt32(rgba, i * 4)).Distinct().Count();
        Assert.True(colours > size * 2, $"{colours} colours at {size} pixels");
    }

    [Fact]
    public void The_release_files_hold_every_size()
    {
        var dir = Directory.CreateTempSubdirectory("carrotmeadow-icons").FullName;
        try
        {
            Assert.Equal(0, GameIcon.WriteFiles(dir, TextWriter.Null, TextWriter.Null));
            foreach (var size in GameIcon.FileSizes)
                Assert.Equal((size, size), PngSize(File.ReadAllBytes(Path.Combine(dir, GameIcon.PngName(size)))));

            // Windows: a directory of seven images, bitmaps up to 128 and a PNG at 256 (written as 0), one after another.
            var ico = File.ReadAllBytes(Path.Combine(dir, GameIcon.IcoName));
            // An icon file opens with a zero word, the type 1 and the image count, all
            // little-endian.
            Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
            var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
            // The first image follows the 6-byte header and the 16-byte entries: with seven
            // images, at 6 + 112 = 118.
            var next = 6 + 16 * count;
            var sizes = new List<int>();
            for (var i = 0; i < count; i++)
            {
                var entry = ico.AsSpan(6 + 16 * i, 16);
                var size = entry[0] == 0 ? 256 : entry[0];
                var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
                var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
                Assert.Equal(next, offset);
                var image = ico.AsSpan(offset, length).ToArray();
                if (size == 256) Assert.Equal((256, 256), PngSize(image));
                else
                {
                    Assert.Equal(40, BinaryPrimitives.ReadInt32LittleEndian(image));
                    // A bitmap inside an icon states double its height, because the colour rows
                    // are followed by a one-bit mask of as many rows.
                    Assert.Equal((size, size * 2), (BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(4)), BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(8))));
                    // Mask rows are padded to whole 4-byte words. At 48 pixels a row takes 8
                    // bytes, so the length is 40 + 9216 + 384 = 9640.
                    Assert.Equal(40 + size * size * 4 + (size + 31) / 32 * 4 * size, length);
                }
                sizes.Add(size);
                next = offset + length;
            }
            // The last image ends where the file does, with nothing left over.
            Assert.Equal(ico.Length, next);
            Assert.Equal(new[] { 16, 24, 32, 48, 64, 128, 256 }, sizes);

            // macOS: "icns", its length, then typed PNGs of 16 to 1024 pixels.
            var icns = File.ReadAllBytes(Path.Combine(dir, GameIcon.IcnsName));
            Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
            Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
            var types = new Dictionary<string, int>();
            for (var at = 8; at < icns.Length;)
            {
                // An entry's length includes its own 8 bytes of type and length, so the PNG takes
                // length - 8 and the next entry starts at + length.
                var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
                types[Encoding.ASCII.GetString(icns, at, 4)] = PngSize(icns.AsSpan(at + 8, length - 8).ToArray()).Width;
                at += length;
            }
            Assert.Equal(16, types["icp4"]);
            Assert.Equal(64, types["ic12"]); // 32 at twice the pixels
            Assert.Equal(512, types["ic09"]);
            Assert.Equal(1024, types["ic10"]);
            Assert.Equal(11, types.Count);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// A PNG has an 8-byte signature, then the IHDR chunk: its length at 8, type at 12, and width
    /// and height at 16 and 20, big-endian.
    /// </summary>
    private static (int Width, int Height) PngSize(byte[] png)
    {
        Assert.True(png.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }), "not a PNG");
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
