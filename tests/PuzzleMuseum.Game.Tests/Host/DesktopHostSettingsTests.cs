using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host.Desktop;

namespace PuzzleMuseum.Game.Tests.Host;

public class DesktopHostSettingsTests : StoreTest
{
    [Fact]
    public void The_defaults_make_every_feature_reachable()
    {
        var d = DesktopHostSettings.Defaults;
        Assert.Equal((1, 1, 1, 100, 0), (d.VideoFlag, d.CommentFlag, d.UiType, d.NoTestBL, d.ShowAdLevel));
    }

    [Fact]
    public void A_file_sets_the_flags_and_bad_lines_are_ignored_with_a_warning()
    {
        var settings = DesktopHostSettings.Parse("""
            # desktop host
            [host]
            video = 0
            Comment=0
            ui-type = 2
            no_test_bl = -5
            show_ad_level = lots
            volume = 3
            just words
            = 4

            """);

        Assert.Equal((0, 0, 2, -5, 0), (settings.VideoFlag, settings.CommentFlag, settings.UiType, settings.NoTestBL, settings.ShowAdLevel));
        var warnings = Logged.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Equal(4, warnings.Count);
        Assert.StartsWith("host.ini line 7: \"show_ad_level = lots\" ignored", warnings[0]);
    }

    [Fact]
    public void The_command_line_overrides_only_what_it_names()
    {
        var fromFile = DesktopHostSettings.Parse("video = 0\ncomment = 0\nui_type = 3\nno_test_bl = 50");

        var run = fromFile.WithOverrides(video: 1, uiType: 2);

        Assert.Equal((1, 0, 2, 50), (run.VideoFlag, run.CommentFlag, run.UiType, run.NoTestBL));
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
            Assert.Empty(Logged);

            File.WriteAllBytes(Path.Combine(dir, DesktopHostSettings.FileName), new byte[200_000]);
            Assert.Equal(DesktopHostSettings.Defaults, DesktopHostSettings.Load(dir));
            Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("too big"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_settings_name_that_leads_to_an_endless_device_is_read_only_up_to_the_limit()
    {
        var dir = Directory.CreateTempSubdirectory("pm-host-ini-").FullName;
        try
        {
            // The link itself is a few bytes long; what it leads to never ends.
            File.CreateSymbolicLink(Path.Combine(dir, DesktopHostSettings.FileName), "/dev/zero");
            Assert.Equal(DesktopHostSettings.Defaults, DesktopHostSettings.Load(dir));
            Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("too big"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
