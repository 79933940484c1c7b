namespace CarrotMeadow.Desktop.Rendering;

/// <summary>One laid-out line: the code points it shows and its width.</summary>
public readonly record struct TextLine(int[] CodePoints, float Width);

/// <summary>
/// Splits a text into lines: at line breaks (a real one or the two characters backslash and n), and, when
/// a width is given, between words so that no line is wider; a word wider than a whole line is broken
/// between characters (which is also how texts without spaces wrap).
/// </summary>
public static class TextLayout
{
    public static List<TextLine> Lines(string text, float maxWidth, Func<int, float> advance)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in SplitParagraphs(text))
        {
            var cps = CodePoints(paragraph);
            if (maxWidth <= 0f || float.IsInfinity(maxWidth))
            {
                lines.Add(new TextLine(cps, Measure(cps, 0, cps.Length, advance)));
                continue;
            }
            Wrap(cps, maxWidth, advance, lines);
        }
        return lines;
    }

    private static IEnumerable<string> SplitParagraphs(string text) =>
        text.Replace("\r\n", "\n").Replace("\\n", "\n").Split('\n');

    public static int[] CodePoints(string s)
    {
        var list = new List<int>(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                list.Add(char.ConvertToUtf32(s[i], s[i + 1]));
                i++;
            }
            else list.Add(s[i]);
        }
        return list.ToArray();
    }

    private static float Measure(int[] cps, int start, int end, Func<int, float> advance)
    {
        var w = 0f;
        for (var i = start; i < end; i++) w += advance(cps[i]);
        return w;
    }

    private static void Wrap(int[] cps, float maxWidth, Func<int, float> advance, List<TextLine> lines)
    {
        var lineStart = 0;
        var lineWidth = 0f;
        var lastBreak = -1;          // index of the last space on this line
        var widthAtBreak = 0f;
        for (var i = 0; i < cps.Length; i++)
        {
            var a = advance(cps[i]);
            if (cps[i] == ' ')
            {
                lastBreak = i;
                widthAtBreak = lineWidth;
            }
            if (lineWidth + a > maxWidth && i > lineStart && cps[i] != ' ')
            {
                if (lastBreak >= lineStart)
                {
                    lines.Add(new TextLine(cps[lineStart..lastBreak], widthAtBreak));
                    lineStart = lastBreak + 1;
                    lineWidth = Measure(cps, lineStart, i, advance);
                }
                else
                {
                    lines.Add(new TextLine(cps[lineStart..i], lineWidth));
                    lineStart = i;
                    lineWidth = 0f;
                }
                lastBreak = -1;
            }
            lineWidth += a;
        }
        var rest = cps[lineStart..];
        // Spaces at the end of a line take no room.
        var trimmed = rest.Length;
        while (trimmed > 0 && rest[trimmed - 1] == ' ') trimmed--;
        lines.Add(new TextLine(rest, Measure(rest, 0, trimmed, advance)));
    }
}
