using System.Globalization;
using System.Numerics;
using System.Text;

namespace CarrotMeadow.Balance;

/// <summary>The balance tables as XML texts: one Node per row, the id first, then the cells.</summary>
public static class Tables
{
    public static IEnumerable<(string Name, string Text)> All()
    {
        yield return ("LevelUpReward", LevelUpReward());
        yield return ("FarmLevelUp", FarmLevelUp());
        yield return ("FarmerEarn", FarmerEarn());
    }

    /// <summary>Rows 1000 to 1249: the reward of level L (row L + 999), also the progress needed to leave it.</summary>
    public static string LevelUpReward() => Write(Enumerable.Range(1, Formulas.UserLevels)
        .Select(l => (l + 999, new[] { ("Reward", Num(Formulas.Reward(l))) })));

    /// <summary>Rows 1000 to 1500: level F at row F + 999; row 1500 is only read as the "next" of level 500.</summary>
    public static string FarmLevelUp() => Write(Enumerable.Range(1, Formulas.FarmLevels + 1)
        .Select(f => (f + 999, new[]
        {
            ("Profit", Num(Formulas.Profit(f))),
            ("Price", Num(Formulas.Price(f))),
            ("Speed", Formulas.Speed(f)),
        })));

    /// <summary>Rows 1000 to 1049: small farm i at row 1000 + i.</summary>
    public static string FarmerEarn() => Write(Enumerable.Range(0, Formulas.SmallFarms)
        .Select(i => (1000 + i, new[]
        {
            ("EarnBase", Num(Formulas.EarnBase(i))),
            ("EarnAdd", Num(Formulas.EarnAdd(i))),
        })));

    private static string Num(BigInteger v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Write(IEnumerable<(int Id, (string Column, string Value)[] Cells)> rows)
    {
        var sb = new StringBuilder();
        sb.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n");
        sb.Append("<!-- Written by tools/CarrotMeadow.Balance; change the formulas there and run it again. -->\n");
        sb.Append("<Root>\n");
        foreach (var (id, cells) in rows)
        {
            sb.Append("  <Node><id>").Append(id.ToString(CultureInfo.InvariantCulture)).Append("</id>");
            foreach (var (column, value) in cells) sb.Append('<').Append(column).Append('>').Append(value).Append("</").Append(column).Append('>');
            sb.Append("</Node>\n");
        }
        sb.Append("</Root>\n");
        return sb.ToString();
    }
}
