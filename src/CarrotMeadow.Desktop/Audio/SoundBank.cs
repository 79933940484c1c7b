using CarrotMeadow.Game.Data;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Audio;

/// <summary>
/// The game's sounds, made in code: short effects and three meadow tunes. Every clip has a fixed length,
/// which the runtime uses to know when a sound has finished.
/// </summary>
public sealed class SoundBank : IAudioCatalog
{
    public const string Button = SoundRegistry.Button;
    public const string Coin = SoundRegistry.Coin;
    public const string LevelUp = SoundRegistry.LevelUp;
    public const string FarmLevelUp = SoundRegistry.FarmLevelUp;
    public const string PopUp = SoundRegistry.PopUp;
    public const string CarrotFound = SoundRegistry.CarrotFound;
    public static readonly string[] MusicTracks = SoundRegistry.MusicTracks;

    private const float Beat = SoundRegistry.MusicBeat;
    private const int Bars = SoundRegistry.MusicBars;

    // The clip names and lengths are the game's own list; this bank only synthesises them.
    private static IReadOnlyDictionary<string, float> Lengths => SoundRegistry.All;

    public static IReadOnlyCollection<string> ClipNames { get; } = SoundRegistry.All.Keys.ToArray();

    /// <summary>Length in seconds; an unknown clip counts as one second (it plays as silence).</summary>
    public float GetLength(string clip) => SoundRegistry.LengthOf(clip);

    public static bool Contains(string clip) => SoundRegistry.Contains(clip);

    /// <summary>Synthesises one clip.</summary>
    public static SampleBuffer Make(string clip)
    {
        if (!Lengths.TryGetValue(clip, out var length)) throw new ArgumentException($"Unknown sound {clip}.", nameof(clip));
        var b = new SampleBuffer(length);
        switch (clip)
        {
            case Button:
                Synth.Note(b, 0f, 0.03f, 880f, 1f, new Voice(Wave.Sine, 0.002f, 0.05f, 0.2f, 0.09f, Glide: -7f));
                Synth.Note(b, 0f, 0.02f, 1760f, 0.25f, new Voice(Wave.Triangle, 0.001f, 0.03f, 0f, 0.04f));
                b.Finish(0.55f);
                break;
            case Coin:
                var chime = new Voice(Wave.Square, 0.002f, 0.08f, 0.35f, 0.25f, Bell: 0.6f);
                Synth.Note(b, 0f, 0.07f, Synth.Midi(83), 0.6f, chime);
                Synth.Note(b, 0.07f, 0.12f, Synth.Midi(88), 0.7f, chime);
                b.Finish(0.5f);
                break;
            case LevelUp:
                var bell = new Voice(Wave.Triangle, 0.004f, 0.15f, 0.5f, 0.45f, Vibrato: 0.004f, Bell: 0.8f);
                int[] up = { 72, 76, 79, 84 };
                for (var i = 0; i < up.Length; i++) Synth.Note(b, i * 0.11f, i == up.Length - 1 ? 0.5f : 0.12f, Synth.Midi(up[i]), 0.7f, bell);
                Synth.Note(b, 0.44f, 0.5f, Synth.Midi(79), 0.35f, bell);
                Synth.Note(b, 0.44f, 0.5f, Synth.Midi(76), 0.3f, bell);
                b.Finish(0.6f);
                break;
            case FarmLevelUp:
                Synth.Note(b, 0f, 0.25f, Synth.Midi(67), 0.5f, new Voice(Wave.Triangle, 0.01f, 0.1f, 0.6f, 0.1f, Glide: 12f));
                var ding = new Voice(Wave.Sine, 0.003f, 0.1f, 0.4f, 0.35f, Bell: 1f);
                Synth.Note(b, 0.26f, 0.25f, Synth.Midi(84), 0.7f, ding);
                Synth.Note(b, 0.26f, 0.25f, Synth.Midi(79), 0.4f, ding);
                b.Finish(0.55f);
                break;
            case PopUp:
                Synth.Note(b, 0f, 0.12f, Synth.Midi(72), 0.8f, new Voice(Wave.Sine, 0.005f, 0.08f, 0.4f, 0.12f, Glide: 5f));
                Synth.Note(b, 0f, 0.1f, 0f, 0.15f, new Voice(Wave.Noise, 0.01f, 0.08f, 0f, 0.05f));
                b.Finish(0.45f);
                break;
            case CarrotFound:
                var pluck = new Voice(Wave.Triangle, 0.002f, 0.12f, 0.3f, 0.2f, Bell: 0.5f);
                Synth.Note(b, 0f, 0.08f, Synth.Midi(79), 0.6f, pluck);
                Synth.Note(b, 0.09f, 0.08f, Synth.Midi(84), 0.6f, pluck);
                Synth.Note(b, 0.18f, 0.2f, Synth.Midi(88), 0.6f, pluck);
                b.Finish(0.5f);
                break;
            default:
                Tune(b, Array.IndexOf(MusicTracks, clip));
                b.Finish(0.42f);
                break;
        }
        return b;
    }

