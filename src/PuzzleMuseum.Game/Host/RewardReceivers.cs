namespace PuzzleMuseum.Game.Host;

// What the bridges need from the screens a granted answer pays into. The bridges find these
// components by their objects' names; a scene without one drops the reward.

/// <summary>
/// A game's revive or continue offer, paid by a rewarded video: the jump player (on "Player"),
/// the knife game's "GamePlayManager", the stick game's home panel and the snake game's "PlayerManager".
/// </summary>
public interface IVideoContinue
{
    /// <summary>Ends the offer's countdown and resumes the run.</summary>
    void ContinueByVideo();
}

/// <summary>The snake game's coin labels (on "PlayerManager").</summary>
public interface ICoinLabels
{
    /// <summary>Rereads the wallet and refreshes every coin label.</summary>
    void _UpdateCoin();
}

/// <summary>The hub's lock over the stick game's button (on the hub's "Main Camera").</summary>
public interface IStickGameLock
{
    void HideGame3Lock();
}

/// <summary>The puzzle's key pop-up (under "Canvas").</summary>
public interface IKeyVideoReward
{
    void Reward_Complete(int keys);
}

/// <summary>The puzzle's play screen (under "Canvas/GameRoom").</summary>
public interface IHintVideoReward
{
    /// <summary>Grants the picture hint.</summary>
    void V1Use();

    /// <summary>Grants the number hint.</summary>
    void V2Use();
}

/// <summary>The puzzle's play screen (under "Canvas/GameRoom"), for its best-next-slide hint.</summary>
public interface IBestMoveVideoReward
{
    /// <summary>Grants three best-next-slide hints.</summary>
    void V3Use();
}

/// <summary>The puzzle shell's achievement checks (on "Global").</summary>
public interface IKeyAchievements
{
    void Achievement_Keys(int total);
}

/// <summary>The puzzle's museum map (the bridge's <see cref="Service_icon.Menu"/>).</summary>
public interface IMuseumMapInformation
{
    void Update_Information();
}
