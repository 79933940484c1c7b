namespace CarrotMeadow.Sim;

/// <summary>A part of a document between two markers that the simulator rewrites ("&lt;!-- NAME: written by tools/CarrotMeadow.Sim --docs --&gt;" … "&lt;!-- end of NAME --&gt;").</summary>
public static class DocsBlock
{
    public static string Begin(string name) => $"<!-- {name}: written by tools/CarrotMeadow.Sim --docs -->";
    public static string End(string name) => $"<!-- end of {name} -->";

    /// <summary>Puts <paramref name="content"/> between the markers of <paramref name="name"/>; false (and nothing changed) when the text lacks them.</summary>
    public static bool Replace(ref string text, string name, string content)
    {
        var begin = Begin(name);
        var a = text.IndexOf(begin, StringComparison.Ordinal);
        var b = a < 0 ? -1 : text.IndexOf(End(name), a, StringComparison.Ordinal);
        if (b < 0) return false;
        text = text[..(a + begin.Length)] + "\n" + content.TrimEnd('\n') + "\n" + text[b..];
        return true;
    }
}
