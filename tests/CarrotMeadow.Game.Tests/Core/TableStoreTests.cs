/*
 * Tests the store that reads XML tables into rows and serves their cells as text, numbers or
 * localised captions. The constructor makes a runtime with a capturing log and in-memory settings,
 * and SlXmlMgr.Instance then gives the store belonging to that runtime. Many tests load the same
 * small sample, whose rows mix good and faulty ids and cells. Skipped rows, bad numbers and
 * rejected texts are checked through the log as well as through the returned values.
 */
using System.Globalization;
using CarrotMeadow.Game;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Core;

public class TableStoreTests
{
    private readonly CapturingLog _log = new();
    private readonly MemorySettingsStore _settings = new();
    private readonly GameRuntime _rt;

    /// <summary>
    /// Creating a runtime also makes it the one SlXmlMgr.Instance answers for, so each test begins
    /// with a store that holds no tables from another test.
    /// </summary>
    public TableStoreTests() =>
        _rt = new GameRuntime(new RuntimeOptions { Log = _log, Settings = _settings, App = new HeadlessAppFacts { DataPath = AppContext.BaseDirectory } });

    /// <summary>
    /// Two rows survive loading: 1000, whose Reward cell carries spaces and a line break, and 1001,
    /// whose id has spaces around it. The second 1001, the id "word" and the empty Node are dropped
    /// with a warning. The Other element is passed over without one, as it is not a Node.
    /// </summary>
    private const string Sample = """
        <Root>
          <Node><id>1000</id><Reward>  500
          </Reward><Name>carrot_a</Name><Count>12</Count><Bad>12a</Bad><Rate>1.5</Rate></Node>
          <Node><id> 1001 </id><Reward>900</Reward><Name>carrot_b</Name></Node>
          <Node><id>1001</id><Reward>7</Reward></Node>
          <Node><id>word</id><Reward>8</Reward></Node>
          <Node></Node>
          <Other><id>5</id></Other>
        </Root>
        """;

    private SlXmlMgr StoreWithSample()
    {
        var store = SlXmlMgr.Instance;
        Assert.True(store.AddTable("LevelUpReward", Sample));
        return store;
    }

    [Fact]
    public void Bad_and_repeated_ids_are_skipped_with_one_warning_each()
    {
        var store = StoreWithSample();
        Assert.Equal(2, store.GetCount("levelupreward"));
        // Rows keep the order of the text, and the table is filed under its lower-case name.
        Assert.Equal(new[] { "500", "900" }, store.tablesList["levelupreward"].Select(r => store.GetString(r, "Reward")));
        Assert.Equal("900", store.GetString("LevelUpReward", "Reward", 1001)); // the first row of an id wins
        var warnings = _log.Lines(LogLevel.Warning).ToList();
        Assert.Equal(3, warnings.Count);
        // Loading warnings carry the lower-case table name followed by the id as written, which is
        // empty for the row without one.
        Assert.StartsWith("levelupreward : 1001 :  : ", warnings[0]);
        Assert.StartsWith("levelupreward : word :  : ", warnings[1]);
        Assert.StartsWith("levelupreward :  :  : ", warnings[2]);
    }

    [Fact]
    public void Lookups_find_tables_in_any_case_and_trim_cells()
    {
        var store = StoreWithSample();
        Assert.True(store.HasTable("LEVELUPREWARD"));
        Assert.True(store.ContainKey("LEVELUPREWARD", 1000));
        Assert.False(store.ContainKey("LevelUpReward", 999));
        Assert.Equal("500", store.GetString("LEVELUPREWARD", "Reward", 1000));
        Assert.Null(store.GetString("LevelUpReward", "reward", 1000)); // columns match exactly
        Assert.Null(store.GetString("LevelUpReward", "Reward", 1002));
        Assert.Null(store.GetString("Missing", "Reward", 1000));
        Assert.Equal(0, store.GetCount("Missing"));
        // The index counts kept rows from 0, so 1 is the row with id 1001 and 2 is already past
        // the end.
        Assert.Equal("carrot_b", store.GetStringByIndex("LevelUpReward", "Name", 1));
        Assert.Null(store.GetStringByIndex("LevelUpReward", "Name", 2));
        Assert.Null(store.GetStringByIndex("Missing", "Name", 0));
        Assert.Equal("900", store.GetStringByName("LevelUpReward", "Reward", "carrot_b"));
        Assert.Null(store.GetStringByName("LevelUpReward", "Reward", "carrot_c"));
    }