    /// <summary>
    /// A light tune: a chord pad, a walking bass, a shaker and a melody drawn (with a fixed seed) from the
    /// major pentatonic scale over a four-chord progression.
    /// </summary>
    private static void Tune(SampleBuffer b, int index)
    {
        var rng = new Random(1000 + index);
        var root = index switch { 0 => 60, 1 => 65, _ => 62 }; // C, F, D major
        int[][] progressions =
        {
            new[] { 0, 7, 9, 5 },   // I V vi IV
            new[] { 0, 5, 7, 0 },   // I IV V I
            new[] { 0, 9, 5, 7 },   // I vi IV V
        };
        var prog = progressions[index % progressions.Length];
        int[] pentatonic = { 0, 2, 4, 7, 9, 12, 14, 16 };
        var pad = new Voice(Wave.Sine, 0.3f, 0.4f, 0.7f, 0.6f, Vibrato: 0.003f);
        var bass = new Voice(Wave.Triangle, 0.01f, 0.2f, 0.5f, 0.15f);
        var lead = new Voice(index == 1 ? Wave.Square : Wave.Triangle, 0.01f, 0.12f, 0.55f, 0.18f, Vibrato: 0.006f, Bell: index == 2 ? 0.5f : 0.2f);
        var shaker = new Voice(Wave.Noise, 0.003f, 0.04f, 0f, 0.03f);
        var degree = 2;
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = prog[bar % 4];
            var t0 = bar * 4 * Beat;
            var isMajor = chord is 0 or 5 or 7;
            var third = isMajor ? 4 : 3;
            foreach (var iv in new[] { 0, third, 7 })
                Synth.Note(b, t0, 4 * Beat - 0.1f, Synth.Midi(root - 12 + chord + iv), 0.12f, pad);
            for (var beat = 0; beat < 4; beat++)
            {
                var bassNote = root - 24 + chord + (beat % 2 == 0 ? 0 : 7);
                Synth.Note(b, t0 + beat * Beat, Beat * 0.6f, Synth.Midi(bassNote), 0.3f, bass);
                Synth.Note(b, t0 + (beat + 0.5f) * Beat, 0.02f, 0f, 0.05f, shaker, bar * 4 + beat);
            }
            // Melody: mostly steps on the scale, some rests, a long note to end each phrase.
            var t = 0f;
            while (t < 4f - 1e-3f)
            {
                var len = bar % 4 == 3 && t >= 2f ? 4f - t : rng.Next(3) == 0 ? 1f : 0.5f;
                if (t + len > 4f) len = 4f - t;
                if (rng.Next(7) != 0)
                {
                    degree = Math.Clamp(degree + rng.Next(-2, 3), 0, pentatonic.Length - 1);
                    var note = root + pentatonic[degree];
                    Synth.Note(b, t0 + t * Beat, len * Beat * 0.85f, Synth.Midi(note), 0.28f, lead);
                }
                t += len;
            }
        }
    }
}
