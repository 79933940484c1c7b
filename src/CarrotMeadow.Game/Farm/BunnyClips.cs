using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Farm;

/// <summary>
/// The walking bunny's clips. Every clip sets every animated property of the parts, so switching clips never
/// leaves a part where another clip put it. Paths are below the farmer object; the farmer itself is moved by
/// its walk, never by a clip.
/// </summary>
public static class BunnyClips
{
    public const string Body = "Look/Body";
    public const string HandLeft = "Look/HandLeft";
    public const string HandRight = "Look/HandRight";
    public const string Carrot = "Look/Carrot";

    /// <summary>A hop: the body bounces and leans, the hands swing in turn, no carrot.</summary>
    public static readonly AnimationClip Run = new(GameFarmerManager.ClipRun, 0.5f, true,
        Track(Body, AnimatedProperty.PositionY, (0f, 0f), (0.25f, 16f), (0.5f, 0f)),
        Track(Body, AnimatedProperty.RotationZ, (0f, -4f), (0.25f, 4f), (0.5f, -4f)),
        Track(HandLeft, AnimatedProperty.PositionX, (0f, -34f)),
        Track(HandLeft, AnimatedProperty.PositionY, (0f, -14f), (0.25f, 8f), (0.5f, -14f)),
        Track(HandRight, AnimatedProperty.PositionX, (0f, 34f)),
        Track(HandRight, AnimatedProperty.PositionY, (0f, -4f), (0.25f, 2f), (0.5f, -4f)),
        Track(Carrot, AnimatedProperty.PositionX, (0f, 0f)),
        Track(Carrot, AnimatedProperty.PositionY, (0f, 60f)),
        Track(Carrot, AnimatedProperty.RotationZ, (0f, 0f)),
        Track(Carrot, AnimatedProperty.TintA, (0f, 0f)));

    /// <summary>A tug at a carrot: crouched, leaning back and forth, the hands pulling the carrot out of the ground.</summary>
    public static readonly AnimationClip Pull = new(GameFarmerManager.ClipPull, 0.6f, true,
        Track(Body, AnimatedProperty.PositionY, (0f, -8f), (0.3f, 0f), (0.6f, -8f)),
        Track(Body, AnimatedProperty.RotationZ, (0f, 10f), (0.3f, -8f), (0.6f, 10f)),
        Track(HandLeft, AnimatedProperty.PositionX, (0f, 18f), (0.3f, 10f), (0.6f, 18f)),
        Track(HandLeft, AnimatedProperty.PositionY, (0f, -40f), (0.3f, -30f), (0.6f, -40f)),
        Track(HandRight, AnimatedProperty.PositionX, (0f, 38f), (0.3f, 30f), (0.6f, 38f)),
        Track(HandRight, AnimatedProperty.PositionY, (0f, -40f), (0.3f, -30f), (0.6f, -40f)),
        Track(Carrot, AnimatedProperty.PositionX, (0f, 30f), (0.3f, 22f), (0.6f, 30f)),
        Track(Carrot, AnimatedProperty.PositionY, (0f, -56f), (0.3f, -42f), (0.6f, -56f)),
        Track(Carrot, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, -12f), (0.6f, 0f)),
        Track(Carrot, AnimatedProperty.TintA, (0f, 1f)));

    /// <summary>A hop with the carrot held high over the head in both hands.</summary>
    public static readonly AnimationClip RunCarrot = new(GameFarmerManager.ClipRunCarrot, 0.5f, true,
        Track(Body, AnimatedProperty.PositionY, (0f, 0f), (0.25f, 12f), (0.5f, 0f)),
        Track(Body, AnimatedProperty.RotationZ, (0f, -3f), (0.25f, 3f), (0.5f, -3f)),
        Track(HandLeft, AnimatedProperty.PositionX, (0f, -16f)),
        Track(HandLeft, AnimatedProperty.PositionY, (0f, 58f), (0.25f, 70f), (0.5f, 58f)),
        Track(HandRight, AnimatedProperty.PositionX, (0f, 16f)),
        Track(HandRight, AnimatedProperty.PositionY, (0f, 58f), (0.25f, 70f), (0.5f, 58f)),
        Track(Carrot, AnimatedProperty.PositionX, (0f, 0f)),
        Track(Carrot, AnimatedProperty.PositionY, (0f, 78f), (0.25f, 90f), (0.5f, 78f)),
        Track(Carrot, AnimatedProperty.RotationZ, (0f, -8f), (0.25f, 8f), (0.5f, -8f)),
        Track(Carrot, AnimatedProperty.TintA, (0f, 1f)));

    public static void AddAll(AnimationPlayer player)
    {
        player.AddClip(Run);
        player.AddClip(Pull);
        player.AddClip(RunCarrot);
    }

    private static AnimationTrack Track(string path, AnimatedProperty property, params (float Time, float Value)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) k[i] = new Keyframe(keys[i].Time, keys[i].Value);
        return new AnimationTrack(path, property, k);
    }
}
