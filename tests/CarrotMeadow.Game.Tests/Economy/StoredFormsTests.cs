/*
 * Pins the text forms in which arrays and booleans are kept in the settings store, byte by byte on
 * encoding and then back through decoding. Both array forms are Base64 over a leading type byte, 1
 * for integers and 2 for booleans. The decoders take the key name and a log: damaged text gives an
 * empty array and one error line naming the key, while an absent key gives an empty array and no
 * line.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Economy;

public class StoredFormsTests
{
    private static byte[] Bytes(string base64) => Convert.FromBase64String(base64);

    [Theory]
    [InlineData(new[] { 1, 30 }, new byte[] { 1, 1, 0, 0, 0, 30, 0, 0, 0 })]
    [InlineData(new int[0], new byte[] { 1 })]
    [InlineData(new[] { -1, 0x01020304 }, new byte[] { 1, 0xFF, 0xFF, 0xFF, 0xFF, 4, 3, 2, 1 })]
    public void Integer_arrays_are_a_type_byte_and_little_endian_elements(int[] values, byte[] expected)
    {
        var text = StoredForms.EncodeIntArray(values);
        Assert.Equal(expected, Bytes(text));
        Assert.Equal(values, StoredForms.DecodeIntArray("k", text, new CapturingLog()));
    }

    [Fact]
    public void Boolean_arrays_are_a_type_byte_a_count_and_packed_bits()
    {
        // After the type byte comes the count 3 in four little-endian bytes. Bits fill from the
        // lowest up, so true, false, true gives 1 + 4 = 5.
        Assert.Equal(new byte[] { 2, 3, 0, 0, 0, 5 }, Bytes(StoredForms.EncodeBoolArray(new[] { true, false, true })));

        // True at 0, 3, 6, 9 and 11. Elements 0, 3 and 6 set those bits of the first byte; 9 and
        // 11 become bits 1 and 3 of the second.
        var twelve = Enumerable.Range(0, 12).Select(k => k % 3 == 0 || k == 11).ToArray();
        var text = StoredForms.EncodeBoolArray(twelve);
        Assert.Equal(new byte[] { 2, 12, 0, 0, 0, 0b0100_1001, 0b0000_1010 }, Bytes(text));
        Assert.Equal(twelve, StoredForms.DecodeBoolArray("k", text, new CapturingLog()));
    }

    [Fact]
    public void A_boolean_count_beyond_the_stored_bits_reads_as_false()
    {
        // The count promises ten elements but the single data byte carries eight, so the length
        // follows the count and the last two come out false.
        var text = Convert.ToBase64String(new byte[] { 2, 10, 0, 0, 0, 0xFF });
        var values = StoredForms.DecodeBoolArray("k", text, new CapturingLog());
        Assert.Equal(10, values.Length);
        Assert.Equal(Enumerable.Repeat(true, 8).Concat(new[] { false, false }), values);
    }

    /// <summary>
    /// Each row gives either raw bytes or literal text, and the leading flag picks the boolean or
    /// the integer decoder. Four 0xFF bytes as the count read as -1 in a signed integer.
    /// </summary>
    public static TheoryData<bool, byte[]?, string?, string> BadArrays => new()
    {
        // integer arrays
        { false, new byte[] { 1, 0, 0 }, null, "Corrupt preference file for key" },
        { false, new byte[0], null, "Corrupt preference file for key" },
        { false, new byte[] { 2, 3, 0, 0, 0 }, null, "key is not a Int32 array" },
        { false, null, "not base64!", StoredForms.UnreadableLine("key", "not base64!", "the current value") },
        // boolean arrays
        { true, new byte[] { 2, 1, 0, 0 }, null, "Corrupt preference file for key" },
        { true, new byte[] { 1, 1, 0, 0, 0, 1 }, null, "key is not a boolean array" },
        { true, new byte[] { 2, 0xFF, 0xFF, 0xFF, 0xFF, 1 }, null, "Corrupt preference file for key" },
        { true, null, "%%%", StoredForms.UnreadableLine("key", "%%%", "the current value") },
    };

    [Theory]
    [MemberData(nameof(BadArrays))]
    public void A_damaged_array_reads_empty_with_one_error_line(bool boolean, byte[]? bytes, string? text, string line)
    {
        var log = new CapturingLog();
        var stored = text ?? Convert.ToBase64String(bytes!);
        var length = boolean ? StoredForms.DecodeBoolArray("key", stored, log).Length : StoredForms.DecodeIntArray("key", stored, log).Length;
        Assert.Equal(0, length);
        Assert.Equal(new[] { line }, log.Lines(LogLevel.Error));
    }

    [Fact]
    public void Absent_arrays_read_empty_and_a_boolean_is_1_or_0()
    {
        var store = new MemorySettingsStore();
        var log = new CapturingLog();
        Assert.Empty(StoredForms.GetIntArray(store, "a", log));
        Assert.Empty(StoredForms.GetBoolArray(store, "b", log));
        var c = new BoolKey("c", newGame: true);
        Assert.True(c.Read(store, log));
        store.SetInt("c", 0);
        Assert.False(c.Read(store, log));
        StoredForms.SetBool(store, "c", true);
        Assert.Equal(1, store.GetInt("c"));
        // The log must still be empty here, so that the single error line below can only come from
        // the damaged value.
        Assert.Empty(log.Entries);
        store.SetInt("c", 2); // neither: damage, and the current value stays
        // Passing false, the opposite of the new-game value, shows that a damaged flag falls back
        // to the current value and not to the default.
        Assert.False(c.Read(store, log, current: false));
        Assert.Single(log.Lines(LogLevel.Error));
    }

    [Fact]
    public void Loaded_arrays_are_brought_to_the_working_length()
    {
        Assert.Equal(new[] { 7, 8, 1, 1 }, StoredForms.FitLength(new[] { 7, 8 }, 4, 1));
        Assert.Equal(new[] { 7, 8 }, StoredForms.FitLength(new[] { 7, 8, 9 }, 2, 1));
    }
}
