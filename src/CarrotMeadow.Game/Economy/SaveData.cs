using CarrotMeadow.Game.Farm;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// Writes and reads the economy record's values in the settings store, grouped in records: the user record,
/// the farm record and the small-farm record. Each value lives under a key of its own.
/// </summary>
public sealed partial class SaveData : Behaviour
{
    public static SaveData Instance => GameRuntime.Current!.GetInstance<SaveData>()!;

    private Action? _onShutdown;
    private OnceLog? _loadLog;

    /// <summary>The log of the loads: the small-farm record is read twice at start, yet a damaged value is reported once.</summary>
    private ILog LoadLog => _loadLog ??= new OnceLog(Runtime.Log);

    private sealed class OnceLog : ILog
    {
        private readonly ILog _inner;
        private readonly HashSet<string> _written = new(StringComparer.Ordinal);
        public OnceLog(ILog inner) => _inner = inner;
        public void Write(LogLevel level, string message)
        {
            if (_written.Add(message)) _inner.Write(level, message);
        }
    }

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

    public void SaveUserData()
    {
        var d = GameDataManager.Instance;
        var s = Store;
        s.SetInt("userLevel", d.userLevel);
        s.SetInt("getCoinMultiplicationTotal", d.getCoinMultiplicationTotal);
        s.SetString("userLevelUpCount", d.userLevelUpCount.ToString());
        s.SetString("userHaveCoin", d.userHaveCoin.ToString());
        StoredForms.SetBool(s, "boolLevelUpReady", d.boolLevelUpReady);
        StoredForms.SetIntArray(s, "carrotHarvestCount", d.carrotHarvestCount);
        s.SetInt("speedUpLevel", d.speedUpLevel);
        s.SetFloat("speedUpExp", d.speedUpExp);
    }

    public void SaveFarmData()
    {
        var d = GameDataManager.Instance;
        Store.SetInt("farmLevel", d.farmLevel);
        Store.SetString("farmSaveThingCount", d.farmSaveThingCount.ToString());
    }

    public void SaveSmallFarmData()
    {
        var d = GameDataManager.Instance;
        var s = Store;
        StoredForms.SetBoolArray(s, "boolOpenFarm", d.boolOpenFarm);
        StoredForms.SetIntArray(s, "smallFarmGrade", d.smallFarmGrade);
        StoredForms.SetIntArray(s, "smallFarmLevel", d.smallFarmLevel);
        StoredForms.SetIntArray(s, "smallFarmerCount", d.smallFarmerCount);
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

    /// <summary>Reads the user record's keys that exist, then recomputes the user values.</summary>
    public void LoadUserData()
    {
        var d = GameDataManager.Instance;
        var s = Store;
        if (s.HasKey("userLevel")) d.userLevel = s.GetInt("userLevel");
        if (s.HasKey("getCoinMultiplicationTotal")) d.getCoinMultiplicationTotal = s.GetInt("getCoinMultiplicationTotal");
        d.boolLevelUpReady = StoredForms.GetBool(s, "boolLevelUpReady", d.boolLevelUpReady);
        d.userLevelUpCount = ReadAmount("userLevelUpCount", d.userLevelUpCount);
        d.userHaveCoin = ReadAmount("userHaveCoin", d.userHaveCoin);
        if (s.HasKey("carrotHarvestCount"))
            d.carrotHarvestCount = StoredForms.FitLength(StoredForms.GetIntArray(s, "carrotHarvestCount", LoadLog), GameDataManager.CarrotKindCount, 0);
        if (s.HasKey("speedUpLevel")) d.speedUpLevel = s.GetInt("speedUpLevel");
        if (s.HasKey("speedUpExp")) d.speedUpExp = s.GetFloat("speedUpExp");
        d.InitUserInfo();
    }

    /// <summary>Reads the farm level and the store, then recomputes the farm values.</summary>
    public void LoadFarmData()
    {
        var d = GameDataManager.Instance;
        if (Store.HasKey("farmLevel")) d.farmLevel = Store.GetInt("farmLevel");
        d.farmSaveThingCount = ReadAmount("farmSaveThingCount", d.farmSaveThingCount);
        d.InitFarmData();
    }

    /// <summary>
    /// Reads the small-farm arrays that exist. Each is brought to the number of farms: missing entries take
    /// a new game's values, extra ones are dropped.
    /// </summary>
    public void LoadSmallFarmData()
    {
        var d = GameDataManager.Instance;
        var s = Store;
        var log = LoadLog;
        const int n = GameDataManager.FarmCount;
        if (s.HasKey("boolOpenFarm")) d.boolOpenFarm = StoredForms.FitLength(StoredForms.GetBoolArray(s, "boolOpenFarm", log), n, false);
        if (s.HasKey("smallFarmGrade")) d.smallFarmGrade = StoredForms.FitLength(StoredForms.GetIntArray(s, "smallFarmGrade", log), n, 0);
        if (s.HasKey("smallFarmLevel")) d.smallFarmLevel = StoredForms.FitLength(StoredForms.GetIntArray(s, "smallFarmLevel", log), n, 1);
        if (s.HasKey("smallFarmerCount")) d.smallFarmerCount = StoredForms.FitLength(StoredForms.GetIntArray(s, "smallFarmerCount", log), n, 1);
        GameSmallFarmerList.Instance?.CheckFarmerShowInit();
    }

    /// <summary>An amount key: its value when present and readable; otherwise <paramref name="current"/> (an unreadable one logs an error line).</summary>
    private BigAmount ReadAmount(string key, BigAmount current)
    {
        if (!Store.HasKey(key)) return current;
        if (BigAmount.TryParse(Store.GetString(key), out var value)) return value;
        LoadLog.Error(StoredForms.UnreadableLine(key));
        return current;
    }
}
