/*
 * Pins how PlayerPrefsExtend keeps an array or vector as one joined string under a key: bars
 * between numbers and bools, line breaks between texts unless the caller names a separator. Tests
 * write on one side and read on the other, raw PlayerPrefs text against the typed methods, so the
 * stored format is fixed as well as the round trip. Setters return whether the write was made, and
 * getters put a default where an element cannot be parsed. Floats follow the current culture, so
 * tests that depend on the decimal mark set it first.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Shell;

public sealed class PlayerPrefsExtendTests : StoreTest
{
    [Fact]
    public void Absent_keys_read_empty_or_default_filled_and_nothing_is_written()
    {
        Assert.Empty(PlayerPrefsExtend.GetIntArray("a"));
        Assert.Empty(PlayerPrefsExtend.GetFloatArray("a"));
        Assert.Empty(PlayerPrefsExtend.GetBoolArray("a"));
        Assert.Empty(PlayerPrefsExtend.GetStringArray("a"));
        Assert.Empty(PlayerPrefsExtend.GetStringArray("a", ','));
        // The two extra arguments are the default and then the count, so 7, 3 gives three sevens
        // and not seven threes.
        Assert.Equal([7, 7, 7], PlayerPrefsExtend.GetIntArray("a", 7, 3));
        Assert.Equal([0.5f, 0.5f], PlayerPrefsExtend.GetFloatArray("a", 0.5f, 2));
        Assert.Equal([true], PlayerPrefsExtend.GetBoolArray("a", true, 1));
        Assert.Equal(["x", "x"], PlayerPrefsExtend.GetStringArray("a", "x", 2));
        Assert.Equal(["y"], PlayerPrefsExtend.GetStringArray("a", ',', "y", 1));
        Assert.Equal(Vector3.Zero, PlayerPrefsExtend.GetVector3("a"));
        Assert.False(PlayerPrefs.HasKey("a"));
    }

    [Fact]
    public void A_stored_array_wins_over_the_default()
    {
        PlayerPrefsExtend.SetIntArray("a", [1, 2]);
        // The count of 10 applies only to an absent key; two stored elements come back as two and
        // are not padded.
        Assert.Equal([1, 2], PlayerPrefsExtend.GetIntArray("a", 0, 10));
    }

    [Fact]
    public void Elements_are_joined_by_bars_with_no_trailing_separator()
    {
        // The expected texts hold decimal points, which come from the culture; on a German machine
        // 1.5 would be written "1,5".
        UseCulture("en-US");
        Assert.True(PlayerPrefsExtend.SetIntArray("i", [0, -12, int.MaxValue]));
        Assert.True(PlayerPrefsExtend.SetFloatArray("f", [1.5f, -0.25f]));
        Assert.True(PlayerPrefsExtend.SetBoolArray("b", [true, false]));
        Assert.True(PlayerPrefsExtend.SetStringArray("s", ["一", "二"]));
        Assert.True(PlayerPrefsExtend.SetStringArray("c", ',', ["a", "b"]));
        Assert.True(PlayerPrefsExtend.SetVector3("v", new Vector3(1, 2.5f, -3)));

        Assert.Equal("0|-12|2147483647", PlayerPrefs.GetString("i"));
        Assert.Equal("1.5|-0.25", PlayerPrefs.GetString("f"));
        Assert.Equal("True|False", PlayerPrefs.GetString("b"));
        Assert.Equal("一\n二", PlayerPrefs.GetString("s"));
        Assert.Equal("a,b", PlayerPrefs.GetString("c"));
        Assert.Equal("1|2.5|-3", PlayerPrefs.GetString("v"));
    }

    [Fact]
    public void Bools_read_without_regard_to_case()
    {
        PlayerPrefs.SetString("b", "true|FALSE|True");
        Assert.Equal([true, false, true], PlayerPrefsExtend.GetBoolArray("b"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("zh-CN")]
    public void Float_arrays_round_trip_in_the_current_culture(string culture)
    {
        UseCulture(culture);
        // Values that shortened text would spoil: the largest float, the smallest positive one,
        // and 1234567.8, which needs eight digits to come back equal.
        float[] values = [1.5f, -0.1f, 3.4028235e38f, float.Epsilon, 1234567.8f];
        Assert.True(PlayerPrefsExtend.SetFloatArray("f", values));
        Assert.Equal(values, PlayerPrefsExtend.GetFloatArray("f"));
        var vector = new Vector3(0.1f, -2.75f, 1e-7f);
        PlayerPrefsExtend.SetVector3("v", vector);
        Assert.Equal(vector, PlayerPrefsExtend.GetVector3("v"));
    }

    [Fact]
    public void A_comma_culture_writes_commas()
    {
        UseCulture("de-DE");
        PlayerPrefsExtend.SetFloatArray("f", [1.5f, 2f]);
        // The decimal comma does no harm here because the bar, not the comma, parts the elements.
        Assert.Equal("1,5|2", PlayerPrefs.GetString("f"));
    }

    [Fact]
    public void A_vector_needs_three_stored_elements()
    {
        // Two elements give the zero vector as a whole, not (1, 2, 0), while a fourth element is
        // ignored.
        PlayerPrefs.SetString("v", "1|2");
        Assert.Equal(Vector3.Zero, PlayerPrefsExtend.GetVector3("v"));
        PlayerPrefs.SetString("v", "1|2|3|4");
        Assert.Equal(new Vector3(1, 2, 3), PlayerPrefsExtend.GetVector3("v"));
    }

    [Fact]
    public void A_text_element_holding_the_separator_reads_as_two()
    {
        // Separators inside a text are not escaped, so two elements go in and three come out.
        // Callers have to keep the separator out of their texts or choose another.
        PlayerPrefsExtend.SetStringArray("lines", ["第一行\n第二行", "c"]);
        Assert.Equal(["第一行", "第二行", "c"], PlayerPrefsExtend.GetStringArray("lines"));
        PlayerPrefsExtend.SetStringArray("commas", ',', ["a,b", "c"]);
        Assert.Equal(["a", "b", "c"], PlayerPrefsExtend.GetStringArray("commas", ','));
    }

    public static TheoryData<string, Func<bool>> EmptySets => new()
    {
        { "int", () => PlayerPrefsExtend.SetIntArray("k", []) },
        { "float", () => PlayerPrefsExtend.SetFloatArray("k", []) },
        { "bool", () => PlayerPrefsExtend.SetBoolArray("k", []) },
        { "text", () => PlayerPrefsExtend.SetStringArray("k", []) },
        { "text with separator", () => PlayerPrefsExtend.SetStringArray("k", ',', []) },
    };

    [Theory, MemberData(nameof(EmptySets))]
    public void An_empty_array_is_never_written(string form, Func<bool> setEmpty)
    {
        // The old value must survive, which means that setting an empty array cannot be used to
        // clear a key.
        PlayerPrefs.SetString("k", "old");
        Assert.False(setEmpty(), form);
        Assert.Equal("old", PlayerPrefs.GetString("k"));
    }

    public static TheoryData<string, Func<bool>> Sets => new()
    {
        { "int", () => PlayerPrefsExtend.SetIntArray("k", [1]) },
        { "float", () => PlayerPrefsExtend.SetFloatArray("k", [1f]) },
        { "bool", () => PlayerPrefsExtend.SetBoolArray("k", [true]) },
        { "text", () => PlayerPrefsExtend.SetStringArray("k", ["a"]) },
        { "text with separator", () => PlayerPrefsExtend.SetStringArray("k", ',', ["a"]) },
        { "vector", () => PlayerPrefsExtend.SetVector3("k", Vector3.One) },
    };

    [Theory, MemberData(nameof(Sets))]
    public void A_refused_write_returns_false(string form, Func<bool> set)
    {
        // The same call first succeeds on the ordinary store, so the later false comes from the
        // refusal and not from the arguments.
        Assert.True(set(), form);
        PlayerPrefs.Use(new RefusingPreferenceStore());
        Assert.False(set(), form);
    }

    [Fact]
    public void An_unparsable_element_reads_as_the_default_and_the_rest_is_kept()
    {
        // The bar at the end makes a fourth, empty element, which fails to parse just as "x" does:
        // 1, default, 3, default.
        PlayerPrefs.SetString("i", "1|x|3|");
        Assert.Equal([1, 0, 3, 0], PlayerPrefsExtend.GetIntArray("i"));
        // The default 7 fills the two bad places, but the count of 10 is ignored because the key
        // exists.
        Assert.Equal([1, 7, 3, 7], PlayerPrefsExtend.GetIntArray("i", 7, 10));
        PlayerPrefs.SetString("b", "True|yes");
        Assert.Equal([true, false], PlayerPrefsExtend.GetBoolArray("b"));
        // The warning quotes the element that failed, so a bad store can be traced from the log.
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("\"x\""));
    }

    [Fact]
    public void A_float_written_under_another_culture_is_not_misread()
    {
        UseCulture("en-US");
        PlayerPrefsExtend.SetFloatArray("f", [1.5f, 2f]);
        UseCulture("de-DE");
        // "1.5" is no German number: it reads as the default rather than as fifteen.
        Assert.Equal([0f, 2f], PlayerPrefsExtend.GetFloatArray("f"));
    }

    [Fact]
    public void A_key_stored_as_a_number_reads_as_absent()
    {
        // The key exists but holds an int, and the array getters want text, so they take the same
        // path as for a missing key, default filling included.
        PlayerPrefs.SetInt("k", 5);
        Assert.Empty(PlayerPrefsExtend.GetIntArray("k"));
        Assert.Equal([0, 0], PlayerPrefsExtend.GetIntArray("k", 0, 2));
        Assert.Empty(PlayerPrefsExtend.GetStringArray("k"));
    }
}
