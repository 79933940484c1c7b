using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>A log that writes each distinct line once: a value read again and again is reported once.</summary>
public sealed class OnceLog : ILog
{
    private readonly ILog _inner;
    private readonly HashSet<string> _written = new(StringComparer.Ordinal);

    public OnceLog(ILog inner) => _inner = inner;

    public void Write(LogLevel level, string message)
    {
        if (_written.Add(message)) _inner.Write(level, message);
    }
}
