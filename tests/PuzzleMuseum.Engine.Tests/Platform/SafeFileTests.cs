/*
 * Puts SafeFile through its writes, its refusals, its ownership of kept files and its clean-up of
 * leftovers. TryWrite answers null on success and a reason on failure, and the tests read the disk
 * afterwards to see that the target and its neighbours are as expected. _data plays the game's
 * data folder and _outside a place the writer must not reach through links. Both are made afresh
 * for each test and deleted in Dispose.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace PuzzleMuseum.Engine.Tests.Platform;

/// <summary>The one writer: whole files or none, never through anything but a regular file, never over what the game keeps.</summary>
public sealed class SafeFileTests : EngineTest
{
    readonly string _data = Directory.CreateTempSubdirectory("safe-file-data-").FullName;
    readonly string _outside = Directory.CreateTempSubdirectory("safe-file-outside-").FullName;

    /// <summary>
    /// The data path is engine-wide state; the base constructor has already installed and reset the
    /// engine when it is set.
    /// </summary>
    public SafeFileTests() => Application.PersistentDataPath = _data;

    /// <summary>
    /// Makes a named pipe and returns 0 on success.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", EntryPoint = "link")]
    static extern int HardLink([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    /// <summary>
    /// Null means written; any text is the reason it was not.
    /// </summary>
    static string? Write(string path, string text) => SafeFile.TryWrite(path, Encoding.UTF8.GetBytes(text));

    string Data(params string[] parts) => Path.Combine([_data, .. parts]);

    /// <summary>
    /// Searches subfolders too, since a target may lie in one, such as screenshots.
    /// </summary>
    string[] Temporaries() => Directory.GetFiles(_data, "*" + SafeFile.TemporarySuffix, SearchOption.AllDirectories);

    [Fact]
    public void A_write_replaces_the_file_whole_in_a_folder_it_makes_and_leaves_no_temporary()
    {
        // The screenshots folder does not exist yet, so the first write has to make it.
        var path = Data("screenshots", "a.png");
        Assert.Null(Write(path, "old"));
        var oldName = Data("screenshots", "old-link.png");
        // The second name keeps the old file reachable after the path is given new content.
        Assert.Equal(0, HardLink(path, oldName));

        Assert.Null(Write(path, "new"));

        Assert.Equal("new", File.ReadAllText(path));
        // Renamed over, never rewritten in place: another name of the old file still reads the old bytes.
        Assert.Equal("old", File.ReadAllText(oldName));
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void A_name_as_long_as_the_system_takes_is_written_through_a_shorter_temporary()
    {
        // The character takes three bytes in UTF-8, so the name is 80 × 3 + 4 = 244 bytes, close
        // to the usual limit of 255. A temporary that added its own parts to the full name could
        // pass that limit.
        var path = Data(new string('长', 80) + ".png");
        Assert.Null(Write(path, "long"));
        Assert.Equal("long", File.ReadAllText(path));
    }

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_and_no_temporary_and_says_why()
    {
        var path = Data("reminders.json");
        Assert.Null(Write(path, "[1,2,3]"));

        // The callback throws after three bytes are out, so a temporary with partial content
        // exists at that moment. The exception must come back as the returned reason, not escape.
        var failure = SafeFile.TryWrite(path, stream =>
        {
            stream.Write("[4,"u8);
            throw new IOException("No space left on device");
        });

        Assert.Contains("No space left on device", failure);
        Assert.Equal("[1,2,3]", File.ReadAllText(path));
        Assert.Empty(Temporaries());
    }

    /// <summary>
    /// These names are also the switch keys in the test below; the last one is handled by its
    /// default branch, so a new name needs its own case there.
    /// </summary>
    public static TheoryData<string> Refused() => ["a FIFO", "a device", "a folder", "a link to a file outside", "a file behind a folder link out of the data folder",
        "a file under a folder that is a file", "the store", "a file another keeper keeps"];

    [Theory, MemberData(nameof(Refused))]
    public void What_is_not_a_regular_file_of_the_game_to_write_is_refused_at_once_and_left_as_it_was(string what)
    {
        // Present in each case, not just the link ones, so the check at the end can show that
        // nothing outside was touched.
        var outsideFile = Path.Combine(_outside, "precious.txt");
        File.WriteAllText(outsideFile, "precious");
        string target;
        switch (what)
        {
            case "a FIFO":
                // Opening a pipe for writing blocks until someone reads it. The refusal therefore
                // has to come from looking at the path's kind before opening, or the test would
                // hang here.
                target = Data("Strindle", "Strindle.png");
                Directory.CreateDirectory(Data("Strindle"));
                // The mode is 644 in octal: the owner may read and write, others may read.
                Assert.Equal(0, MakeFifo(target, 0b110_100_100));
                break;
            case "a device":
                target = "/dev/null";
                break;
            case "a folder":
                target = Data("shot.png");
                Directory.CreateDirectory(target);
                break;
            case "a link to a file outside":
                target = Data("shot.png");
                // The link itself lies inside the data folder and its target is a regular file, so
                // the writer must look at the link without following it.
                File.CreateSymbolicLink(target, outsideFile);
                break;
            case "a file behind a folder link out of the data folder":
                // Here the last part of the path is a regular file and the link is a folder above
                // it, so checking the final name alone would let the write through to _outside.
                Directory.CreateSymbolicLink(Data("screenshots"), _outside);
                target = Data("screenshots", "precious.txt");
                break;
            case "a file under a folder that is a file":
                // The parent's name is taken by a file, so the folder for the target cannot be
                // made.
                File.WriteAllText(Data("screenshots"), "not a folder");
                target = Data("screenshots", "shot.png");
                break;
            case "the store":
                target = Data(SqlitePreferenceStore.FileName);
                // The write is tried while the store is open, and the header is read before it
                // closes. This case returns early, so the shared checks after the switch do not
                // run for it.
                using (var store = SqlitePreferenceStore.Open(_data).Store)
                {
                    AssertRefused(Write(target, "garbage"));
                    Assert.Equal(0, PeekHeader(target));
                }
                return;
            default:
                target = Data(LocalNotifications.FileName);
                File.WriteAllText(target, "[]");
                // From here a write by plain path must fail although the target is a regular file
                // inside the data folder.
                SafeFile.Keep(target);
                break;
        }
        // Taken after the setup and before the attempt, so equal snapshots mean that the kind, and
        // a regular file's text, did not change.
        var before = Snapshot(target);

        AssertRefused(Write(target, "garbage"));

        Assert.Equal(before, Snapshot(target));
        Assert.Equal("precious", File.ReadAllText(outsideFile));
        Assert.Empty(Temporaries());
    }

    static void AssertRefused(string? failure)
    {
        Assert.NotNull(failure);
        Assert.Contains("not", failure);
    }

    /// <summary>What a path shows without reading through it: its kind, and a regular file's bytes.</summary>
    static string Snapshot(string path) => LocalFile.KindOf(path, followLinks: false) switch
    {
        LocalFileKind.Regular => "file:" + File.ReadAllText(path),
        var kind => kind.ToString(),
    };

    /// <summary>The store's first bytes compared with SQLite's header: 0 when it is still a database.</summary>
    static int PeekHeader(string path)
    {
        // Sharing for read and write is needed because the store still has the file open.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[16];
        // Throws if fewer than 16 bytes are left, so a store cut to nothing fails the test too.
        stream.ReadExactly(header);
        return Encoding.ASCII.GetString(header).CompareTo("SQLite format 3\0");
    }

    [Fact]
    public void The_keeper_of_a_file_writes_it_and_no_one_else_does()
    {
        var path = Data(LocalNotifications.FileName);
        // Keep returns the handle through which the file can still be written; the same path given
        // to TryWrite is refused until Release.
        var kept = SafeFile.Keep(path);

        Assert.Null(kept.TryWrite(stream => stream.Write("[]"u8)));
        AssertRefused(Write(path, "other"));
        SafeFile.Release(kept);
        Assert.Null(Write(path, "other"));
    }

    [Fact]
    public void Stale_temporaries_of_the_writer_are_removed_at_start_and_fresh_ones_and_other_files_stay()
    {
        Directory.CreateDirectory(Data("cache", "deep"));
        // Shaped like the writer's temporaries: a dot, the file's name, eight hex digits and the
        // suffix. It lies two folders down, so the clean-up has to descend.
        var stale = Data("cache", "deep", ".a.bin.0A1B2C3D" + SafeFile.TemporarySuffix);
        // The name fits as well, but it was written just now, so its age must save it.
        var fresh = Data(".b.json.00000000" + SafeFile.TemporarySuffix);
        // Backdated by a day below, so its name, which is not the writer's, must save it.
        var photoTemporary = Data("cache", "c.png.tmp");
        foreach (var file in new[] { stale, fresh, photoTemporary }) File.WriteAllText(file, "x");
        // One minute past the limit, so the file counts as stale however long StaleAfter is.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow - SafeFile.StaleAfter - TimeSpan.FromMinutes(1));
        File.SetLastWriteTimeUtc(photoTemporary, DateTime.UtcNow.AddDays(-1));
        // A link to another folder is not followed: what is there is not the game's.
        var foreign = Path.Combine(_outside, ".d.png.11111111" + SafeFile.TemporarySuffix);
        File.WriteAllText(foreign, "x");
        // Named like the writer's own and a day old; what must spare it is that the way to it
        // leads through a link.
        File.SetLastWriteTimeUtc(foreign, DateTime.UtcNow.AddDays(-1));
        Directory.CreateSymbolicLink(Data("elsewhere"), _outside);

        Assert.Equal(1, SafeFile.RemoveStaleTemporaries(_data));

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh) && File.Exists(photoTemporary) && File.Exists(foreign));
    }

    public override void Dispose()
    {
        base.Dispose();
        // Deleting the data folder removes the links in it and not what they point to, so _outside
        // still exists for the next line.
        Directory.Delete(_data, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }
}
