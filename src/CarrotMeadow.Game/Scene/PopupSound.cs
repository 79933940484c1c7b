using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// Plays an interface sound (at the interface volume) each time its pop-up is opened during play. A parent
/// hidden and shown again (the language switch does that) does not count as opening.
/// </summary>
public sealed class PopupSound : Behaviour
{
    public SoundPlayer sound = null!;
    private bool _hiddenByParent;

    protected override void OnDisable() => _hiddenByParent = GameObject.ActiveSelf;

    protected override void OnEnable()
    {
        if (_hiddenByParent)
        {
            _hiddenByParent = false;
            return;
        }
        // Not for what the scene shows before the first frame (the terms screen of a new game).
        if (Runtime.FrameCount > 0) sound.Play();
    }
}
