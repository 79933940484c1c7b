using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// Writes and reads the economy record's values in the settings store, grouped in records: the user record,
/// the farm record and the small-farm record. Each value lives under a key of its own.
/// </summary>
public sealed partial class SaveData : Behaviour
{
    public static SaveData Instance => ManagerAccess.Current<SaveData>();

    private Action? _onShutdown;
    private OnceLog? _loadLog;

    /// <summary>The log of the loads: the small-farm record is read twice at start, yet a damaged value is reported once.</summary>
    private ILog LoadLog => _loadLog ??= new OnceLog(Runtime.Log);

    protected override void Awake()
    {
        _onShutdown = () =>
        {
            // A game that never loaded its saved game must not write its starting values over it.
            if (GameDataManager.Instance is { boolLoaded: true }) SaveAll();
        };
        Runtime.ShuttingDown += _onShutdown;
    }

    protected override void OnDestroy()
    {
        if (_onShutdown != null) Runtime.ShuttingDown -= _onShutdown;
    }

    protected override void Update()
    {
        // The development reset: every key of the store goes; the running game stores its values again at its next saves.
        if (GameSettings.Of(Runtime).DeveloperKeys && Runtime.Input.GetKeyDown(Key.P)) Runtime.Settings.DeleteAll();
    }

    private ISettingsStore Store => Runtime.Settings;

    // ================================================================ saving

    /// <summary>
    /// No record of the economy is written before its saved game was loaded: a start step that failed early
    /// would otherwise write a new game's values over the player's (one warning line, once).
    /// </summary>
    private bool MayWrite()
    {
        if (GameDataManager.Instance.boolLoaded) return true;
        if (!_refusedWrite)
        {
            _refusedWrite = true;
            Runtime.Log.Warning("The economy's saved game was not loaded (its start step did not finish); nothing of it is written in this run.");
        }
        return false;
    }

    private bool _refusedWrite;

    public void SaveUserData()
    {
        if (!MayWrite()) return;
        var d = GameDataManager.Instance;
        var s = Store;
        StoredKeys.userLevel.Write(s, d.userLevel);
        StoredKeys.getCoinMultiplicationTotal.Write(s, d.getCoinMultiplicationTotal);
        StoredKeys.userLevelUpCount.Write(s, d.userLevelUpCount);
        StoredKeys.userHaveCoin.Write(s, d.userHaveCoin);
        StoredKeys.boolLevelUpReady.Write(s, d.boolLevelUpReady);
        StoredKeys.carrotHarvestCount.Write(s, d.carrotHarvestCount);
        StoredKeys.speedUpLevel.Write(s, d.speedUpLevel);
        StoredKeys.speedUpExp.Write(s, d.speedUpExp);
    }

    public void SaveFarmData()
    {
        if (!MayWrite()) return;
        var d = GameDataManager.Instance;
        StoredKeys.farmLevel.Write(Store, d.farmLevel);
        StoredKeys.farmSaveThingCount.Write(Store, d.farmSaveThingCount);
    }

    public void SaveSmallFarmData()
    {
        if (!MayWrite()) return;
        var d = GameDataManager.Instance;
        var s = Store;
        StoredKeys.boolOpenFarm.Write(s, d.boolOpenFarm);
        StoredKeys.smallFarmGrade.Write(s, d.smallFarmGrade);
        StoredKeys.smallFarmLevel.Write(s, d.smallFarmLevel);
        StoredKeys.smallFarmerCount.Write(s, d.smallFarmerCount);
    }

    /// <summary>Every record: user, farm, small farm, cooking.</summary>
    public void SaveAll()
    {
        SaveUserData();
        SaveFarmData();
        SaveSmallFarmData();
        SaveCookData();
    }

    // ================================================================ loading

    /// <summary>Reads the user record's keys that exist (each checked by its line in <see cref="StoredKeys"/>), then recomputes the user values.</summary>
    public void LoadUserData()
    {
        var d = GameDataManager.Instance;
        var s = Store;
        var log = LoadLog;
        d.userLevel = StoredKeys.userLevel.Read(s, log, d.userLevel);
        d.getCoinMultiplicationTotal = StoredKeys.getCoinMultiplicationTotal.Read(s, log, d.getCoinMultiplicationTotal);
        d.boolLevelUpReady = StoredKeys.boolLevelUpReady.Read(s, log, d.boolLevelUpReady);
        d.userLevelUpCount = StoredKeys.userLevelUpCount.Read(s, log, d.userLevelUpCount);
        d.userHaveCoin = StoredKeys.userHaveCoin.Read(s, log, d.userHaveCoin);
        d.carrotHarvestCount = StoredKeys.carrotHarvestCount.Read(s, log, d.carrotHarvestCount);
        d.speedUpLevel = StoredKeys.speedUpLevel.Read(s, log, d.speedUpLevel);
        d.speedUpExp = StoredKeys.speedUpExp.Read(s, log, d.speedUpExp);
        d.InitUserInfo();
    }

    /// <summary>Reads the farm level and the store, then recomputes the farm values.</summary>
    public void LoadFarmData()
    {
        var d = GameDataManager.Instance;
        d.farmLevel = StoredKeys.farmLevel.Read(Store, LoadLog, d.farmLevel);
        d.farmSaveThingCount = StoredKeys.farmSaveThingCount.Read(Store, LoadLog, d.farmSaveThingCount);
        d.InitFarmData();
    }

    /// <summary>
    /// Reads the small-farm arrays that exist. Each is brought to the number of farms: missing entries take
    /// a new game's values, extra ones are dropped, and elements out of range take a new game's value.
    /// </summary>
    public void LoadSmallFarmData()
    {
        var d = GameDataManager.Instance;
        var s = Store;
        var log = LoadLog;
        d.boolOpenFarm = StoredKeys.boolOpenFarm.Read(s, log, d.boolOpenFarm);
        d.smallFarmGrade = StoredKeys.smallFarmGrade.Read(s, log, d.smallFarmGrade);
        d.smallFarmLevel = StoredKeys.smallFarmLevel.Read(s, log, d.smallFarmLevel);
        d.smallFarmerCount = StoredKeys.smallFarmerCount.Read(s, log, d.smallFarmerCount);
        GameSmallFarmerList.Instance.CheckFarmerShowInit();
    }
}
