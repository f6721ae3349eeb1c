namespace FruitMerge.Engine.Animation;

internal static class KeySearch
{
    /// <summary>The last key at or before <paramref name="time"/>; −1 before the first.</summary>
    public static int Find(float[] times, float time)
    {
        int lo = 0, hi = times.Length - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            if (times[mid] <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }
}
