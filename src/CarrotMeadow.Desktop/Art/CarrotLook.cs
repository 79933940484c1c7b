namespace CarrotMeadow.Desktop.Art;

public enum CarrotShape { Classic, Baby, Round, Long, Stubby, Twin, Curly, Heart, Star, Giant, Knotted, Spiral, Gem }

public enum CarrotMarking { None, Rings, Spots, Face, Stripes, Swirl, Sparkle, Facets, Glow }

/// <summary>
/// The look of one carrot kind. Rarity follows the finding odds: 0 for the most common kinds, 1 for the
/// ten-in-458 kinds, 2 for the rare jewels and 3 for the one-in-458 treasures. Rarer kinds get an outline,
/// sparkles and a halo so they look more precious.
/// </summary>
public sealed record CarrotLook(string Name, Rgb Body, Rgb Tip, CarrotShape Shape, Rgb Leaf, int Leaves, CarrotMarking Marking, Rgb Mark, int Rarity);
