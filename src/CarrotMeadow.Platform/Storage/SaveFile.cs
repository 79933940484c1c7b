using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace CarrotMeadow.Platform;

/// <summary>Why a save file was refused.</summary>
public enum SaveFileProblem
{
    /// <summary>The file could not be opened or read (missing, no permission, a folder).</summary>
    Unreadable,
    /// <summary>Far larger than any saved game.</summary>
    TooLarge,
    /// <summary>Not a save file of this game at all.</summary>
    Foreign,
    /// <summary>Written by a newer game in a format this one does not read.</summary>
    NewerVersion,
    /// <summary>Cut off before its end (empty, or without its checksum line).</summary>
    Truncated,
    /// <summary>Its checksum does not match, or a line does not parse.</summary>
    Damaged,
    /// <summary>It holds a key the game does not know.</summary>
    UnknownKey,
    /// <summary>It holds a value the game's reader would refuse.</summary>
    BadValue,
}

/// <summary>A save file that could not be used: the problem and the details in words (a key, a line, a version).</summary>
public sealed class SaveFileException : Exception
{
    public SaveFileProblem Problem { get; }
    public string Detail { get; }

    public SaveFileException(SaveFileProblem problem, string detail, Exception? inner = null) : base(detail, inner)
    {
        Problem = problem;
        Detail = detail;
    }
}

/// <summary>
/// Every key of a settings store with its kind, in one text file a player can carry to another machine:
/// <code>
/// Carrot Meadow saved game
/// format 1
/// written 2026-12-01 09:00:00
/// values 2
/// int "userLevel" 7
/// text "userHaveCoin" "1500"
/// sha256 3b0c…
/// </code>
/// Keys and texts are JSON string literals; floats are written so they read back to the same bits. The last
/// line is the SHA-256 of every line before it, each ended by a line feed (a carriage return before a line
/// feed is not counted, so a file that passed through a Windows editor still reads). A file is read whole or
/// refused with a <see cref="SaveFileException"/>: this class checks the form; what each key may hold is the
/// game's to check.
/// </summary>
public sealed class SaveFile
{
    public const string Heading = "Carrot Meadow saved game";
    /// <summary>The format this game writes and reads; a file of a higher one is refused as newer.</summary>
    public const int FormatVersion = 1;
    public const string Extension = ".cmsave";
    /// <summary>Largest file read: a real saved game is a few kilobytes.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    private const string ChecksumWord = "sha256 ";

    public SaveFile(DateTime written, IReadOnlyList<KeyValuePair<string, StoredValue>> values, int version = FormatVersion)
    {
        Written = written;
        Values = values;
        Version = version;
    }

    public int Version { get; }
    /// <summary>When it was written, in the writer's local time, to the second.</summary>
    public DateTime Written { get; }
    public IReadOnlyList<KeyValuePair<string, StoredValue>> Values { get; }

    /// <summary>Every key of the store, in the order of their names.</summary>
    public static SaveFile Of(ISettingsStore store, DateTime written)
    {
        var values = new List<KeyValuePair<string, StoredValue>>();
        foreach (var key in store.Keys.OrderBy(k => k, StringComparer.Ordinal))
            if (store.TryGet(key, out var v)) values.Add(new(key, v));
        return new SaveFile(new DateTime(written.Ticks - written.Ticks % TimeSpan.TicksPerSecond), values);
    }

    // ================================================================ writing

    public string ToText()
    {
        var body = new StringBuilder();
        void Line(string text) => body.Append(text).Append('\n');
        Line(Heading);
        Line("format " + Version.ToString(CultureInfo.InvariantCulture));
        Line("written " + Written.ToString(DateFormat, CultureInfo.InvariantCulture));
        Line("values " + Values.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var (key, v) in Values)
        {
            var value = v.Kind switch
            {
                StoredKind.Int => v.IntValue.ToString(CultureInfo.InvariantCulture),
                StoredKind.Float => v.FloatValue.ToString("R", CultureInfo.InvariantCulture),
                _ => Quote(v.TextValue ?? ""),
            };
            Line(KindWord(v.Kind) + " " + Quote(key) + " " + value);
        }
        var text = body.ToString();
        return text + ChecksumWord + Checksum(text) + "\n";
    }

