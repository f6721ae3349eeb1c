namespace FruitMerge.Client.Util.Collections;

/// <summary>A fixed number of flags with all/any tests.</summary>
public sealed class BitArrayUtil
{
    private readonly bool[] _bits;

    public BitArrayUtil(int length, bool defaultValue)
    {
        _bits = new bool[Math.Max(0, length)];
        if (defaultValue)
        {
            Array.Fill(_bits, true);
        }
    }

    public int Length => _bits.Length;

    public bool Get(int index) => _bits[index];

    public void Set(int index, bool value) => _bits[index] = value;

    /// <summary>Sets the last <paramref name="count"/> flags, from the highest index down (at most all of them).</summary>
    public void SetLast(int count, bool value)
    {
        var n = Math.Clamp(count, 0, _bits.Length);
        for (var i = 0; i < n; i++)
        {
            _bits[_bits.Length - 1 - i] = value;
        }
    }

    /// <summary>No flag is false (also true for no flags).</summary>
    public bool AllTrue() => Array.IndexOf(_bits, false) < 0;

    public bool AnyTrue() => Array.IndexOf(_bits, true) >= 0;
}
