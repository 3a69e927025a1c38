using PuzzleMuseum.Desktop.Audio;

namespace PuzzleMuseum.EndToEnd.Tests;

public class PcmCursorTests
{
    // A stereo clip of five frames: frame k holds (10k, 10k + 1).
    static readonly short[] Clip = Enumerable.Range(0, 5).SelectMany(k => new[] { (short)(10 * k), (short)(10 * k + 1) }).ToArray();

    [Theory]
    [InlineData(0, false, 2, new[] { 0, 1 }, 2)]            // from the start
    [InlineData(3, false, 4, new[] { 3, 4 }, 5)]            // the end of a one-shot: only what is left
    [InlineData(5, false, 2, new int[0], 5)]                // past the end: nothing
    [InlineData(3, true, 4, new[] { 3, 4, 0, 1 }, 2)]       // a loop goes on from its start
    [InlineData(4, true, 12, new[] { 4, 0, 1, 2, 3, 4, 0, 1, 2, 3, 4, 0 }, 1)] // a buffer longer than the loop wraps again
    public void Frames_are_read_in_order_and_a_loop_wraps_to_its_start(int from, bool loop, int bufferFrames, int[] expected, int after)
    {
        var buffer = new byte[bufferFrames * 4];
        int frame = from;

        int bytes = PcmCursor.Fill(Clip, 2, ref frame, loop, buffer);

        Assert.Equal(expected.Length * 4, bytes);
        var frames = Enumerable.Range(0, bytes / 4).Select(i => BitConverter.ToInt16(buffer, i * 4) / 10).ToArray();
        Assert.Equal(expected, frames);
        Assert.All(Enumerable.Range(0, bytes / 4), i => Assert.Equal(BitConverter.ToInt16(buffer, i * 4) + 1, BitConverter.ToInt16(buffer, i * 4 + 2)));
        Assert.Equal(after, frame);
    }
}
