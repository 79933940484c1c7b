/*
 * Supplies the looks from which the sprites of the carrots, bunny costumes and dishes are drawn.
 * Carrots and dishes are written out row by row, while the costumes are worked out once by
 * MakeBunnies from small tables of furs, patterns and accents. CollectionPainters.Register walks
 * the three arrays and builds the sprite names from the array positions, so moving a row gives its
 * picture to another name. Static fields are set from top to bottom, so the shared greens must
 * stand above the carrots, and the three bunny tables above Bunnies.
 */
namespace CarrotMeadow.Desktop.Art;

/// <summary>Looks of every carrot kind, bunny costume and dish that the tables name; the painters draw from these.</summary>
public static class CollectionLooks
{
    /// <summary>
    /// Being a method, this can be called by the field initialisers whatever its place in the
    /// class, unlike the fields, whose order counts.
    /// </summary>
    private static Rgb C(int hex) => Rgb.Hex(hex);
    /// <summary>
    /// These are read while Carrots is being filled, so they have to be set before it. Declared
    /// further down they would still hold their default value at that point, and the rows that use
    /// them would silently take it.
    /// </summary>
    private static readonly Rgb Green = C(0x3FA34D), DarkGreen = C(0x2D6E36), LightGreen = C(0x8BD36B);

