using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Puzzle.Catalogue;

/// <summary>
/// The puzzle's catalogue and the player's progress, kept across scene loads. The content
/// tables are filled from <see cref="Museums"/> at creation and progress is read from the
/// stored preferences; every save operation updates its field and writes its one key at once.
/// Per-museum lists are indexed by museum, per-picture lists by museum, then picture.
/// </summary>
public sealed class GameInformation : Behaviour
{
    /// <summary>Keys of the one star prize: as many as a key video gives, so the prize reads as a free video.</summary>
    const int StarPrizeKeys = 5;

    /// <summary>Stored key of each star prize's taken flag.</summary>
    static readonly string[] PrizeFlagKeys = [ProgressKeys.PrizeGetFlag];

    /// <summary>The live catalogue: the first one created wins; null once it is destroyed.</summary>
    public static GameInformation? instance => Singleton<GameInformation>.Instance;

    public int Game_Memory_Theme;
    public List<int> Game_Star_Range = [];
    public int Game_Star_Total;
    public int Game_Key_Total;
    public int Game_Key_Total_No_Change;
    public int Game_Move_Total;
    public int Ad_Keys = 5;
    public List<int> Star_Condition = [];
    public List<int> Prize_Condition = [];
    public List<string> Prize_Get_Flag = [];
    public List<string> Game_Theme_Locked = [];
    public List<int> Game_Theme_Price = [];
    public List<string> Game_Theme_Name = [];
    public List<int> Game_Total_Hall = [];
    public List<int> Game_Total_Image = [];
    public List<List<int>> Game_Hall_Infor = [];
    public List<List<int>> Game_Hall_Key_Position = [];
    public List<string> Game_Theme_Background = [];
    public List<List<string>> Game_All_Puzzle_Image = [];
    public List<List<string>> Game_Puzzle_Title = [];
    public List<List<string>> Game_Puzzle_SubTitle = [];
    /// <summary>Per museum, (picture, 0) is the number of columns and (picture, 1) the number of rows.</summary>
    public List<int[,]> Game_Puzzle_X_Y_Total = [];
    public List<List<int>> Game_Puzzle_Shuffle_Counter = [];
    public List<int> Game_Current_Hall = [];
    public List<List<int>> Game_Puzzle_Get_Star = [];

    protected override void Awake()
    {
        if (!Singleton<GameInformation>.Claim(this, surviveLoads: true)) return;

        Game_Star_Range = [30, 50, 80];
        Game_Memory_Theme = PlayerPrefs.GetInt(ProgressKeys.MemoryTheme);
        Game_Key_Total = Saturating.Clamp(PlayerPrefs.GetInt(ProgressKeys.KeyTotal));
        Game_Key_Total_No_Change = Saturating.Clamp(PlayerPrefs.GetInt(ProgressKeys.KeyTotalNoChange));
        Game_Move_Total = Saturating.Clamp(PlayerPrefs.GetInt(ProgressKeys.MoveTotal));
        Game_Theme_Price = Museums.All.Select(m => m.Price).ToList();
        Star_Condition = [10];
        // One amount per prize, so that taking the prize finds its keys.
        Prize_Condition = [StarPrizeKeys];
        Prize_Get_Flag = PrizeFlagKeys.Select(key => PlayerPrefs.GetString(key, "false")).ToList();

        BuildContent();
        BuildTexts();
        ReadProgress();
    }

    void BuildContent()
    {
        Game_Total_Hall = [];
        Game_Total_Image = [];
        Game_Theme_Background = [];
        Game_Hall_Infor = [];
        Game_Hall_Key_Position = [];
        Game_All_Puzzle_Image = [];
        Game_Puzzle_X_Y_Total = [];
        Game_Puzzle_Shuffle_Counter = [];
        foreach (var m in Museums.All)
        {
            Game_Total_Hall.Add(m.Halls.Count);
            Game_Total_Image.Add(m.Count);
            Game_Theme_Background.Add(m.BackgroundPath);
            Game_Hall_Infor.Add(m.Halls.Select(h => h.Count).ToList());
            Game_Hall_Key_Position.Add(m.Halls.Select(h => h.Keys).ToList());
            Game_All_Puzzle_Image.Add(Pictures(m, m.TexturePath));
            var grid = new int[m.Count, 2];
            for (int k = 0; k < m.Count; k++) grid[k, 0] = grid[k, 1] = m.GridSize(k);
            Game_Puzzle_X_Y_Total.Add(grid);
            Game_Puzzle_Shuffle_Counter.Add(Pictures(m, m.ShuffleLength));
        }
    }

