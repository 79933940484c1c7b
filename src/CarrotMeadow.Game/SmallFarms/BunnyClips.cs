using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>
/// The walking bunny's clips. The bunny's look is a body (with its decorations) and a pair of hands that
/// hold the carrot between them, so four curves animate it: the body's hop and lean, the hands' height and
/// whether the carrot shows. Every clip sets all four, so switching clips never leaves a part where another
/// clip put it. The farmer object itself is moved by its walk, never by a clip.
/// </summary>
public static class BunnyClips
{
    public const string Body = "Look/Body";
    public const string Hands = "Look/Hands";
    public const string Carrot = "Look/Hands/Carrot";

    /// <summary>A hop: the body bounces and sways, the hands bob, no carrot.</summary>
    public static readonly AnimationClip Run = new(GameFarmerManager.ClipRun, 0.5f, true,
        Track(Body, AnimatedProperty.PositionY, (0f, 0f), (0.25f, 16f), (0.5f, 0f)),
        Track(Body, AnimatedProperty.RotationZ, (0f, -4f), (0.25f, 4f), (0.5f, -4f)),
        Track(Hands, AnimatedProperty.PositionY, (0f, -16f), (0.25f, 4f), (0.5f, -16f)),
        Track(Carrot, AnimatedProperty.TintA, (0f, 0f)));

    /// <summary>A tug at a carrot: crouched, leaning back and forth, the hands pulling the carrot out of the ground.</summary>
    public static readonly AnimationClip Pull = new(GameFarmerManager.ClipPull, 0.6f, true,
        Track(Body, AnimatedProperty.PositionY, (0f, -8f), (0.3f, 0f), (0.6f, -8f)),
        Track(Body, AnimatedProperty.RotationZ, (0f, 10f), (0.3f, -8f), (0.6f, 10f)),
        Track(Hands, AnimatedProperty.PositionY, (0f, -44f), (0.3f, -30f), (0.6f, -44f)),
        Track(Carrot, AnimatedProperty.TintA, (0f, 1f)));

    /// <summary>A hop with the carrot held high over the head in both hands.</summary>
    public static readonly AnimationClip RunCarrot = new(GameFarmerManager.ClipRunCarrot, 0.5f, true,
        Track(Body, AnimatedProperty.PositionY, (0f, 0f), (0.25f, 12f), (0.5f, 0f)),
        Track(Body, AnimatedProperty.RotationZ, (0f, -3f), (0.25f, 3f), (0.5f, -3f)),
        Track(Hands, AnimatedProperty.PositionY, (0f, 58f), (0.25f, 72f), (0.5f, 58f)),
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
