namespace PuzzleMuseum.Engine;

/// <summary>The store that opened, and what the player must be told about it (null: nothing).</summary>
public sealed record PreferenceStoreOpening(SqlitePreferenceStore Store, StoreNotice? Notice);

/// <summary>
/// The old file could not be used: it was kept aside at <see cref="KeptAsidePath"/> and a fresh store
/// started. <see cref="Message"/> is the text to show the player; <see cref="Cause"/> is for the log.
/// </summary>
public sealed record StoreNotice(string Message, string KeptAsidePath, string Cause)
{
    public static string MessageFor(string keptAsidePath) =>
        "存档文件已损坏，无法读取，已为你建立新的存档。原文件已保留在：" + keptAsidePath;
}
