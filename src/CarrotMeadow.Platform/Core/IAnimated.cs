namespace CarrotMeadow.Platform;

/// <summary>A behaviour animated by the runtime after the per-frame steps and timed calls (tweens, clips).</summary>
public interface IAnimated
{
    void Animate(float dt);
}
