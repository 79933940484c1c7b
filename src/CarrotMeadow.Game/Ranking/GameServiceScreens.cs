using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Ranking;

/// <summary>The two overlays of the simulated game services, in the look of the game's pop-ups.</summary>
public sealed class GameServiceScreens : Behaviour
{
    public const float AchievementsHeight = 1000f;

    public GameObject Leaderboards { get; private set; } = null!;
    /// <summary>The leaderboard screen's sentence that there are no scores yet, and its close control.</summary>
    public Label LeaderboardsEmpty { get; private set; } = null!;
    public Button LeaderboardsClose { get; private set; } = null!;
    public GameObject Achievements { get; private set; } = null!;
    /// <summary>The achievement screen's list.</summary>
    public AchievementsScreen AchievementList { get; private set; } = null!;
    public Button AchievementsClose { get; private set; } = null!;

    internal void Build()
    {
        var leaderboards = LocalisedPopup(GameObject, "GameServicesLeaderboards", RankingTexts.Leaderboards, 560f, 520f);
        Leaderboards = leaderboards.Root;
        Ui.Sprite(leaderboards.Panel, "Icon", RankingArt.Trophy, 120f, 120f, 0f, 80f);
        LeaderboardsEmpty = Paragraph(leaderboards.Panel, "Empty", RankingTexts.NoScores, -50f, 480f, 2);
        LeaderboardsClose = CloseControl(leaderboards, -190f);

        var pop = LocalisedPopup(GameObject, "GameServicesAchievements", RankingTexts.Achievements, 620f, AchievementsHeight);
        Achievements = pop.Root;
        AchievementList = pop.Root.AddComponent<AchievementsScreen>();
        AchievementList.Build(pop.Panel, AchievementsHeight, RankingTexts.NoAchievements);
        AchievementsClose = CloseControl(pop, -AchievementsHeight / 2f + 60f);
    }

    private static Button CloseControl(PopupParts pop, float y)
    {
        var root = pop.Root;
        return CaptionButton(pop.Panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, () => root.SetActive(false), 0f, y);
    }

    internal void Show(bool leaderboards)
    {
        Leaderboards.SetActive(leaderboards);
        Achievements.SetActive(!leaderboards);
    }
}