    [Fact]
    public void Conversions_give_zero_for_absent_cells_silently_and_warn_for_bad_text()
    {
        var store = StoreWithSample();
        // Loading the sample logged three warnings; without this the check for an empty log would
        // fail.
        _log.Clear();
        Assert.Equal(12, store.GetInt("LevelUpReward", "Count", 1000));
        Assert.Equal(12L, store.GetLong("LevelUpReward", "Count", 1000));
        // A bool cell is read as a number: 12 gives true, so the value need not be 1.
        Assert.True(store.GetBool("LevelUpReward", "Count", 1000));
        Assert.Equal(0, store.GetInt("LevelUpReward", "Count", 1001));
        Assert.False(store.GetBool("LevelUpReward", "Count", 1001));
        Assert.Equal(0f, store.GetFloat("LevelUpReward", "Rate", 1001));
        Assert.Equal(BigAmount.Zero, store.GetAmount("LevelUpReward", "Count", 1001));
        Assert.Empty(_log.Entries);

        // "12a" gives 0, not 12: a cell converts as a whole or not at all.
        Assert.Equal(0, store.GetInt("LevelUpReward", "Bad", 1000));
        Assert.Equal(0L, store.GetLong("LevelUpReward", "Bad", 1000));
        Assert.Equal(0f, store.GetFloat("LevelUpReward", "Bad", 1000));
        Assert.False(store.GetBool("LevelUpReward", "Bad", 1000));
        Assert.Equal(BigAmount.Zero, store.GetAmount("LevelUpReward", "Bad", 1000));
        var warnings = _log.Lines(LogLevel.Warning).ToList();
        Assert.Equal(5, warnings.Count);
        // Conversion warnings name the table as the caller spelled it, unlike the loading
        // warnings, followed by column and id.
        Assert.All(warnings, w => Assert.StartsWith("LevelUpReward : Bad : 1000\n", w));
    }

    [Fact]
    public void Numbers_read_the_same_under_a_decimal_comma_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // In German the dot groups thousands, so parsing "1.5" by the current culture would
            // give 15.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(1.5f, StoreWithSample().GetFloat("LevelUpReward", "Rate", 1000));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void A_second_table_of_a_name_is_ignored_and_removal_clears_both_maps()
    {
        var store = StoreWithSample();
        Assert.False(store.AddTable("levelUPreward", "<Root><Node><id>1</id></Node></Root>"));
        // Still 2 rows, where a replacement would leave 1 and a merge 3.
        Assert.Equal(2, store.GetCount("LevelUpReward"));
        Assert.True(store.RemoveTable("LevelUpReward"));
        Assert.False(store.HasTable("LevelUpReward"));
        Assert.False(store.tablesList.ContainsKey("levelupreward"));
        Assert.False(store.RemoveTable("LevelUpReward"));
    }

    /// <summary>
    /// In turn: an unclosed Node, plain text, a root that is not called Root, and a well-formed
    /// table that is refused for its document type declaration.
    /// </summary>
    [Theory]
    [InlineData("<Root><Node><id>1</id></Root>")]
    [InlineData("not xml at all")]
    [InlineData("<Table><Node><id>1</id></Node></Table>")]
    [InlineData("<!DOCTYPE Root [<!ENTITY e \"x\">]><Root><Node><id>1</id><v>&e;</v></Node></Root>")]
    public void A_text_that_is_not_a_table_is_not_added(string text)
    {
        var store = SlXmlMgr.Instance;
        Assert.False(store.AddTable("Broken", text));
        Assert.False(store.HasTable("broken"));
        var error = Assert.Single(_log.Lines(LogLevel.Error));
        Assert.StartsWith("broken : ", error);
    }

    [Fact]
    public void Language_selects_the_text_columns()
    {
        var store = SlXmlMgr.Instance;
        store.AddTable("Item", "<Root><Node><id>1</id><NameK>당근</NameK><NameE>Carrot</NameE><DescK>맛</DescK><DescE>Taste</DescE></Node></Root>");
        store.AddTable("string", "<Root><Node><id>5</id><KOREA>안녕</KOREA><ENGLISH>Hello</ENGLISH></Node></Root>");
        // Two schemes are in use: interface texts pick the column ENGLISH or KOREA, while names
        // and descriptions append E or K to a base such as Name.
        Assert.Equal("ENGLISH", store._language); // nothing stored yet: English
        Assert.Equal("Carrot", store.GetName("Item", 1));
        Assert.Equal("Taste", store.GetText("Item", "Desc", 1));
        Assert.Equal("Hello", store.GetUIText(5));
        store.ChangeLang(1);
        Assert.Equal(("KOREA", "K"), (store._language, store._langShort));
        Assert.Equal(1, _settings.Stored(TextKeys.ENG_LANG));
        Assert.Equal("당근", store.GetName("Item", 1));
        Assert.Equal("당근", store.GetNameByIndex("Item", 0));
        Assert.Equal("맛", store.GetDesc("Item", 1));
        Assert.Equal("안녕", store.GetUIText(5));
        // Row 5 exists in table "string", but error texts are not looked up there.
        Assert.Null(store.GetErrorText(5));
    }

    [Fact]
    public void A_new_store_takes_the_stored_language_and_belongs_to_its_game()
    {
        // Written after the runtime exists but before the first use of Instance, because the store
        // reads the stored language when it is created.
        TextKeys.ENG_LANG.Write(_settings, 1);
        var store = SlXmlMgr.Instance;
        Assert.Equal("KOREA", store._language);
        Assert.Same(store, SlXmlMgr.Instance);
        Assert.Same(store, SlXmlMgr.XML);
        // A newer runtime takes over as the current one, so Instance now returns a different
        // store.
        using var other = new GameRuntime(new RuntimeOptions());
        Assert.NotSame(store, SlXmlMgr.Instance);
    }
}
