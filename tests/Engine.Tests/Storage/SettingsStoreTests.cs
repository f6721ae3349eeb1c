using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Storage;

namespace FruitMerge.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitmerge-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsStoreTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, SettingsStore.DefaultFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_reopening_with_their_kinds()
    {
        const string text = "Äpfel 🍎 \"quoted\"\n\ttab \\ back 日本語";
        var store = new SettingsStore(FilePath);
        store.SetInt("score", 123456789);
        store.SetInt("negative", int.MinValue);
        store.SetFloat("volume", 0.1f);
        store.SetString("name", text);
        store.SetString("blank", string.Empty);
        store.SetInt(string.Empty, 7);
        store.Save();

        var reopened = new SettingsStore(FilePath);
        Assert.Equal(123456789, reopened.GetInt("score"));
        Assert.Equal(int.MinValue, reopened.GetInt("negative"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal(text, reopened.GetString("name"));
        Assert.True(reopened.HasKey("blank"));
        Assert.Equal(string.Empty, reopened.GetString("blank", "default"));

        // the empty key is a key like any other
        Assert.Equal(7, reopened.GetInt(string.Empty));
        Assert.False(reopened.HasKey(" "));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-123456.78f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var store = new SettingsStore(FilePath);
        store.SetFloat("f", value);
        store.Save();

        var read = new SettingsStore(FilePath).GetFloat("f", 42f);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void Absent_keys_and_other_kinds_read_the_default_but_an_int_reads_as_a_float()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("i", 5);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "7");

        Assert.Equal(-1, store.GetInt("missing", -1));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(string.Empty, store.GetString("missing"));
        Assert.Equal(5f, store.GetFloat("i"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-1f, store.GetFloat("s", -1f));

        // setting another kind replaces the value, also in the file
        store.SetString("i", "now text");
        store.Save();
        var reopened = new SettingsStore(FilePath);
        Assert.Equal(-1, reopened.GetInt("i", -1));
        Assert.Equal("now text", reopened.GetString("i"));
    }

    [Fact]
    public void Deleting_one_key_and_all_keys_is_saved()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "3");
        store.Save();

        store.DeleteKey("a");
        store.DeleteKey("never there");
        Assert.False(store.HasKey("a"));
        store.Save();
        var reopened = new SettingsStore(FilePath);
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));

        reopened.DeleteAll();
        Assert.False(reopened.HasKey("c"));
        reopened.Save();
        var empty = new SettingsStore(FilePath);
        Assert.False(empty.HasKey("b"));
        Assert.False(empty.HasKey("c"));
    }

    [Fact]
    public void Writes_stay_in_memory_until_save_and_an_unchanged_store_does_not_write()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("a", 1);
        Assert.False(File.Exists(FilePath));
        store.Save();
        Assert.True(File.Exists(FilePath));

        File.Delete(FilePath);
        store.Save();
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        store.Save();
        Assert.False(File.Exists(FilePath));

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, new SettingsStore(FilePath).GetInt("a"));
    }

    [Fact]
    public void Save_creates_the_folder_and_leaves_only_the_settings_file()
    {
        var path = Path.Combine(_folder, "deep", "er", SettingsStore.DefaultFileName);
        var store = new SettingsStore(path);
        store.SetString("k", "v");
        store.Save();
        store.SetString("k", "w");
        store.Save();

        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        Assert.Equal("w", new SettingsStore(path).GetString("k"));
    }

    [Fact]
    public void A_truncated_file_is_kept_aside_logged_and_the_store_starts_empty()
    {
        var store = new SettingsStore(FilePath);
        for (var i = 0; i < 20; i++)
        {
            store.SetString("key" + i, "value " + i);
        }

        store.Save();
        var whole = File.ReadAllBytes(FilePath);
        var half = whole[..(whole.Length / 2)];
        File.WriteAllBytes(FilePath, half);

        using var log = new LogCapture();
        var damaged = new SettingsStore(FilePath);

        var aside = FilePath + ".damaged-1";
        Assert.False(damaged.HasKey("key0"));
        Assert.False(File.Exists(FilePath));
        Assert.Equal(half, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Lines, l => l.Kind == LogKind.Error);
        Assert.Contains(FilePath, line.Message, StringComparison.Ordinal);
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);

        // the store works on, and a second damaged file does not replace the first one kept
        damaged.SetInt("fresh", 1);
        damaged.Save();
        Assert.Equal(1, new SettingsStore(FilePath).GetInt("fresh"));
        File.WriteAllText(FilePath, "{\"ints\":");
        _ = new SettingsStore(FilePath);
        Assert.Equal(half, File.ReadAllBytes(aside));
        Assert.Equal("{\"ints\":", File.ReadAllText(FilePath + ".damaged-2"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": \"one\"}}")]
    [InlineData("{\"ints\": {\"a\": 1.5}}")]
    [InlineData("{\"ints\": {\"a\": 99999999999}}")]
    [InlineData("{\"floats\": {\"a\": \"fast\"}}")]
    [InlineData("{\"strings\": {\"a\": null}}")]
    [InlineData("{\"strings\": []}")]
    [InlineData("{\"bools\": {}}")]
    [InlineData("{\"version\": 99, \"ints\": {}}")]
    public void A_file_of_the_wrong_shape_is_damaged_too(string contents)
    {
        File.WriteAllText(FilePath, "{\"ints\": {\"kept\": 1}}");
        Assert.Equal(1, new SettingsStore(FilePath).GetInt("kept"));

        File.WriteAllText(FilePath, contents);
        using var log = new LogCapture();
        var store = new SettingsStore(FilePath);

        Assert.False(store.HasKey("a"));
        Assert.Equal(1, log.Count(LogKind.Error));
        Assert.Equal(contents, File.ReadAllText(FilePath + ".damaged-1"));
    }

    [Fact]
    public void A_failed_save_is_logged_keeps_the_values_and_the_next_save_writes_them()
    {
        var blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var path = Path.Combine(blocker, SettingsStore.DefaultFileName);
        var store = new SettingsStore(path);
        store.SetInt("coins", 50);

        using (var log = new LogCapture())
        {
            store.Save();
            Assert.True(log.Has(LogKind.Error, path));
        }

        Assert.Equal(50, store.GetInt("coins"));
        File.Delete(blocker);
        store.Save();
        Assert.Equal(50, new SettingsStore(path).GetInt("coins"));
    }

    [Fact]
    public void Workers_may_read_and_write_while_the_main_thread_saves()
    {
        var store = new SettingsStore(FilePath);
        Parallel.For(0, 2000, i =>
        {
            store.SetInt("k" + (i % 500), i);
            _ = store.GetFloat("k" + ((i * 7) % 500));
            if (i % 100 == 0)
            {
                store.Save();
            }
        });
        store.Save();

        var reopened = new SettingsStore(FilePath);
        for (var k = 0; k < 500; k++)
        {
            Assert.Equal(k, reopened.GetInt("k" + k) % 500);
        }
    }

    [Fact]
    public void Pausing_the_game_saves_the_settings()
    {
        using var host = new HeadlessHost();
        var settings = host.Runtime.Settings;
        settings.SetInt("best", 9001);
        host.Step();
        Assert.False(File.Exists(settings.Path));

        host.Runtime.NotifyPause(true);

        Assert.Equal(9001, new SettingsStore(settings.Path).GetInt("best"));
    }
}
