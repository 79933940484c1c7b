namespace CarrotMeadow.Platform;

/// <summary>A named, code-defined animation: curves of position, scale, rotation and tint.</summary>
public sealed class AnimationClip
{
    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks { get; }

    public AnimationClip(string name, float length, bool loop, params AnimationTrack[] tracks)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
        TrackArray = tracks;
    }

    internal AnimationTrack[] TrackArray { get; }
}
