using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.ExportImport;

/// <summary>The export's and import's controls that no manager field holds, for tests and tools (<c>game.View&lt;SaveTransferView&gt;()</c>).</summary>
public sealed record SaveTransferView
{
    /// <summary>The row of the options pop-up with "Export save" and "Import save".</summary>
    public required GameObject objSaveRow { get; init; }
    public required Button BtnExportSave { get; init; }
    public required Button BtnImportSave { get; init; }
    /// <summary>The OK of the message of an export or an import.</summary>
    public required Button BtnSaveMessageOk { get; init; }
}
