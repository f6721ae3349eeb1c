namespace FruitMerge.Engine.Particles;

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle, again
/// <paramref name="Cycles"/> times in all, <paramref name="Interval"/> seconds apart.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);
