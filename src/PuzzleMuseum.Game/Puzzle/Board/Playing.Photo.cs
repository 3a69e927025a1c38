using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Photos;

namespace PuzzleMuseum.Game.Puzzle.Board;

// A photo of "我的相册" on the play screen: the photo's square cut at the grid the player picked,
// scrambled by 4 n² slides, its result kept under the photo's own keys. Museum 0's first picture
// is the tutorial's, so a photo takes no picture number of any museum.
public sealed partial class Playing
{
    /// <summary>No picture of any museum: a photo's play screen.</summary>
    public const int PhotoPictureNumber = -1;
    /// <summary>A photo's long scramble (up to 196 slides) shows no more slides than a museum picture's: the steps' slides, a frame behind each, end within 1.5 s.</summary>
    public const float PhotoShuffleSeconds = 1.2f;

    /// <summary>The photo played, or null for a museum's picture.</summary>
    public PlayerPhoto? Photo;

    /// <summary>An inactive play screen for <paramref name="photo"/> at <paramref name="grid"/>, like <see cref="Create"/>.</summary>
    public static Playing CreatePhoto(GameObject template, Transform room, PlayerPhoto photo, int grid)
    {
        var screen = Instantiate(template, room);
        screen.Name = ScreenName;
        screen.Transform.LocalPosition = Vector3.Zero;
        screen.Transform.LocalScale = new Vector3(Screens.ScreenFade.Swell);
        var playing = screen.GetComponent<Playing>()!;
        playing.Photo = photo;
        playing.PuzzleNumber = PhotoPictureNumber;
        playing.NextHallnumber = NoNextPicture;
        playing.image = Resources.LoadTexture(photo.ResourcePath);
        playing.blocksPerLine_x = playing.blocksPerLine_y = grid;
        playing.shuffleLength = PhotoProgress.ShuffleLength(grid);
        playing.shuffleSeconds = PhotoShuffleSeconds;
        playing.txt_hall_information = PhotoTexts.AlbumName;
        playing.txt_painting_title = "[ " + PhotoTexts.Title(photo.FileName) + " ]";
        playing.empty_num = Rng.Range(0, grid * grid);
        playing.Playing_PreFabs = template;
        Screens.ScreenFade.Group(screen).Alpha = 0f;
        return playing;
    }

    /// <summary>A photo's solve: rated and kept under its own keys; no museum, hall or count changes.</summary>
    void RecordPhotoResult(PlayerPhoto photo)
    {
        Star_Get_Total = PhotoProgress.Record(photo, blocksPerLine_x, move_counter);
        Log.Info($"board '{Name}': photo {photo.FileName} solved in {move_counter} moves, {Star_Get_Total} stars");
    }
}
