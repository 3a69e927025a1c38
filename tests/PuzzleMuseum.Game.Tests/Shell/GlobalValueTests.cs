/*
 * Exercises GlobalValue against the preference store that StoreTest supplies: the record array,
 * the integer properties, the sound switch, the wallet events and the two prize-draw times. Values
 * are checked from both ends, through GlobalValue and through the raw PlayerPrefs key, so a
 * renamed key fails as surely as a wrong value. Members that behave alike are driven from tables
 * of delegates, one row per key. Static state outlives a test, so Dispose resets the records, the
 * wallet test detaches its handlers, and the prize-time tests set or load the time they check.
 */
using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Shell;

public sealed class GlobalValueTests : StoreTest
{
    public override void Dispose()
    {
        // The array is static and lives in memory, so a fresh store alone would not clear it: the
        // 1 that a test puts in slot 6 would still be there for the next one.
        GlobalValue.TheRecordNumber = new int[GlobalValue.RecordNumberSize];
        base.Dispose();
    }

    [Fact]
    public void The_records_start_as_ten_zeros_and_a_slot_change_saves_the_whole_array()
    {
        GlobalValue.LoadTheRecordNumber();
        Assert.Equal(new int[10], GlobalValue.TheRecordNumber);
        // Loading fills only the memory; the key must stay absent until a record is set.
        Assert.False(PlayerPrefs.HasKey("TheRecordNumber"));

        Assert.True(GlobalValue.SetRecord(6, 1));
        // One changed slot writes all ten, joined by bars; slot 6 counts from zero and so is the
        // seventh number.
        Assert.Equal("0|0|0|0|0|0|1|0|0|0", PlayerPrefs.GetString("TheRecordNumber"));

        // Wiping the array in memory first proves that the 1 comes back from the store and is not
        // left over from SetRecord.
        GlobalValue.TheRecordNumber = new int[10];
        GlobalValue.LoadTheRecordNumber();
        Assert.Equal(1, GlobalValue.TheRecordNumber[6]);
    }

    [Fact]
    public void A_short_stored_record_array_is_padded_to_ten()
    {
        // The two stored numbers keep slots 0 and 1 and the other eight become zero, so an index
        // up to 9 stays valid after loading.
        PlayerPrefs.SetString("TheRecordNumber", "0|1");
        GlobalValue.LoadTheRecordNumber();
        Assert.Equal([0, 1, 0, 0, 0, 0, 0, 0, 0, 0], GlobalValue.TheRecordNumber);
    }

    /// <summary>
    /// The rows hold delegates because the property has to be read inside the test; a plain value
    /// would be read while the table is being built.
    /// </summary>
    public static TheoryData<string, Func<int>, int> FirstReadDefaults => new()
    {
        { "videoAppear", () => GlobalValue.VideoAppear, 0 },
        { "uiTpyeAppear", () => GlobalValue.UITpyeAppear, 1 },
        { "commentAppear", () => GlobalValue.CommentAppear, 0 },
    };

    [Theory, MemberData(nameof(FirstReadDefaults))]
    public void A_host_flag_writes_its_default_on_first_read(string key, Func<int> read, int expected)
    {
        // This read must come before the key check, since reading is what writes the key.
        Assert.Equal(expected, read());
        Assert.True(PlayerPrefs.HasKey(key));
        // The fallback of -1 matches no default in the table, so a missing key cannot pass for a
        // stored 0.
        Assert.Equal(expected, PlayerPrefs.GetInt(key, -1));

        // Once a value is stored it wins: 2 is neither of the defaults, so the read cannot be
        // giving the default again.
        PlayerPrefs.SetInt(key, 2);
        Assert.Equal(2, read());
    }

    /// <summary>
    /// The last column is what an absent key reads as: 100 for getNoTest_BL, 1 for uiTpyeAppear and
    /// 0 for the rest.
    /// </summary>
    public static TheoryData<string, Func<int>, Action<int>, int> PlainValues => new()
    {
        { "apple", () => GlobalValue.Apple, v => GlobalValue.Apple = v, 0 },
        { "Coin", () => GlobalValue.Coin, v => GlobalValue.Coin = v, 0 },
        { "sevenDayValue", () => GlobalValue.SevenDayValue, v => GlobalValue.SevenDayValue = v, 0 },
        { "getNoTest_BL", () => GlobalValue.GetNoTest_BL, v => GlobalValue.GetNoTest_BL = v, 100 },
        { "getShowAdsLevel", () => GlobalValue.GetShowAdsLevel, v => GlobalValue.GetShowAdsLevel = v, 0 },
        { "videoAppear", () => GlobalValue.VideoAppear, v => GlobalValue.VideoAppear = v, 0 },
        { "uiTpyeAppear", () => GlobalValue.UITpyeAppear, v => GlobalValue.UITpyeAppear = v, 1 },
        { "commentAppear", () => GlobalValue.CommentAppear, v => GlobalValue.CommentAppear = v, 0 },
    };

    [Theory, MemberData(nameof(PlainValues))]
    public void A_value_reads_its_absent_default_and_writes_its_key(string key, Func<int> get, Action<int> set, int absent)
    {
        // The default has to be read before the write, which would hide it; 42 differs from all
        // the defaults in the table.
        Assert.Equal(absent, get());
        set(42);
        Assert.Equal(42, PlayerPrefs.GetInt(key));
        Assert.Equal(42, get());
    }

