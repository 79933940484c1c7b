namespace CarrotMeadow.Desktop.Art;

public enum BunnyPattern { Plain, Spots, Stripes, Patch, Socks }

public enum DecoKind
{
    TopHat, Crown, Cap, Beret, StrawHat, Bow, Flower, Glasses, Sunglasses, Headband, PartyHat,
    ChefHat, WitchHat, Beanie, Tiara, Halo, Leaf, Cherry, Star, Helmet, Headphones, Antlers,
}

public enum Deco2Kind { Scarf, BowTie, Necklace, Bell, Tie, Cape, Backpack, Apron, Medal, Ribbon, Basket }

/// <summary>The look of one bunny costume: body colour and pattern, hands, a head decoration and a second one for walking farmers.</summary>
public sealed record BunnyLook(Rgb Body, Rgb Belly, BunnyPattern Pattern, Rgb PatternColor, Rgb Hand, DecoKind? Deco, Rgb DecoColor, Deco2Kind? Deco2, Rgb Deco2Color);
