/*
 * Claims a data folder through DataFolderLock.Take and reads the outcome from the returned object,
 * which holds the lock until it is disposed. The tests run against a temporary folder made per
 * test and deleted in Dispose.
 */
namespace PuzzleMuseum.Engine.Tests.Platform;

/// <summary>One copy per data folder: the second is told, the lock goes with its holder and leaves no file behind.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("folder-lock-").FullName;

    [Fact]
    public void The_second_claim_is_refused_while_the_first_holds_the_folder_and_granted_once_it_is_let_go()
    {
        using (var first = DataFolderLock.Take(_data))
        {
            Assert.Equal(DataFolderClaim.Held, first.Claim);
            // Both claims come from one process, so the lock must also refuse a second holder
            // there.
            using var second = DataFolderLock.Take(_data);
            Assert.Equal(DataFolderClaim.HeldByAnother, second.Claim);
        }
        using var again = DataFolderLock.Take(_data);
        Assert.Equal(DataFolderClaim.Held, again.Claim);
        // Checked while the last claim is still held: even a live lock puts no entry in the
        // folder.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_data));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("file")]
    public void What_is_not_a_folder_is_not_opened_and_stays_unguarded(string kind)
    {
        var path = Path.Combine(_data, "data");
        // For "missing" nothing is created, so the path does not exist when it is claimed.
        if (kind == "file") File.WriteAllText(path, "");
        using var claim = DataFolderLock.Take(path);
        Assert.Equal(DataFolderClaim.Unguarded, claim.Claim);
        Assert.Contains(path, claim.Reason);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
