namespace FruitMerge.Tools.SoundGen;

/// <summary>A mono float buffer and the few voices the sounds are built of, all deterministic.</summary>
internal sealed class Synth
{
    public const int SampleRate = 22050;

    private readonly float[] _buffer;
    private uint _noise = 0x2545F491;

    public Synth(double seconds)
    {
        _buffer = new float[(int)Math.Round(seconds * SampleRate)];
    }

    public int Length => _buffer.Length;

    /// <summary>A sine sweeping from <paramref name="from"/> to <paramref name="to"/> Hz (equal: a tone), with a
    /// fast attack and an exponential fall of <paramref name="decay"/> per second; <paramref name="harmonic"/> adds
    /// the octave for a brighter note.</summary>
    public Synth Tone(double at, double seconds, double from, double to, double volume, double decay = 6, double harmonic = 0)
    {
        var (start, count) = Span(at, ref seconds);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleRate;
            var f = from * Math.Pow(to / from, t / seconds);
            phase += 2 * Math.PI * f / SampleRate;
            var env = Envelope(t, seconds, decay);
            var v = Math.Sin(phase) + (harmonic * Math.Sin(2 * phase));
            _buffer[start + i] += (float)(v * env * volume);
        }

        return this;
    }

    /// <summary>White noise through a one-pole low-pass at <paramref name="cutoff"/> Hz, falling off as a tone does.</summary>
    public Synth Noise(double at, double seconds, double cutoff, double volume, double decay = 20)
    {
        var (start, count) = Span(at, ref seconds);
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / SampleRate);
        var y = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleRate;
            y += a * (NextNoise() - y);
            _buffer[start + i] += (float)(y * Envelope(t, seconds, decay) * volume);
        }

        return this;
    }

    /// <summary>Scales the mix so its loudest sample sits at <paramref name="peak"/>.</summary>
    public float[] Done(double peak = 0.8)
    {
        var max = 0f;
        foreach (var s in _buffer)
        {
            max = Math.Max(max, Math.Abs(s));
        }

        if (max > 0f)
        {
            var k = (float)(peak / max);
            for (var i = 0; i < _buffer.Length; i++)
            {
                _buffer[i] *= k;
            }
        }

        return _buffer;
    }

    // a note running past the end is shortened, so it still releases instead of being cut (loops stay seamless)
    private (int Start, int Count) Span(double at, ref double seconds)
    {
        var start = Math.Min((int)(at * SampleRate), _buffer.Length);
        var count = Math.Min((int)(seconds * SampleRate), _buffer.Length - start);
        seconds = count / (double)SampleRate;
        return (start, count);
    }

    // 2 ms attack, exponential fall, and a 5 ms release so no note ends in a click
    private static double Envelope(double t, double length, double decay)
    {
        var attack = Math.Min(1, t / 0.002);
        var release = Math.Min(1, (length - t) / 0.005);
        return attack * Math.Max(0, release) * Math.Exp(-decay * t);
    }

    private double NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (double)uint.MaxValue * 2) - 1;
    }
}
