namespace FruitMerge.Client.Util.Collections;

public static class ListUtil
{
    /// <summary>Swaps every place with a place drawn from the whole list; returns the same list.</summary>
    public static IList<T> Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var random = new Random();
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Next(list.Count);
            if (j != i)
            {
                (list[i], list[j]) = (list[j], list[i]);
            }
        }

        return list;
    }
}
