using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ExportImport;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.ExportImport;

/// <summary>A saved game carried out of a data folder and into another one: by the game's own code and through the options.</summary>
public class SaveTransferTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "carrotmeadow-transfer-" + Guid.NewGuid().ToString("N"));
    private static readonly DateTime Now = new(2026, 12, 24, 18, 30, 15);

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    private string Folder(string name) => Path.Combine(_root, name);

    /// <summary>A game played for a while from a returning player's values of every form, saved by the game itself.</summary>
    private static MemorySettingsStore PlayedStore(int userLevel = 37)
    {
        var store = TestGames.Returning();
        StoredKeys.userLevel.Write(store, userLevel);
        StoredKeys.userHaveCoin.Write(store, BigAmount.Parse("98765432109876543210"));
        StoredKeys.farmLevel.Write(store, 120);
        StoredKeys.speedUpExp.Write(store, 2.5f);
        RouletteKeys.ChargeTime.Write(store, -123.45679f);
        OptionKeys.Sound.Write(store, 0.3f);
        OptionKeys.lang.Write(store, 1);
        StoredKeys.smallFarmLevel.Write(store, Enumerable.Range(0, 50).Select(i => i < 3 ? 30 - i : 1).ToArray());
        StoredKeys.boolOpenFarm.Write(store, Enumerable.Range(0, 50).Select(i => i < 3).ToArray());
        using (var game = TestGames.Start(store)) game.Run(6f, 0.25f);
        return store;
    }

    private static List<KeyValuePair<string, StoredValue>> Values(ISettingsStore store) =>
        store.Keys.OrderBy(k => k, StringComparer.Ordinal)
            .Select(k => store.TryGet(k, out var v) ? new KeyValuePair<string, StoredValue>(k, v) : throw new KeyNotFoundException(k))
            .ToList();

    /// <summary>The last-seen moments, which an import keeps from the game it replaces.</summary>
    private static bool IsMoment(string key) => key == LastSeenKeys.RecconectTime.Name || key == LastSeenKeys.latestSeenUtc.Name;

    private static List<KeyValuePair<string, StoredValue>> ValuesInFolder(string folder)
    {
        using var store = SqliteSettingsStore.Open(folder, new CapturingLog());
        return Values(store);
    }

    [Fact]
    public void An_exported_game_imports_into_a_fresh_folder_key_by_key_and_plays_from_there()
    {
        var source = PlayedStore();
        var export = SaveTransfer.ExportInto(source, Folder("Documents"), Now);
        Assert.Equal(Path.Combine(Folder("Documents"), "carrot-meadow-2026-12-24.cmsave"), export.Path);
        Assert.Empty(export.LeftOut); // every key a played game writes is one the game reads back
        Assert.Equal((37, source.Stored(StoredKeys.userHaveCoin), Now), (export.Summary.UserLevel, export.Summary.Coins.ToString(), export.Summary.Written));

        var log = new CapturingLog();
        var save = SaveTransfer.Read(export.Path);
        var outcome = SaveTransfer.ImportIntoFolder(Folder("other machine"), save, log);
        Assert.True(outcome.Done, outcome.Message);
        Assert.Null(outcome.BackupPath); // the fresh folder held no game to keep
        Assert.Empty(log.Lines(LogLevel.Error));

        var imported = ValuesInFolder(Folder("other machine"));
        // Names, kinds and values, floats to the bit; but for the last-seen moments, which an import takes from
        // the game it replaces (none here: no time away).
        Assert.Equal(Values(source).Where(v => !IsMoment(v.Key)), imported);
        Assert.Contains(imported, v => v.Value.Kind == StoredKind.Float);

        using var store = SqliteSettingsStore.Open(Folder("other machine"), new CapturingLog());
        using var game = TestGames.Start(store, language: "Korean");
        Assert.Empty(game.Errors());
        Assert.Equal(37, game.Data().userLevel);
        Assert.Equal(120, game.Data().farmLevel);
    }

    [Fact]
    public void An_export_leaves_out_what_the_game_does_not_read_so_its_file_always_imports()
    {
        var source = PlayedStore();
        source.SetInt("someoneElsesKey", 4);
        source.SetString(StoredKeys.speedUpLevel.Name, "high"); // damaged: the game plays it as the new-game value already
        var export = SaveTransfer.ExportInto(source, Folder("Documents"), Now);
        Assert.Equal(new[] { "someoneElsesKey", StoredKeys.speedUpLevel.Name }, export.LeftOut.Order(StringComparer.Ordinal));
        var save = SaveTransfer.Read(export.Path);
        Assert.DoesNotContain(save.File.Values, v => v.Key == "someoneElsesKey" || v.Key == StoredKeys.speedUpLevel.Name);
        Assert.Equal(source.Keys.Count - 2, save.File.Values.Count);
    }

    [Fact]
    public void The_options_export_into_the_documents_folder_and_say_where()
    {
        using var game = TestGames.Start(PlayedStore());
        game.App().DocumentsPath = Folder("Documents"); // not there yet: made by the export
        game.PastLogo();
        game.TapOrFail(game.Find<AndroidIOSUI>().objOption);
        var (view, transfer) = (game.View<SaveTransferView>(), game.Find<SaveTransferManager>());
        game.TapOrFail(view.BtnExportSave);

        var file = Assert.Single(Directory.GetFiles(Folder("Documents")));
        Assert.Equal(".cmsave", Path.GetExtension(file));
        Assert.True(transfer.objSaveMessagePop.Shown());
        Assert.Contains("\n" + Path.GetFileName(file) + "\nin the folder " + Folder("Documents"), transfer.labelSaveMessage.Text);
        Assert.Equal(Values(game.Runtime.Settings), SaveTransfer.Read(file).File.Values);
        game.TapOrFail(view.BtnSaveMessageOk);
        Assert.False(transfer.objSaveMessagePop.Shown());
        Assert.True(game.UI().objOption.Shown());
    }

    [Fact]
    public void Without_a_documents_folder_the_options_write_nothing_into_the_current_folder_and_say_why()
    {
        using var game = TestGames.Start(PlayedStore());
        game.App().DocumentsPath = ""; // a system that names no documents or home folder
        var before = Directory.GetFiles(Environment.CurrentDirectory);
        game.PastLogo();
        game.TapOrFail(game.Find<AndroidIOSUI>().objOption);
        var (view, transfer) = (game.View<SaveTransferView>(), game.Find<SaveTransferManager>());
        game.TapOrFail(view.BtnExportSave);

        Assert.Equal(before, Directory.GetFiles(Environment.CurrentDirectory));
        Assert.True(transfer.objSaveMessagePop.Shown());
        Assert.Contains("no documents or home folder", transfer.labelSaveMessage.Text);
        game.TapOrFail(view.BtnSaveMessageOk);
        game.TapOrFail(view.BtnImportSave);
        Assert.True(transfer.objSaveImportPop.Shown());
        Assert.False(transfer.objImportReplaceBtn.Shown());
    }

    [Fact]
    public void The_options_import_asks_with_level_coins_and_date_and_replaces_the_game_only_on_yes()
    {
        // The file of another machine, and a damaged one beside it.
        var documents = Folder("Documents");
        var played = PlayedStore(userLevel: 42);
        var carried = SaveTransfer.ExportInto(played, documents, Now).Path;
        var damaged = Path.Combine(documents, "broken.cmsave");
        File.WriteAllText(damaged, File.ReadAllText(carried).Replace("\"userLevel\" 42", "\"userLevel\" 43"));
        File.SetLastWriteTimeUtc(damaged, File.GetLastWriteTimeUtc(carried).AddMinutes(1)); // the newest, shown first

        // This machine's game, on a real store.
        var here = Folder("data");
        var store = SqliteSettingsStore.Open(here, new CapturingLog());
        PopupKeys.boolAgreeTerm.Write(store, true);
        GuideKeys.boolTutoEnd.Write(store, true);
        StoredKeys.userLevel.Write(store, 3);
        store.Commit();

        using var game = TestGames.Start(store);
        game.App().DocumentsPath = documents;
        game.PastLogo();
        var (view, transfer) = (game.View<SaveTransferView>(), game.Find<SaveTransferManager>());
        game.TapOrFail(game.Find<AndroidIOSUI>().objOption);
        game.TapOrFail(view.BtnImportSave);

        // The damaged file first: refused in words, no Replace.
        Assert.True(transfer.objSaveImportPop.Shown());
        Assert.Equal("broken.cmsave", transfer.labelImportFile.Text);
        Assert.Equal("File 1 of 2", transfer.labelImportCount.Text);
        Assert.False(transfer.objImportReplaceBtn.Shown());
        Assert.Contains("damaged", transfer.labelImportNote.Text);
        Assert.Contains("Nothing was changed", transfer.labelImportNote.Text);

        // The sound one: what it holds against the game now.
        game.TapOrFail(transfer.objImportNextBtn);
        Assert.Equal(Path.GetFileName(carried), transfer.labelImportFile.Text);
        Assert.True(transfer.objImportValues.Shown());
        Assert.Equal("42", transfer.labelImportLevel.Text);
        Assert.Equal("now 3", transfer.labelImportLevelNow.Text);
        Assert.Equal(NumtoString.ChageNum(BigAmount.Parse(played.Stored(StoredKeys.userHaveCoin))), transfer.labelImportCoins.Text);
        Assert.StartsWith("now ", transfer.labelImportCoinsNow.Text);
        Assert.Equal("2026-12-24 18:30", transfer.labelImportDate.Text);
        Assert.True(transfer.objImportReplaceBtn.Shown());

        // Cancel changes nothing.
        game.TapOrFail(transfer.objImportCancelBtn);
        game.Step(1f / 60f);
        Assert.False(transfer.objSaveImportPop.Shown());
        Assert.False(game.TryTakeImport(out _));
        Assert.Equal(3, store.Stored(StoredKeys.userLevel));
        Assert.Empty(Directory.GetFiles(here, "*before-import*"));

        // Yes: the host ends this game (saving its last frame), keeps it aside and starts again from the file.
        game.TapOrFail(view.BtnImportSave);
        game.TapOrFail(transfer.objImportNextBtn);
        game.TapOrFail(transfer.objImportReplaceBtn);
        Assert.False(transfer.objSaveImportPop.Shown());
        // The game ends at the step of the choice: a slow window's frame of several steps runs none after it.
        var steps = game.Runtime.FrameCount;
        game.Advance(0f);
        game.Advance(1f / 20f);
        Assert.Equal(steps, game.Runtime.FrameCount);
        game.Data().userHaveCoin = new BigAmount(1777); // this frame's coins: the copy must hold them
        Assert.True(game.TryTakeImport(out var save));
        Assert.False(game.TryTakeImport(out _)); // handed over once
        var log = new CapturingLog();
        var outcome = SaveTransfer.ImportInsteadOf(game, save, here, log);
        Assert.True(outcome.Done, outcome.Message);

        Assert.StartsWith(Path.Combine(here, "settings.db.before-import-"), outcome.BackupPath);
        var kept = Folder("kept");
        Directory.CreateDirectory(kept);
        File.Copy(outcome.BackupPath!, Path.Combine(kept, SqliteSettingsStore.FileName));
        var old = ValuesInFolder(kept);
        Assert.Contains(old, v => v.Key == StoredKeys.userLevel.Name && v.Value.IntValue == 3);
        Assert.Contains(old, v => v.Key == StoredKeys.userHaveCoin.Name && v.Value.TextValue == "1777");

        using var again = SqliteSettingsStore.Open(here, new CapturingLog());
        // The file's values, and the replaced game's last-seen moments: its time away counts from this game.
        Assert.Contains(old, v => IsMoment(v.Key));
        Assert.Equal(SaveTransfer.Read(carried).File.Values.Where(v => !IsMoment(v.Key)).Concat(old.Where(v => IsMoment(v.Key)))
            .OrderBy(v => v.Key, StringComparer.Ordinal), Values(again));
        using var next = TestGames.Start(again, afterImport: outcome);
        Assert.Equal(42, next.Data().userLevel);
        var message = next.Find<SaveTransferManager>();
        Assert.True(message.objSaveMessagePop.Shown());
        Assert.Contains("\n" + Path.GetFileName(outcome.BackupPath) + "\nin the folder " + here, message.labelSaveMessage.Text);
    }
}
