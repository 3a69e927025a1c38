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
/// What the player is told about the store at the start. <see cref="Message"/> is the text to show;
/// <see cref="Cause"/> is for the log; <see cref="KeptAsidePath"/> is where a damaged file went.
/// </summary>
public sealed record StoreNotice(StoreNoticeKind Kind, string Message, string? KeptAsidePath, string Cause)
{
    public const string NotSavedMessage = "进度无法保存";

    /// <summary>What the player is told when the store's file was deleted or replaced while playing and made again.</summary>
    public const string RecreatedMessage = "存档文件被删除或替换，已按当前进度重新建立";

    public static StoreNotice KeptAside(string keptAsidePath, string cause) =>
        new(StoreNoticeKind.KeptAside, "存档文件已损坏，无法读取，已为你建立新的存档。原文件已保留在：" + keptAsidePath, keptAsidePath, cause);

    public static StoreNotice NotSaved(string cause) => new(StoreNoticeKind.NotSaved, NotSavedMessage, null, cause);
}
