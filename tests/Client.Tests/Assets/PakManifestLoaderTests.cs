/*
 * Covers reading pak bundles, which are zip archives placed behind a prefix of fixed length, and
 * looking assets up through the texture map. WritePak builds such files in the Pak folder of a
 * temporary content folder, and the loader must skip the right number of bytes: 111 for the
 * texture map, 48 for other bundles. The asynchronous map is different, as it is plain JSON read
 * by a routine that the test steps until it is done.
 */
using System.IO.Compression;
using System.Text;
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>Pak bundles behind their prefixes in the "Pak/" folder of a small content folder.</summary>
public sealed class PakManifestLoaderTests : IDisposable
{
    /// <summary>
    /// Joins an asset path to the name it has inside the bundle: Sprite/coin is stored as coin_0.
    /// </summary>
    private const string Map = """{ "BundleMap": { "x": "y" }, "AssetMap": { "Sprite/coin": "coin_0" } }""";

    private readonly string _content = Path.Combine(Path.GetTempPath(), "fruitmerge-pak-" + Guid.NewGuid().ToString("N"));
    private readonly AssetTestHost _t;

    public PakManifestLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Pak"));
        _t = new AssetTestHost(_content);
    }

    public void Dispose()
    {
        _t.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void The_texture_map_is_read_past_its_111_byte_prefix()
    {
        WritePak(PakManifestLoader.TextureMapFileName, 111, (PakManifestLoader.TextureMapAssetName, Map));

        var manifest = PakManifestLoader.LoadTextureMap();

        Assert.Equal("coin_0", manifest?.AssetMap["Sprite/coin"]);
        Assert.Equal("y", manifest?.BundleMap["x"]);
    }

    [Fact]
    public void The_asynchronous_texture_map_is_plain_json_and_a_missing_one_never_calls_back()
    {
        PakManifest? got = null;
        // No map has been written yet, so the routine must finish by itself, log the failure and
        // leave the variable null.
        var missing = _t.Host.Runtime.Routines.Start(PakManifestLoader.LoadTextureMapAsync(m => got = m));
        // The condition steps a frame on every poll, since the routine advances only with frames;
        // the wait gives up after 5000 milliseconds.
        Assert.True(SpinWait.SpinUntil(() => { _t.Step(); return missing.IsDone; }, 5000));
        Assert.Null(got);
        Assert.Equal(1, _t.Logged("[PakManifestLoader]LoadTextureMapAsync cannot read"));

        // Written as bare JSON without prefix or archive, unlike the file that LoadTextureMap
        // reads.
        File.WriteAllText(PakManifestLoader.TextureMapPath, Map);
        var found = _t.Host.Runtime.Routines.Start(PakManifestLoader.LoadTextureMapAsync(m => got = m));
        Assert.True(SpinWait.SpinUntil(() => { _t.Step(); return found.IsDone; }, 5000));
        Assert.Equal("coin_0", got?.AssetMap["Sprite/coin"]);
    }

    [Fact]
    public void A_pak_bundle_opens_past_48_bytes_alike_by_name_and_by_a_48_character_text()
    {
        WritePak("atlas.bytes", 48, ("Sprite/coin.txt", "coin"));
        // Ties the default prefix to the 48 bytes written above; if its length changed, a bundle
        // opened by name would be read from the wrong offset.
        Assert.Equal(48, Encoding.UTF8.GetByteCount(PakManifestLoader.PakPrefix));

        var byName = PakManifestLoader.LoadPakBundle("atlas.bytes");
        // Forty-eight arbitrary characters open the bundle as well as the default prefix does, so
        // it is the length that counts; the five characters of "short" give null below.
        var byText = PakManifestLoader.LoadPakBundle("atlas.bytes", new string('p', 48));

        Assert.Equal("coin", byName?.LoadAsset<TextAsset>("coin")?.Text);
        Assert.Equal(byName!.GetAllAssetNames(), byText?.GetAllAssetNames());
        Assert.Null(PakManifestLoader.LoadPakBundle("atlas.bytes", "short"));
        // The path leads back to the same existing file, but it steps through a parent folder, so
        // it is refused and logged instead of opened.
        Assert.Null(PakManifestLoader.LoadPakBundle("../Pak/atlas.bytes"));
        Assert.Equal(1, _t.Logged("[PathUtil]refused path \"../Pak/atlas.bytes\""));
    }

    [Fact]
    public void DecryptSyncLoad_takes_the_pak_name_of_the_path_from_the_bundle()
    {
        WritePak("atlas.bytes", 48, ("coin_0.txt", "coin"));
        _t.Res.PakBundle = PakManifestLoader.LoadPakBundle("atlas.bytes");

        // The bundle is set but no map is, so the path cannot be translated to coin_0 and the load
        // gives null.
        Assert.Null(ResourcesLoader.Instance!.DecryptSyncLoad<TextAsset>("Sprite/coin"));
        _t.Res.PakManifest = new PakManifest { AssetMap = { ["Sprite/coin"] = "coin_0" } };

        Assert.Equal("coin", ResourcesLoader.Instance!.DecryptSyncLoad<TextAsset>("Sprite/coin")?.Text);
        Assert.Null(ResourcesLoader.Instance!.DecryptSyncLoad<TextAsset>("Sprite/none"));
        // The text is just the beginning of the message, so it counts both misses: the load
        // without a map and the path the map does not contain.
        Assert.Equal(2, _t.Logged("[ResourcesLoader]Load Asset Is Null:Sprite/"));
    }

    [Fact]
    public void A_bad_texture_map_is_logged_and_gives_none()
    {
        // Prefix and archive are well formed here; only the JSON inside is broken, so the failure
        // comes from parsing.
        WritePak(PakManifestLoader.TextureMapFileName, 111, (PakManifestLoader.TextureMapAssetName, "{ not json"));

        Assert.Null(PakManifestLoader.LoadTextureMap());
        Assert.Equal(1, _t.Logged("[PakManifestLoader]bad texture map"));
    }

    private void WritePak(string name, int prefix, params (string Entry, string Text)[] entries)
    {
        using var archive = new MemoryStream();
        // The zip directory is written when the archive is disposed, so this block must end before
        // the bytes are taken; leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entry, text) in entries)
            {
                // Disposed at the end of each pass, because an archive in Create mode allows one
                // open entry at a time.
                using var s = zip.CreateEntry(entry).Open();
                s.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        File.WriteAllBytes(Path.Combine(_content, "Pak", name), [.. new byte[prefix], .. archive.ToArray()]);
    }
}
