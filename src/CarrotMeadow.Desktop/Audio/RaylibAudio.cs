using System.Runtime.InteropServices;
using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through Raylib's audio device. Each voice number plays one clip; the same
/// clip can sound on several voices at once (aliases of one sound). Looping voices start again when they end.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Caps the whole list of a clip, loaded sound included: one original plus at most five
    /// aliases.
    /// </summary>
    private const int MaxAliases = 6;

    private sealed class Playing
    {
        public required Sound Sound;
        public required bool Loop;
        public bool Paused;
    }

    private readonly Dictionary<string, List<Sound>> _sounds = new(StringComparer.Ordinal); // [0] is the loaded sound, the rest aliases
    private readonly Dictionary<int, Playing> _voices = new();
    private readonly ILog _log;
    /// <summary>
    /// Names already warned about, so a missing clip requested repeatedly logs one line.
    /// </summary>
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);

    public RaylibAudioBackend(ILog log)
    {
        _log = log;
        foreach (var clip in SoundBank.ClipNames) _sounds[clip] = new List<Sound> { Load(SoundBank.Make(clip)) };
    }

    private static unsafe Sound Load(SampleBuffer buffer)
    {
        var pcm = buffer.ToPcm16();
        // Raylib's Wave takes a raw pointer, so the samples go into native memory the garbage
        // collector can't move. LoadSoundFromWave copies them into its own buffer, which is why
        // the finally block can free this one even on success.
        var data = (short*)NativeMemory.Alloc((nuint)(pcm.Length * sizeof(short)));
        try
        {
            pcm.AsSpan().CopyTo(new Span<short>(data, pcm.Length));
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)buffer.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    public void Play(int voice, string clip, float volume, bool loop)
    {
        // Runs before the clip lookup, so asking for an unknown clip still silences whatever the
        // voice was playing.
        Stop(voice);
        if (!_sounds.TryGetValue(clip, out var list))
        {
            if (_unknown.Add(clip)) _log.Warning($"There is no sound \"{clip}\"; it plays as silence.");
            return;
        }
        var sound = FreeSound(list);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        _voices[voice] = new Playing { Sound = sound, Loop = loop };
    }

    /// <summary>A sound of the clip that no voice is using, making an alias when all are busy.</summary>
    private Sound FreeSound(List<Sound> list)
    {
        foreach (var s in list)
            if (!InUse(s)) return s;
        if (list.Count < MaxAliases)
        {
            var alias = Raylib.LoadSoundAlias(list[0]);
            list.Add(alias);
            return alias;
        }
        // All busy: take over the first one.
        var taken = list[0];
        // Forgets the voices that held this instance, so a later Stop or SetVolume on their
        // numbers can't touch the clip about to start. ToList completes the query before entries
        // are removed.
        foreach (var (k, v) in _voices.Where(kv => SameSound(kv.Value.Sound, taken)).ToList()) _voices.Remove(k);
        Raylib.StopSound(taken);
        return taken;
    }

    /// <summary>
    /// Raylib reports a paused sound as not playing, so paused voices are checked separately;
    /// otherwise their instance would be handed out and Resume would continue the wrong playback.
    /// </summary>
    private bool InUse(Sound s) => Raylib.IsSoundPlaying(s) || _voices.Values.Any(v => v.Paused && SameSound(v.Sound, s));

    /// <summary>
    /// Sound is a struct and gets copied, so identity is the audio buffer pointer. An alias shares
    /// the samples but has its own buffer, and so counts as different from its source.
    /// </summary>
    private static unsafe bool SameSound(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var p)) return;
        Raylib.StopSound(p.Sound);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var p) || p.Paused) return;
        p.Paused = true;
        Raylib.PauseSound(p.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var p) || !p.Paused) return;
        p.Paused = false;
        Raylib.ResumeSound(p.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var p)) Raylib.SetSoundVolume(p.Sound, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Once a frame: restarts looping voices that ended and forgets finished ones.</summary>
    public void Update()
    {
        // Finished voices are collected first and removed after the loop; the list is created only
        // when one has ended.
        List<int>? done = null;
        foreach (var (voice, p) in _voices)
        {
            if (p.Paused || Raylib.IsSoundPlaying(p.Sound)) continue;
            if (p.Loop) Raylib.PlaySound(p.Sound);
            else (done ??= new List<int>()).Add(voice);
        }
        if (done != null) foreach (var v in done) _voices.Remove(v);
    }

    public void Dispose()
    {
        foreach (var list in _sounds.Values)
        {
            // Aliases borrow the sample data of entry 0, so they are unloaded before it.
            for (var i = list.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(list[i]);
            Raylib.UnloadSound(list[0]);
        }
        _sounds.Clear();
        _voices.Clear();
    }
}

/// <summary>
/// The sound the game talks to: Raylib's device when one opens, otherwise silence (with one warning line).
/// </summary>
public sealed class DesktopAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Null means silent mode; _target is set either way, so the forwarding calls need no check.
    /// </summary>
    private readonly RaylibAudioBackend? _device;
    private readonly IAudioBackend _target;

    public bool HasDevice => _device != null;

    private DesktopAudio(RaylibAudioBackend? device)
    {
        _device = device;
        _target = device != null ? device : new SilentAudioBackend();
    }

    /// <summary>
    /// Opens the sound device and makes the sounds; silent when there is no device or it is switched off. Unless
    /// <paramref name="verbose"/>, what the audio libraries write while they look for a device (a line for every
    /// driver that finds none) stays off the console: the game's log says once what came of it.
    /// </summary>
    public static DesktopAudio Open(ILog log, bool enabled = true, bool verbose = false)
    {
        if (!enabled) return new DesktopAudio(null);
        try
        {
            if (verbose) Raylib.InitAudioDevice();
            else
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.None);
                try
                {
                    using (AlsaErrors.Quiet()) Raylib.InitAudioDevice();
                }
                finally
                {
                    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                }
            }
            if (!Raylib.IsAudioDeviceReady())
            {
                log.Warning("No sound device could be opened; the game plays silently.");
                return new DesktopAudio(null);
            }
            return new DesktopAudio(new RaylibAudioBackend(log));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            log.Warning("No sound device could be opened; the game plays silently (" + ex.Message + ").");
            return new DesktopAudio(null);
        }
    }

    public void Play(int voice, string clip, float volume, bool loop) => _target.Play(voice, clip, volume, loop);
    public void Stop(int voice) => _target.Stop(voice);
    public void Pause(int voice) => _target.Pause(voice);
    public void Resume(int voice) => _target.Resume(voice);
    public void SetVolume(int voice, float volume) => _target.SetVolume(voice, volume);

    public void Update() => _device?.Update();

    private bool _disposed;

    public void Dispose()
    {
        if (_device == null || _disposed) return;
        _disposed = true;
        // Sounds are unloaded while the device is still open, then it is closed; _disposed makes a
        // second call do nothing.
        _device.Dispose();
        Raylib.CloseAudioDevice();
    }
}

