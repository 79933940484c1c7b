namespace CarrotMeadow.Platform;

public enum AnimatedProperty { PositionX, PositionY, ScaleX, ScaleY, RotationZ, TintR, TintG, TintB, TintA }

public readonly record struct Keyframe(float Time, float Value);

/// <summary>A curve of one property of one object (a child path from the animated object; empty for itself).</summary>
public sealed class AnimationTrack
{
    public string TargetPath { get; }
    public AnimatedProperty Property { get; }
    public Keyframe[] Keys { get; }

    public AnimationTrack(string targetPath, AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        TargetPath = targetPath;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The value at a time, interpolated smoothly between keys (held before the first and after the last).</summary>
    public float Evaluate(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            var t = span <= 0f ? 1f : (time - a.Time) / span;
            t = t * t * (3f - 2f * t);
            return a.Value + (b.Value - a.Value) * t;
        }
        return keys[^1].Value;
    }
}
