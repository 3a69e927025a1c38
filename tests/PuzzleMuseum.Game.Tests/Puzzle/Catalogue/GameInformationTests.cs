/*
 * Checks the catalogue component inside a really started puzzle scene: what it reads from the
 * stored preferences, what it builds from the museum tables, and which key each save writes.
 * StartPuzzle loads the scene and forgets the shell's own writes, so Store.Written afterwards
 * shows what the catalogue wrote. Stored values are read when the catalogue is created, so a test
 * that seeds preferences must do it before StartPuzzle. The live catalogue is reached through a
 * static instance that outlasts scene loads and goes away when its object is destroyed.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Tests.Puzzle.Catalogue;

public class GameInformationTests : CatalogueTest
{
    /// <summary>
    /// Pictures per museum, by museum index, 265 in all. Star lists and content tables must have
    /// exactly these lengths.
    /// </summary>
    static readonly int[] PictureCounts = [7, 37, 39, 43, 32, 38, 35, 34];

    [Fact]
    public void First_start_reads_defaults_and_writes_nothing()
    {
        var info = StartPuzzle();

        // A missing key gives its default in memory alone; reading must not store it.
        Assert.Empty(Store.Written);
        Assert.Equal(0, info.Game_Memory_Theme);
        Assert.Equal(0, info.Game_Key_Total);
        Assert.Equal(0, info.Game_Key_Total_No_Change);
        Assert.Equal(0, info.Game_Move_Total);
        Assert.Equal(0, info.Game_Star_Total);
        // Despite the name, "true" marks an open museum: 0, 1, 2 and 5 are the ones the museum
        // table opens at first start.
        Assert.Equal(["true", "true", "true", "false", "false", "true", "false", "false"], info.Game_Theme_Locked);
        Assert.Equal(new int[8], info.Game_Current_Hall);
        Assert.Equal(PictureCounts, info.Game_Puzzle_Get_Star.Select(s => s.Count));
        Assert.All(info.Game_Puzzle_Get_Star, stars => Assert.All(stars, s => Assert.Equal(0, s)));
        Assert.Equal(["false"], info.Prize_Get_Flag);
    }

    [Fact]
    public void Fixed_values_and_content_tables_are_built_per_museum_and_picture()
    {
        var info = StartPuzzle();

        Assert.Equal([30, 50, 80], info.Game_Star_Range);
        Assert.Equal(5, info.Ad_Keys);
        Assert.Equal([10], info.Star_Condition);
        Assert.Single(info.Prize_Condition);
        Assert.Equal([0, 20, 20, 20, 20, 20, 20, 20], info.Game_Theme_Price);
        Assert.Equal(PictureCounts, info.Game_Total_Image);
        Assert.Equal([4, 8, 8, 10, 7, 8, 7, 7], info.Game_Total_Hall);
        Assert.Equal("绝世美味馆", info.Game_Theme_Name[5]);
        Assert.Equal("picture/cats_museum/cats_museum_bg", info.Game_Theme_Background[3]);
        Assert.Equal([1, 0, 2, 3], info.Game_Hall_Key_Position[0]);
        // Pictures in each hall of museum 0: 2 + 2 + 2 + 1 gives its 7 pictures, the sum that the
        // loop checks for each museum.
        Assert.Equal([2, 2, 2, 1], info.Game_Hall_Infor[0]);
        for (int m = 0; m < Museums.Count; m++)
        {
            int count = PictureCounts[m];
            Assert.Equal(count, info.Game_Hall_Infor[m].Sum());
            Assert.Equal(info.Game_Total_Hall[m], info.Game_Hall_Key_Position[m].Count);
            Assert.Equal(count, info.Game_All_Puzzle_Image[m].Count);
            Assert.Equal(count, info.Game_Puzzle_Title[m].Count);
            Assert.Equal(count, info.Game_Puzzle_SubTitle[m].Count);
            Assert.Equal(count, info.Game_Puzzle_Shuffle_Counter[m].Count);
            Assert.Equal(count, info.Game_Puzzle_X_Y_Total[m].GetLength(0));
            Assert.Equal(2, info.Game_Puzzle_X_Y_Total[m].GetLength(1));
            // Columns 0 and 1 hold the two sides of the grid, and they must be equal because the
            // boards are square.
            for (int k = 0; k < count; k++)
                Assert.Equal(info.Game_Puzzle_X_Y_Total[m][k, 0], info.Game_Puzzle_X_Y_Total[m][k, 1]);
        }
    }

    [Fact]
    public void Picture_5_of_the_dogs_reads_the_same_through_the_catalogue()
    {
        var info = StartPuzzle();

        // Picture indices start at 0 but file numbers start at 1, so index 5 is file 6.
        Assert.Equal("picture/dogs_museum/dogs_museum_6", info.Game_All_Puzzle_Image[1][5]);
        Assert.Equal(3, info.Game_Puzzle_X_Y_Total[1][5, 0]);
        Assert.Equal(3, info.Game_Puzzle_X_Y_Total[1][5, 1]);
        Assert.Equal(8, info.Game_Puzzle_Shuffle_Counter[1][5]);
        Assert.Equal("难过的小狗", info.Game_Puzzle_Title[1][5]);
        Assert.Equal(" ", info.Game_Puzzle_SubTitle[0][0]);
        Assert.Equal(" 1869 /", info.Game_Puzzle_SubTitle[4][1]);
    }

    [Fact]
    public void A_star_save_stores_the_whole_list_of_the_museum()
    {
        var info = StartPuzzle();

        info.Save_Get_Star_Data(1, 2, 3);

        var stored = PlayerPrefs.GetString("Museum_Get_Star1");
        // Museum 1 has 37 pictures: three written out and 34 zeros, hence 36 commas. Saving one
        // star rewrites the full list under the museum's single key.
        Assert.Equal("0,0,3," + string.Join(',', Enumerable.Repeat("0", 34)), stored);
        Assert.Equal(36, stored.Count(c => c == ','));
        Assert.Equal(3, info.Game_Puzzle_Get_Star[1][2]);
        Assert.Equal(["Museum_Get_Star1"], Store.Written);
    }

    [Fact]
    public void Moves_add_up_across_solves()
    {
        var info = StartPuzzle();

        // Save_Move_Total adds its argument to the total, while Save_Key_Total replaces the total.
        // Two solves of 25 moves therefore give 50.
        info.Save_Move_Total(25);
        info.Save_Move_Total(25);

        Assert.Equal(50, info.Game_Move_Total);
        Assert.Equal(50, PlayerPrefs.GetInt("Game_Move_Total"));
    }

    /// <summary>
    /// Each row holds the stored key, the save, a reader for the field, and the value expected in
    /// it. The values differ from the first-start defaults, so a save that did nothing would fail.
    /// The number ending a museum key is the museum index, but the prize at index 0 is kept under
    /// Prize_Get_Flag12.
    /// </summary>
    public static TheoryData<string, Action<GameInformation>, Func<GameInformation, object>, object> Saves => new()
    {
        { "Game_Memory_Theme", i => i.Save_Memory_Theme(5), i => i.Game_Memory_Theme, 5 },
        { "Game_Key_Total", i => i.Save_Key_Total(17), i => i.Game_Key_Total, 17 },
        { "Game_Key_Total_No_Change", i => i.Save_Key_Total_No_Change(42), i => i.Game_Key_Total_No_Change, 42 },
        { "Game_Move_Total", i => i.Save_Move_Total(31), i => i.Game_Move_Total, 31 },
        { "Museum_Theme_Locked3", i => i.Save_Theme_Locked_Data(3, "true"), i => i.Game_Theme_Locked[3], "true" },
        { "Museum_Current_Hall6", i => i.Save_Current_Hall_Data(6, 2), i => i.Game_Current_Hall[6], 2 },
        { "Museum_Get_Star0", i => i.Save_Get_Star_Data(0, 6, 2), i => i.Game_Puzzle_Get_Star[0][6], 2 },
        { "Prize_Get_Flag12", i => i.Save_Prize_Get_Flag(0, "true"), i => i.Prize_Get_Flag[0], "true" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Each_save_sets_its_field_writes_its_one_key_and_is_read_back_by_the_next_catalogue(
        string key, Action<GameInformation> save, Func<GameInformation, object> field, object expected)
    {
        var info = StartPuzzle();

        save(info);

        Assert.Equal(expected, field(info));
        // The list must hold the one key, so a save that also wrote a neighbouring key, or wrote
        // its own twice, would fail.
        Assert.Equal([key], Store.Written);
        Assert.True(PlayerPrefs.HasKey(key));

        // The shell destroys the catalogue on the way to the hub; the next puzzle scene rebuilds it.
        EngineObject.DestroyImmediate(info.GameObject);
        // The static instance has to be cleared at once, or the next scene would find the
        // destroyed catalogue and not build its own.
        Assert.Null(GameInformation.instance);
        var rebuilt = StartPuzzle();
        Assert.NotSame(info, rebuilt);
        // The rebuilt object shares no fields with the old one, so the value can only have come
        // back through the store.
        Assert.Equal(expected, field(rebuilt));
    }

    [Fact]
    public void A_second_catalogue_destroys_itself_and_the_first_survives_scene_loads()
    {
        var first = StartPuzzle();
        first.Save_Key_Total(9);

        var second = new GameObject("GameInformation", typeof(GameInformation)).GetComponent<GameInformation>()!;
        Assert.Same(first, GameInformation.instance);
        Step();
        // Compared with == because the variable keeps its reference after the object is destroyed,
        // and Assert.Null would look at that reference alone.
        Assert.True(second == null);
        Assert.Same(first, GameInformation.instance);

        SceneManager.LoadScene("playing");
        Step(2);

        Assert.True(first != null);
        Assert.Same(first, GameInformation.instance);
        // Belonging to no scene is what keeps the catalogue alive when a scene load clears the old
        // one.
        Assert.Null(first.GameObject.Scene);
        Assert.Single(EngineObject.FindObjectsOfType<GameInformation>());
        Assert.Equal(9, GameInformation.instance!.Game_Key_Total);
    }

    // Every language reads the names and titles from its table: Korean keeps the names it had, and
    // the pictures that were only numbered there have their titles; the dates are the same everywhere.
    [Theory]
    [InlineData("zh", "汪汪汪", "开心的狗狗", "喵喵喵", "一二三，笑！")]
    [InlineData("ko", "멍멍멍", "행복한 강아지", "야옹야옹", "하나, 둘, 셋, 웃어요!")]
    [InlineData("en", "Woof Woof Woof", "Happy Dog", "Meow Meow Meow", "One, Two, Three, Smile!")]
    public void Each_language_gets_its_museum_names_and_picture_titles(string language, string dogs, string happyDog, string cats, string smile)
    {
        Localization.Use(language);
        var info = StartPuzzle();

        Assert.Equal(Museums.All.Select(m => m.Name), info.Game_Theme_Name);
        Assert.Equal((dogs, happyDog, cats, smile), (info.Game_Theme_Name[1], info.Game_Puzzle_Title[1][0], info.Game_Theme_Name[3], info.Game_Puzzle_Title[3][37]));
        Assert.Equal(PictureCounts, info.Game_Puzzle_Title.Select(t => t.Count));
        Assert.Equal(PictureCounts, info.Game_Puzzle_SubTitle.Select(t => t.Count));
        Assert.Equal(" 1886 /", info.Game_Puzzle_SubTitle[4][0]);
        var texts = info.Game_Theme_Name.Concat(info.Game_Puzzle_Title.SelectMany(t => t)).ToList();
        // Trimmed first, since some titles carry spaces as part of their text; a title of spaces
        // alone counts as missing.
        Assert.All(texts, t => Assert.NotEqual("", t.Trim()));
        // A Han character in the Korean or English texts would mean that a Chinese text had
        // slipped through.
        if (language != "zh") Assert.DoesNotContain(texts, t => t.Any(IsHan));
    }

    /// <summary>
    /// Covers the main block of Han characters; Hangul lies outside it, so Korean titles pass.
    /// </summary>
    static bool IsHan(char c) => c is >= '\u4e00' and <= '\u9fff';

    /// <summary>
    /// Museum 0 has 7 slots. An empty entry is dropped and the rest close up, so "3,,1" starts 3 1,
    /// but an unreadable entry keeps its place as 0, so "3,x,1" starts 3 0 1. Short lists are
    /// filled with 0 and long ones cut. Numbers are held to 0 to 3, even one too large for an int:
    /// 99999999999 reads as 3 and -5 as 0.
    /// </summary>
    [Theory]
    [InlineData("3,1,0,2,1,3,2", "3 1 0 2 1 3 2")]
    [InlineData("3,,1", "3 1 0 0 0 0 0")]
    [InlineData("3,x,1,0,0,0,0", "3 0 1 0 0 0 0")]
    [InlineData("1,1,1,1,1,1,1,1,1", "1 1 1 1 1 1 1")]
    [InlineData("", "0 0 0 0 0 0 0")]
    [InlineData("2147483647,-5,99999999999,-2147483648,4,3,1", "3 0 3 0 3 3 1")]
    public void A_stored_star_list_keeps_one_slot_per_picture(string stored, string expected)
    {
        PlayerPrefs.SetString("Museum_Get_Star0", stored);
        // Seeding the preference went through the same recording store, so its write must be
        // forgotten before the check below.
        Store.ForgetWrites();
        var info = StartPuzzle();

        Assert.Equal(expected, string.Join(' ', info.Game_Puzzle_Get_Star[0]));
        // The list is put right in memory only; the stored text stays as it was until the next
        // save.
        Assert.Empty(Store.Written);

        info.Save_Get_Star_Data(0, 6, 3);
        // The save writes the corrected list, not the old text with one entry changed: "3,,1"
        // becomes "3,1,0,0,0,0,3".
        Assert.Equal(string.Join(',', expected.Split(' ')[..6]) + ",3", PlayerPrefs.GetString("Museum_Get_Star0"));
    }

    [Fact]
    public void Counters_stored_out_of_range_read_as_the_nearest_sane_value()
    {
        PlayerPrefs.SetInt("Game_Key_Total", -7);
        PlayerPrefs.SetInt("Game_Key_Total_No_Change", int.MinValue);
        PlayerPrefs.SetInt("Game_Move_Total", -1);

        var info = StartPuzzle();

        // Negative counters read as 0, down to int.MinValue.
        Assert.Equal((0, 0, 0), (info.Game_Key_Total, info.Game_Key_Total_No_Change, info.Game_Move_Total));
    }

    [Fact]
    public void Keys_and_moves_stop_at_the_top_and_at_none()
    {
        var info = StartPuzzle();
        info.Save_Key_Total(int.MaxValue - 1);
        info.Save_Key_Total_No_Change(int.MaxValue);
        info.Save_Move_Total(int.MaxValue - 3);

        // One below the maximum plus 5 would overflow to a negative number; the total must stop at
        // int.MaxValue instead.
        info.Add_Keys(5);
        info.Add_Keys_Gained(5);
        info.Save_Move_Total(40);
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (info.Game_Key_Total, info.Game_Key_Total_No_Change, info.Game_Move_Total));
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt("Game_Key_Total"));

        // Brought down to 3 first so that the subtraction goes below zero. From int.MaxValue it
        // would land on exactly 0 and prove nothing about the lower limit.
        info.Save_Key_Total(3);
        info.Add_Keys(-int.MaxValue);
        Assert.Equal(0, PlayerPrefs.GetInt("Game_Key_Total"));
    }

    [Fact]
    public void Stored_progress_is_read_at_creation()
    {
        PlayerPrefs.SetInt("Game_Memory_Theme", 2);
        PlayerPrefs.SetInt("Game_Key_Total", 4);
        PlayerPrefs.SetInt("Game_Key_Total_No_Change", 30);
        PlayerPrefs.SetInt("Game_Move_Total", 1234);
        PlayerPrefs.SetString("Prize_Get_Flag12", "true");
        PlayerPrefs.SetString("Museum_Theme_Locked0", "false");
        PlayerPrefs.SetString("Museum_Theme_Locked7", "true");
        // Museum 3 has 10 halls, indexed 0 to 9, yet a stored 10 is kept as read and not pulled
        // back to 9.
        PlayerPrefs.SetInt("Museum_Current_Hall3", 10);
        // The remainder by 4 runs through the star values 0 to 3 over all 32 pictures of museum 4.
        PlayerPrefs.SetString("Museum_Get_Star4", StarList.Encode(Enumerable.Range(0, 32).Select(k => k % 4)));

        var info = StartPuzzle();

        Assert.Equal((2, 4, 30, 1234), (info.Game_Memory_Theme, info.Game_Key_Total, info.Game_Key_Total_No_Change, info.Game_Move_Total));
        Assert.Equal(["true"], info.Prize_Get_Flag);
        // Only museums 0 and 7 have a stored flag; the others keep their first-start defaults.
        Assert.Equal(["false", "true", "true", "false", "false", "true", "false", "true"], info.Game_Theme_Locked);
        Assert.Equal([0, 0, 0, 10, 0, 0, 0, 0], info.Game_Current_Hall);
        Assert.Equal(Enumerable.Range(0, 32).Select(k => k % 4), info.Game_Puzzle_Get_Star[4]);
    }

    [Fact]
    public void Saves_to_a_museum_or_picture_that_does_not_exist_write_nothing()
    {
        var info = StartPuzzle();

        // Each index is just outside its range: museums run from 0 to 7, and the pictures of
        // museum 0 from 0 to 6.
        Assert.Throws<ArgumentOutOfRangeException>(() => info.Save_Get_Star_Data(8, 0, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => info.Save_Get_Star_Data(0, 7, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => info.Save_Current_Hall_Data(-1, 1));
        // The index must be checked before the store is touched, or a refused save would leave a
        // stray key behind.
        Assert.Empty(Store.Written);
    }
}
