/*
 * Exercises the client's pools and its keyed cache by taking objects, giving them back, and then
 * comparing identity, counts and the order of callbacks. Most tests build a pool of their own,
 * while the list and dictionary pools are reached through static calls on their types. Refusals
 * show up only as log lines, so _log captures them; xUnit makes a new instance of the class per
 * test case, which keeps one case's lines out of the next. The nested Holder, Box and Item types
 * carry just enough state to reveal a shared, repeated or wrongly reset object.
 */
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

public sealed class PoolTests : IDisposable
{
    private readonly CapturedLog _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Get_makes_or_reuses_last_returned_first_and_runs_the_actions_in_order()
    {
        var journal = new List<string>();
        // The three callbacks write to one journal, so it shows their order relative to each other
        // as well as how often each ran.
        var pool = new ObjectPool<Box>(b => journal.Add($"new {b.Id}"), b => journal.Add($"get {b.Id}"), b => journal.Add($"release {b.Id}"));

        var first = pool.Get();
        var second = pool.Get();
        pool.Release(first);
        pool.Release(second);
        Assert.Equal((2, 2, 0), (pool.CountAll, pool.CountInactive, pool.CountActive));

        // The free objects behave as a stack: second went back last, so it comes out first and
        // first follows.
        Assert.Same(second, pool.Get());
        Assert.Same(first, pool.Get());
        Assert.Equal(
            [$"new {first.Id}", $"get {first.Id}", $"new {second.Id}", $"get {second.Id}", $"release {first.Id}", $"release {second.Id}", $"get {second.Id}", $"get {first.Id}"],
            journal);
        Assert.Equal((2, 0, 2), (pool.CountAll, pool.CountInactive, pool.CountActive));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_return_is_refused_with_the_error_line_whether_or_not_it_was_the_last_returned(bool anotherReturnedBetween)
    {
        var pool = new ObjectPool<Box>();
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        if (anotherReturnedBetween)
        {
            pool.Release(b);
        }

        // The free count is 1 or 2 depending on the case, so it is read here and compared after
        // the refused return instead of being fixed.
        var free = pool.CountInactive;
        pool.Release(a);

        Assert.Equal(free, pool.CountInactive);
        Assert.Equal(1, _log.Count(LogKind.Error, "[ObjectPool]Error: Trying to destroy object that is already released to pool!"));

        // the object is handed out once only
        var taken = new[] { pool.Get(), pool.Get(), pool.Get() };
        // Had the second return stored a again, two of these three calls would give a, and the
        // distinct count would be 2.
        Assert.Equal(3, taken.Distinct().Count());
    }

    [Fact]
    public void Locked_pool_shared_by_threads_never_hands_one_object_to_two_holders_and_keeps_its_counts()
    {
        // The release action must clear Owner before another thread can take the object; otherwise
        // the next holder would find an old number and count a false clash.
        var pool = new LockedPool<Holder>(static h => h.Owner = 0);
        var clash = 0;
        var threads = Enumerable.Range(1, 4).Select(owner => new Thread(() =>
        {
            for (var i = 0; i < 20_000; i++)
            {
                var h = pool.Get();
                // Writes this thread's number only if the field holds 0 and returns what was there
                // before, so a nonzero result means another thread still holds the object.
                if (Interlocked.CompareExchange(ref h.Owner, owner, 0) != 0)
                {
                    Interlocked.Increment(ref clash);
                }

                pool.Release(h);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(0, clash);
        // Four threads hold at most one object at a time, so the pool never needs to make a fifth.
        Assert.InRange(pool.CountAll, 1, 4);
        Assert.Equal(pool.CountAll, pool.CountInactive);
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    [Fact]
    public void A_list_from_the_pool_is_empty_and_reused()
    {
        var list = ListPool<Box>.Get();
        list.Add(new Box());
        ListPool<Box>.Release(list);

        var again = ListPool<Box>.Get();
        Assert.Same(list, again);
        Assert.Empty(again);
        ListPool<Box>.Release(again);

        var dict = DictionaryPool<int, Box>.Get();
        dict[1] = new Box();
        DictionaryPool<int, Box>.Release(dict);
        Assert.Empty(DictionaryPool<int, Box>.Get());
    }

    [Fact]
    public void Cache_makes_a_value_once_per_key()
    {
        var made = 0;
        var cache = new ObjectCache<string, Box?>(k =>
        {
            made++;
            return k == "none" ? null : new Box();
        });

        Assert.Same(cache.Get("a"), cache.Get("a"));
        Assert.Null(cache.Get("none"));
        Assert.Null(cache.Get("none"));
        // Two keys give two factory calls. The null made for "none" is remembered like any other
        // value; otherwise the count would be 3.
        Assert.Equal(2, made);
    }

    [Fact]
    public void Item_pool_reuses_copies_of_the_template_and_keeps_its_counts()
    {
        using var host = new HeadlessHost();
        var home = new SceneObject("home");
        var shelf = new SceneObject("shelf");
        var template = new SceneObject("item");
        template.Transform.SetParent(home.Transform);
        var pool = new ItemObjectPool<Item>(template, releaseRoot: shelf.Transform);

        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        // Release parks the item under the release root and switches it off. The next Get undoes
        // both, moving it back under home, the template's own parent.
        Assert.Same(shelf.Transform, a.sceneObject!.Transform.Parent);
        Assert.False(a.sceneObject.ActiveSelf);

        pool.Release(a);
        Assert.Equal(1, _log.Count(LogKind.Error, "[ItemObjectPool]"));
        Assert.Same(a, pool.Get());
        Assert.Same(home.Transform, a.sceneObject.Transform.Parent);
        Assert.True(a.sceneObject.ActiveSelf);
        // The refused second return left no "release" entry, so the hooks run only for a return
        // that is accepted.
        Assert.Equal(["create", "get", "release", "get"], a.Journal);

        pool.Release(b);
        pool.DestroyFree();
        // DestroyFree disposes only b, which lay free; a is still held and stays counted.
        Assert.Equal((1, 0, 1), (pool.CountAll, pool.CountInactive, pool.CountActive));
        Assert.Contains("dispose", b.Journal);

        // an object destroyed from outside is dropped, not handed out
        EngineObject.DestroyImmediate(a.sceneObject);
        var c = pool.Get();
        // The total stays at 1 because the destroyed a leaves the count as c enters it.
        Assert.NotSame(a, c);
        Assert.Equal((1, 0, 1), (pool.CountAll, pool.CountInactive, pool.CountActive));
    }

    public sealed class Holder
    {
        /// <summary>
        /// A field and not a property, because Interlocked needs a reference to it.
        /// </summary>
        public int Owner;
    }

    public sealed class Box
    {
        /// <summary>
        /// Shared by the tests in this class, so a test can't expect fixed Id values and has to
        /// build its expected text from the objects it received.
        /// </summary>
        private static int _next;

        public int Id { get; } = Interlocked.Increment(ref _next);
    }

    public sealed class Item : MachineState
    {
        public List<string> Journal { get; } = [];

        protected override void OnCreate() => Journal.Add("create");

        protected override void OnGet() => Journal.Add("get");

        protected override void OnRelease() => Journal.Add("release");

        protected override void OnDispose() => Journal.Add("dispose");
    }
}