    /// <summary>
    /// Writes the file as <paramref name="path"/>, or, when a file of that name exists, with the first free
    /// number before its ending ("save-2.cmsave"); never over an existing file. The file appears whole or not
    /// at all (written beside it first, then renamed). Gives the path written.
    /// </summary>
    public string WriteNew(string path)
    {
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        RemoveStaleParts(folder, Path.GetFileName(path));
        var bytes = new UTF8Encoding(false).GetBytes(ToText());
        var temp = Path.Combine(folder, PartName(Path.GetFileName(path), Guid.NewGuid().ToString("N")[..8]));
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            var stem = Path.GetFileNameWithoutExtension(path);
            var ending = Path.GetExtension(path);
            for (var n = 1; n <= 9999; n++)
            {
                var target = n == 1 ? path : Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ending);
                if (File.Exists(target) || Directory.Exists(target)) continue;
                try
                {
                    File.Move(temp, target, overwrite: false);
                    return target;
                }
                catch (IOException) when (File.Exists(target) || Directory.Exists(target))
                {
                    // Taken in the meantime: the next number.
                }
            }
            throw new IOException($"There are already 9999 files named like {path}.");
        }
        finally
        {
            // A write that failed (a full disk) leaves nothing behind.
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The hidden name a file is written under until it is whole: ".NAME.TAG.part".</summary>
    private static string PartName(string name, string tag) => "." + name + "." + tag + ".part";

    /// <summary>A passing file nobody has touched for this long was left by a writer that was killed.</summary>
    public static readonly TimeSpan StalePartAge = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Removes the passing files that writers killed halfway left in <paramref name="folder"/>: hidden
    /// ".NAME.TAG.part" files of save files (NAME ending in <see cref="Extension"/>, or <paramref name="name"/>),
    /// untouched for <see cref="StalePartAge"/> and not held open by a writer. Gives how many went; a folder that
    /// cannot be read or a file that cannot be removed is left as it is.
    /// </summary>
    public static int RemoveStaleParts(string folder, string? name = null)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var path in Directory.EnumerateFiles(folder, ".*.part"))
            {
                var file = Path.GetFileName(path);
                if (!IsPartName(file, name)) continue;
                try
                {
                    if (DateTime.UtcNow - File.GetLastWriteTimeUtc(path) < StalePartAge) continue;
                    // A writer holds its passing file without sharing: then it is not stale.
                    using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }
                    File.Delete(path);
                    removed++;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException) { }
        return removed;
    }

    private static bool IsPartName(string file, string? name)
    {
        // ".NAME.TAG.part", TAG eight hexadecimal digits.
        const string end = ".part";
        if (file.Length < 1 + 1 + 9 + end.Length || file[0] != '.' || !file.EndsWith(end, StringComparison.Ordinal)) return false;
        var tagStart = file.Length - end.Length - 8;
        if (file[tagStart - 1] != '.' || !file.AsSpan(tagStart, 8).ToString().All(Uri.IsHexDigit)) return false;
        var inner = file[1..(tagStart - 1)];
        return inner.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) || name != null && inner == name;
    }

    // ================================================================ reading

    /// <summary>Reads a save file; throws <see cref="SaveFileException"/> with the reason when it cannot be used.</summary>
    public static SaveFile Read(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path)) throw new SaveFileException(SaveFileProblem.Unreadable, $"{path} is a folder, not a file");
            if (!info.Exists) throw new SaveFileException(SaveFileProblem.Unreadable, $"there is no file {path}");
            if (info.Length > MaxBytes)
                throw new SaveFileException(SaveFileProblem.TooLarge, $"{info.Length.ToString(CultureInfo.InvariantCulture)} bytes");
            // Not opened at all: a pipe or a device (which would wait for ever, or never end) has no length either.
            if (info.Length == 0) throw new SaveFileException(SaveFileProblem.Truncated, "the file is empty");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxBytes)
                throw new SaveFileException(SaveFileProblem.TooLarge, $"{stream.Length.ToString(CultureInfo.InvariantCulture)} bytes");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SaveFileException(SaveFileProblem.Unreadable, ex.Message.Trim(), ex);
        }
        return Parse(bytes);
    }

    /// <summary>Reads the bytes of a save file; throws <see cref="SaveFileException"/> with the reason when they cannot be used.</summary>
    public static SaveFile Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes)
            throw new SaveFileException(SaveFileProblem.TooLarge, $"{bytes.Length.ToString(CultureInfo.InvariantCulture)} bytes");
        if (bytes.StartsWith(new byte[] { 0xEF, 0xBB, 0xBF })) bytes = bytes[3..];
        if (bytes.Length == 0) throw new SaveFileException(SaveFileProblem.Truncated, "the file is empty");
        var heading = Encoding.ASCII.GetBytes(Heading);
        if (!bytes.StartsWith(heading))
        {
            // The start of a save file that was cut off is still ours.
            if (heading.AsSpan().StartsWith(bytes)) throw new SaveFileException(SaveFileProblem.Truncated, "the file ends inside its first line");
            throw new SaveFileException(SaveFileProblem.Foreign, "it does not begin with \"" + Heading + "\"");
        }
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            // A file cut inside a letter of several bytes reads as text up to there.
            for (var k = 1; k <= 3 && k < bytes.Length; k++)
                if (DecodesAsText(bytes[..^k])) throw new SaveFileException(SaveFileProblem.Truncated, "the file ends inside a letter");
            throw new SaveFileException(SaveFileProblem.Damaged, "it holds bytes that are not text");
        }

        var lines = text.Split('\n').Select(l => l.EndsWith('\r') ? l[..^1] : l).ToList();
        var ended = lines[^1].Length == 0; // a whole file ends with a line feed
        if (ended) lines.RemoveAt(lines.Count - 1);

        // The format first: a newer game may lay out (and check) the rest differently.
        if (lines.Count < 2 || lines.Count == 2 && !ended) throw new SaveFileException(SaveFileProblem.Truncated, "the file ends before its format line");
        if (lines[0] != Heading) throw new SaveFileException(SaveFileProblem.Foreign, "its first line is not \"" + Heading + "\"");
        var version = ParseWord(lines[1], "format", 2);
        if (version > FormatVersion)
            throw new SaveFileException(SaveFileProblem.NewerVersion, $"save format {version.ToString(CultureInfo.InvariantCulture)}");
        if (version < 1) throw new SaveFileException(SaveFileProblem.Damaged, $"line 2 names the format {version.ToString(CultureInfo.InvariantCulture)}");

        var last = lines[^1];
        if (!ended || !last.StartsWith(ChecksumWord, StringComparison.Ordinal) || last.Length != ChecksumWord.Length + 64)
        {
            if (lines.Take(lines.Count - 1).Any(l => l.StartsWith(ChecksumWord, StringComparison.Ordinal)))
                throw new SaveFileException(SaveFileProblem.Damaged, "there is more after its checksum line");
            throw new SaveFileException(SaveFileProblem.Truncated, "the file ends before its checksum line");
        }
        var body = new StringBuilder();
        foreach (var line in lines.Take(lines.Count - 1)) body.Append(line).Append('\n');
        var expected = Checksum(body.ToString());
        if (!string.Equals(last[ChecksumWord.Length..], expected, StringComparison.OrdinalIgnoreCase))
            throw new SaveFileException(SaveFileProblem.Damaged, "its checksum does not match its contents");

        // The checksum holds: what follows was written by a game, so a line that does not parse is damage all the same.
        if (lines.Count < 5) throw new SaveFileException(SaveFileProblem.Damaged, "it lacks its date or its count of values");
        if (!lines[2].StartsWith("written ", StringComparison.Ordinal)
            || !DateTime.TryParseExact(lines[2]["written ".Length..], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var written))
            throw new SaveFileException(SaveFileProblem.Damaged, "line 3 is not the date it was written");
        var count = ParseWord(lines[3], "values", 4);
        if (count != lines.Count - 5)
            throw new SaveFileException(SaveFileProblem.Damaged, $"it announces {count.ToString(CultureInfo.InvariantCulture)} values and holds {(lines.Count - 5).ToString(CultureInfo.InvariantCulture)}");
        var values = new List<KeyValuePair<string, StoredValue>>(count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 4; i < lines.Count - 1; i++)
        {
            var (key, value) = ParseValue(lines[i], i + 1);
            if (!seen.Add(key)) throw new SaveFileException(SaveFileProblem.Damaged, $"the key {Quote(key)} appears twice");
            values.Add(new(key, value));
        }
        return new SaveFile(written, values, version);
    }

    private static bool DecodesAsText(ReadOnlySpan<byte> bytes)
    {
        try
        {
            _ = new UTF8Encoding(false, throwOnInvalidBytes: true).GetCharCount(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static int ParseWord(string line, string word, int number)
    {
        if (line.StartsWith(word + " ", StringComparison.Ordinal)
            && int.TryParse(line.AsSpan(word.Length + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            return n;
        throw new SaveFileException(SaveFileProblem.Damaged, $"line {number.ToString(CultureInfo.InvariantCulture)} is not its \"{word}\" line");
    }

    private static (string Key, StoredValue Value) ParseValue(string line, int number)
    {
        SaveFileException Bad(string what) => new(SaveFileProblem.Damaged, $"line {number.ToString(CultureInfo.InvariantCulture)} {what}");
        var space = line.IndexOf(' ');
        if (space < 0) throw Bad("is not a value");
        var kind = line[..space] switch
        {
            "int" => StoredKind.Int,
            "float" => StoredKind.Float,
            "text" => StoredKind.Text,
            _ => throw Bad("names no kind of value"),
        };
        if (!TryUnquote(line, space + 1, out var key, out var end) || end >= line.Length || line[end] != ' ')
            throw Bad("has no key");
        var rest = line[(end + 1)..];
        switch (kind)
        {
            case StoredKind.Int:
                if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)) throw Bad("holds no integer");
                return (key, StoredValue.OfInt(i));
            case StoredKind.Float:
                if (!float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) throw Bad("holds no float");
                return (key, StoredValue.OfFloat(f));
            default:
                if (!TryUnquote(rest, 0, out var t, out var tEnd) || tEnd != rest.Length) throw Bad("holds no text");
                return (key, StoredValue.OfText(t));
        }
    }

    private static string KindWord(StoredKind kind) => kind switch
    {
        StoredKind.Int => "int",
        StoredKind.Float => "float",
        _ => "text",
    };

    public static string Checksum(string body) =>
        Convert.ToHexStringLower(SHA256.HashData(new UTF8Encoding(false).GetBytes(body)));

    // ================================================================ text literals

    /// <summary>A JSON string literal: quotes, backslashes, control characters and lone surrogates escaped.</summary>
    public static string Quote(string text)
    {
        var sb = new StringBuilder(text.Length + 2).Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    var pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
                    if (pair)
                    {
                        sb.Append(c).Append(text[++i]);
                    }
                    else if (c < ' ' || c == '\u007f' || char.IsSurrogate(c) || c is '\u2028' or '\u2029' or '\u0085')
                    {
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(c);
                    }
                    break;
            }
        }
        return sb.Append('"').ToString();
    }

    /// <summary>Reads a literal of <see cref="Quote"/> starting at <paramref name="start"/>; <paramref name="end"/> is just past it.</summary>
    public static bool TryUnquote(string line, int start, out string text, out int end)
    {
        text = "";
        end = start;
        if (start >= line.Length || line[start] != '"') return false;
        var sb = new StringBuilder();
        for (var i = start + 1; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"')
            {
                text = sb.ToString();
                end = i + 1;
                return true;
            }
            if (c < ' ') return false;
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            if (++i >= line.Length) return false;
            switch (line[i])
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    if (i + 4 >= line.Length
                        || !ushort.TryParse(line.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                        return false;
                    sb.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        return false;
    }
}
