/*
 * Checks the form of each track in MusicTracks, one theory case per track. The first test reads
 * the section table in style.Form and its bar arithmetic. The second has Composer write the score
 * and compares which notes fall into which section, using the start bars from the same table.
 * Tracks travel as names and Style looks them up again, so a duplicate name makes Single throw.
 */
using PuzzleMuseum.Art.Music;

namespace PuzzleMuseum.Art.Tests.Sound;

public class ComposerFormTests
{
    public static TheoryData<string> Tracks() => new(MusicTracks.All.Select(s => s.Name));

    static MusicStyle Style(string name) => MusicTracks.All.Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_is_an_intro_then_a_theme_a_bridge_and_the_theme_varied_filling_a_minute(string name)
    {
        var style = Style(name);
        var form = style.Form;

        Assert.Equal([Section.Intro, Section.Theme, Section.Bridge, Section.ThemeVaried], form.Select(p => p.Section));
        Assert.Equal(MusicStyle.IntroBars, form[0].Bars);
        for (int k = 1; k < form.Count; k++)
        {
            Assert.Equal(form[k - 1].StartBar + form[k - 1].Bars, form[k].StartBar);
            Assert.Equal(style.SectionBars, form[k].Bars);
        }
        // Sections hold whole four-bar phrases; the phrase windows in the next test divide them on
        // that basis.
        Assert.Equal(0, style.SectionBars % 4);
        Assert.Equal(style.Bars, form[^1].StartBar + form[^1].Bars);
        // Dropping one four-bar phrase from each of the three sections after the intro takes off
        // 12 bars, the figure in the check below.
        Assert.True(style.Seconds >= MusicStyle.MinimumSeconds, $"{name} lasts {style.Seconds:F1} s");
        // No longer than it needs: a phrase less per section would fall short of the minute.
        Assert.True(style.SectionBars == 8 || (style.Bars - 12) * style.BarSeconds < MusicStyle.MinimumSeconds);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_intro_holds_back_the_bridge_moves_away_and_the_theme_returns_varied(string name)
    {
        var style = Style(name);
        var score = Composer.Score(style);
        double Start(Section s) => style.Form.Single(p => p.Section == s).StartBar * style.BarSeconds;
        double phrase = 4 * style.BarSeconds;
        var lead = score.Where(h => h.Key.Kind == "lead").ToList();
        // Times are taken from the start of the phrase and rounded, so the same tune in two
        // sections compares equal despite floating-point differences. The window is half-open: a
        // note on the boundary belongs to the next phrase only.
        List<(double At, double Midi)> Phrase(Section s, int index) => lead
            .Where(h => h.At >= Start(s) + index * phrase && h.At < Start(s) + (index + 1) * phrase)
            .Select(h => (Math.Round(h.At - Start(s) - index * phrase, 4), h.Key.Midi)).ToList();

        // The intro only hints at the tune, on the backing voice, over a softer beat.
        var intro = score.Where(h => h.At < Start(Section.Theme)).ToList();
        Assert.DoesNotContain(intro, h => h.Key.Kind == "lead");
        Assert.Contains(intro, h => h.Key.Kind == "hint");
        // A track without the drum is skipped, but a drum it does use must also be heard in the
        // intro, or the check fails.
        foreach (var drum in new[] { "kick", "snare" })
            if (score.Any(h => h.Key.Kind == drum))
                Assert.True(intro.Where(h => h.Key.Kind == drum).Max(h => h.Gain) < score.Where(h => h.Key.Kind == drum && h.At >= Start(Section.Theme)).Max(h => h.Gain) * 0.8f);
        // Without this, two empty phrases would pass as an equal return of the theme.
        Assert.NotEmpty(Phrase(Section.Theme, 0));
        // The return opens as the theme did, with the tune doubled an octave up...
        Assert.Equal(Phrase(Section.Theme, 0), Phrase(Section.ThemeVaried, 0));
        Assert.Contains(score, h => h.Key.Kind == "double" && h.At >= Start(Section.ThemeVaried));
        // ...and goes on differently, and the bridge has a tune of its own.
        var laterTheme = Enumerable.Range(1, style.SectionBars / 4 - 1).SelectMany(i => Phrase(Section.Theme, i)).ToList();
        // Phrase 0 is left out because it must match; a section of 8 bars leaves just phrase 1 to
        // differ.
        var laterReturn = Enumerable.Range(1, style.SectionBars / 4 - 1).SelectMany(i => Phrase(Section.ThemeVaried, i)).ToList();
        Assert.NotEqual(laterTheme, laterReturn);
        Assert.NotEqual(Phrase(Section.Theme, 0), Phrase(Section.Bridge, 0));
        Assert.NotEqual(style.Progression[0], style.BridgeProgression[0]);
    }
}