    /// <summary>Carrot kinds 0 to 43 (sprite carrot_01 to carrot_44).</summary>
    public static readonly CarrotLook[] Carrots =
    {
        new("Orange", C(0xFF8C1A), C(0xE56A00), CarrotShape.Classic, Green, 3, CarrotMarking.Rings, C(0xD9650A), 1),
        new("Baby", C(0xFFA040), C(0xF08020), CarrotShape.Baby, LightGreen, 2, CarrotMarking.None, C(0), 1),
        new("Round", C(0xFF9A2E), C(0xE87410), CarrotShape.Round, Green, 3, CarrotMarking.Rings, C(0xD9650A), 0),
        new("Yellow", C(0xFFD23F), C(0xE8B020), CarrotShape.Classic, Green, 3, CarrotMarking.Rings, C(0xD49A10), 0),
        new("White", C(0xF4EEDC), C(0xDCD2B4), CarrotShape.Classic, Green, 3, CarrotMarking.Rings, C(0xC8BC98), 0),
        new("Purple", C(0x8E44AD), C(0x5E2A7E), CarrotShape.Classic, Green, 3, CarrotMarking.Rings, C(0x4A1F63), 0),
        new("Red", C(0xE0403A), C(0xA82420), CarrotShape.Classic, DarkGreen, 3, CarrotMarking.Rings, C(0x8C1C18), 0),
        new("Stubby", C(0xFF8C1A), C(0xE06A00), CarrotShape.Stubby, Green, 4, CarrotMarking.Rings, C(0xD06010), 0),
        new("Long", C(0xFF8424), C(0xE05A00), CarrotShape.Long, Green, 2, CarrotMarking.Rings, C(0xC85A10), 0),
        new("Twin", C(0xFF9020), C(0xE86C00), CarrotShape.Twin, Green, 4, CarrotMarking.None, C(0), 0),
        new("Curly", C(0xFF8A1C), C(0xE86400), CarrotShape.Curly, LightGreen, 3, CarrotMarking.None, C(0), 0),
        new("Sprout", C(0xFFA64D), C(0xF08A2A), CarrotShape.Baby, C(0x66DD55), 5, CarrotMarking.None, C(0), 0),
        new("Muddy", C(0xC87832), C(0x8E5426), CarrotShape.Classic, DarkGreen, 3, CarrotMarking.Spots, C(0x6B4420), 0),
        new("Striped", C(0xFF8C1A), C(0xE56A00), CarrotShape.Classic, Green, 3, CarrotMarking.Stripes, C(0xFFE08A), 0),
        new("Spotted", C(0xFF9A2E), C(0xE87410), CarrotShape.Classic, Green, 3, CarrotMarking.Spots, C(0xFFF2C8), 0),
        new("Smiling", C(0xFF9424), C(0xEE7000), CarrotShape.Stubby, Green, 3, CarrotMarking.Face, C(0x40220C), 0),
        new("Pumpkin", C(0xF07A10), C(0xC85A00), CarrotShape.Round, DarkGreen, 2, CarrotMarking.Stripes, C(0xC05800), 1),
        new("Honey", C(0xF5B82E), C(0xD48C10), CarrotShape.Classic, Green, 3, CarrotMarking.Swirl, C(0xFFE27A), 1),
        new("Mint", C(0x7FE0C0), C(0x45B894), CarrotShape.Classic, C(0x2E9E6E), 3, CarrotMarking.Rings, C(0x3AA080), 1),
        new("Pink", C(0xFF8FB8), C(0xE86090), CarrotShape.Classic, Green, 3, CarrotMarking.Spots, C(0xFFFFFF), 1),
        new("Black", C(0x3A3040), C(0x1E1824), CarrotShape.Long, DarkGreen, 3, CarrotMarking.Rings, C(0x5A4A66), 1),
        new("Heart", C(0xFF5A78), C(0xD83050), CarrotShape.Heart, Green, 2, CarrotMarking.None, C(0), 1),
        new("Star", C(0xFFC933), C(0xF09A10), CarrotShape.Star, Green, 2, CarrotMarking.Sparkle, C(0xFFFFFF), 1),
        new("Snowflake", C(0xE6F4FF), C(0xB4D8F4), CarrotShape.Classic, C(0x7FC8E8), 3, CarrotMarking.Sparkle, C(0x8CC8F0), 1),
        new("Blossom", C(0xFF9A2E), C(0xE87410), CarrotShape.Classic, C(0xFF7EB0), 5, CarrotMarking.Spots, C(0xFFB8D4), 1),
        new("Spiral", C(0xFF8C1A), C(0xE06000), CarrotShape.Spiral, Green, 3, CarrotMarking.Swirl, C(0xFFD07A), 1),
        new("Sunset", C(0xFFB03A), C(0xC8386A), CarrotShape.Classic, Green, 3, CarrotMarking.None, C(0), 1),
        new("Ocean", C(0x3AA0E8), C(0x1A5EB0), CarrotShape.Classic, C(0x2EB8A0), 3, CarrotMarking.Swirl, C(0xBFE8FF), 1),
        new("Giant", C(0xFF8418), C(0xDA5E00), CarrotShape.Giant, Green, 5, CarrotMarking.Rings, C(0xC85A10), 1),
        new("Knotted", C(0xE8862A), C(0xB86014), CarrotShape.Knotted, DarkGreen, 3, CarrotMarking.None, C(0), 1),
        new("Silver", C(0xD8DDE6), C(0x9AA4B4), CarrotShape.Classic, C(0xB8C4D0), 3, CarrotMarking.Sparkle, C(0xFFFFFF), 2),
        new("Ruby", C(0xE0204A), C(0x90102C), CarrotShape.Gem, C(0x2D8E46), 3, CarrotMarking.Facets, C(0xFF8AA4), 2),
        new("Emerald", C(0x20C070), C(0x0E7A44), CarrotShape.Gem, C(0x1A6E40), 3, CarrotMarking.Facets, C(0x9AF2C4), 2),
        new("Sapphire", C(0x2A5CE0), C(0x12308C), CarrotShape.Gem, C(0x2D8E9E), 3, CarrotMarking.Facets, C(0x9AB8FF), 2),
        new("Golden", C(0xFFD700), C(0xD4A000), CarrotShape.Classic, C(0xE8C040), 4, CarrotMarking.Glow, C(0xFFF6B0), 3),
        new("Rainbow", C(0xFF4040), C(0x8040FF), CarrotShape.Classic, Green, 4, CarrotMarking.Stripes, C(0xFFFFFF), 3),
        new("Crystal", C(0xCFF4FF), C(0x8ED8F0), CarrotShape.Gem, C(0xB0F0FF), 3, CarrotMarking.Facets, C(0xFFFFFF), 3),
        new("Moonlight", C(0xE8E4FF), C(0xA8A0E0), CarrotShape.Classic, C(0x9C94D8), 3, CarrotMarking.Glow, C(0xFFFFE0), 3),
        new("Sun", C(0xFFB000), C(0xFF6A00), CarrotShape.Round, C(0xFFD040), 6, CarrotMarking.Glow, C(0xFFF080), 3),
        new("Galaxy", C(0x3A2070), C(0x120A30), CarrotShape.Classic, C(0x6A4AC8), 3, CarrotMarking.Sparkle, C(0xFFFFFF), 3),
        new("Flame", C(0xFF5A10), C(0xC81E00), CarrotShape.Curly, C(0xFFC020), 4, CarrotMarking.Glow, C(0xFFE060), 3),
        new("Frost", C(0xA8E0FF), C(0x5AB0E8), CarrotShape.Knotted, C(0xE0F8FF), 4, CarrotMarking.Sparkle, C(0xFFFFFF), 3),
        new("Diamond", C(0xF0FAFF), C(0xB8DCF0), CarrotShape.Gem, C(0xC8E8F8), 3, CarrotMarking.Facets, C(0x8ECFF0), 3),
        new("Crown", C(0xFFCC20), C(0xD49000), CarrotShape.Star, C(0xE0203A), 3, CarrotMarking.Glow, C(0xFFF0A0), 3),
    };

