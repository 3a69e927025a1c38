using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>
/// Opens a picture's play screen straight from the museum map: the museum's hall map and the
/// hall's picture list are made behind it, hidden, as if the player had walked there, so that
/// every way back leads where it should.
/// </summary>
public static class PlayScreenOpener
{
    public static Playing Open(Main map, int museum, int picture)
    {
        var info = GameInformation.instance!;
        var room = map.Transform.Parent!;
        int hall = Museums.All[museum].HallOf(picture).Index;

        var hallMap = EngineObject.Instantiate(map.Hall_Obj[museum], room);
        var halls = hallMap.GetComponent<ArtMuseum>()!;
        halls.ThemeNumber = museum;
        halls.MainObj = map.GameObject;
        while (map.Game_Room_Flag.Count <= museum) map.Game_Room_Flag.Add(false);
        map.Game_Room_Flag[museum] = true;
        info.Save_Memory_Theme(museum);

        var listObject = EngineObject.Instantiate(halls.GameList_Obj!, room);
        listObject.Name = nameof(GameList);
        var list = listObject.GetComponent<GameList>()!;
        list.ThemeNumber = museum;
        list.ThemeHallNumber = hall;
        list.ThemeHallName = Global.HallName(hall);
        list.ThemeStartNumber = info.Game_Hall_Infor[museum].Take(hall).Sum();
        list.ThemeListTotal = info.Game_Hall_Infor[museum][hall];
        list.PrevPage = hallMap;

        var playing = Playing.Create(list.Playing_PreFabs!, room, museum, hall, picture);
        playing.PrevPage = listObject;
        playing.HallPrevPage = hallMap;
        map.GameObject.SetActive(false);
        playing.Transform.LocalScale = System.Numerics.Vector3.One;
        ScreenFade.Group(playing.GameObject).Alpha = 1f;
        playing.GameObject.SetActive(true);
        playing.StartAction();
        return playing;
    }
}