    // Names and titles in the language shown: a change of language starts the app again, which builds these anew.
    void BuildTexts()
    {
        Game_Theme_Name = Museums.All.Select(m => m.Name).ToList();
        Game_Puzzle_Title = Museums.All.Select(m => Pictures(m, m.Title)).ToList();
        Game_Puzzle_SubTitle = Museums.All.Select(m => Pictures(m, m.Subtitle)).ToList();
    }

    void ReadProgress()
    {
        Game_Theme_Locked = [];
        Game_Current_Hall = [];
        Game_Puzzle_Get_Star = [];
        foreach (var m in Museums.All)
        {
            Game_Theme_Locked.Add(PlayerPrefs.GetString(ProgressKeys.ThemeLocked(m.Index), m.OpenAtFirstStart ? "true" : "false"));
            Game_Current_Hall.Add(PlayerPrefs.GetInt(ProgressKeys.CurrentHall(m.Index)));
            Game_Puzzle_Get_Star.Add(StoredStars(m));
        }
    }

    /// <summary>The best stars of each of the museum's pictures, as stored.</summary>
    public static List<int> StoredStars(Museum m)
    {
        var key = ProgressKeys.Stars(m.Index);
        return StarList.Decode(PlayerPrefs.GetString(key, StarList.Unsolved(m.Count)), m.Count, key);
    }

    static List<T> Pictures<T>(Museum m, Func<int, T> of) => Enumerable.Range(0, m.Count).Select(of).ToList();

    /// <summary>Remembers the museum opened last.</summary>
    public void Save_Memory_Theme(int save_data)
    {
        Game_Memory_Theme = save_data;
        PlayerPrefs.SetInt(ProgressKeys.MemoryTheme, save_data);
    }

    /// <summary>Sets the keys held (never below none).</summary>
    public void Save_Key_Total(int save_data)
    {
        Game_Key_Total = Saturating.Clamp(save_data);
        PlayerPrefs.SetInt(ProgressKeys.KeyTotal, Game_Key_Total);
    }

    /// <summary>Adds keys to those held (negative to spend them), stopping at the bounds.</summary>
    public void Add_Keys(long amount) => Save_Key_Total(Saturating.Add(Game_Key_Total, amount));

    /// <summary>Sets the keys ever gained (never below none).</summary>
    public void Save_Key_Total_No_Change(int save_data)
    {
        Game_Key_Total_No_Change = Saturating.Clamp(save_data);
        PlayerPrefs.SetInt(ProgressKeys.KeyTotalNoChange, Game_Key_Total_No_Change);
    }

    /// <summary>Adds keys to those ever gained, stopping at the top.</summary>
    public void Add_Keys_Gained(long amount) => Save_Key_Total_No_Change(Saturating.Add(Game_Key_Total_No_Change, amount));

    /// <summary>Adds the moves of one solve to the moves ever made, stopping at the top.</summary>
    public void Save_Move_Total(int save_data)
    {
        Game_Move_Total = Saturating.Add(Game_Move_Total, save_data);
        PlayerPrefs.SetInt(ProgressKeys.MoveTotal, Game_Move_Total);
    }

    /// <summary>Sets whether a museum is open ("true") or locked (anything else).</summary>
    public void Save_Theme_Locked_Data(int theme_number, string save_data)
    {
        Game_Theme_Locked[theme_number] = save_data;
        PlayerPrefs.SetString(ProgressKeys.ThemeLocked(theme_number), save_data);
    }

    /// <summary>Sets a museum's current hall; the halls before it are cleared.</summary>
    public void Save_Current_Hall_Data(int theme_number, int save_data)
    {
        Game_Current_Hall[theme_number] = save_data;
        PlayerPrefs.SetInt(ProgressKeys.CurrentHall(theme_number), save_data);
    }

    /// <summary>Sets whether a star prize is taken, under the key its flag is read from.</summary>
    public void Save_Prize_Get_Flag(int prize_number, string save_data)
    {
        Prize_Get_Flag[prize_number] = save_data;
        PlayerPrefs.SetString(PrizeFlagKeys[prize_number], save_data);
    }

    /// <summary>Sets one picture's best stars and stores the museum's whole star list.</summary>
    public void Save_Get_Star_Data(int theme_number, int puzzle_number, int save_data)
    {
        var stars = Game_Puzzle_Get_Star[theme_number];
        stars[puzzle_number] = save_data;
        PlayerPrefs.SetString(ProgressKeys.Stars(theme_number), StarList.Encode(stars));
    }
}
