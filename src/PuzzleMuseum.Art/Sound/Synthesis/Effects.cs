namespace PuzzleMuseum.Art.Synthesis;

/// <summary>Time effects: a damped echo and a small room reverb. Each returns a longer buffer holding the tail.</summary>
internal static class Effects
{
    /// <summary>Repeats of the sound every <paramref name="delay"/> seconds, each <paramref name="feedback"/> as loud and a little duller.</summary>
    public static float[] Echo(float[] x, float delay, float feedback, float wet, float tail = 0)
    {
        int d = Synth.Frames(delay);
        if (tail <= 0) tail = delay * (float)Math.Ceiling(Math.Log(0.01) / Math.Log(Math.Max(0.01, feedback)));
        var y = new float[x.Length + Synth.Frames(tail)];
        var line = new float[d];
        float damp = 0;
        for (int i = 0; i < y.Length; i++)
        {
            float dry = i < x.Length ? x[i] : 0;
            float delayed = line[i % d];
            damp += (delayed - damp) * 0.5f;
            line[i % d] = dry + damp * feedback;
            y[i] = dry + delayed * wet;
        }
        return Shape.FadeOut(y, Math.Min(0.1f, tail / 3));
    }

    /// <summary>A soft room: parallel damped combs then two all-passes. <paramref name="spread"/> detunes the lengths for a second channel.</summary>
    public static float[] Reverb(float[] x, float size, float wet, float tail, int spread = 0)
    {
        var y = new float[x.Length + Synth.Frames(tail)];
        var room = new Room(size, spread);
        for (int i = 0; i < y.Length; i++)
        {
            float dry = i < x.Length ? x[i] : 0;
            y[i] = dry + room.Process(dry) * wet;
        }
        return Shape.FadeOut(y, Math.Min(0.3f, tail / 2));
    }

    /// <summary>
    /// The room over a loop, added into <paramref name="into"/> (the send itself and its
    /// reverberation): the room first hears the loop's last <paramref name="tail"/> seconds, so
    /// the end's reverberation rings on over the start as it would when the loop repeats.
    /// </summary>
    public static void LoopReverb(float[] send, float[] into, float size, float wet, float tail, int spread = 0)
    {
        var room = new Room(size, spread);
        int n = send.Length, warm = Math.Min(n, Synth.Frames(tail));
        for (int i = n - warm; i < n; i++) room.Process(send[i]);
        for (int i = 0; i < n; i++) into[i] += send[i] + room.Process(send[i]) * wet;
    }

    /// <summary>The reverberation network, a sample at a time.</summary>
    sealed class Room
    {
        // Comb and all-pass lengths of a classic small-room design, in samples at 44.1 kHz.
        static readonly int[] CombLengths = { 1116, 1188, 1277, 1356 };
        static readonly int[] AllPassLengths = { 556, 441 };

        readonly float[][] _combs, _allPasses;
        readonly int[] _combAt, _allPassAt;
        readonly float[] _store;
        readonly float _feedback;

        public Room(float size, int spread)
        {
            _feedback = 0.7f + 0.28f * Math.Clamp(size, 0, 1);
            _combs = CombLengths.Select(l => new float[l + spread]).ToArray();
            _allPasses = AllPassLengths.Select(l => new float[l + spread]).ToArray();
            _combAt = new int[_combs.Length];
            _allPassAt = new int[_allPasses.Length];
            _store = new float[_combs.Length];
        }

        public float Process(float x)
        {
            float wet = 0;
            for (int c = 0; c < _combs.Length; c++)
            {
                var line = _combs[c];
                int k = _combAt[c];
                float o = line[k];
                _store[c] = o * 0.6f + _store[c] * 0.4f;
                line[k] = x * 0.25f + _store[c] * _feedback;
                wet += o;
                _combAt[c] = k + 1 == line.Length ? 0 : k + 1;
            }
            for (int a = 0; a < _allPasses.Length; a++)
            {
                var line = _allPasses[a];
                int k = _allPassAt[a];
                float buffered = line[k];
                line[k] = wet + buffered * 0.5f;
                wet = buffered - wet;
                _allPassAt[a] = k + 1 == line.Length ? 0 : k + 1;
            }
            return wet;
        }
    }
}
