using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

public sealed class IntArrayUtilTests
{
    [Fact]
    public void AddMakesANewArray()
    {
        int[] given = [1, 2];
        Assert.Equal([1, 2, 3], IntArrayUtil.Add(given, 3));
        Assert.Equal([1, 2], given);
    }

    [Fact]
    public void LookupsAndStores()
    {
        int[] array = [4, 5, 6];
        Assert.Equal(1, IntArrayUtil.IndexOf(array, 5));
        Assert.Equal(-1, IntArrayUtil.IndexOf(array, 7));
        Assert.True(IntArrayUtil.EqualsAt(array, 2, 6));

        IntArrayUtil.SetAt(array, 3, 9);
        IntArrayUtil.SetAt(array, -1, 9);
        Assert.Equal([4, 5, 6], array);
        IntArrayUtil.SetAt(array, 0, 9);
        Assert.Equal([9, 5, 6], array);
    }

    [Fact]
    public void ShuffleKeepsTheElements()
    {
        var before = RandomUtil.Source;
        RandomUtil.Source = new SystemRandomSource(11);
        try
        {
            var array = Enumerable.Range(0, 30).ToArray();
            IntArrayUtil.Shuffle(array);
            Assert.Equal(Enumerable.Range(0, 30), array.Order());
            Assert.NotEqual(Enumerable.Range(0, 30), array);
        }
        finally
        {
            RandomUtil.Source = before;
        }
    }
}
