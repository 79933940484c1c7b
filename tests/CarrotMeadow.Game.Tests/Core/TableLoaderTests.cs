/*
 * Checks how SlLoadXml fills the SlXmlMgr store from files on disk or from tables set on the
 * component. The constructor lays out a temporary folder with shipped tables and a bundle, then
 * starts a runtime whose data path points into it. A test adds the component, runs the creation
 * steps, and steps a frame where bundles are involved.
 */
using CarrotMeadow.Game;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Core;

public sealed class TableLoaderTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test its own folder, so tests do not meet each other's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cm-loader-" + Guid.NewGuid().ToString("N"));
    private readonly string _app;
    private readonly CapturingLog _log = new();
    private readonly GameRuntime _rt;

    public TableLoaderTests()
    {
        _app = Path.Combine(_root, "app");
        Directory.CreateDirectory(Path.Combine(_app, "Data", "Tables"));
        // The bundle folder lies beside the app folder, not inside it, and its tables end in .x.
        Directory.CreateDirectory(Path.Combine(_root, "assetbundles"));
        File.WriteAllText(Path.Combine(_app, "Data", "Tables", "LevelUpReward.xml"), "<Root><Node><id>1000</id><Reward>5</Reward></Node></Root>");
        File.WriteAllText(Path.Combine(_app, "Data", "Tables", "Broken.xml"), "<Root>");
        File.WriteAllText(Path.Combine(_root, "assetbundles", "Extra.x"), "<Root><Node><id>7</id><Value>bundle</Value></Node></Root>");
        _rt = new GameRuntime(new RuntimeOptions { Log = _log, App = new HeadlessAppFacts { DataPath = _app } });
    }

    public void Dispose()
    {
        _rt.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Creation_step_adds_the_shipped_tables_and_bundles_follow_a_frame_later()
    {
        var loader = _rt.CreateObject("Tables").AddComponent<SlLoadXml>();
        loader.urlList.Add("Extra");
        loader.urlList.Add("Missing");
        _rt.RunCreationSteps();

        var store = SlXmlMgr.Instance;
        Assert.Equal("5", store.GetString("levelupreward", "Reward", 1000));
        Assert.False(store.HasTable("broken"));
        Assert.StartsWith("broken : ", Assert.Single(_log.Entries).Message);
        // Bundles named in urlList are not read in the creation step; the table appears only after
        // the first Step.
        Assert.False(store.HasTable("extra"));

        _rt.Step(1f / 60f);
        Assert.Equal("bundle", store.GetString("Extra", "Value", 7));
        Assert.False(store.HasTable("missing"));
        // The single entry is still the one for the broken table: a bundle that does not exist is
        // passed over without a log line.
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void Tables_set_by_the_scene_replace_the_shipped_ones()
    {
        var loader = _rt.CreateObject("Tables").AddComponent<SlLoadXml>();
        // The null stands for an empty slot in the list and must be skipped without stopping the
        // load of the entry after it.
        loader.xmlList = new List<TextAsset?> { null, new("Cook", "<Root><Node><id>1000</id><Sprite>food_01</Sprite></Node></Root>") };
        _rt.RunCreationSteps();
        Assert.True(SlXmlMgr.Instance.HasTable("cook"));
        Assert.False(SlXmlMgr.Instance.HasTable("levelupreward"));
    }
}