    /// <summary>
    /// A null row stores nothing, so it covers the absent key, which reads as off just as 2 and -1
    /// do.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(null, false)]
    public void Sound_is_on_only_for_exactly_one(int? stored, bool on)
    {
        if (stored is { } value) PlayerPrefs.SetInt("allSoundPlay", value);
        Assert.Equal(on, GlobalValue.AllSoundPlay);
    }

    [Fact]
    public void The_sound_switch_stores_one_or_zero()
    {
        GlobalValue.AllSoundPlay = true;
        Assert.Equal(1, PlayerPrefs.GetInt("allSoundPlay", -1));
        GlobalValue.AllSoundPlay = false;
        Assert.Equal(0, PlayerPrefs.GetInt("allSoundPlay", -1));
    }

    [Theory]
    [InlineData("apple")]
    [InlineData("Coin")]
    public void Setting_a_wallet_tells_its_listener_the_value_the_store_holds(string wallet)
    {
        var shown = new List<int>();
        Action<int> show = shown.Add;
        Action<int> set = wallet == "apple" ? v => GlobalValue.Apple = v : v => GlobalValue.Coin = v;
        if (wallet == "apple") GlobalValue.AppleChanged += show;
        else GlobalValue.CoinChanged += show;
        try
        {
            set(50);
            // From here writes are refused. The listener must hear what the store reads back, 0,
            // and not the 80 that was asked for, which gives 50 and then 0.
            PlayerPrefs.Use(new RefusingPreferenceStore());
            set(80);
        }
        finally
        {
            // Both removals run whichever wallet was tested, as removing a handler that was never
            // added does nothing. Left attached, the static events would go on calling this test's
            // list.
            GlobalValue.AppleChanged -= show;
            GlobalValue.CoinChanged -= show;
        }
        Assert.Equal([50, 0], shown);
    }

    /// <summary>The two prize-draw times: their read and refresh, their log texts (the auto-open refresh logs nothing).</summary>
    sealed record PrizeTime(Action Read, Action Refresh, string ReadLog, string? SaveLog, Func<DateTime> Get, Action<DateTime> Set);

    /// <summary>
    /// Looked up by preference key, so that a theory row carries just a string and one test body
    /// serves both times.
    /// </summary>
    static readonly Dictionary<string, PrizeTime> Times = new()
    {
        ["LastChoujiangTime"] = new(GlobalValue.ReadLastChoujiangTime, GlobalValue.RefreshLastChoujiangTime,
            "读取上次抽奖时间：", "保存抽奖时间：", () => GlobalValue.LastChoujiangTime, t => GlobalValue.LastChoujiangTime = t),
        ["LastAutoOpenChoujiangTime"] = new(GlobalValue.ReadLastAutoOpenChoujiangTime, GlobalValue.RefreshLastAutoOpenChoujiangTime,
            "读取上次自动打开转盘时间：", null, () => GlobalValue.LastAutoOpenChoujiangTime, t => GlobalValue.LastAutoOpenChoujiangTime = t),
    };

    public static TheoryData<string> TimeKeys => [.. Times.Keys];

    [Theory, MemberData(nameof(TimeKeys))]
    public void A_prize_time_round_trips_in_the_current_culture(string key)
    {
        var time = Times[key];
        foreach (var culture in new[] { "zh-CN", "en-US", "de-DE" })
        {
            UseCulture(culture);
            Logged.Clear();
            // Whole seconds only, because the culture's general format drops fractions and the
            // time could not come back equal. Day 29 cannot be taken for a month, and 21 hours
            // shows up a lost afternoon marker.
            var drawn = new DateTime(2024, 2, 29, 21, 5, 9);
            time.Set(drawn);
            time.Refresh();
            var text = PlayerPrefs.GetString(key);
            Assert.Equal(drawn.ToString(CultureInfo.CurrentCulture), text);
            if (time.SaveLog != null) Assert.Equal((LogLevel.Info, time.SaveLog + text), Assert.Single(Logged));
            else Assert.Empty(Logged);

            // Overwriting the time in memory makes the equality below depend on what Read takes
            // from the store.
            time.Set(DateTime.MinValue);
            Logged.Clear();
            time.Read();
            Assert.Equal(drawn, time.Get());
            Assert.Equal((LogLevel.Info, time.ReadLog + text), Assert.Single(Logged));
        }
    }

    [Theory, MemberData(nameof(TimeKeys))]
    public void An_absent_prize_time_becomes_a_day_ago_and_is_saved(string key)
    {
        var time = Times[key];
        time.Read();
        // The clock has moved on since Read, so the difference is zero or a little above it; the
        // minute leaves room for a slow run.
        Assert.InRange(DateTime.Now.AddDays(-1) - time.Get(), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal(time.Get().ToString(CultureInfo.CurrentCulture), PlayerPrefs.GetString(key));
    }

    [Theory, MemberData(nameof(TimeKeys))]
    public void An_unparsable_prize_time_logs_bug_and_changes_nothing(string key)
    {
        var time = Times[key];
        var before = new DateTime(2023, 5, 1, 8, 0, 0);
        // A known time in memory shows that a failed parse leaves it alone. The stored text stays
        // too, unlike an absent key, which is filled with a day ago.
        time.Set(before);
        PlayerPrefs.SetString(key, "not a time");
        time.Read();
        Assert.Equal(before, time.Get());
        Assert.Equal((LogLevel.Info, "bug"), Assert.Single(Logged));
        Assert.Equal("not a time", PlayerPrefs.GetString(key));
    }
}
