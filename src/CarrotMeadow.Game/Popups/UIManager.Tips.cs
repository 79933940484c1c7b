using System.Numerics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// Which tip the bubble shows, and when: a tip only speaks of what the player can see (the bonus-coin tip only
/// once a farm that shows bubbles is open), the pauses between tips grow with the user level, and while the
/// main farm's storage holds more than a few sale batches every other tip says that the main farm's level sets
/// how fast carrots are sold.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The rows of the tips: the twenty of 1135 to 1154, then the newer ones.</summary>
    public const int FirstTip = 1135, LastTip = 1157;

    /// <summary>The longest pause between two tips.</summary>
    public const float LongestTipPause = 90f;

    private bool _lastTipWasBacklog;

    /// <summary>Each farm row's place for the tip bubble, and the bottom menu that covers the list's lower part.</summary>
    public GameObject[] tipPlaces = Array.Empty<GameObject>();
    public GameObject tipBottomMenu = null!;

    /// <summary>
    /// Moves the bubble into the open farm row whose free strip lies in view, nearest the middle of the farm
    /// list's visible part; false (no tip this time) when no such strip shows whole.
    /// </summary>
    public bool PlaceTip()
    {
        var (bottom, top) = FarmListInView();
        var middle = (bottom + top) / 2f;
        const float half = FarmRowLayout.TipHeight / 2f;
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var place in tipPlaces)
        {
            if (!place.ActiveInHierarchy) continue;
            var y = place.CanvasPosition.Y;
            if (y - half < bottom || y + half > top) continue;
            var distance = MathF.Abs(y - middle);
            if (distance < bestDistance) (best, bestDistance) = (place, distance);
        }
        if (best == null) return false;
        if (objTextBox.Parent != best) objTextBox.SetParent(best, keepWorldPlacement: false);
        objTextBox.LocalPosition = Vector3.Zero;
        return true;
    }

    /// <summary>The canvas heights between which the farm list shows: from the top of the bottom menu (with its shelf) to the list's top edge.</summary>
    public (float Bottom, float Top) FarmListInView()
    {
        var list = posGrid.Parent!;
        var top = list.CanvasPosition.Y + list.GetComponent<ScrollView>()!.ClipSize.Y / 2f;
        var bottom = tipBottomMenu.CanvasPosition.Y + MenuSlots.BarHeight / 2f + MenuSlots.ShelfHeight;
        return (bottom, top);
    }

    /// <summary>Seconds without a tip before the next one: 5 at user level 2, three more for every level above, at most 90.</summary>
    public static float TipPause(int userLevel) => Math.Min(LongestTipPause, 5f + 3f * Math.Max(0, userLevel - 2));

    /// <summary>What the tip of row <paramref name="row"/> speaks of can be seen now.</summary>
    public bool TipCanBeSeen(int row)
    {
        var data = GameDataManager.Instance;
        return row switch
        {
            // Coin bubbles: never over farm 0's bunnies, and picked up at once with automatic pick-up.
            1143 => AnyOpenFarmFrom(data, 1) && !GameInappShop.Instance.boolBuyAutoGet,
            1137 or TipTexts.MainFarmSells => data.StorageBacklogged,
            // Grade-ups: once a farm is near level 30 or was graded up.
            1139 or 1140 or 1153 => AnyFarm(data, (level, grade) => level >= 20 || grade > 0),
            1150 => AnyFarm(data, (level, _) => level >= 30),
            1144 => data.boolLevelUpReady,
            // More than one farm: their bunnies and the list to drag.
            1151 or 1154 => AnyOpenFarmFrom(data, 1),
            // Unit letters: once an amount with one shows.
            TipTexts.UnitLetters or TipTexts.FullAmount => data.userHaveCoin >= 1000 || data.farmSaveThingCount >= 1000,
            _ => true,
        };
    }

    /// <summary>The row of the next tip, or 0 when none can be shown.</summary>
    private int NextTipRow()
    {
        if (GameDataManager.Instance.StorageBacklogged && !_lastTipWasBacklog)
        {
            _lastTipWasBacklog = true;
            return TipTexts.MainFarmSells;
        }
        _lastTipWasBacklog = false;
        var count = 0;
        for (var row = FirstTip; row <= LastTip; row++) if (InDraw(row)) count++;
        if (count == 0) return 0;
        var pick = Runtime.Random.Int(0, count - 1);
        for (var row = FirstTip; row <= LastTip; row++)
        {
            if (!InDraw(row)) continue;
            if (pick-- == 0) return row;
        }
        return 0;
    }

    /// <summary>The main farm's tip comes in its own turn (every other tip while the storage is full), not by the draw.</summary>
    private bool InDraw(int row) => row != TipTexts.MainFarmSells && TipCanBeSeen(row);

    private static bool AnyOpenFarmFrom(GameDataManager data, int first)
    {
        for (var i = first; i < data.boolOpenFarm.Length; i++) if (data.boolOpenFarm[i]) return true;
        return false;
    }

    private static bool AnyFarm(GameDataManager data, Func<int, int, bool> test)
    {
        for (var i = 0; i < data.boolOpenFarm.Length && i < data.smallFarmLevel.Length && i < data.smallFarmGrade.Length; i++)
            if (data.boolOpenFarm[i] && test(data.smallFarmLevel[i], data.smallFarmGrade[i])) return true;
        return false;
    }
}
