/*
 * Picks the font file for the game's text and gathers the characters to rasterise from it, the two
 * inputs FontSet takes. Find tries its sources in turn and returns at the first hit; a source that
 * fails yields null, so control simply falls to the next. The fontconfig lookups go through Run,
 * which turns a missing program, a failed exit or a timeout into null. GameCodePoints is
 * independent of Find, and no state is kept between calls.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Rendering;

/// <summary>A font file found on the machine and whether it can show Korean.</summary>
public sealed record FontChoice(string Path, bool HasHangul, string? BoldPath);

/// <summary>
/// Finds a TrueType font that can show Hangul: the file named by CARROT_MEADOW_FONT, then what fontconfig
/// offers for Korean, then the usual Windows and macOS fonts; otherwise a Latin font.
/// </summary>
public static class FontFinder
{
    public const string EnvironmentVariable = "CARROT_MEADOW_FONT";

    private static readonly string[] WindowsKorean = { @"C:\Windows\Fonts\malgun.ttf", @"C:\Windows\Fonts\NanumGothic.ttf" };
    private static readonly string[] WindowsKoreanBold = { @"C:\Windows\Fonts\malgunbd.ttf", @"C:\Windows\Fonts\NanumGothicBold.ttf" };
    private static readonly string[] MacKorean =
    {
        "/Library/Fonts/NanumGothic.ttf", "/System/Library/Fonts/Supplemental/AppleGothic.ttf", "/Library/Fonts/AppleGothic.ttf",
        "/System/Library/Fonts/AppleGothic.ttf",
    };
    /// <summary>
    /// Paths of several systems share one list, since those of another system fail the File.Exists
    /// test in Usable.
    /// </summary>
    private static readonly string[] Latin =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", @"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf",
    };

    /// <summary>The best font, or null when not even a Latin TrueType font is there.</summary>
    public static FontChoice? Find(ILog log)
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
        {
            // Hangul cover is assumed here, not checked. With no bold path, Renderer imitates bold
            // by drawing the text twice, slightly shifted.
            if (Usable(env)) return new FontChoice(env, true, null);
            log.Warning($"{EnvironmentVariable} names \"{env}\", which is not a readable .ttf or .otf file; looking for another font.");
        }

        // macOS takes this branch too, so fontconfig is asked there before the fixed MacKorean
        // paths.
        if (!RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            var regular = FontConfigKorean(":lang=ko");
            if (regular != null)
            {
                var bold = FontConfigKorean(":lang=ko:weight=bold");
                // fc-match answers with its nearest font, so the bold query can return the regular
                // file again; that counts as having no bold face.
                return new FontChoice(regular, true, bold != null && bold != regular ? bold : null);
            }
        }

        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            var regular = WindowsKorean.FirstOrDefault(Usable);
            if (regular != null)
                return new FontChoice(regular, true, WindowsKoreanBold.FirstOrDefault(Usable));
        }
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
        {
            var regular = MacKorean.FirstOrDefault(Usable);
            if (regular != null) return new FontChoice(regular, true, null);
        }

        // HasHangul is false for whatever is found here, even if the file happens to hold Korean
        // glyphs.
        var latin = Latin.FirstOrDefault(Usable) ?? FontConfigAny();
        return latin == null ? null : new FontChoice(latin, false, null);
    }

    /// <summary>
    /// Tests name and existence without opening the file; a .ttc collection is refused. A damaged
    /// font only shows up when FontSet loads it.
    /// </summary>
    private static bool Usable(string path) =>
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(path);

    /// <summary>fontconfig's best match for the pattern, kept only when it really covers Korean.</summary>
    private static string? FontConfigKorean(string pattern)
    {
        var output = Run("fc-match", "-f", "%{file}\n%{lang}\n", pattern);
        if (output == null) return null;
        var parts = output.Split('\n');
        // Output "/f/A.ttf\nen|ko\n" splits into the path, "en|ko" and an empty tail. The language
        // list must hold "ko" as a whole entry, because fc-match names some font even when none
        // covers Korean.
        if (parts.Length < 2 || !Usable(parts[0])) return null;
        var langs = parts[1].Split('|');
        return langs.Contains("ko") ? parts[0] : null;
    }

    private static string? FontConfigAny()
    {
        var output = Run("fc-match", "-f", "%{file}", "sans");
        return output != null && Usable(output.Trim()) ? output.Trim() : null;
    }

    private static string? Run(string program, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(program)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                StandardOutputEncoding = Encoding.UTF8,
            };
            // ArgumentList passes each argument separately, so the line breaks in the format need
            // no quoting.
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var text = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            if (!p.WaitForExit(5000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return p.ExitCode == 0 ? text : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig here
        }
    }

    /// <summary>
    /// Every character the game can show: printable ASCII, a few symbols, and every character of the
    /// shipped text tables (XML files under the given folder).
    /// </summary>
    public static SortedSet<int> GameCodePoints(string tablesFolder)
    {
        var set = new SortedSet<int>();
        // Covers 32 to 126, including the '?' that FontSet.TryGlyph falls back to for characters a
        // face lacks.
        for (var c = 32; c < 127; c++) set.Add(c);
        foreach (var c in "×·•…–—‘’“”★☆♥♡→←↑↓%₩©°") set.Add(c);
        if (Directory.Exists(tablesFolder))
        {
            foreach (var file in Directory.EnumerateFiles(tablesFolder, "*.xml", SearchOption.AllDirectories))
            {
                string text;
                // An unreadable file is skipped; its characters can still be added later by
                // FontSet.ReloadIfNeeded once a label shows them.
                try { text = File.ReadAllText(file); }
                catch (IOException) { continue; }
                // The "or" belongs to the pattern, so this means at least 32 and outside the
                // surrogate range D800 to DFFF; line breaks and tabs drop out. Markup characters
                // are collected along with the text.
                foreach (var cp in TextLayout.CodePoints(text))
                    if (cp >= 32 && cp is < 0xD800 or > 0xDFFF) set.Add(cp);
            }
        }
        return set;
    }
}
