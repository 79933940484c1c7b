namespace CarrotMeadow.Game.Roulette;

/// <summary>Sprite names of the roulette (their sizes are <see cref="RouletteFeature.Sprites"/>).</summary>
public static class RouletteArt
{
    /// <summary>The roulette control of the main screen's menu.</summary>
    public const string Icon = "roulette_icon";
    /// <summary>One slot of the eight: a wedge from the middle of the square up to its top edge, painted light for tinting.</summary>
    public const string Slot = "roulette_slot";
    /// <summary>The light over the slot that paid last.</summary>
    public const string SlotLight = "roulette_slot_light";
    public const string Rim = "roulette_rim";
    public const string Hub = "roulette_hub";
    public const string Pointer = "roulette_pointer";
    public const string Ticket = "roulette_ticket";
}
