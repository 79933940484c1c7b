using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.ExportImport;

/// <summary>
/// Save export and import: a row of two controls in the options pop-up, the message pop-up
/// ("objSaveMessagePop") that says where an export went or how an import ended, and the import's question
/// ("objSaveImportPop"). Both pop-ups draw over the options. The build puts every widget the manager writes
/// straight into its field of that name.
/// </summary>
public sealed class SaveTransferFeature : GameFeature
{
    public override IEnumerable<int> TextRows => Rows(SaveTransferTexts.First, SaveTransferTexts.Last);

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        new("string", SaveTransferTexts.First, SaveTransferTexts.Last, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    /// <summary>Where the options pop-up holds the row.</summary>
    public const float RowY = -270f;
    public const float CancelX = 140f;
    /// <summary>Heights of the import's note: under the values, or alone in the middle when the file is refused.</summary>
    public const float NoteY = -210f, RefusalY = 30f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "SaveTransferManager").AddComponent<SaveTransferManager>();

    public override void Build(SceneLayers layers)
    {
        var manager = SaveTransferManager.Instance;
        manager.afterImport = layers.Options.AfterImport;
        manager.openImportAtStart = layers.Options.OpenAtStart.Contains("objSaveImportPop");
        manager.openExportAtStart = layers.Options.OpenAtStart.Contains("objSaveMessagePop");

        var optionsPanel = layers.View<OptionsView>().Panel;
        var row = Ui.Object(optionsPanel, "SaveGame", 0f, RowY);
        var export = CaptionButton(row, "BtnExportSave", "ui_btn_green1", SaveTransferTexts.ExportSave, 240f, 80f, manager.OnExportSave, -140f, 0f);
        var import = CaptionButton(row, "BtnImportSave", "ui_btn_green1", SaveTransferTexts.ImportSave, 240f, 80f, manager.OnImportSave, 140f, 0f);

        // The message: title and text written when it shows.
        var message = LocalisedPopup(layers.Popups, "objSaveMessagePop", SaveTransferTexts.Exported, 620f, 620f);
        manager.objSaveMessagePop = message.Root;
        manager.localizeMessageTitle = message.Title.GameObject.GetComponent<SlLocalize>()!;
        var messageText = manager.labelSaveMessage = Ui.Label(message.Panel, "labelSaveMessage", "", Ui.SmallSize, Palette.Text, 0f, 40f, 540f);
        messageText.Wrap = true;
        messageText.Size = new System.Numerics.Vector2(540f, Ui.SmallSize * 1.3f * 9);
        var ok = CaptionButton(message.Panel, "BtnOk", "ui_btn_yellow", PopupTexts.Ok, 240f, 90f, manager.OffSaveMessagePop, 0f, -220f);
        BackControl.Mark(message.Root, ok);

        // The question: which file, what it holds against the game now, and Replace or Cancel.
        var ask = LocalisedPopup(layers.Popups, "objSaveImportPop", SaveTransferTexts.ImportSave, 640f, 900f);
        manager.objSaveImportPop = ask.Root;
        var panel = ask.Panel;
        manager.labelImportCount = Ui.Label(panel, "labelImportCount", "", Ui.SmallSize, Palette.Text, 0f, 335f, 420f);
        manager.labelImportFile = Ui.Label(panel, "labelImportFile", "", Ui.SmallSize, Palette.Text, 0f, 290f, 580f, bold: true);
        manager.objImportPrevBtn = Ui.Button(panel, "BtnPrevFile", "ui_btn_yellow", "<", 70f, 70f, () => manager.StepImportFile(-1), -265f, 335f).GameObject;
        manager.objImportNextBtn = Ui.Button(panel, "BtnNextFile", "ui_btn_yellow", ">", 70f, 70f, () => manager.StepImportFile(1), 265f, 335f).GameObject;
        var folder = manager.labelImportFolder = Ui.Label(panel, "labelImportFolder", "", Ui.SmallSize, Palette.Text, 0f, 238f, 560f);
        folder.Wrap = true;
        folder.Size = new System.Numerics.Vector2(560f, Ui.SmallSize * 1.3f * 2);

        var values = manager.objImportValues = Ui.Object(panel, "Values");
        (manager.labelImportLevel, manager.labelImportLevelNow) = ValueRow(values, "UserLevel", SaveTransferTexts.UserLevel, 130f, "labelImportLevel");
        (manager.labelImportCoins, manager.labelImportCoinsNow) = ValueRow(values, "Coins", SaveTransferTexts.Coins, 25f, "labelImportCoins");
        (manager.labelImportDate, manager.labelImportDateNext) = ValueRow(values, "SavedOn", SaveTransferTexts.SavedOn, -80f, "labelImportDate");

        var note = manager.labelImportNote = Ui.Label(panel, "labelImportNote", "", Ui.SmallSize, Palette.Text, 0f, NoteY, 560f);
        note.Wrap = true;
        note.Size = new System.Numerics.Vector2(560f, Ui.SmallSize * 1.3f * 4);
        manager.objImportReplaceBtn = CaptionButton(panel, "BtnReplace", "ui_btn_yellow", SaveTransferTexts.Replace, 250f, 96f, manager.ReplaceWithImport, -CancelX, -350f).GameObject;
        var cancel = CaptionButton(panel, "BtnCancel", "ui_btn_gray_popup", PopupTexts.Cancel, 250f, 96f, manager.OffImportPop, CancelX, -350f);
        manager.objImportCancelBtn = cancel.GameObject;
        BackControl.Mark(ask.Root, cancel);

        layers.Keep(new SaveTransferView { objSaveRow = row, BtnExportSave = export, BtnImportSave = import, BtnSaveMessageOk = ok });
    }
}
