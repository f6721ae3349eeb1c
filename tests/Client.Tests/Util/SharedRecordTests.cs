/*
 * Covers small shared helpers: a reference counter, a cache of boxed values, a name check,
 * platform folder names and the ranges of the shared random generator. Each test stands alone; the
 * nested counter class only records how often the zero hook ran.
 */
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Records;

namespace FruitMerge.Client.Tests.Util;

public sealed class SharedRecordTests
{
    [Fact]
    public void RefCounter_runs_OnZero_once_at_the_last_release()
    {
        var counter = new ZeroCounter();

        counter.Retain();
        counter.Retain();
        counter.Release();
        Assert.Equal(0, counter.Zeros);
        counter.Release();
        counter.Release();

        Assert.Equal(1, counter.Zeros);
        // The count is not held at zero: the third release takes it to -1 without running the hook
        // again.
        Assert.Equal(-1, counter.count);
    }

    [Fact]
    public void A_box_is_shared_and_holds_the_later_value()
    {
        var first = BoxedValueCache.Box(1.5f);
        var second = BoxedValueCache.Box(2.5f);

        Assert.Same(first, second);
        // The first reference now reads 2.5 as well, so a caller has to unbox before the next
        // value of that type is boxed.
        Assert.Equal(2.5f, (float)first);
        Assert.Equal(7, (int)BoxedValueCache.Box(7));
    }

    [Theory]
    [InlineData("Abc123", false)]
    [InlineData("", false)]
    [InlineData("a_b", true)]
    [InlineData("a b", true)]
    [InlineData("a{", true)]
    [InlineData("café", true)]
    [InlineData("\u212Aate", true)] // the Kelvin sign lowers to "k"
    public void Names_of_letters_and_digits_only(string text, bool invalid) => Assert.Equal(invalid, NameCheckUtil.HasInvalidChars(text));

    [Theory]
    [InlineData(11, "Android")]
    [InlineData(8, "iOS")]
    [InlineData(2, "Windows")]
    [InlineData(7, "Windows")]
    [InlineData(1, "OSX")]
    [InlineData(17, "Webgl")]
    [InlineData(0, null)]
    public void Platform_folders(int platform, string? folder) => Assert.Equal(folder, PlatformUtil.GetPlatformFolder(platform));

    [Fact]
    public void SharedRandom_ranges()
    {
        SharedRandom.Seed(42);

        // Equal bounds return the bound itself.
        Assert.Equal(3, SharedRandom.Range(3, 3));
        for (var i = 0; i < 1000; i++)
        {
            var f = SharedRandom.Range(1f, 2f);
            // InRange includes both ends, and this literal is the largest float below 2, so 2
            // itself must not occur.
            Assert.InRange(f, 1f, 1.9999999f);
        }
    }

    private sealed class ZeroCounter : RefCounter
    {
        public int Zeros { get; private set; }

        protected override void OnZero() => Zeros++;
    }
}
