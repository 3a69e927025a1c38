using System.Globalization;

namespace PuzzleMuseum.Engine;

/// <summary>Moves a store file out of the way (damaged, or kept as a backup), with its journal files, under a time-stamped name.</summary>
internal static class DamagedStoreFile
{
    /// <summary>The word in the kept name: "prefs.damaged-20270103-091500.db".</summary>
    public const string DamagedLabel = "damaged", BackupLabel = "backup";

    // A leftover journal or WAL would be replayed into the fresh file, so they go with it.
    internal static readonly string[] Companions = ["", "-wal", "-shm", "-journal"];

    public static bool Exists(string path) => Companions.Any(suffix => File.Exists(path + suffix));

    /// <summary>Renames the file and its companions; returns the new path of the main file.</summary>
    public static string SetAside(string path, DateTime now, string label = DamagedLabel)
    {
        var directory = Path.GetDirectoryName(path) ?? ".";
        var stem = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = Path.Combine(directory, $"{stem}.{label}-{stamp}{extension}");
        for (int n = 2; Exists(kept); n++)
            kept = Path.Combine(directory, $"{stem}.{label}-{stamp}-{n}{extension}");
        // The kept names keep SQLite's suffixes, so the kept file opens with its own WAL.
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, kept + suffix);
        // The shared-memory index is rebuilt by any later open, and an empty log holds nothing:
        // neither is part of what the player had.
        File.Delete(kept + "-shm");
        if (File.Exists(kept + "-wal") && new FileInfo(kept + "-wal").Length == 0) File.Delete(kept + "-wal");
        return kept;
    }
}
