/*
 * Checks that a TemplateShelf keeps one failing builder from stopping the others, by stepping
 * frames and counting tries, reports and built values.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Screens;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Screens;

public sealed class TemplateShelfTests : IDisposable
{
    readonly HeadlessApp _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });

    [Fact]
    public void A_template_whose_build_throws_is_reported_once_and_the_others_are_still_built()
    {
        var shelf = new GameObject("Shelf").AddComponent<TemplateShelf>();
        int tries = 0;
        var broken = shelf.Add(() => { tries++; throw new InvalidOperationException("a builder's fault"); });
        var fine = shelf.Add(() => new GameObject("Fine"));
        var reported = new List<Exception>();
        // Thirty frames are far more than two entries need, so a builder that was retried later
        // would push tries above one.
        for (int frame = 0; frame < 30; frame++)
        {
            // The builder's exception surfaces from Step; catching it inside the loop lets later
            // frames run and build the second entry.
            try
            {
                _app.Step();
            }
            catch (AggregateException e)
            {
                reported.Add(e);
            }
        }

        Assert.Equal(1, tries);
        Assert.Single(reported, e => e.ToString().Contains("a builder's fault"));
        Assert.True(fine.IsValueCreated);
    }

    public void Dispose() => _app.Dispose();
}
