using System.Collections;
using System.Reflection;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Scene;

/// <summary>Every public scene reference of every behaviour of the game is joined when the scene is built.</summary>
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

    [Fact]
    public void A_widget_left_out_is_named()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        var ui = game.Find<UIManager>();
        ui.labelFarmProfitNext = null!;
        ui.spriteGradeIcon[7] = null!;
        Assert.Equal(new[] { "UIManager.labelFarmProfitNext", "UIManager.spriteGradeIcon[7]" }, EmptyReferences(game.Runtime));
    }

    [Fact]
    public void A_manager_missing_from_the_scene_is_named()
    {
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
        var filled = LeftEmpty.Where(name => Fields(game.Runtime).Any(f => f.Name == name && Empty(f.Value) == null)).ToList();
        Assert.Empty(filled);
    }

    /// <summary>"Class.field" (with "[i]" for an element) of every empty scene reference, once per field.</summary>
    private static List<string> EmptyReferences(GameRuntime runtime)
    {
        var empty = new List<string>();
        foreach (var (name, value) in Fields(runtime))
        {
            if (LeftEmpty.Contains(name)) continue;
            var problem = Empty(value);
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
            if (type.Assembly != game) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (IsSceneReference(field.FieldType))
                    yield return (type.Name + "." + field.Name, field.GetValue(behaviour));
        }
    }

    private static bool IsSceneReference(Type t)
    {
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
            case IList { Count: 0 }: return "";
            case IList list:
                for (var i = 0; i < list.Count; i++)
                    if (Empty(list[i]) is { } inner) return "[" + i + "]" + inner;
                return null;
            default: return null;
        }
    }
}
