using Microsoft.Xna.Framework.Audio;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Audio;

/// <summary>
/// Plays a 16-bit clip (a music track) through a short queue of small buffers, so the sound
/// library holds a fraction of a second of the track instead of a second copy of all of it.
/// Looping is done here, by reading on from the clip's start: a streamed sound cannot loop itself.
/// </summary>
internal sealed class ClipStream : IDisposable
{
    // About 0.19 s a buffer at 44.1 kHz, three queued: the frame loop tops it up well before it runs dry.
    const int BufferFrames = 8192, Queued = 3;

    readonly AudioClip _clip;
    readonly byte[][] _buffers;
    int _nextBuffer;
    int _frame;

    public ClipStream(AudioClip clip, float startSeconds, bool loop)
    {
        _clip = clip;
        Loop = loop;
        _frame = Math.Clamp((int)(startSeconds * clip.Frequency), 0, clip.FrameCount);
        _buffers = Enumerable.Range(0, Queued + 1).Select(_ => new byte[BufferFrames * clip.Channels * 2]).ToArray();
        Instance = new DynamicSoundEffectInstance(clip.Frequency, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        Instance.BufferNeeded += (_, _) => TopUp();
        TopUp();
    }

    public DynamicSoundEffectInstance Instance { get; }

    /// <summary>Whether reading goes on from the start at the clip's end.</summary>
    public bool Loop { get; set; }

    void TopUp()
    {
        while (Instance.PendingBufferCount < Queued)
        {
            // The library copies each buffer as it is submitted, so the few here are reused in turn.
            var buffer = _buffers[_nextBuffer];
            _nextBuffer = (_nextBuffer + 1) % _buffers.Length;
            int bytes = PcmCursor.Fill(_clip.Pcm16, _clip.Channels, ref _frame, Loop, buffer);
            if (bytes == 0) return;
            Instance.SubmitBuffer(buffer, 0, bytes);
        }
    }

    public void Dispose()
    {
        Instance.Stop();
        Instance.Dispose();
    }
}