    /// <summary>
    /// Body and belly colour of each fur. The length of 11 is worked into MakeBunnies: a costume's
    /// fur is its number modulo 11, and its number divided by 11 is the round that chooses the
    /// pattern. Adding or removing a fur therefore changes costumes that exist already.
    /// </summary>
    private static readonly (Rgb Body, Rgb Belly)[] Furs =
    {
        (C(0xFFFFFF), C(0xFFE8EE)), (C(0xF2E6D0), C(0xFFF8EA)), (C(0xC8A27A), C(0xEED8BE)), (C(0x9A9AA4), C(0xD8D8E0)),
        (C(0xFFD1DC), C(0xFFF0F4)), (C(0xFFE9A8), C(0xFFF7D8)), (C(0xBFE3FF), C(0xEAF6FF)), (C(0xD6C4F2), C(0xF2EAFF)),
        (C(0x7A5A44), C(0xC8A88C)), (C(0x5C5866), C(0x9A96A4)), (C(0xC8F0C8), C(0xEEFFEE)),
    };

    /// <summary>
    /// The order decides which costumes get which pattern: 0 to 10 are plain, 11 to 21 have spots,
    /// 22 to 32 a patch, 33 to 43 stripes and 44 to 54 socks.
    /// </summary>
    private static readonly BunnyPattern[] Patterns =
        { BunnyPattern.Plain, BunnyPattern.Spots, BunnyPattern.Patch, BunnyPattern.Stripes, BunnyPattern.Socks };

    /// <summary>
    /// Colours for the two decorations. All 11 entries differ, and MakeBunnies keeps the two picks
    /// of one costume 4 to 8 places apart, so its decorations never share a colour. In a shorter
    /// table that distance could wrap round to the same entry.
    /// </summary>
    private static readonly Rgb[] Accents =
    {
        C(0xE0403A), C(0x3A7BE0), C(0xF0C020), C(0x40B060), C(0x9050D0), C(0xFF80B0), C(0x202830),
        C(0xFF9020), C(0x30C0C0), C(0x8E5A30), C(0xFFFFFF),
    };

    /// <summary>Costumes 0 to 54 (rows 1000 to 1054 of the Bunny table); costume 0 is the plain bunny of farm 0.</summary>
    public static readonly BunnyLook[] Bunnies = MakeBunnies();

