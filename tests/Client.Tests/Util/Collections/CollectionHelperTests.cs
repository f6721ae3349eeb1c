/*
 * Checks the small collection helpers through their public calls: change notification, deferred
 * list edits, sorting by key, word filtering, bit flags and nested maps. Every test builds its own
 * instances, so none depends on the order in which they run. Expected results are written out as
 * literals, and several inputs are chosen so that a wrong order of steps inside a helper changes
 * the outcome.
 */
using FruitMerge.Client.Util.Collections;

namespace FruitMerge.Client.Tests.Util.Collections;

public sealed class CollectionHelperTests
{
    [Fact]
    public void ObservableValue_reports_only_real_changes_after_storing_them()
    {
        var calls = new List<(int Old, int New, int Seen)>();
        var value = new ObservableValue<int>(1);
        // Reads the value back inside the callback, so the third number shows whether the new
        // value was stored before the notification went out.
        value.onValueChanged = (o, n) => calls.Add((o, n, value.Value));

        value.Value = 1;
        value.Value = 2;
        // Stores 5 silently, which is why the Notify that follows reports 5 as both the old and
        // the new value.
        value.SetValueWithoutNotify(5);
        value.Notify();

        Assert.Equal([(1, 2, 2), (5, 5, 5)], calls);
        Assert.Equal("null", new ObservableValue<string?>(null).ToString());
    }

    [Fact]
    public void DeferredList_applies_removals_before_additions()
    {
        var kept = new Item();
        var gone = new Item();
        var added = new Item();
        var list = new DeferredList<Item> { kept, gone };

        list.AddLater(added);
        list.RemoveLater(gone);
        // Queued for adding and removing at once: removals run first and find nothing to take out,
        // so the item is still in the final list.
        list.RemoveLater(added);
        Assert.Equal(2, list.Count);
        list.Apply();

        Assert.Equal([kept, added], list);
    }

    [Fact]
    public void SortByKey_orders_lists_and_arrays_by_their_key()
    {
        var list = new List<string> { "c3", "a1", "b2" };
        var array = new[] { 30, 10, 20, 5 };

        ListSortUtil.SortByKey(list, s => s[1] - '0');
        ListSortUtil.SortByKey(array, v => v);
        ListSortUtil.SortByKey((List<string>?)null, s => 0);

        Assert.Equal(["a1", "b2", "c3"], list);
        Assert.Equal([5, 10, 20, 30], array);
    }

    /// <summary>
    /// In "xxabcxx" the word "ab" completes at index 2 before "abc" can, so only two letters are
    /// starred and the c stays. In "aba" the words "ab" and "ba" overlap on the b, and all three
    /// letters are starred.
    /// </summary>
    [Theory]
    [InlineData("ab,abc", "xxabcxx", true, "xx**cxx")]
    [InlineData("ab,abc", "aab", true, "a**")]
    [InlineData("ab,abc", "a b c", false, "a b c")]
    [InlineData("ab,abc", "", false, "")]
    [InlineData("ab,ba", "aba", true, "***")]
    // a word at the end of the text, inside a longer word's partial match, still counts
    [InlineData("abc,b", "ab", true, "a*")]
    [InlineData("abc,b", "xab", true, "xa*")]
    public void TrieWordFilter_finds_and_stars_the_shortest_word_at_each_place(string words, string text, bool contains, string replaced)
    {
        var filter = new TrieWordFilter(words.Split(','));

        Assert.Equal(contains, filter.Contains(text));
        Assert.Equal(replaced, filter.Replace(text));
    }

    [Fact]
    public void A_filter_of_no_words_finds_nothing()
    {
        // An empty word must be ignored, or it would match at every place.
        var filter = new TrieWordFilter([string.Empty]);

        Assert.False(filter.Contains("abc"));
        Assert.Equal("abc", filter.Replace("abc"));
    }

    [Fact]
    public void BitArray_all_and_any()
    {
        var bits = new BitArrayUtil(4, true);
        Assert.True(bits.AllTrue());

        bits.Set(0, false);
        Assert.False(bits.AllTrue());
        Assert.True(bits.AnyTrue());

        // Asks for more bits than the four there are; the three still set must be cleared without
        // an index error.
        bits.SetLast(9, false);
        Assert.False(bits.AnyTrue());
        // With no bits at all, none is false, so AllTrue holds.
        Assert.True(new BitArrayUtil(0, false).AllTrue());
    }

    [Fact]
    public void NestedDictionary_makes_inner_maps_on_demand()
    {
        var map = new NestedDictionary<string, int, string>();

        Assert.False(map.Contains("a", 1));
        map.GetInner("a")[1] = "x";

        Assert.True(map.Contains("a", 1));
        Assert.Same(map.GetInner("a"), map["a"]);
    }

    private sealed class Item : IRemovable
    {
        public bool IsRemoved { get; set; }
    }
}
