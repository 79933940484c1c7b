namespace CarrotMeadow.Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The diagnostic log: info, warning and error lines.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warning(this ILog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}

/// <summary>How a message becomes one line of a log.</summary>
public static class LogText
{
    /// <summary>
    /// The message with every control character written as an escape (\n, \r, \t stay readable, others as
    /// \u0000), so that nothing in it (a stored key, a value, an exception's text) can start a line of its own.
    /// </summary>
    public static string OneLine(string message)
    {
        var i = 0;
        while (i < message.Length && !NeedsEscape(message[i])) i++;
        if (i == message.Length) return message;
        var sb = new System.Text.StringBuilder(message.Length + 16);
        sb.Append(message, 0, i);
        for (; i < message.Length; i++)
        {
            var c = message[i];
            if (!NeedsEscape(c)) { sb.Append(c); continue; }
            sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => "\\u" + ((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture),
            });
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) => c < ' ' || c is '\u007f' or '\u0085' or '\u2028' or '\u2029';
}

/// <summary>Keeps every line in memory; for tests.</summary>
public sealed class CapturingLog : ILog
{
    private readonly List<LogEntry> _entries = new();
    public IReadOnlyList<LogEntry> Entries => _entries;
    public void Write(LogLevel level, string message) => _entries.Add(new LogEntry(level, message));
    public IEnumerable<string> Lines(LogLevel level) => _entries.Where(e => e.Level == level).Select(e => e.Message);
    public void Clear() => _entries.Clear();
}

/// <summary>Sends every line to several logs.</summary>
public sealed class TeeLog : ILog
{
    private readonly ILog[] _logs;
    public TeeLog(params ILog[] logs) => _logs = logs;
    public void Write(LogLevel level, string message)
    {
        foreach (var log in _logs) log.Write(level, message);
    }
}

/// <summary>Writes lines to the console.</summary>
public sealed class ConsoleLog : ILog
{
    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine($"[{LevelTag(level)}] {LogText.OneLine(message)}");
    }

    internal static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}

/// <summary>
/// Appends lines to a file, kept to a bounded size: when the file grows beyond the limit it is
/// moved to "name.1" (replacing an older one) and a new file is started. A line that cannot be written
/// (a full disk, the file taken away) is dropped: the log never stops the game. The first such line says so
/// once on the console, and the next line that reaches the file says how many were lost.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly Func<DateTime> _now;
    private readonly Func<Stream> _open;
    private StreamWriter? _writer;
    private readonly object _gate = new();
    private bool _disposed;
    private int _lost;
    private bool _toldConsole;

    public string Path => _path;

    public FileLog(string path, long maxBytes = 1024 * 1024, Func<DateTime>? now = null) : this(path, null, maxBytes, now) { }

    /// <summary>As the public constructor; <paramref name="open"/> gives the stream to append to (tests fake a disk that fails).</summary>
    internal FileLog(string path, Func<Stream>? open, long maxBytes = 1024 * 1024, Func<DateTime>? now = null)
    {
        _path = path;
        _maxBytes = maxBytes;
        _now = now ?? (() => DateTime.Now);
        _open = open ?? (() => new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        Open();
    }

    private void Open() => _writer = new StreamWriter(_open(), new System.Text.UTF8Encoding(false)) { AutoFlush = true };

    /// <summary>Lines dropped so far because the file could not be written.</summary>
    public int LostLines
    {
        get { lock (_gate) return _lost; }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_disposed) return;
            var line = $"{_now():yyyy-MM-dd HH:mm:ss.fff} [{ConsoleLog.LevelTag(level)}] {LogText.OneLine(message)}";
            try
            {
                if (_writer == null) Open();
                if (_lost > 0)
                {
                    _writer!.WriteLine($"{_now():yyyy-MM-dd HH:mm:ss.fff} [warning] {_lost} lines before this one could not be written to the log.");
                    _lost = 0;
                }
                _writer!.WriteLine(line);
                if (_writer.BaseStream.Length > _maxBytes) Rotate();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
                Lost(ex);
            }
        }
    }

    /// <summary>The line is dropped and the file is opened anew for the next one (its buffers may hold the failed line).</summary>
    private void Lost(Exception ex)
    {
        _lost++;
        CloseWriter();
        if (_toldConsole) return;
        _toldConsole = true;
        try
        {
            Console.Error.WriteLine(LogText.OneLine($"[warning] Carrot Meadow cannot write its log {_path} ({ex.Message.Trim()}); the game goes on, and its lines are lost until the log can be written again."));
        }
        catch (Exception again) when (again is IOException or ObjectDisposedException) { }
    }

    private void CloseWriter()
    {
        try { _writer?.Dispose(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException) { }
        _writer = null;
    }

    private void Rotate()
    {
        CloseWriter();
        var old = _path + ".1";
        try
        {
            File.Move(_path, old, overwrite: true);
        }
        catch (IOException)
        {
            // Another reader holds the old file; keep writing to the current one.
        }
        Open();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            CloseWriter();
        }
    }
}