    /// <summary>
    /// Derives every costume from its number, with no random part, so a costume looks the same on
    /// each run. The initialiser of Bunnies calls it, and Furs, Patterns and Accents would still be
    /// null if they were declared after that field.
    /// </summary>
    private static BunnyLook[] MakeBunnies()
    {
        // GetValues returns the members sorted by value, and the lengths of both arrays go into
        // the picks below, so a new or renumbered member changes the decorations of existing
        // costumes.
        var decos = Enum.GetValues<DecoKind>();
        var deco2s = Enum.GetValues<Deco2Kind>();
        // A 56th costume would come back to fur 0 and the plain pattern, the pair that costume 0
        // has.
        var looks = new BunnyLook[55];
        for (var c = 0; c < looks.Length; c++)
        {
            // Fur and pattern together are different for every costume (11 furs × 5 patterns).
            var fur = Furs[c % Furs.Length];
            // The integer division runs first and gives the round of furs. Costume 12 has fur 12 %
            // 11 = 1 and pattern 12 / 11 = 1, spots; costume 23 has the same fur with pattern 2,
            // the patch.
            var pattern = Patterns[c / Furs.Length % Patterns.Length];
            // Dark furs get lighter markings, light furs darker ones.
            var dark = fur.Body.R * 0.3 + fur.Body.G * 0.59 + fur.Body.B * 0.11 < 120;
            // The weighted brightness runs from 0 to 255, and only furs 8 and 9 fall below 120, at
            // about 97 and 91. Costumes with the same fur are 11 apart, so odd and even numbers
            // take turns and the contrast of the markings changes from one round to the next.
            // Costume 8 goes from (122, 90, 68) to (192, 160, 138).
            var patternColor = dark ? Lighter(fur.Body, c % 2 == 0 ? 70 : 100) : Darker(fur.Body, c % 2 == 0 ? 60 : 90);
            // The conditions are tried in order, so socks win even where the number is divisible
            // by three, as in costume 45, and the hands then match the markings. The last case
            // darkens the body colour by 25 to tell the hand apart from the body.
            var hand = pattern == BunnyPattern.Socks ? patternColor : c % 3 == 0 ? fur.Belly : Darker(fur.Body, 25);
            if (c == 0)
            {
                // With both decorations null, CollectionPainters.Register adds no bunny_deco_00 or
                // bunny_deco2_00 sprite, and the colours that follow them are not read there.
                looks[c] = new BunnyLook(fur.Body, fur.Belly, BunnyPattern.Plain, patternColor, fur.Belly, null, fur.Body, null, fur.Body);
                // Skips the picks below, which would otherwise put the first member of each enum
                // on the plain bunny.
                continue;
            }
            // Costumes that share a fur (c, c + 11, ...) differ in pattern; the round (c / 22, c / 11) also
            // shifts the decorations and their colours so no two bunnies wear the same set.
            var deco = decos[(c * 7 + c / decos.Length * 3) % decos.Length];
            // Here the extra step comes with each round of 11 furs, so costumes that share a fur
            // are moved on by 2 more. Costume 12 asks for place 60 + 2 = 62, which is then wrapped
            // to the length of the enum.
            var deco2 = deco2s[(c * 5 + c / Furs.Length * 2) % deco2s.Length];
            // For costume 12 the accents are (36 + 1) % 11 = 4 and (36 + 4 + 2) % 11 = 9. The gap
            // is 4 plus the round, and the round is at most 4, so it can't reach a multiple of 11.
            looks[c] = new BunnyLook(fur.Body, fur.Belly, pattern, patternColor, hand,
                deco, Accents[(c * 3 + c / Furs.Length) % Accents.Length], deco2, Accents[(c * 3 + 4 + c / Furs.Length * 2) % Accents.Length]);
        }
        return looks;
    }

    /// <summary>
    /// Adds in int and clamps before the cast, since an unchecked cast to byte would wrap 280 round
    /// to 24 and turn a bright channel dark.
    /// </summary>
    private static Rgb Lighter(Rgb c, int by) =>
        new((byte)Math.Min(255, c.R + by), (byte)Math.Min(255, c.G + by), (byte)Math.Min(255, c.B + by));

    /// <summary>
    /// The mirror of Lighter, held at 0 because -10 would wrap to 246. The fur of costume 1, (242,
    /// 230, 208), darkened by 25 gives hands of (217, 205, 183).
    /// </summary>
    private static Rgb Darker(Rgb c, int by) =>
        new((byte)Math.Max(0, c.R - by), (byte)Math.Max(0, c.G - by), (byte)Math.Max(0, c.B - by));

