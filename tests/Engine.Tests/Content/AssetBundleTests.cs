/*
 * Opens asset bundles from zip files, folders and in-memory entries, and checks name lookup,
 * unloading, racing loads, frame timing and the reading of the dependency manifest. Refusals come
 * back as null with a logged reason, so the tests look at both the result and the captured log.
 * Zip writes archives into a temporary folder and Png makes a small picture to decode. xUnit
 * builds a new instance for each test case, so the folder, host and log are not shared between
 * cases.
 */
using System.IO.Compression;
using System.Text;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using StbImageWriteSharp;

namespace FruitMerge.Engine.Tests.Content;

public sealed class AssetBundleTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("fruitmerge-bundle-").FullName;
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();

    /// <summary>
    /// The folder is deleted last, so a test that opens a bundle from a file unloads it before it
    /// ends.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        Directory.Delete(_temp, recursive: true);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(48)]
    [InlineData(111)]
    public void An_archive_opens_past_a_prefix_of_the_given_length(int prefix)
    {
        var file = Zip("b.bytes", new byte[prefix], ("Data/Config/client.json", "{}"u8.ToArray()));

        // Unloads the bundle when the test ends, even after a failed assert and before Dispose
        // deletes the folder.
        using var _ = new Closing(AssetBundle.LoadFromFile(file, prefix));
        var bundle = _.Bundle!;

        Assert.Equal("{}", bundle.LoadAsset<TextAsset>("Data/Config/client")?.Text);
        // One byte further on, the first zip signature has lost its first byte, so the same file
        // no longer opens.
        Assert.Null(AssetBundle.LoadFromFile(file, prefix + 1));
        Assert.True(_log.Has(LogKind.Error, "[AssetBundle]cannot open bundle"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10_000)]
    public void An_offset_outside_the_file_is_refused(long offset)
    {
        // The archive holds a single one-byte entry and is far shorter than 10,000 bytes, so that
        // offset lies past its end, while -1 lies before its start.
        var file = Zip("b.bytes", [], ("a.txt", "a"u8.ToArray()));

        Assert.Null(AssetBundle.LoadFromFile(file, offset));
        Assert.True(_log.Has(LogKind.Error, $"at offset {offset}"));
    }

    [Fact]
    public void Names_match_the_path_first_then_the_file_name_ignoring_case_and_decode_once()
    {
        var bundle = AssetBundle.FromEntries("nm.bytes", new Dictionary<string, byte[]>
        {
            ["Prefab/NM/b/star.txt"] = "b"u8.ToArray(),
            ["Prefab/NM/a/star.txt"] = "a"u8.ToArray(),
            ["Prefab/NM/a/star.template.json"] = """{ "name": "Star" }"""u8.ToArray(),
            ["Sprite/coin.png"] = Png(),
        });

        Assert.Equal("b", bundle.LoadAsset<TextAsset>("prefab/nm/B/STAR")?.Text);
        // Both star.txt entries fit the bare name. The one in folder a is given, although the one
        // in folder b was added first.
        Assert.Equal("a", bundle.LoadAsset<TextAsset>("star")?.Text);
        Assert.Equal("b", bundle.LoadAsset<TextAsset>("Prefab/NM/b/star.txt")?.Text);
        // The requested type picks between entries with the same stem: star.template.json answers
        // here and star.txt answers for TextAsset.
        Assert.NotNull(bundle.LoadAsset<ObjectTemplate>("Prefab/NM/a/star"));
        // With no particular type asked for, a picture comes back as a texture and not as a
        // sprite.
        Assert.IsType<Texture2D>(bundle.LoadAsset<object>("coin"));
        // The short name and the full path must end at one cached sprite, or the picture would be
        // decoded twice.
        Assert.Same(bundle.LoadAsset<Sprite>("coin"), bundle.LoadAsset<Sprite>("Sprite/coin"));
        // An entry of another kind counts as no match. That gives null without a log line, as the
        // empty log below confirms.
        Assert.Null(bundle.LoadAsset<TextAsset>("coin"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_folder_is_a_bundle_of_its_files()
    {
        // The folder carries a file-like name ending in .bytes, so the extension alone cannot
        // decide whether a path is an archive or a folder.
        var folder = Directory.CreateDirectory(Path.Combine(_temp, "shared", "staticshared.bytes")).FullName;
        Directory.CreateDirectory(Path.Combine(folder, "Shader"));
        File.WriteAllText(Path.Combine(folder, "Shader", "ui.txt"), "ui");

        var bundle = AssetBundle.LoadFromFile(folder)!;

        Assert.Equal(["Shader/ui.txt"], bundle.GetAllAssetNames());
        Assert.Equal("ui", bundle.LoadAsset<TextAsset>("ui")?.Text);
        // An offset only makes sense inside a file, so a folder opened at 4 is refused.
        Assert.Null(AssetBundle.LoadFromFile(folder, 4));
    }

    [Fact]
    public void Unloading_with_the_flag_destroys_what_was_loaded_and_without_it_keeps_it()
    {
        // Both bundles are given the same bytes, yet each decodes a texture of its own, so
        // destroying one leaves the other alive.
        var entries = new Dictionary<string, byte[]> { ["coin.png"] = Png() };
        var kept = AssetBundle.FromEntries("a", entries);
        var dropped = AssetBundle.FromEntries("b", entries);
        var keptTexture = kept.LoadAsset<Texture2D>("coin")!;
        var droppedTexture = dropped.LoadAsset<Texture2D>("coin")!;

        kept.Unload(false);
        dropped.Unload(true);

        Assert.False(keptTexture.IsDestroyed);
        Assert.True(droppedTexture.IsDestroyed);
        Assert.False(kept.IsOpen);
        // Unload(false) spares the texture but still closes the bundle, so a later load gives null
        // and logs why, even for a name that was loaded before.
        Assert.Null(kept.LoadAsset<Texture2D>("coin"));
        Assert.True(_log.Has(LogKind.Error, "the bundle is unloaded"));
    }

    [Theory]
    [InlineData(typeof(Texture2D))]
    [InlineData(typeof(Sprite))]
    public void A_decode_that_loses_the_race_for_its_entry_is_destroyed_and_the_winner_given(Type type)
    {
        var bundle = AssetBundle.FromEntries("a", new Dictionary<string, byte[]> { ["coin.png"] = Png() });
        object? lost = null;
        object? won = null;
        // Decoded is called after a decode and before its result is kept for the entry. The nested
        // load below therefore finishes first and takes the entry, and the outer load finds it
        // taken, destroys its own decode and returns the winner. The hook clears itself first, or
        // the nested load would call it again.
        bundle.Decoded = decoded =>
        {
            // another load of the same entry finishes while this one is still on its way
            bundle.Decoded = null;
            lost = decoded;
            won = bundle.LoadAsset("coin", type);
        };

        var got = bundle.LoadAsset("coin", type);

        Assert.NotNull(won);
        Assert.Same(won, got);
        // What loses is a texture in both cases, since a sprite load also decodes a picture. That
        // is why the cast holds for Sprite too.
        Assert.True(((Texture2D)lost!).IsDestroyed);
        var texture = got as Texture2D ?? ((Sprite)got!).Texture;
        Assert.False(texture.IsDestroyed);
        Assert.False(((EngineObject)got!).IsDestroyed);
        bundle.Unload(false);
    }

    [Fact]
    public void A_decode_that_finishes_after_the_unload_is_destroyed()
    {
        var bundle = AssetBundle.FromEntries("a", new Dictionary<string, byte[]> { ["coin.png"] = Png() });
        object? decoded = null;
        // Unloads in the gap between the decode and its hand-over. The bundle no longer keeps the
        // texture and the caller gets null, so the load itself has to destroy it or nobody would.
        bundle.Decoded = d =>
        {
            decoded = d;
            bundle.Unload(true);
        };

        Assert.Null(bundle.LoadAsset<Texture2D>("coin"));
        Assert.True(((Texture2D)decoded!).IsDestroyed);
        Assert.True(_log.Has(LogKind.Error, "the bundle is unloaded"));
    }

    [Fact]
    public void Asynchronous_opens_and_loads_finish_in_the_next_frame()
    {
        var file = Zip("b.bytes", [], ("a.txt", "a"u8.ToArray()));

        var open = AssetBundle.LoadFromFileAsync(file);
        var missing = AssetBundle.LoadFromFileAsync(Path.Combine(_temp, "none"));
        Assert.False(open.IsDone);
        // One step finishes both opens. The missing file takes the same route and ends as done
        // with a null bundle, not as an exception.
        _host.Step();
        Assert.True(open.IsDone && missing.IsDone);
        Assert.Null(missing.AssetBundle);
        // The load is a request of its own and needs a second step, although the bundle is already
        // open.
        var load = open.AssetBundle!.LoadAssetAsync<TextAsset>("a");
        _host.Step();

        Assert.Equal("a", (load.Asset as TextAsset)?.Text);
        Assert.True(_log.Has(LogKind.Error, "[AssetBundle]no bundle at"));
        open.AssetBundle.Unload(false);
    }

    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("/abs.txt")]
    [InlineData("a//b.txt")]
    public void An_archive_with_an_entry_name_that_is_not_a_clean_path_is_refused(string entry)
    {
        // The three names climb out of the folder, start at the root and hold an empty segment.
        // One such entry is enough to refuse the whole archive.
        var file = Zip("b.bytes", [], (entry, "x"u8.ToArray()));

        Assert.Null(AssetBundle.LoadFromFile(file));
        Assert.True(_log.Has(LogKind.Error, "not a clean relative path"));
    }

    [Fact]
    public void Bytes_that_are_not_an_archive_are_refused()
    {
        var file = Path.Combine(_temp, "junk.bytes");
        File.WriteAllBytes(file, Encoding.ASCII.GetBytes("not a zip at all"));

        Assert.Null(AssetBundle.LoadFromFile(file));
        Assert.True(_log.Has(LogKind.Error, "[AssetBundle]cannot open bundle"));
    }

    [Fact]
    public void The_manifest_gives_every_dependency_once_and_its_hash()
    {
        // b is reached twice from m, directly and through a, and must be listed once. It has no
        // dependencies key at all, which is allowed.
        var manifest = Manifest("""{ "bundles": { "m": { "hash": "h1", "dependencies": ["a", "b"] }, "a": { "dependencies": ["b"] }, "b": {} } }""");

        Assert.Equal(["m", "a", "b"], manifest.GetAllAssetBundles());
        Assert.Equal(["a", "b"], manifest.GetAllDependencies("m"));
        Assert.Equal(["b"], manifest.GetAllDependencies("a"));
        // A name the manifest does not list gives an empty result and no exception.
        Assert.Empty(manifest.GetAllDependencies("unknown"));
        Assert.Equal("h1", manifest.GetAssetBundleHash("m"));
    }

    [Theory]
    [InlineData("""{ "bundles": { "a": { "dependencies": ["b"] }, "b": { "dependencies": ["a"] } } }""", "depends on itself")]
    [InlineData("""{ "bundles": { "a": { "dependencies": ["c"] } } }""", "not listed")]
    [InlineData("""{ "bundles": { "../a": {} } }""", "not a relative path")]
    [InlineData("""{ "other": 1 }""", "no \"bundles\"")]
    [InlineData("""{ "bundles": """, "not a JSON manifest")]
    public void A_bad_manifest_is_refused_with_its_reason(string json, string reason)
    {
        // Going through a bundle instead of calling Parse shows that bad data ends there as null
        // and a log line, and does not throw at the caller.
        var bundle = AssetBundle.FromEntries("Android", new Dictionary<string, byte[]> { [AssetBundleManifest.EntryName] = Encoding.UTF8.GetBytes(json) });

        Assert.Null(bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName));
        Assert.True(_log.Has(LogKind.Error, reason));
    }

    private static AssetBundleManifest Manifest(string json) =>
        AssetBundle.FromEntries("Android", new Dictionary<string, byte[]> { [AssetBundleManifest.EntryName] = Encoding.UTF8.GetBytes(json) })
            .LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;

    /// <summary>
    /// A 2 by 2 picture with four bytes a pixel. The tests only need it to decode, so the pixels
    /// stay zero.
    /// </summary>
    private static byte[] Png()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(new byte[2 * 2 * 4], 2, 2, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    private string Zip(string name, byte[] prefix, params (string Entry, byte[] Bytes)[] entries)
    {
        using var archive = new MemoryStream();
        // The zip writes its central directory when it is disposed, so this block must end before
        // the bytes are taken. leaveOpen keeps the stream usable after that.
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entry, bytes) in entries)
            {
                // Closed at the end of each pass, because an archive being created allows only one
                // open entry at a time.
                using var s = zip.CreateEntry(entry).Open();
                s.Write(bytes);
            }
        }

        var file = Path.Combine(_temp, name);
        // The offsets inside the archive count from its own first byte and not from the start of
        // the file, so a reader has to take the prefix into account.
        File.WriteAllBytes(file, [.. prefix, .. archive.ToArray()]);
        return file;
    }

    /// <summary>
    /// Lets a using statement hold a bundle that may be null, as a refused open gives null.
    /// </summary>
    private sealed class Closing(AssetBundle? bundle) : IDisposable
    {
        public AssetBundle? Bundle { get; } = bundle;

        public void Dispose() => Bundle?.Unload(false);
    }
}
