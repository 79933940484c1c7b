using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// The screen a game with damaged shipped tables shows instead of the farm: it says so in English and
/// Korean (written here, since the text table may be what is damaged), how to mend it, and that the saved
/// game was left alone. The runtime it runs in holds a store in memory only; the saved game is never opened.
/// </summary>
public static class DamagedDataScreen
{
    public const string ObjectName = "DamagedDataScreen";

    public const string TitleEnglish = "The game's data is damaged";
    public const string TitleKorean = "게임 데이터가 손상되었습니다";
    public const string BodyEnglish =
        "Some of the tables installed with Carrot Meadow are missing or broken, so the game cannot start. " +
        "Your saved game was not opened and is unchanged. Please reinstall the game: install it again over " +
        "the installed folder, then start it. The log lists what is damaged.";
    public const string BodyKorean =
        "당근 목장과 함께 설치된 표 일부가 없거나 손상되어 게임을 시작할 수 없습니다. " +
        "저장된 게임은 열지 않았고 그대로 남아 있습니다. 게임을 다시 설치해 주세요. " +
        "설치된 폴더 위에 다시 설치한 뒤 게임을 시작하면 됩니다. 손상된 내용은 로그에 적혀 있습니다.";

    /// <summary>Every text the screen may show, for a renderer that bakes its letters in advance.</summary>
    public const string AllText = TitleEnglish + TitleKorean + BodyEnglish + BodyKorean + "0123456789.:/-_()";

    /// <summary>Writes what the table check found to the log, one error line each.</summary>
    public static void LogProblems(ILog log, IReadOnlyList<string> problems)
    {
        log.Error($"The game's data tables are damaged ({problems.Count} problems); the saved game is not opened. Reinstall the game.");
        foreach (var p in problems) log.Error("Damaged data: " + p);
    }

    /// <summary>A runtime that shows only this screen; the saved game is not opened.</summary>
    public static GameRuntime Start(IReadOnlyList<string> problems, ILog log, string? logPath, IAppFacts? app = null, IAudioBackend? audio = null)
    {
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Settings = new MemorySettingsStore(),
            Log = log,
            App = app,
            Audio = audio,
            Sprites = SpriteRegistry.Catalog,
            AudioClips = SoundRegistry.Catalog,
            RethrowExceptions = false,
        });
        Build(runtime.Root, problems, logPath);
        runtime.RunCreationSteps();
        return runtime;
    }

    /// <summary>Builds the full-screen panel under <paramref name="parent"/>.</summary>
    public static GameObject Build(GameObject parent, IReadOnlyList<string> problems, string? logPath)
    {
        var screen = Ui.Object(parent, ObjectName);
        Ui.Sprite(screen, "Cover", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, tint: Palette.Cream);
        Ui.Panel(screen, "Panel", 660f, 1120f, 0f, 0f);
        Ui.Label(screen, "TitleEnglish", TitleEnglish, Ui.TitleSize, Palette.CarrotDeep, 0f, 480f, 620f, bold: true);
        Ui.Label(screen, "TitleKorean", TitleKorean, Ui.TitleSize, Palette.CarrotDeep, 0f, 420f, 620f, bold: true);
        Paragraph(screen, "BodyEnglish", BodyEnglish, 240f, 230f);
        Paragraph(screen, "BodyKorean", BodyKorean, -20f, 230f);
        var detail = problems.Count == 0 ? "" : string.Join("\n", problems.Take(4)) + (problems.Count > 4 ? $"\n(+{problems.Count - 4})" : "");
        if (logPath != null) detail = logPath + (detail.Length > 0 ? "\n" + detail : "");
        var lines = Ui.Label(screen, "Details", detail, Ui.SmallSize, Palette.Text.WithAlpha(0.8f), 0f, -360f, 600f);
        lines.Wrap = true;
        lines.Size = new Vector2(600f, 300f);
        return screen;
    }

    private static void Paragraph(GameObject parent, string name, string text, float y, float height)
    {
        var label = Ui.Label(parent, name, text, Ui.BodySize, Palette.Text, 0f, y, 600f);
        label.Wrap = true;
        label.Size = new Vector2(600f, height);
    }
}
