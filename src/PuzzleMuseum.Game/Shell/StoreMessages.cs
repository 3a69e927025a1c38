using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Shell;

/// <summary>What the player is told about the progress store, in the language shown.</summary>
public static class StoreMessages
{
    /// <summary>No store on disk could be written: this run's progress is not kept.</summary>
    public static string NotSaved => Localization.Get("app.store.not_saved");

    /// <summary>The store's file was deleted or replaced while playing and made again from the game.</summary>
    public static string Recreated => Localization.Get("app.store.recreated");

    /// <summary>The notice the store gave at the start.</summary>
    public static string For(StoreNotice notice) => notice.Kind switch
    {
        StoreNoticeKind.KeptAside => Localization.Format("app.store.kept_aside", notice.KeptAsidePath),
        _ => NotSaved,
    };

    /// <summary>After a reset of the progress: where the old store is kept, or that it could not be moved.</summary>
    public static string Reset(string? backup) =>
        backup != null ? Localization.Format("app.reset.done", backup) : Localization.Get("app.reset.failed");
}
