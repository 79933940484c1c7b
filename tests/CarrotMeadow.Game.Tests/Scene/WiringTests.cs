/*
 * Checks a headless game from two sides: reflection looks for public GameObject and Behaviour
 * fields left unfilled, and Declarations compares the sprites, text rows and settings keys in use
 * with what the features declare. On the reflection side Fields lists the candidates, Empty judges
 * one value, and EmptyReferences drops the names in LeftEmpty and returns the rest. The checks are
 * paired: the real game must give an empty list, then a reference is nulled or a declaration
 * withheld and its exact name must come back, so a check that has stopped seeing anything fails
 * too. Tests build their own game or runtime, but GameRuntime.Current is shared and is set before
 * a manager's Instance is asked for.
 */
using System.Collections;
using System.Reflection;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Scene;

/// <summary>
/// Every public scene reference of every behaviour of the game is joined when the scene is built, and every
/// feature declares what it uses: the keys a played game reads and writes, the sprites and the localised texts
/// of the scene's widgets; what it declares is there (a size for each sprite, both languages for each text row).
/// </summary>
public class WiringTests
{
    /// <summary>Scene references the scene leaves empty on purpose, as "Class.field".</summary>
    private static readonly HashSet<string> LeftEmpty = new()
    {
        // The ranking tables' row labels are made afresh each time the ranking pop-up opens.
        "GPGSManager.labelDestroyRankNum", "GPGSManager.labelDestroyRankName", "GPGSManager.labelDestroyRankScore",
        "GPGSManager.labelInfinityRankNum", "GPGSManager.labelInfinityRankName", "GPGSManager.labelInfinityRankScore",
    };

