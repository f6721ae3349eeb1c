/*
 * Checks how the bundle manifest copes with dependency chains at and past its size bound, and that
 * JSON of the wrong shape is refused as bad data. Chain writes a manifest in which each bundle
 * names the next, and OnSmallStack runs the parse or the walk on a thread with little stack and
 * hands back the exception it caught. The tests then judge that exception on their own thread.
 */
using System.Globalization;
using System.Text;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Content;

namespace FruitMerge.Engine.Tests.Content;

public sealed class AssetBundleManifestTests : IDisposable
{
    // far too small for a walk that recurses once per link of a long chain
    private const int SmallStack = 256 * 1024;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chain_as_long_as_the_bound_walks_in_order_and_a_cycle_at_its_end_is_found(bool backToStart)
    {
        var n = AssetBundleManifest.MaxBundles;
        var json = Chain(n, backToStart);

        // The asserts in here run on the other thread too, so a failed one comes back as the
        // error. It then fails the null check or the type check below.
        var error = OnSmallStack(() =>
        {
            var manifest = AssetBundleManifest.Parse("m", json);
            var all = manifest.GetAllDependencies("b0");
            Assert.Equal(n - 1, all.Length);
            Assert.Equal("b1", all[0]);
            Assert.Equal($"b{n - 1}", all[^1]);
            Assert.Equal(["b1", "b2"], all[..2]);
        });

        if (backToStart)
        {
            Assert.Contains("depends on itself", Assert.IsType<InvalidDataException>(error).Message, StringComparison.Ordinal);
        }
        else
        {
            Assert.Null(error);
        }
    }

    [Theory]
    [InlineData(AssetBundleManifest.MaxBundles + 1)]
    [InlineData(50_000)]
    public void A_manifest_of_more_bundles_than_the_bound_is_refused(int n)
    {
        // The bound has to hold on both ways in, the JSON text and the constructor that takes
        // tuples.
        var parsed = OnSmallStack(() => AssetBundleManifest.Parse("m", Chain(n, false)));
        var built = OnSmallStack(() => _ = new AssetBundleManifest(
            "m", Enumerable.Range(0, n).Select(i => ($"b{i}", "", i + 1 < n ? new[] { $"b{i + 1}" } : []))));

        Assert.All(new[] { parsed, built }, e => Assert.Contains("more than", Assert.IsType<InvalidDataException>(e).Message, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("\"bundles\"")]
    [InlineData("null")]
    [InlineData("""{ "bundles": [] }""")]
    [InlineData("""{ "bundles": { "a": 1 } }""")]
    [InlineData("""{ "bundles": { "a": [ "b" ] } }""")]
    [InlineData("""{ "bundles": { "a": { "dependencies": { "b": 1 } } } }""")]
    [InlineData("""{ "bundles": { "a": { "dependencies": [ 1 ] } } }""")]
    public void A_manifest_of_the_wrong_json_shape_is_refused_as_bad_data(string json) =>
        Assert.Throws<InvalidDataException>(() => AssetBundleManifest.Parse("m", Encoding.UTF8.GetBytes(json)));

    // b0 → b1 → … → b(n-1), and b(n-1) → b0 when asked
    private static byte[] Chain(int n, bool backToStart)
    {
        var text = new StringBuilder("{\"bundles\":{");
        for (var i = 0; i < n; i++)
        {
            // The last bundle still gets an entry, with an empty array, so the chain never names a
            // bundle that is not listed.
            var next = i + 1 < n ? $"\"b{i + 1}\"" : backToStart ? "\"b0\"" : string.Empty;
            text.Append(i == 0 ? "" : ",").Append(CultureInfo.InvariantCulture, $"\"b{i}\":{{\"dependencies\":[{next}]}}");
        }

        return Encoding.UTF8.GetBytes(text.Append("}}").ToString());
    }

    /// <summary>
    /// Gives null when the action ran through. An exception that left the thread's delegate would
    /// end the whole test process, so it is caught and returned. A stack overflow cannot be caught,
    /// so a recursive walk would still bring the run down.
    /// </summary>
    private static Exception? OnSmallStack(Action action)
    {
        Exception? error = null;
        var thread = new Thread(
            () =>
            {
                try
                {
                    action();
                }
                catch (Exception ex)
                {
                    error = ex;
                }
            },
            SmallStack);
        thread.Start();
        // Join must come before error is read, as it guarantees that the thread's write is seen. A
        // hang fails here after 30 seconds.
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)));
        return error;
    }
}
