/*
 * Turns the farm levels held by GameDataManager into farmer counts and switches the farmer objects
 * on or off to match. The objects arrive through SetFarmList, one array per farm, and stay in this
 * component; the levels, caps and counts live in the data manager. CheckFarmerShowInit brings the
 * whole list in line, while CheckFarmerShow is what GameSmallFarmManager calls after it has
 * changed one farm's level or grade. Both first write the counts with Recount, then pass them to
 * ShowFarm, which finds the objects through FarmList. Setting an array toggles nothing by itself,
 * so a show call has to follow it.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>
/// The farmer roster: how many bunnies work each small farm (its level, capped at its places), and which of
/// the farm's farmer objects are shown. A hidden farmer neither walks nor delivers.
/// </summary>
public sealed class GameSmallFarmerList : Behaviour
{
    /// <summary>
    /// Raising this number alone adds no farm: a farm also needs its own field, its arm in FarmList
    /// and its case in SetFarmList.
    /// </summary>
    public const int FarmCount = 50;

    public static GameSmallFarmerList Instance => ManagerAccess.Current<GameSmallFarmerList>();

    // The farmer objects of each farm in a fixed order; all lists have the length of farm01.
    public GameObject[] farm01 = Array.Empty<GameObject>();
    /// <summary>
    /// The field names count from 1 but the farm indexes from 0, so farm02 belongs to index 1.
    /// Until SetFarmList fills it, a list is empty and showing that farm changes nothing.
    /// </summary>
    public GameObject[] farm02 = Array.Empty<GameObject>();
    public GameObject[] farm03 = Array.Empty<GameObject>();
    public GameObject[] farm04 = Array.Empty<GameObject>();
    public GameObject[] farm05 = Array.Empty<GameObject>();
    public GameObject[] farm06 = Array.Empty<GameObject>();
    public GameObject[] farm07 = Array.Empty<GameObject>();
    public GameObject[] farm08 = Array.Empty<GameObject>();
    public GameObject[] farm09 = Array.Empty<GameObject>();
    public GameObject[] farm10 = Array.Empty<GameObject>();
    public GameObject[] farm11 = Array.Empty<GameObject>();
    public GameObject[] farm12 = Array.Empty<GameObject>();
    public GameObject[] farm13 = Array.Empty<GameObject>();
    public GameObject[] farm14 = Array.Empty<GameObject>();
    public GameObject[] farm15 = Array.Empty<GameObject>();
    public GameObject[] farm16 = Array.Empty<GameObject>();
    public GameObject[] farm17 = Array.Empty<GameObject>();
    public GameObject[] farm18 = Array.Empty<GameObject>();
    public GameObject[] farm19 = Array.Empty<GameObject>();
    public GameObject[] farm20 = Array.Empty<GameObject>();
    public GameObject[] farm21 = Array.Empty<GameObject>();
    public GameObject[] farm22 = Array.Empty<GameObject>();
    public GameObject[] farm23 = Array.Empty<GameObject>();
    public GameObject[] farm24 = Array.Empty<GameObject>();
    public GameObject[] farm25 = Array.Empty<GameObject>();
    public GameObject[] farm26 = Array.Empty<GameObject>();
    public GameObject[] farm27 = Array.Empty<GameObject>();
    public GameObject[] farm28 = Array.Empty<GameObject>();
    public GameObject[] farm29 = Array.Empty<GameObject>();
    public GameObject[] farm30 = Array.Empty<GameObject>();
    public GameObject[] farm31 = Array.Empty<GameObject>();
    public GameObject[] farm32 = Array.Empty<GameObject>();
    public GameObject[] farm33 = Array.Empty<GameObject>();
    public GameObject[] farm34 = Array.Empty<GameObject>();
    public GameObject[] farm35 = Array.Empty<GameObject>();
    public GameObject[] farm36 = Array.Empty<GameObject>();
    public GameObject[] farm37 = Array.Empty<GameObject>();
    public GameObject[] farm38 = Array.Empty<GameObject>();
    public GameObject[] farm39 = Array.Empty<GameObject>();
    public GameObject[] farm40 = Array.Empty<GameObject>();
    public GameObject[] farm41 = Array.Empty<GameObject>();
    public GameObject[] farm42 = Array.Empty<GameObject>();
    public GameObject[] farm43 = Array.Empty<GameObject>();
    public GameObject[] farm44 = Array.Empty<GameObject>();
    public GameObject[] farm45 = Array.Empty<GameObject>();
    public GameObject[] farm46 = Array.Empty<GameObject>();
    public GameObject[] farm47 = Array.Empty<GameObject>();
    public GameObject[] farm48 = Array.Empty<GameObject>();
    public GameObject[] farm49 = Array.Empty<GameObject>();
    public GameObject[] farm50 = Array.Empty<GameObject>();

    /// <summary>The farmer objects of farm <paramref name="farm"/> (0-based), or null beyond the fifty farms.</summary>
    public GameObject[]? FarmList(int farm) => farm switch
    {
        0 => farm01,
        1 => farm02,
        2 => farm03,
        3 => farm04,
        4 => farm05,
        5 => farm06,
        6 => farm07,
        7 => farm08,
        8 => farm09,
        9 => farm10,
        10 => farm11,
        11 => farm12,
        12 => farm13,
        13 => farm14,
        14 => farm15,
        15 => farm16,
        16 => farm17,
        17 => farm18,
        18 => farm19,
        19 => farm20,
        20 => farm21,
        21 => farm22,
        22 => farm23,
        23 => farm24,
        24 => farm25,
        25 => farm26,
        26 => farm27,
        27 => farm28,
        28 => farm29,
        29 => farm30,
        30 => farm31,
        31 => farm32,
        32 => farm33,
        33 => farm34,
        34 => farm35,
        35 => farm36,
        36 => farm37,
        37 => farm38,
        38 => farm39,
        39 => farm40,
        40 => farm41,
        41 => farm42,
        42 => farm43,
        43 => farm44,
        44 => farm45,
        45 => farm46,
        46 => farm47,
        47 => farm48,
        48 => farm49,
        49 => farm50,
        _ => null,
    };

    /// <summary>Sets the farmer objects of farm <paramref name="farm"/> (0-based); the scene does this once.</summary>
    public void SetFarmList(int farm, GameObject[] list)
    {
        // The array is kept as passed, not copied, so a later change to its elements by the caller
        // also changes which objects are toggled. These cases must stay in step with the arms of
        // FarmList, or a farm would be stored in one field and read from another.
        switch (farm)
        {
            // This list matters to the other farms too: ShowFarm takes its length as the limit for
            // whichever farm it shows, so while farm01 is empty no farm's objects are switched.
            case 0: farm01 = list; break;
            case 1: farm02 = list; break;
            case 2: farm03 = list; break;
            case 3: farm04 = list; break;
            case 4: farm05 = list; break;
            case 5: farm06 = list; break;
            case 6: farm07 = list; break;
            case 7: farm08 = list; break;
            case 8: farm09 = list; break;
            case 9: farm10 = list; break;
            case 10: farm11 = list; break;
            case 11: farm12 = list; break;
            case 12: farm13 = list; break;
            case 13: farm14 = list; break;
            case 14: farm15 = list; break;
            case 15: farm16 = list; break;
            case 16: farm17 = list; break;
            case 17: farm18 = list; break;
            case 18: farm19 = list; break;
            case 19: farm20 = list; break;
            case 20: farm21 = list; break;
            case 21: farm22 = list; break;
            case 22: farm23 = list; break;
            case 23: farm24 = list; break;
            case 24: farm25 = list; break;
            case 25: farm26 = list; break;
            case 26: farm27 = list; break;
            case 27: farm28 = list; break;
            case 28: farm29 = list; break;
            case 29: farm30 = list; break;
            case 30: farm31 = list; break;
            case 31: farm32 = list; break;
            case 32: farm33 = list; break;
            case 33: farm34 = list; break;
            case 34: farm35 = list; break;
            case 35: farm36 = list; break;
            case 36: farm37 = list; break;
            case 37: farm38 = list; break;
            case 38: farm39 = list; break;
            case 39: farm40 = list; break;
            case 40: farm41 = list; break;
            case 41: farm42 = list; break;
            case 42: farm43 = list; break;
            case 43: farm44 = list; break;
            case 44: farm45 = list; break;
            case 45: farm46 = list; break;
            case 46: farm47 = list; break;
            case 47: farm48 = list; break;
            case 48: farm49 = list; break;
            case 49: farm50 = list; break;
            // An index such as -1 or 50 fails loudly here, whereas FarmList answers null for it
            // and ShowFarm then skips the farm.
            default: throw new ArgumentOutOfRangeException(nameof(farm));
        }
    }

    /// <summary>Recounts every farm's farmers and shows exactly that many objects of every farm.</summary>
    public void CheckFarmerShowInit()
    {
        var data = GameDataManager.Instance;
        // This is the array Recount writes into, so count[i] below is already the new value. The
        // level and cap arrays are read with the same indexes and must be at least as long.
        var count = data.smallFarmerCount;
        for (var i = 0; i < count.Length; i++)
        {
            // Must come before ShowFarm, which would otherwise show the count from before the last
            // level change.
            Recount(data, i);
            ShowFarm(i, count[i]);
        }
    }

    /// <summary>Recounts every farm's farmers and shows or hides the objects of farm <paramref name="num"/> only.</summary>
    public void CheckFarmerShow(int num)
    {
        var data = GameDataManager.Instance;
        var count = data.smallFarmerCount;
        // Farms other than num get a fresh count here, but their objects keep their present state
        // until they are shown themselves.
        for (var i = 0; i < count.Length; i++) Recount(data, i);
        // The cast turns a negative index into a huge number (-1 becomes 4294967295), so one
        // comparison rejects both ends of the range. With a bad index the recount above has still
        // been done.
        if ((uint)num < (uint)count.Length) ShowFarm(num, count[num]);
    }

    /// <summary>
    /// The count is the smaller of level and cap: with a cap of 10, level 7 gives 7 and level 12
    /// gives 10. It is worked out from the level alone, so whatever count was stored before is
    /// overwritten.
    /// </summary>
    private static void Recount(GameDataManager data, int i)
    {
        var n = data.smallFarmLevel[i];
        if (n >= data.smallFarmerCountMax[i]) n = data.smallFarmerCountMax[i];
        data.smallFarmerCount[i] = n;
    }

    /// <summary>
    /// Objects are switched on from the front of the list: with shown = 3, indexes 0 to 2 are
    /// active and the rest hidden. A count of 0 hides them all, and one above the list's length
    /// shows them all.
    /// </summary>
    private void ShowFarm(int farm, int shown)
    {
        var list = FarmList(farm);
        if (list == null) return;
        var length = farm01.Length;
        // The second test keeps a list shorter than farm01 from being overrun. In a longer list,
        // the objects past farm01's length are left as they are, neither shown nor hidden.
        for (var j = 0; j < length && j < list.Length; j++)
            list[j].SetActive(j <= shown - 1);
    }
}
