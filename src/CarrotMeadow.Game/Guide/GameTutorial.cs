using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Guide;

/// <summary>
/// The guide of a new player: six panels shown one after the other at the first start, and two one-off
/// tips (the new farm of user level 5, and the first small farm at level 30, ready to grade up).
/// </summary>
public sealed class GameTutorial : Behaviour
{
    public static GameTutorial Instance => ManagerAccess.Current<GameTutorial>();

    /// <summary>The parent of the six panels.</summary>
    public GameObject tutoParents = null!;
    public GameObject tuto01 = null!, tuto02 = null!, tuto03 = null!, tuto04 = null!, tuto05 = null!, tuto06 = null!;
    /// <summary>The guide was finished; saved.</summary>
    public bool boolTutoEnd;
    /// <summary>The tip of user level 5.</summary>
    public GameObject tuto5Level = null!;
    /// <summary>The tip of the first small farm's level 30.</summary>
    public GameObject tuto30Level = null!;
    /// <summary>The level-30 tip was shown in this run.</summary>
    public bool bool30LevelCheck;

    protected override void Start() => CheckTuto();

    public void CheckTuto()
    {
        boolTutoEnd = GuideKeys.boolTutoEnd.Read(Runtime.Settings, Runtime.Log, boolTutoEnd);
        if (!boolTutoEnd)
        {
            OpenTuto01();
            return;
        }
        tutoParents.SetActive(false);
    }

    public void OpenTuto01() => OpenStep(tuto01, "GameLog_Guide_01");
    public void OpenTuto02() => OpenStep(tuto02, "GameLog_Guide_02");
    public void OpenTuto03() => OpenStep(tuto03, "GameLog_Guide_03");
    public void OpenTuto04() => OpenStep(tuto04, "GameLog_Guide_04");
    public void OpenTuto05() => OpenStep(tuto05, "GameLog_Guide_05");
    public void OpenTuto06() => OpenStep(tuto06, null);

    private void OpenStep(GameObject panel, string? eventName)
    {
        OffAll();
        panel.SetActive(true);
        if (eventName != null) LogEvent(eventName);
    }

    private void LogEvent(string name) => Runtime.Services.Analytics?.LogEvent(name);

    public void OffAll()
    {
        foreach (var panel in new[] { tuto01, tuto02, tuto03, tuto04, tuto05, tuto06 })
            panel.SetActive(false);
    }

    public void EndTuto()
    {
        boolTutoEnd = true;
        GuideKeys.boolTutoEnd.Write(Runtime.Settings, true);
        OffAll();
        LogEvent("GameLog_Guide_End");
    }

    /// <summary>Shows the level-5 tip when the user level is exactly 5.</summary>
    public void OnTuto5Level()
    {
        if (GameDataManager.Instance.userLevel == 5) UIManager.Instance.ShowInTurn(tuto5Level);
    }

    public void OffTuto5Level() => tuto5Level.SetActive(false);

    /// <summary>Once per run: shows the grade-up tip when the first small farm is at level 30 in its first grade.</summary>
    public void OnTuto30Level()
    {
        var data = GameDataManager.Instance;
        if (data.smallFarmLevel.Length == 0 || data.smallFarmGrade.Length == 0) return;
        if (data.smallFarmLevel[0] >= 30 && data.smallFarmGrade[0] == 0 && !bool30LevelCheck)
        {
            UIManager.Instance.ShowInTurn(tuto30Level); // after the small-farm pop-up it came from
            bool30LevelCheck = true;
        }
    }

    public void OffTuto30Level() => tuto30Level.SetActive(false);
}
