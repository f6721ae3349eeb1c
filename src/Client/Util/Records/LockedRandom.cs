namespace FruitMerge.Client.Util.Records;

/// <summary>
/// A seeded generator that any thread may draw from: every draw holds one lock, so the sequence of a seed is the
/// one <see cref="Random"/> gives for it, and concurrent draws cannot break the generator's state.
/// </summary>
public sealed class LockedRandom : Random
{
    private readonly Lock _gate = new();
    private readonly Random _inner;

    public LockedRandom(int seed) => _inner = new Random(seed);

    public override int Next()
    {
        lock (_gate)
        {
            return _inner.Next();
        }
    }

    public override int Next(int maxValue)
    {
        lock (_gate)
        {
            return _inner.Next(maxValue);
        }
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (_gate)
        {
            return _inner.Next(minValue, maxValue);
        }
    }

    public override long NextInt64()
    {
        lock (_gate)
        {
            return _inner.NextInt64();
        }
    }

    public override long NextInt64(long maxValue)
    {
        lock (_gate)
        {
            return _inner.NextInt64(maxValue);
        }
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (_gate)
        {
            return _inner.NextInt64(minValue, maxValue);
        }
    }

    public override float NextSingle()
    {
        lock (_gate)
        {
            return _inner.NextSingle();
        }
    }

    public override double NextDouble()
    {
        lock (_gate)
        {
            return _inner.NextDouble();
        }
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (_gate)
        {
            _inner.NextBytes(buffer);
        }
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (_gate)
        {
            _inner.NextBytes(buffer);
        }
    }

    protected override double Sample()
    {
        lock (_gate)
        {
            return _inner.NextDouble();
        }
    }
}
