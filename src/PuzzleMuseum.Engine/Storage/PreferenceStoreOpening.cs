namespace PuzzleMuseum.Engine;

/// <summary>The store that opened, and what the player must be told about it (null: nothing).</summary>
public sealed record PreferenceStoreOpening(IPreferenceStore Store, StoreNotice? Notice);

/// <summary>Why the player is told something about the store.</summary>
public enum StoreNoticeKind
{
    /// <summary>The old file was proven damaged, kept aside, and a fresh store started.</summary>
    KeptAside,
    /// <summary>No store on disk can be written: the game plays on a store in memory.</summary>
    NotSaved,
}

/// <summary>
/// What the player must be told about the store at the start: the game words it, in the player's
/// language, from <see cref="Kind"/> and <see cref="KeptAsidePath"/> (where a damaged file went);
/// <see cref="Cause"/> is for the log.
/// </summary>
public sealed record StoreNotice(StoreNoticeKind Kind, string? KeptAsidePath, string Cause)
{
    public static StoreNotice KeptAside(string keptAsidePath, string cause) => new(StoreNoticeKind.KeptAside, keptAsidePath, cause);

    public static StoreNotice NotSaved(string cause) => new(StoreNoticeKind.NotSaved, null, cause);
}
