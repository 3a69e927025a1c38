/*
 * Builds one picture's frame from the catalogue and fills in its preview when the picture is
 * ready. BuildFrame clones the template, writes its texts and star marks, then either cuts the
 * preview at once or puts the frame in _waiting. The row's Update calls BuildReadyPreviews, which
 * empties that list as pictures arrive. Children are looked up by the names FrameBuilder gives
 * them, so both sides must use the same constants.
 */
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.List;

// One frame of the row: texts, move ranges, stars and the preview of its picture.
public sealed partial class GameList
{
    /// <summary>Frames whose picture is still being drawn, with the picture they wait for.</summary>
    readonly List<(GameObject Frame, int Picture)> _waiting = [];

    /// <summary>
    /// Index n counts through the museum's whole catalogue, not through the row. The caller places
    /// the frame in the row and wires its taps.
    /// </summary>
    GameObject BuildFrame(int n)
    {
        var info = Info;
        var frame = Instantiate(Slider_PreFabs!, Slider_Content);
        frame.Transform.LocalPosition = Vector3.Zero;
        frame.Transform.LocalScale = Vector3.One;
        frame.SetActive(true);
        var t = frame.Transform;
        // FramePosition parses this text back to find the frame, so it must stay a plain invariant
        // number.
        SetText(t, IdxName, Decimal(n));
        SetText(t, TitleName, "[ " + info.Game_Puzzle_Title[ThemeNumber][n] + " ]");
        int x = info.Game_Puzzle_X_Y_Total[ThemeNumber][n, 0], y = info.Game_Puzzle_X_Y_Total[ThemeNumber][n, 1];
        SetText(t, SubTitleName, Localization.Format("list.grid", info.Game_Puzzle_SubTitle[ThemeNumber][n], x, y));

        // The ranges follow on without overlap: with s = 20 and r = 10 they read 20 ~ 30 for three
        // stars, 31 ~ 40 for two and 41 ~ for one.
        int s = info.Game_Puzzle_Shuffle_Counter[ThemeNumber][n], r = info.Game_Star_Range[ThemeLevel];
        SetText(t, MoveBoxName + "/" + Situ3Name, Decimal(s) + " ~ " + Decimal(s + r));
        SetText(t, MoveBoxName + "/" + Situ2Name, Decimal(s + r + 1) + " ~ " + Decimal(s + 2 * r));
        SetText(t, MoveBoxName + "/" + Situ1Name, Decimal(s + 2 * r + 1) + " ~ ");

        // Zero stars means unsolved, and the marks then stay hidden as the template has them.
        int best = info.Game_Puzzle_Get_Star[ThemeNumber][n];
        if (best > 0)
        {
            t.Find(BrightName)?.GameObject.SetActive(true);
            t.Find(FixedName)?.GameObject.SetActive(true);
            var start = t.Find(StartName);
            if (start != null)
            {
                start.GameObject.SetActive(true);
                if (start.GetComponent<Image>() is { } face && UI_RetryImg != null) face.Sprite = UI_RetryImg;
                if (start.Find("Label")?.GetComponent<Text>() is { } label) label.Value = Localization.Get("list.again");
            }
            if (t.Find(StarBoxName) is { } box)
            {
                box.GameObject.SetActive(true);
                // Lights the stars from the left, bounded by the children the box really has.
                for (int k = 0; k < best && k < box.ChildCount; k++) box.GetChild(k).GameObject.SetActive(true);
            }
        }

        if (PicturePrefetch.IsReady(info.Game_All_Puzzle_Image[ThemeNumber][n])) BuildPreview(frame, n);
        else _waiting.Add((frame, n));
        return frame;
    }

    /// <summary>Builds the previews whose pictures have become ready; the frame shows its placeholder until then.</summary>
    void BuildReadyPreviews()
    {
        // Walks backwards so that removing an entry does not shift those still to be visited.
        for (int i = _waiting.Count - 1; i >= 0; i--)
        {
            var (frame, n) = _waiting[i];
            // ReLoad may replace a frame that is still waiting; the entry of a frame that is gone
            // is dropped unbuilt.
            if (frame == null) _waiting.RemoveAt(i);
            else if (PicturePrefetch.IsReady(Info.Game_All_Puzzle_Image[ThemeNumber][n]))
            {
                _waiting.RemoveAt(i);
                BuildPreview(frame, n);
            }
        }
    }

    /// <summary>How many frames still wait for their picture.</summary>
    public int PendingPreviews => _waiting.Count;

    /// <summary>The picture cut into its grid: in order once solved, in a new random order while not.</summary>
    void BuildPreview(GameObject frame, int n)
    {
        var info = Info;
        var box = frame.Transform.Find(PictureFrameName + "/" + SlideBoxName);
        var texture = Resources.LoadTexture(info.Game_All_Puzzle_Image[ThemeNumber][n]);
        // Leaving here keeps the placeholder on show. A queued frame has already left _waiting, so
        // it is not tried again.
        if (box == null || texture == null || PuzzleSlide == null) return;
        box.Find(FrameBuilder.PlaceholderName)?.GameObject.SetActive(false);
        int x = info.Game_Puzzle_X_Y_Total[ThemeNumber][n, 0], y = info.Game_Puzzle_X_Y_Total[ThemeNumber][n, 1];
        var slices = ImagesSlicer.GetSlices(texture, x, y);
        // Fractional tiles: a whole-unit size leaves a band of the well showing when the grid does not divide the box.
        float w = (float)puzzleBox_Width / x;
        var tiles = new List<RectTransform>();
        var positions = new List<Vector2>();
        for (int i = 0; i < y; i++)
            for (int j = 0; j < x; j++)
            {
                var tile = Instantiate(PuzzleSlide, box);
                tile.SetActive(true);
                tile.GetComponent<Image>()!.Sprite = Sprite.FromTexture(slices[j, i]);
                var rect = tile.RectTransform!;
                rect.SizeDelta = new Vector2(w, w);
                rect.LocalScale = Vector3.One;
                // Centres the grid on the box, with row 0 at the top: 3 x 3 tiles of width 100 get
                // x = -100, 0, 100 and y = 100, 0, -100.
                rect.AnchoredPosition = new Vector2(j * w - (x - 1) * w / 2f, (y - 1) * w / 2f - i * w);
                tiles.Add(rect);
                positions.Add(rect.AnchoredPosition);
            }
        // A solved picture keeps the order just laid out. Otherwise only the positions are
        // shuffled and dealt out again, so each tile keeps its slice and no two share a place.
        if (info.Game_Puzzle_Get_Star[ThemeNumber][n] > 0) return;
        ShuffleGenericList(positions);
        for (int k = 0; k < tiles.Count; k++) tiles[k].AnchoredPosition = positions[k];
    }

    /// <summary>Shuffles the list in place, from a generator seeded by the clock.</summary>
    public static void ShuffleGenericList<T>(IList<T> list)
    {
        var random = new Random(Environment.TickCount);
        int k = list.Count;
        while (k > 1)
        {
            // The draw includes the last open place, so an item may stay where it is; that place
            // is then closed and the range shrinks by one.
            int r = random.Next(k);
            k--;
            (list[r], list[k]) = (list[k], list[r]);
        }
    }

    /// <summary>
    /// A path that leads to no child, or to one without a Text, is passed over silently.
    /// </summary>
    static void SetText(Transform frame, string path, string value)
    {
        if (frame.Find(path)?.GetComponent<Text>() is { } text) text.Value = value;
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