    [Fact]
    public void Building_the_scene_joins_every_scene_reference()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        Assert.Empty(EmptyReferences(game.Runtime));
    }

    /// <summary>
    /// Breaks one plain field and one array element, so both forms of name are covered. The
    /// comparison is ordered: the names are expected in the order in which Fields yields them.
    /// </summary>
    [Fact]
    public void A_widget_left_out_is_named()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        var ui = game.Find<UIManager>();
        ui.labelFarmProfitNext = null!;
        ui.spriteGradeIcon[7] = null!;
        Assert.Equal(new[] { "UIManager.labelFarmProfitNext", "UIManager.spriteGradeIcon[7]" }, EmptyReferences(game.Runtime));
    }

    [Theory]
    [InlineData("BonusSpin.objCastBox")]
    [InlineData("BonusSpin.labelPrize[3]")]
    [InlineData("GameCookManager.labelSltFoodPage")]
    [InlineData("GameCookManager.objDropCarrot")]
    [InlineData("GameTutorial.tuto30Level")]
    [InlineData("ShortNotice.labelNotice")]
    public void A_widget_a_build_leaves_out_of_its_manager_is_named(string field)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        var spin = game.Find<BonusSpin>();
        var cook = game.Find<GameCookManager>();
        // The case's text is both the switch label and the expected report, so a new InlineData
        // needs a branch here with the same spelling. Without one nothing is nulled, the report
        // stays empty and the assertion fails.
        switch (field)
        {
            case "BonusSpin.objCastBox": spin.objCastBox = null!; break;
            case "BonusSpin.labelPrize[3]": spin.labelPrize[3] = null!; break;
            case "GameCookManager.labelSltFoodPage": cook.labelSltFoodPage = null!; break;
            case "GameCookManager.objDropCarrot": cook.objDropCarrot = null!; break;
            case "GameTutorial.tuto30Level": game.Tutorial().tuto30Level = null!; break;
            case "ShortNotice.labelNotice": game.Find<ShortNotice>().labelNotice = null!; break;
        }
        Assert.Equal(new[] { field }, EmptyReferences(game.Runtime));
    }

    [Fact]
    public void A_manager_missing_from_the_scene_is_named()
    {
        // A bare runtime with no scene built in it. Instance takes no argument, so the runtime has
        // to be made current before the lookup.
        using var runtime = new GameRuntime();
        GameRuntime.Current = runtime;
        var error = Assert.Throws<InvalidOperationException>(() => UIManager.Instance);
        Assert.Equal("UIManager is not in the scene", error.Message);
    }

    [Fact]
    public void The_allowed_empty_references_are_still_empty()
    {
        // An entry whose field the scene has come to fill no longer belongs on the list.
        using var game = HeadlessGame.Start(new HeadlessOptions());
        // Reads Fields directly, because EmptyReferences skips the very names being checked. A
        // null from Empty means the field is filled, which makes its entry in LeftEmpty out of
        // date.
        var filled = LeftEmpty.Where(name => Fields(game.Runtime).Any(f => f.Name == name && Empty(f.Value) == null)).ToList();
        Assert.Empty(filled);
    }

    // ================================================================ what the features declare

    [Fact]
    public void Every_declared_sprite_has_a_size_and_one_owner()
    {
        Assert.Empty(Declarations.SpritesWithoutSize(SceneBuilder.Features));
        Assert.Empty(Declarations.SpritesDeclaredTwice(SceneBuilder.Features));
        // Adds a sprite of size zero to the roulette's declarations. The expected line starts with
        // DoctoredFeature because the report names the wrapper, not the feature inside it.
        var noSize = Declarations.With<RouletteFeature>(f => new DoctoredFeature(f) { ExtraSprites = [new SpriteArt("roulette_new", System.Numerics.Vector2.Zero)] });
        Assert.Equal(new[] { "DoctoredFeature: \"roulette_new\" <0, 0>" }, Declarations.SpritesWithoutSize(noSize));
    }

    [Fact]
    public void Every_sprite_of_the_scene_is_declared_and_one_left_out_is_named()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        game.Step(1f / 60f);
        Assert.Empty(Declarations.UndeclaredSprites(game.Runtime, SceneBuilder.Features));

        // The scene stays as built and only the list of declarations changes: the roulette feature
        // is wrapped so that its hub sprite is withheld. The one widget drawing that sprite must
        // then be reported as its scene path, a colon and the sprite's name.
        var noHub = Declarations.With<RouletteFeature>(f => new DoctoredFeature(f) { KeepSprite = s => s.Name != RouletteArt.Hub });
        Assert.Equal(new[] { "Canvas/Interface/Popups/objPopSpin/Panel/Wheel/Hub: roulette_hub" }, Declarations.UndeclaredSprites(game.Runtime, noHub));
        var noPot = Declarations.With<CookingFeature>(f => new DoctoredFeature(f) { KeepSprite = s => s.Name != CookingArt.Pot });
        Assert.Equal(new[] { "Canvas/Interface/Popups/objPopCooking/Panel/Stage/objPot: cook_pot" }, Declarations.UndeclaredSprites(game.Runtime, noPot));
    }

    [Fact]
    public void Every_localised_text_of_the_scene_is_declared_and_one_left_out_is_named()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        game.Step(1f / 60f);
        Assert.Empty(Declarations.UndeclaredTextRows(game.Runtime, SceneBuilder.Features));

        // Withholding one row must name the single label that shows it, by path and row number. A
        // second label using the same row would add a line here and break the exact comparison.
        var noSpin = Declarations.With<RouletteFeature>(f => new DoctoredFeature(f) { KeepTextRow = r => r != RouletteTexts.Spin });
        Assert.Equal(new[] { "Canvas/Interface/Popups/objPopSpin/Panel/objBtn/Label: " + RouletteTexts.Spin },
            Declarations.UndeclaredTextRows(game.Runtime, noSpin));
        var noStay = Declarations.With<ExitPopup>(f => new DoctoredFeature(f) { KeepTextRow = r => r != ExitTexts.Stay });
        Assert.Equal(new[] { "Canvas/Interface/Popups/objExitPop/Panel/BtnStay/Label: " + ExitTexts.Stay },
            Declarations.UndeclaredTextRows(game.Runtime, noStay));
    }

    [Fact]
    public void Every_declared_text_row_is_in_the_shipped_table_in_both_languages()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        // Set before SlXmlMgr.Instance is read on the next line, so that the table comes from this
        // game's runtime.
        GameRuntime.Current = game.Runtime;
        var tables = SlXmlMgr.Instance;
        Assert.Empty(Declarations.TextRowsMissingFromTable(SceneBuilder.Features, tables));

        // A row the table lacks in both languages, and one it holds in Korean only.
        var unknown = Declarations.With<RouletteFeature>(f => new DoctoredFeature(f) { ExtraTextRows = [3476] });
        // Each missing language is a line of its own, Korean first, so a row absent from the table
        // gives two lines.
        Assert.Equal(new[] { "DoctoredFeature: 3476 (KOREA)", "DoctoredFeature: 3476 (ENGLISH)" }, Declarations.TextRowsMissingFromTable(unknown, tables));
        // A hand-made table holds the roulette's declared rows in both languages, except
        // RouletteTexts.How, which gets no ENGLISH element. Only that row's English line may be
        // reported, which shows that the languages are checked separately.
        var koreanOnly = new SlXmlMgr(null);
        koreanOnly.AddTable("string", "<Root>" + string.Concat(new RouletteFeature().TextRows.Select(row =>
            $"<Node><id>{row}</id><KOREA>룰렛</KOREA>{(row == RouletteTexts.How ? "" : "<ENGLISH>Roulette</ENGLISH>")}</Node>")) + "</Root>");
        Assert.Equal(new[] { "RouletteFeature: 3473 (ENGLISH)" }, Declarations.TextRowsMissingFromTable([new RouletteFeature()], koreanOnly));
    }

    [Fact]
    public void Every_key_a_played_game_reads_or_writes_is_declared_and_one_left_out_is_named()
    {
        // Wraps a returning player's save and collects in Touched the names of the keys the game
        // uses. It outlives the game below, so keys touched while the game is being disposed are
        // there to be checked as well.
        var store = new RecordingStore(TestGames.Returning());
        using (var game = TestGames.Start(store))
        {
            game.PastLogo();
            // The roulette pays a spin, the kitchen cooks a dish, and every pop-up opens once.
            var spin = game.Find<BonusSpin>();
            spin.OnPop();
            spin.SetTime();
            game.Run(4f);
            var cook = game.Find<GameCookManager>();
            // Gives the kitchen what recipe 0 asks for: n1 carrots of kind k1 and n2 of kind k2.
            // Adding rather than assigning keeps what the save already holds, and stays right if
            // both kinds are the same.
            var (_, k1, n1, k2, n2) = GameCookManager.Recipe(0);
            game.Data().carrotHarvestCount[k1] += n1;
            game.Data().carrotHarvestCount[k2] += n2;
            cook.OnPopCooking();
            cook.MakeFoodStart();
            // Runs a tenth of a second past the cooking time, so the dish is done before its coins
            // are collected.
            game.Run(GameCookManager.CookSeconds + 0.1f);
            cook.GetFoodCoin();
            foreach (var preview in SceneBuilder.Features.SelectMany(f => f.Previews)) preview.Open();
            game.Run(5f);
        }
        using (TestGames.Start(new RecordingStore(new MemorySettingsStore()))) { }
        Assert.Empty(Declarations.UndeclaredKeys(store.Touched, SceneBuilder.Features));
        // These two keys show that the play really reached the roulette's charge and the dish's
        // coins. Without them a store that had recorded nothing would pass the check above.
        Assert.Contains(RouletteKeys.ChargeTime.Name, store.Touched);
        Assert.Contains(CookingKeys.cookingDishCoin.Name, store.Touched);

        // Withholding a key can only be noticed if the play touched it, so the keys chosen here
        // and below depend on the steps played above.
        var noCharge = Declarations.With<RouletteFeature>(f => new DoctoredFeature(f) { KeepKey = k => k != RouletteKeys.ChargeTime });
        Assert.Equal(new[] { RouletteKeys.ChargeTime.Name }, Declarations.UndeclaredKeys(store.Touched, noCharge));
        var noDish = Declarations.With<CookingFeature>(f => new DoctoredFeature(f) { KeepKey = k => k != CookingKeys.cookingDish });
        Assert.Equal(new[] { CookingKeys.cookingDish.Name }, Declarations.UndeclaredKeys(store.Touched, noDish));
        var noTerms = Declarations.With<TermsScreen>(f => new DoctoredFeature(f) { KeepKey = k => k != PopupKeys.boolAgreeTerm });
        Assert.Equal(new[] { PopupKeys.boolAgreeTerm.Name }, Declarations.UndeclaredKeys(store.Touched, noTerms));
    }

    /// <summary>
    /// The cases come from the features themselves, so a newly declared preview is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> PreviewNames() => new(SceneBuilder.Features.SelectMany(f => f.Previews).Select(p => p.Name));

    [Theory]
    [MemberData(nameof(PreviewNames))]
    public void Every_declared_preview_opens_its_pop_up_at_start(string name)
    {
        using var game = TestGames.Start(TestGames.Returning(), openAtStart: [name]);
        game.Step(1f / 60f);
        Assert.True(game.Shown(name), name + " is not shown");
    }

    /// <summary>"Class.field" (with "[i]" for an element) of every empty scene reference, once per field.</summary>
    private static List<string> EmptyReferences(GameRuntime runtime)
    {
        var empty = new List<string>();
        foreach (var (name, value) in Fields(runtime))
        {
            if (LeftEmpty.Contains(name)) continue;
            var problem = Empty(value);
            // Several behaviours of one class give the same name, so repeats are dropped. The
            // comparison includes the index: two instances empty at [3] give one line, but one
            // empty at [3] and another at [7] give two.
            if (problem != null && !empty.Contains(name + problem)) empty.Add(name + problem);
        }
        return empty;
    }

    private static IEnumerable<(string Name, object? Value)> Fields(GameRuntime runtime)
    {
        var game = typeof(SceneBuilder).Assembly;
        foreach (var behaviour in runtime.FindObjectsOfType<Behaviour>())
        {
            var type = behaviour.GetType();
            // Behaviours whose class lives outside the game's assembly, such as the platform's
            // own, are passed over.
            if (type.Assembly != game) continue;
            // Takes inherited public fields too, reported under the behaviour's actual class.
            // Private and static fields are not looked at.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (IsSceneReference(field.FieldType))
                    yield return (type.Name + "." + field.Name, field.GetValue(behaviour));
        }
    }

    private static bool IsSceneReference(Type t)
    {
        // Arrays and lists are unwrapped recursively until an element type decides:
        // List<GameObject[]> counts as a scene reference, List<int> does not. Other collection
        // types are not unwrapped.
        if (t == typeof(GameObject) || typeof(Behaviour).IsAssignableFrom(t)) return true;
        if (t.IsArray) return IsSceneReference(t.GetElementType()!);
        return t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && IsSceneReference(t.GetGenericArguments()[0]);
    }

    /// <summary>Null when the value is joined; otherwise "" for the field itself or "[i]" for its first empty element.</summary>
    private static string? Empty(object? value)
    {
        switch (value)
        {
            case null: return "";
            // A collection without elements counts as unfilled as a whole, so the field is named
            // without an index. This case must stay above the general list case, whose loop would
            // find nothing to report and return null.
            case IList { Count: 0 }: return "";
            case IList list:
                // Stops at the first empty element and puts its index before the inner result: if
                // element 2 is an array whose element 0 is null, the answer is "[2][0]". Later
                // gaps in the same list show only once the first is filled.
                for (var i = 0; i < list.Count; i++)
                    if (Empty(list[i]) is { } inner) return "[" + i + "]" + inner;
                return null;
            default: return null;
        }
    }
}
