namespace FruitMerge.Engine.Particles;

/// <summary>A small xorshift generator: the same seed gives the same particles on every machine.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / (1 << 24));
    }

    public float Range(float min, float max) => min + ((max - min) * Next());
}
