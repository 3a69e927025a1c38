using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Game.Puzzle.Photos;

/// <summary>Tells the player, in a toast, what became of each file dropped onto the window.</summary>
public static class PhotoDrops
{
    public static void Listen() => PlayerPhotos.Dropped += Tell;

    static void Tell(PlayerPhoto photo) => HostChannel.Call(HostMethods.ShowToast, PhotoTexts.Dropped(photo));
}
