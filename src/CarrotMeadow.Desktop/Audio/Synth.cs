namespace CarrotMeadow.Desktop.Audio;

/// <summary>A few oscillators and envelopes that write into a mono sample buffer (values about −1 to 1).</summary>
public sealed class SampleBuffer
{
    public int SampleRate { get; }
    public float[] Samples { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    public SampleBuffer(float seconds, int sampleRate = Synth.SampleRate)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; fades the very ends to avoid clicks.</summary>
    public void Finish(float peak)
    {
        var max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        var k = max > 1e-6f ? peak / max : 0f;
        var fade = Math.Min(Samples.Length / 2, SampleRate / 200);
        for (var i = 0; i < Samples.Length; i++)
        {
            var f = 1f;
            if (i < fade) f = i / (float)fade;
            else if (i >= Samples.Length - fade) f = (Samples.Length - 1 - i) / (float)fade;
            Samples[i] *= k * f;
        }
    }

    /// <summary>16-bit signed samples.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp((int)(Samples[i] * 32767f), -32768, 32767);
        return pcm;
    }
}

public enum Wave { Sine, Triangle, Square, Saw, Noise }

/// <summary>One note's sound: wave, loudness envelope, optional pitch glide and vibrato, and overtones.</summary>
public sealed record Voice(
    Wave Wave = Wave.Sine,
    float Attack = 0.005f,
    float Decay = 0.1f,
    float Sustain = 0.6f,
    float Release = 0.1f,
    float Vibrato = 0f,
    float Bell = 0f,
    float Glide = 0f);

public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adds one note: <paramref name="hold"/> seconds at <paramref name="frequency"/> and then its release.
    /// <paramref name="Glide"/> of the voice bends the pitch by that many semitones over the note.
    /// </summary>
    public static void Note(SampleBuffer buffer, float start, float hold, float frequency, float gain, Voice v, int seed = 0)
    {
        var sr = buffer.SampleRate;
        var s = buffer.Samples;
        var first = (int)(start * sr);
        var length = (int)((hold + v.Release) * sr);
        var phase = 0.0;
        var noise = new Random(seed);
        var lastNoise = 0f;
        for (var i = 0; i < length; i++)
        {
            var idx = first + i;
            if (idx < 0) continue;
            if (idx >= s.Length) break;
            var t = i / (float)sr;
            var env = Envelope(t, hold, v);
            if (env <= 0f) continue;
            var f = frequency;
            if (v.Glide != 0f) f *= MathF.Pow(2f, v.Glide * MathF.Min(1f, t / MathF.Max(hold, 1e-3f)) / 12f);
            if (v.Vibrato > 0f) f *= 1f + v.Vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t) * MathF.Min(1f, t * 3f);
            phase += f / sr;
            var p = (float)(phase - Math.Floor(phase));
            float x = v.Wave switch
            {
                Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Wave.Square => (p < 0.5f ? 1f : -1f) * 0.6f,
                Wave.Saw => (2f * p - 1f) * 0.6f,
                Wave.Noise => lastNoise = lastNoise * 0.35f + ((float)noise.NextDouble() * 2f - 1f) * 0.65f,
                _ => MathF.Sin(2f * MathF.PI * p),
            };
            if (v.Bell > 0f)
            {
                // Bright, quickly fading overtones make a bell or chime.
                var fade = MathF.Exp(-t * 9f);
                x += v.Bell * fade * (0.5f * MathF.Sin(2f * MathF.PI * p * 2f) + 0.25f * MathF.Sin(2f * MathF.PI * p * 3.01f));
            }
            s[idx] += x * env * gain;
        }
    }

    private static float Envelope(float t, float hold, Voice v)
    {
        float level;
        if (t < v.Attack) level = t / MathF.Max(v.Attack, 1e-4f);
        else if (t < v.Attack + v.Decay) level = 1f - (1f - v.Sustain) * (t - v.Attack) / MathF.Max(v.Decay, 1e-4f);
        else level = v.Sustain;
        if (t > hold)
        {
            var r = (t - hold) / MathF.Max(v.Release, 1e-4f);
            if (r >= 1f) return 0f;
            // Level at the moment of release, then down to silence.
            var atHold = hold < v.Attack ? hold / MathF.Max(v.Attack, 1e-4f)
                : hold < v.Attack + v.Decay ? 1f - (1f - v.Sustain) * (hold - v.Attack) / MathF.Max(v.Decay, 1e-4f) : v.Sustain;
            level = atHold * (1f - r) * (1f - r);
        }
        return level;
    }
}