/// <summary>
/// The ALSA library writes a line to the console for every sound card or driver it cannot find, whoever asked.
/// While the sound device is looked for its error handler does nothing; afterwards it writes again. Linux only;
/// without the library there is nothing to quiet.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static nint _library;
    private static delegate* unmanaged[Cdecl]<nint, int> _setHandler;

    public static IDisposable Quiet()
    {
        if (!OperatingSystem.IsLinux()) return Nothing.Instance;
        if (_setHandler == null)
        {
            // Kept loaded: the audio library loads the same one and may call its handler later.
            if (!NativeLibrary.TryLoad("libasound.so.2", out _library)) return Nothing.Instance;
            if (!NativeLibrary.TryGetExport(_library, "snd_lib_error_set_handler", out var set)) return Nothing.Instance;
            _setHandler = (delegate* unmanaged[Cdecl]<nint, int>)set;
        }
        delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> silent = &Ignore;
        _setHandler((nint)silent);
        return new Restore();
    }

    // The handler is variadic in C; it reads none of its arguments, so the fixed ones are all it declares.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int err, nint format) { }

    private sealed class Restore : IDisposable
    {
        public void Dispose() => _setHandler(0); // ALSA's own handler again
    }

    private sealed class Nothing : IDisposable
    {
        public static readonly Nothing Instance = new();
        public void Dispose() { }
    }
}
