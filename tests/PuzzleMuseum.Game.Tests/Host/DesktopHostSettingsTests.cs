/*
 * Checks how the desktop host's settings are built: from defaults, from ini text, from
 * command-line overrides, and from a file in a data directory. Parse reports each line it skips
 * through a callback, while Load turns trouble into log warnings and still returns usable
 * settings. The loading tests each make their own temporary directory, put one kind of entry under
 * the settings file name, call Load, and delete the directory in a finally block. Expected values
 * are mostly written as the defaults plus the few changed fields, so a changed default alters what
 * they expect.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host.Desktop;

namespace PuzzleMuseum.Game.Tests.Host;

public class DesktopHostSettingsTests : StoreTest
{
    /// <summary>
    /// .NET has no call of its own that makes a FIFO, so the test asks libc; the path is marshalled
    /// as UTF-8.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc")]
    static extern int mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, int mode);

    [Fact]
    public void The_defaults_make_every_feature_reachable()
    {
        var d = DesktopHostSettings.Defaults;
        Assert.Equal((1, 1, 1, 100, 0), (d.VideoFlag, d.CommentFlag, d.UiType, d.NoTestBL, d.ShowAdLevel));
        // Except interstitials: on the desktop they would hide every game over and every solve.
        Assert.False(d.ShowsInterstitials);
    }

    [Fact]
    public void A_file_sets_the_flags_and_bad_lines_are_ignored_and_told()
    {
        var skipped = new List<string>();
        var settings = DesktopHostSettings.Parse("""
            # desktop host
            [host]
            video = 0
            Comment=0
            ui-type = 2
            no_test_bl = -5
            Interstitials = 1
            show_ad_level = lots
            volume = 3
            just words
            = 4

            """, skipped.Add);

        // Keys match whatever their case, and a hyphen counts as an underscore, so "Comment" and
        // "ui-type" both take effect. "lots" is not a number, so ShowAdLevel keeps its default of
        // 0.
        Assert.Equal((0, 0, 2, -5, 0), (settings.VideoFlag, settings.CommentFlag, settings.UiType, settings.NoTestBL, settings.ShowAdLevel));
        Assert.True(settings.ShowsInterstitials);
        Assert.Equal(4, skipped.Count);
        Assert.StartsWith("line 8: \"show_ad_level = lots\" ignored", skipped[0]);
    }

    [Fact]
    public void The_command_line_overrides_only_what_it_names()
    {
        // The callback fails the test at once if Parse skips any line, so all four values are
        // known to come from the text.
        var fromFile = DesktopHostSettings.Parse("video = 0\ncomment = 0\nui_type = 3\nno_test_bl = 50", _ => Assert.Fail("nothing to skip"));

        var run = fromFile.WithOverrides(video: 1, uiType: 2, interstitials: 1);

        // The comment flag of 0 and the 50 were not named in the overrides, so they keep the
        // file's values rather than going back to the defaults of 1 and 100.
        Assert.Equal((1, 0, 2, 50, 1), (run.VideoFlag, run.CommentFlag, run.UiType, run.NoTestBL, run.Interstitials));
    }

    [Fact]
    public void Loading_reads_host_ini_in_the_data_directory_and_falls_back_to_the_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("pm-host-ini-").FullName;
        try
        {
            Assert.Equal(DesktopHostSettings.Defaults, DesktopHostSettings.Load(dir));

            // As a Windows editor saves it: a byte-order mark and CRLF line ends.
            File.WriteAllText(Path.Combine(dir, DesktopHostSettings.FileName), "comment = 0\r\nshow_ad_level = 4\r\n",
                new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
            var loaded = DesktopHostSettings.Load(dir);
            Assert.Equal(DesktopHostSettings.Defaults with { CommentFlag = 0, ShowAdLevel = 4 }, loaded);
            // Covers both loads above: neither a missing file nor a well-formed one logs anything.
            Assert.Empty(Logged);

            File.WriteAllBytes(Path.Combine(dir, DesktopHostSettings.FileName), new byte[200_000]);
            Assert.Equal(DesktopHostSettings.Defaults, DesktopHostSettings.Load(dir));
            Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("larger than"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    public static TheoryData<string> NotFiles => ["a link to an endless device", "a FIFO no one writes to", "a folder"];

    [Theory, MemberData(nameof(NotFiles))]
    public async Task A_settings_name_that_is_not_a_regular_file_is_not_opened(string what)
    {
        var dir = Directory.CreateTempSubdirectory("pm-host-ini-").FullName;
        var path = Path.Combine(dir, DesktopHostSettings.FileName);
        try
        {
            // A case name not handled here would leave the directory empty; Load would then return
            // the defaults without a warning, and the last assertion would fail.
            switch (what)
            {
                case "a link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
                // Opening it would wait for a writer for ever.
                case "a FIFO no one writes to": Assert.Equal(0, mkfifo(path, 0x1B6)); break;
                case "a folder": Directory.CreateDirectory(path); break;
            }
            // Load runs on another thread with a time limit, so a read that never ends fails the
            // test after ten seconds instead of hanging the whole run.
            var settings = await Task.Run(() => DesktopHostSettings.Load(dir)).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(DesktopHostSettings.Defaults, settings);
            Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("not a regular file"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_file_of_junk_is_told_in_one_warning_that_names_a_few_lines_and_counts_the_rest_with_its_bytes_escaped()
    {
        var dir = Directory.CreateTempSubdirectory("pm-host-ini-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, DesktopHostSettings.FileName), string.Join("\n", Enumerable.Range(0, 1000).Select(i => $"\u001b[31mline {i}\u0007")));

            Assert.Equal(DesktopHostSettings.Defaults, DesktopHostSettings.Load(dir));

            var warning = Assert.Single(Logged, l => l.Level == LogLevel.Warning).Message;
            // Of the 1000 bad lines five are named and 995 only counted, which keeps the warning
            // short however long the file is.
            Assert.EndsWith("and 995 more ignored", warning);
            Assert.DoesNotContain(warning, c => c is '\u001b' or '\u0007');
            Assert.Contains("\\x1B[31mline 0\\x07", warning);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
