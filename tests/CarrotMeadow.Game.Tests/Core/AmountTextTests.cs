/*
 * Pins how BigAmount values are shown, parsed and calculated, and how NumtoString.ChageNum
 * shortens them for display. The display cases feed ChageNum a text or an amount, and one sweep
 * uses the text route as the yardstick for the amount route. Other tests go through Parse,
 * TryParse, the operators and Ratio, with values on both sides of the 64-bit range and beyond what
 * a float can hold.
 */
using System.Globalization;
using CarrotMeadow.Game;

namespace CarrotMeadow.Game.Tests.Core;

public class AmountTextTests
{
    /// <summary>
    /// One decimal is kept, rounded half away from zero, and a zero decimal is dropped: 1250 is
    /// 1.25A and shows 1.3A, 1950 is 1.95A and shows 2A. The unit is picked before rounding, so
    /// 999999 becomes 1000A instead of moving on to 1B. Below 1000 a fraction is cut off, so 12.99
    /// shows 12.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("999", "999")]
    [InlineData("1000", "1A")]
    [InlineData("1234", "1.2A")]
    [InlineData("1250", "1.3A")]
    [InlineData("1950", "2A")]
    [InlineData("12345", "12.3A")]
    [InlineData("100000", "100A")]
    [InlineData("999949", "999.9A")]
    [InlineData("999999", "1000A")]
    [InlineData("1000000", "1B")]
    [InlineData("123456789", "123.5B")]
    [InlineData("12.99", "12")]
    [InlineData("1234.99", "1.2A")]
    [InlineData("", "")]
    [InlineData("-5", "-5")]
    [InlineData("-1234", "-1.2A")]
    public void ChageNum_shows_leading_digits_and_unit(string text, string expected) =>
        Assert.Equal(expected, NumtoString.ChageNum(text));

    /// <summary>
    /// The unit number is the count of zeros divided by three: 78 / 3 = 26 is Z, 81 / 3 = 27 is AA,
    /// 52 is AZ and 53 rolls the first letter over to BA.
    /// </summary>
    [Theory]
    [InlineData(78, "1Z")]
    [InlineData(81, "1AA")]
    [InlineData(84, "1AB")]
    [InlineData(3 * 52, "1AZ")]
    [InlineData(3 * 53, "1BA")]
    public void Units_go_on_after_Z(int zeros, string expected) =>
        Assert.Equal(expected, NumtoString.ChageNum(BigAmount.Pow10(zeros)));

    [Fact]
    public void An_amount_shows_the_same_text_as_its_text_form_at_every_size()
    {
        // Amounts up to 64 bits and beyond take shorter ways than the text form; they must agree with it.
        var random = new Random(5);
        // These values sit on the edges: 10^18 - 1 still fits a long, while 10^19 - 1 and 10^19 do
        // not. The two largest have 399 and 420 digits.
        var cases = new List<BigAmount> { BigAmount.Pow10(18) - BigAmount.One, BigAmount.Pow10(19), BigAmount.Pow10(19) - BigAmount.One,
            new(long.MaxValue), new(long.MinValue), BigAmount.Pow10(398), BigAmount.Pow10(420) - BigAmount.One };
        for (var digits = 1; digits <= 130; digits++)
        for (var k = 0; k < 6; k++)
        {
            var text = new char[digits];
            text[0] = (char)('1' + random.Next(9));
            // The first digit is drawn from 1 to 9 so the text has no leading zero. Round 0 fills
            // up with nines to force carries in rounding, round 1 with zeros, and the other four
            // with random digits.
            for (var i = 1; i < digits; i++) text[i] = k == 0 ? '9' : k == 1 ? '0' : (char)('0' + random.Next(10));
            var amount = BigAmount.Parse(new string(text));
            cases.Add(amount);
            cases.Add(-amount);
        }
        // This proves only that the two routes agree; whether the shared answer is right rests on
        // the fixed cases above.
        foreach (var amount in cases)
            Assert.Equal(NumtoString.ChageNum(amount.ToString()), NumtoString.ChageNum(amount));
    }

    [Fact]
    public void ChageNum_ignores_the_system_culture()
    {
        // German writes a decimal comma, so formatting by the current culture would give 12,3A.
        // The old culture goes back in the finally block, even when the assertion fails, so that
        // later code on this thread is not affected.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("12.3A", NumtoString.ChageNum("12345"));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("123456789012345678")]
    [InlineData("1234567890123456789012345678901234567890")]
    [InlineData("-98765432109876543210")]
    public void Text_form_round_trips(string text) => Assert.Equal(text, BigAmount.Parse(text).ToString());

    /// <summary>
    /// Parsing is stricter than display: ChageNum takes an empty text and a fraction, Parse takes
    /// neither, nor grouping commas or spaces.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("1,000")]
    [InlineData("1.5")]
    [InlineData(" 12")]
    [InlineData("12a")]
    public void Parse_refuses_what_is_not_an_amount(string text)
    {
        Assert.False(BigAmount.TryParse(text, out var a));
        Assert.Equal(BigAmount.Zero, a);
        Assert.Throws<FormatException>(() => BigAmount.Parse(text));
    }

    [Fact]
    public void Arithmetic_and_comparisons()
    {
        BigAmount big = BigAmount.Parse("100000000000000000000");
        Assert.Equal("100000000000000000007", (big + 7).ToString());
        Assert.Equal("-99999999999999999999", (1 - big).ToString());
        Assert.Equal("10000000000000000000000000000000000000000", (big * big).ToString());
        Assert.Equal(new BigAmount(-2), new BigAmount(-14) / 5); // toward zero
        Assert.Equal(new BigAmount(2), new BigAmount(14) / 5);
        Assert.True(big > long.MaxValue);
        Assert.True(new BigAmount(3) <= 3L && new BigAmount(3) >= 3L && new BigAmount(3) < 4L);
        Assert.True(new BigAmount(2) < big && big >= big - 1 && big != big + 1);
        // An amount parsed from text and one built from a long must hash alike, or equal amounts
        // would be missed as dictionary keys.
        Assert.Equal(BigAmount.Parse("123").GetHashCode(), new BigAmount(123L).GetHashCode());
        Assert.Equal(default, BigAmount.Zero);
        Assert.Equal("0", default(BigAmount).ToString());
    }

    [Fact]
    public void Ratio_stays_finite_beyond_the_float_range()
    {
        var a = BigAmount.Pow10(40);
        var b = BigAmount.Pow10(41);
        // A float ends near 3.4 × 10^38, so casting both amounts first would divide infinity by
        // infinity and give NaN instead of 0.1.
        Assert.True(float.IsInfinity((float)a));
        Assert.Equal(0.1f, BigAmount.Ratio(a, b), 6);
        Assert.Equal(0.5f, BigAmount.Ratio(BigAmount.Pow10(400), BigAmount.Pow10(400) * 2), 6);
        Assert.Equal(0.25f, BigAmount.Ratio(1, 4));
        Assert.Equal(0f, BigAmount.Ratio(0, BigAmount.Pow10(500)));
        // The quotient 10^-500 is too small for a float and comes out as 0; only zero over zero
        // gives NaN.
        Assert.Equal(0f, BigAmount.Ratio(1, BigAmount.Pow10(500)));
        Assert.True(float.IsNaN(BigAmount.Ratio(0, 0)));
    }
}