    /// <summary>Dishes 0 to 39 (sprite food_01 to food_40), in recipe order.</summary>
    public static readonly DishLook[] Dishes =
    {
        new(DishVessel.Glass, C(0xFF8C1A), C(0xFFFFFF), 0, false, DishForm.Drink),   // juice
        new(DishVessel.Bowl, C(0x7CC850), C(0xFF8C1A), 5, false, DishForm.Salad),    // salad
        new(DishVessel.Bowl, C(0xFFA040), C(0xFFFFFF), 2, false, DishForm.Soup),    // soup
        new(DishVessel.Plate, C(0xC88A50), C(0xFF8C1A), 3, false, DishForm.Muffin),   // muffin
        new(DishVessel.Plate, C(0xF0C070), C(0xFFE060), 2, false, DishForm.Stack),   // pancake
        new(DishVessel.Plate, C(0xD8A060), C(0x6A4020), 4, false, DishForm.Cookies),   // cookie
        new(DishVessel.Pot, C(0xB8602A), C(0xFF8C1A), 4, false, DishForm.Soup),     // stew
        new(DishVessel.Plate, C(0xE0A050), C(0xFF8C1A), 3, false, DishForm.Pie),   // pie
        new(DishVessel.Plate, C(0x202820), C(0xFF8C1A), 5, false, DishForm.Rolls),   // gimbap
        new(DishVessel.Plate, C(0xF4E0A0), C(0xFF8C1A), 6, false, DishForm.Mound),   // fried rice
        new(DishVessel.Bowl, C(0xF6ECC8), C(0xFF8C1A), 3, false, DishForm.Noodles),    // noodles
        new(DishVessel.Plate, C(0xFFB050), C(0x8A4A20), 1, false, DishForm.Pudding),   // pudding
        new(DishVessel.Plate, C(0xE8C080), C(0xFF6A1A), 2, false, DishForm.Toast),   // jam toast
        new(DishVessel.Glass, C(0xFFB070), C(0xFF80A0), 1, false, DishForm.Drink),   // smoothie
        new(DishVessel.Bowl, C(0xE0A020), C(0xFF8C1A), 4, false, DishForm.Mound),    // curry
        new(DishVessel.Plate, C(0xF0C060), C(0xE0403A), 6, false, DishForm.Pizza),   // pizza
        new(DishVessel.Plate, C(0xF4EEDC), C(0xFF8C1A), 4, false, DishForm.Dumplings),   // dumplings
        new(DishVessel.Plate, C(0xE0402A), C(0xFFFFFF), 5, false, DishForm.Sticks),   // tteokbokki
        new(DishVessel.Cup, C(0xFFC890), C(0xFF8C1A), 2, false, DishForm.Scoops),     // ice cream
        new(DishVessel.Plate, C(0xFFA860), C(0xFFE0C0), 3, false, DishForm.Macarons),   // macaron
        new(DishVessel.Plate, C(0xFFFFFF), C(0xFF8C1A), 4, false, DishForm.Rolls),   // sushi
        new(DishVessel.Plate, C(0xE8B060), C(0xFFFFFF), 4, false, DishForm.Waffle),   // waffle
        new(DishVessel.Bowl, C(0xE8E0C8), C(0xE0403A), 6, false, DishForm.Salad),    // bibimbap
        new(DishVessel.Plate, C(0xD89060), C(0xFF9AC0), 3, false, DishForm.Muffin),   // cupcake
        new(DishVessel.Plate, C(0xE8B870), C(0xFF8C1A), 5, false, DishForm.Pie),   // tart
        new(DishVessel.Plate, C(0xF6E0A0), C(0xFF6A1A), 4, false, DishForm.Noodles),   // pasta
        new(DishVessel.Plate, C(0xFFF0C8), C(0xFF8C1A), 2, false, DishForm.Slice),   // cheesecake
        new(DishVessel.Glass, C(0xFFE0C0), C(0xFF6A8A), 4, false, DishForm.Drink),   // parfait
        new(DishVessel.Pot, C(0xD84020), C(0xFF8C1A), 6, false, DishForm.Soup),     // hotpot
        new(DishVessel.Stand, C(0xE8A060), C(0xFFFFFF), 3, false, DishForm.Cake),   // layer cake
        new(DishVessel.Cup, C(0xF0E0C0), C(0xC8D0DC), 2, true, DishForm.Muffin),      // silver souffle
        new(DishVessel.Plate, C(0xE0204A), C(0x20C070), 5, true, DishForm.Pudding),    // jewel jelly
        new(DishVessel.Cup, C(0x4A7CF0), C(0xE6F0FF), 3, true, DishForm.Scoops),      // sapphire sorbet
        new(DishVessel.Stand, C(0xFFD700), C(0xFF8C1A), 6, true, DishForm.Feast),    // golden feast
        new(DishVessel.Stand, C(0xFF6060), C(0x8060FF), 7, true, DishForm.Cake),    // rainbow cake
        new(DishVessel.Plate, C(0xCFF4FF), C(0xFFFFFF), 6, true, DishForm.Candy),    // crystal candy
        new(DishVessel.Cup, C(0xE8E4FF), C(0xFFFFE0), 1, true, DishForm.Tea),      // moonlight tea
        new(DishVessel.Glass, C(0x3A2070), C(0xFFFFFF), 6, true, DishForm.Drink),    // galaxy parfait
        new(DishVessel.Pot, C(0xFF5A10), C(0xA8E0FF), 5, true, DishForm.Soup),      // fire and frost stew
        new(DishVessel.Stand, C(0xFFCC20), C(0xE0203A), 8, true, DishForm.Feast),    // royal banquet
    };
}
