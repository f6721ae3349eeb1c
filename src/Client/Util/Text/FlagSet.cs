namespace FruitMerge.Client.Util;

/// <summary>A 64-bit set of flags.</summary>
public sealed class FlagSet
{
    private long _flags;

    public FlagSet()
    {
    }

    public FlagSet(long flags)
    {
        _flags = flags;
    }

    public long GetFlags() => _flags;

    public long AddFlag(long mask) => _flags |= mask;

    /// <summary>Clears the mask's bits when <paramref name="clear"/> is true, else sets them; returns the new value.</summary>
    public long SetFlag(bool clear, long mask) => clear ? _flags &= ~mask : _flags |= mask;

    /// <summary>True when any bit of the mask is set (not all of them).</summary>
    public bool HasFlag(long mask) => (_flags & mask) != 0;
}
