/*
 * Wraps lazily built templates as a plain read-only list: reading an entry builds it once and then
 * reuses it, while Count builds nothing.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Screens;

/// <summary>Templates read by index, each built when first read.</summary>
public sealed class TemplateList(IReadOnlyList<Lazy<GameObject>> templates) : IReadOnlyList<GameObject>
{
    public GameObject this[int index] => templates[index].Value;
    public int Count => templates.Count;
    /// <summary>
    /// Builds each template as the loop reaches it, so a full pass builds them all.
    /// </summary>
    public IEnumerator<GameObject> GetEnumerator() => templates.Select(t => t.Value).GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
