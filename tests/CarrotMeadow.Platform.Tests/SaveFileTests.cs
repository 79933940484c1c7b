/*
 * Builds a save text from awkward values, parses its UTF-8 bytes and compares the result with what
 * went in, then parses the same text as a Windows editor would leave it. The second parse is
 * compared with the first one, so it leans on the checks made before it.
 */
using System.Text;

namespace CarrotMeadow.Platform.Tests;

/// <summary>The save file's own form: what it writes reads back exactly, and a file passed through another editor still reads.</summary>
public class SaveFileTests
{
    /// <summary>
    /// UTF-8 has no form for an unpaired surrogate and the encoder puts U+FFFD in its place, so
    /// "lone halves" comes back only if the save text escapes it.
    /// </summary>
    private static readonly KeyValuePair<string, StoredValue>[] Odd =
    {
        new("a \"quoted\" key\\", StoredValue.OfInt(int.MinValue)),
        new("float", StoredValue.OfFloat(0.1f)),
        new("float smallest", StoredValue.OfFloat(float.Epsilon)),
        new("float minus zero", StoredValue.OfFloat(-0f)),
        new("float nan", StoredValue.OfFloat(float.NaN)),
        new("lines", StoredValue.OfText("one\ntwo\r\nthree\u2028four\u0085\t\u0000")),
        new("letters", StoredValue.OfText("당근 🥕 é")),
        new("lone halves", StoredValue.OfText("\ud800 and \udc00")),
        new("empty", StoredValue.OfText("")),
    };

    [Fact]
    public void What_it_writes_reads_back_to_the_bit_on_lines_of_its_own()
    {
        var written = new DateTime(2026, 12, 24, 18, 30, 15);
        var text = new SaveFile(written, Odd).ToText();
        // With nine values the text must hold 4 + 9 + 1 = 14 line feeds; a raw one from "lines"
        // would raise the count.
        Assert.Equal(4 + Odd.Length + 1, text.Split('\n').Length - 1); // no value breaks into a second line

        var read = SaveFile.Parse(Encoding.UTF8.GetBytes(text));
        Assert.Equal(written, read.Written);
        Assert.Equal(Odd.Select(v => v.Key), read.Values.Select(v => v.Key));
        foreach (var (expected, actual) in Odd.Zip(read.Values))
        {
            Assert.Equal(expected.Value.Kind, actual.Value.Kind);
            Assert.Equal(expected.Value.IntValue, actual.Value.IntValue);
            // Compared as bits because -0f and 0f count as equal, so a lost sign would pass
            // unseen.
            Assert.Equal(BitConverter.SingleToInt32Bits(expected.Value.FloatValue), BitConverter.SingleToInt32Bits(actual.Value.FloatValue));
            Assert.Equal(expected.Value.TextValue, actual.Value.TextValue);
        }

        // Through a Windows editor: a byte-order mark and carriage returns.
        var windows = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(text.Replace("\n", "\r\n"))).ToArray();
        Assert.Equal(read.Values, SaveFile.Parse(windows).Values);
    }
}
