using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Host.Desktop;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>The jump game's scenes and the objects other files look up in them.</summary>
public static class JumpScene
{
    /// <summary>The title scene, opened from the hub.</summary>
    public const string TitleName = "StartJump";
    /// <summary>The play scene.</summary>
    public const string Name = "Leaplet";
    /// <summary>The jumping piece; it takes the revive reward.</summary>
    public const string PlayerName = "Player";
    /// <summary>The ground, whose touch ends a run and whose colour drifts.</summary>
    public const string GroundName = "Ground";
    public const string StageName = "Stage";

    // The interface, under "Canvas".
    public const string ScoreName = "TotalScore";
    public const string PointsName = "SingleScore";
    public const string HomeName = "Exit";
    public const string RelifePanelName = "RelifePanel";
    public const string RelifeButtonName = "Relife";
    public const string GiveUpName = "GiveUp";
    public const string RankPanelName = "RankPanel";
    public const string RankScoreName = "RankScore";
    public const string BestName = "TotalRankScore";
    public const string AwardName = "Award";
    public const string RankTextName = "RankText";
    public const string RestartName = "Restart";
    public const string BackStartName = "BackStart";
    public const string VideoName = "Video";
    public const string CommentName = "Comment";

    // The title's buttons, under "Canvas".
    public const string StartName = "Start";
    public const string BackName = "Back";

    public static void Register()
    {
        SceneManager.Register(TitleName, BuildTitle, "the jump game's title: start, or back to the hub");
        SceneManager.Register(Name, BuildPlay, "the jump game: hold to charge, release to leap to the next platform");
    }

    static void BuildPlay()
    {
        var player = new GameObject(PlayerName).AddComponent<Player>();
        JumpWorldBuilder.Build(player);
        JumpHudBuilder.Build(player);
    }

    static void BuildTitle()
    {
        var camera = JumpWorldBuilder.BuildScenery();
        var title = camera.GameObject.AddComponent<StartJump>();
        title.service = camera.GameObject.AddComponent<Service>();
        title.audioSource = camera.GameObject.AddComponent<AudioSource>();
        title.audioSource.PlayOnAwake = false;
        JumpTitleBuilder.Build(title);
    }
}
