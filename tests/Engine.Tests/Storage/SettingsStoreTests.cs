/*
 * Checks the settings store from its file format up to the saving done by a running host. Most
 * tests write through one store, save, and open a second store on the same path, since only a
 * fresh one shows what really reached the disk. Others put damaged text in the file and follow
 * what is kept aside, what is loaded from the backup and what is logged. The last three leave
 * saving to the host, on a pause or after some frames. Loading happens in the constructor, so a
 * log capture has to be opened before the store whose messages it should see.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Storage;

namespace FruitMerge.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitmerge-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Several tests write the settings file directly before any store has saved, so the folder
    /// must be there from the start.
    /// </summary>
    public SettingsStoreTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, SettingsStore.DefaultFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_reopening_with_their_kinds()
    {
        // Mixes characters that JSON must escape (quotes, backslash, newline, tab) with letters
        // outside ASCII and an emoji that takes two UTF-16 units.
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
        // The default differs from the stored value, so a blank string that got lost would be
        // noticed.
        Assert.Equal(string.Empty, reopened.GetString("blank", "default"));

        // the empty key is a key like any other
        Assert.Equal(7, reopened.GetInt(string.Empty));
        Assert.False(reopened.HasKey(" "));
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so these rows also check that the store has a
    /// form for them that it can read back.
    /// </summary>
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

        // The default 42 is none of the tested values, so a value that was lost or refused can't
        // pass by chance.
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
        // The conversion goes one way only: an int widens to a float, but the float 2.5 is not
        // read as an int, and the string "7" is not parsed.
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
        // Deleting an unknown key is allowed and changes nothing.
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

        // With the file removed, any write would bring it back. That makes its absence below the
        // proof that the saves wrote nothing.
        File.Delete(FilePath);
        store.Save();
        // Neither setting the value already held nor deleting an absent key counts as a change.
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        store.Save();
        Assert.False(File.Exists(FilePath));

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, new SettingsStore(FilePath).GetInt("a"));
    }

    [Fact]
    public void Save_creates_the_folder_and_leaves_only_the_settings_file_and_its_backup()
    {
        // Neither "deep" nor "er" exists yet, so the first save has to make both.
        var path = Path.Combine(_folder, "deep", "er", SettingsStore.DefaultFileName);
        var store = new SettingsStore(path);
        store.SetString("k", "v");
        store.Save();
        // The first save has no earlier file to keep, so there is no backup yet, and no temporary
        // file may be left behind.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        store.SetString("k", "w");
        store.Save();

        // The backup's name is the settings path with a suffix, so an ordinal sort puts the
        // settings file first.
        Assert.Equal([path, store.BackupPath], Directory.GetFiles(Path.GetDirectoryName(path)!).Order(StringComparer.Ordinal));
        Assert.Equal("w", new SettingsStore(path).GetString("k"));
        // The backup is a complete settings file one save behind, so it opens as a store and still
        // has "v".
        Assert.Equal("v", new SettingsStore(store.BackupPath).GetString("k"));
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
        // Half of the JSON lacks its closing braces and can't be parsed. As only one save was made
        // there is no backup to fall back on, and the store starts empty.
        var half = whole[..(whole.Length / 2)];
        File.WriteAllBytes(FilePath, half);

        using var log = new LogCapture();
        var damaged = new SettingsStore(FilePath);

        var aside = FilePath + ".damaged-1";
        Assert.False(damaged.HasKey("key0"));
        // The damaged file is moved and not copied, so its old place is free until the next save.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(half, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Lines, l => l.Kind == LogKind.Error);
        Assert.Contains(FilePath, line.Message, StringComparison.Ordinal);
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);

        // the store works on, and a second damaged file does not replace the first one kept
        damaged.SetInt("fresh", 1);
        damaged.Save();
        Assert.Equal(1, new SettingsStore(FilePath).GetInt("fresh"));
        // The first free number is used for each damaged file, so this one becomes .damaged-2 and
        // the bytes of the first stay as they were.
        File.WriteAllText(FilePath, "{\"ints\":");
        _ = new SettingsStore(FilePath);
        Assert.Equal(half, File.ReadAllBytes(aside));
        Assert.Equal("{\"ints\":", File.ReadAllText(FilePath + ".damaged-2"));
    }

    /// <summary>
    /// Not only broken JSON counts as damage. A root that isn't an object, a value of the wrong
    /// kind, a fraction or a number beyond the int range (99999999999 is more than 2147483647), the
    /// section "bools" and version 99 each reject the whole file.
    /// </summary>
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
        // First shows that a file of this form, even without a version, loads. The rows below
        // therefore fail for their own contents and not for something missing around them.
        File.WriteAllText(FilePath, "{\"ints\": {\"kept\": 1}}");
        Assert.Equal(1, new SettingsStore(FilePath).GetInt("kept"));

        File.WriteAllText(FilePath, contents);
        using var log = new LogCapture();
        var store = new SettingsStore(FilePath);

        Assert.False(store.HasKey("a"));
        Assert.Equal(1, log.Count(LogKind.Error));
        Assert.Equal(contents, File.ReadAllText(FilePath + ".damaged-1"));
    }

    /// <summary>
    /// The word "half" is a sign to cut the real file in two. Other rows are written to the file as
    /// they stand.
    /// </summary>
    [Theory]
    [InlineData("half")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"coins\": \"many\"}}")]
    public void A_damaged_file_is_kept_aside_and_the_backup_of_the_save_before_is_loaded(string damage)
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("coins", 10);
        store.SetString("name", "Pip");
        store.Save();
        store.SetInt("coins", 20);
        // The second save moves the first to the backup, so the file now has 20 coins and the
        // backup 10.
        store.Save();
        var whole = File.ReadAllBytes(FilePath);
        var bad = damage == "half" ? whole[..(whole.Length / 2)] : System.Text.Encoding.UTF8.GetBytes(damage);
        File.WriteAllBytes(FilePath, bad);

        using var log = new LogCapture();
        var recovered = new SettingsStore(FilePath);

        // The latest save is lost and the one before comes back whole: 10 coins, and the name that
        // was set only once.
        Assert.Equal(10, recovered.GetInt("coins"));
        Assert.Equal("Pip", recovered.GetString("name"));
        Assert.Equal(bad, File.ReadAllBytes(FilePath + ".damaged-1"));
        // Damage and recovery are told in a single line, so there is no separate warning about the
        // backup.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogKind.Error, line.Kind);
        Assert.Contains(FilePath + ".damaged-1", line.Message, StringComparison.Ordinal);
        Assert.Contains("loaded the backup " + recovered.BackupPath, line.Message, StringComparison.Ordinal);

        // the recovered values are written back as the settings file without a further change
        Assert.True(recovered.HasUnsavedChanges);
        recovered.Save();
        Assert.Equal(10, new SettingsStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void A_save_cut_off_between_its_moves_leaves_the_backup_which_loads()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("level", 4);
        store.Save();
        store.SetInt("level", 5);
        store.Save();

        // the state after moving the settings file to the backup and before moving the new one in
        File.Delete(FilePath);
        // A half-written temporary file is left lying around as well. It must be neither loaded
        // nor reported as damage.
        File.WriteAllText(FilePath + ".tmp", "{\"ints\": {\"lev");
        using var log = new LogCapture();
        var reopened = new SettingsStore(FilePath);

        Assert.Equal(4, reopened.GetInt("level"));
        // Only a warning, since no damaged file was found: the settings file is merely absent.
        Assert.True(log.Has(LogKind.Warning, "loaded the backup"));
        Assert.Equal(0, log.Count(LogKind.Error));
    }

    [Fact]
    public void With_the_file_and_its_backup_damaged_both_are_kept_aside_and_the_store_starts_empty()
    {
        File.WriteAllText(FilePath, "{\"ints\":");
        File.WriteAllText(FilePath + SettingsStore.BackupSuffix, "[]");

        using var log = new LogCapture();
        var store = new SettingsStore(FilePath);

        // "ints" is the name of a section in the file and must not turn up as a key.
        Assert.False(store.HasKey("ints"));
        // Unlike a recovery from the backup, an empty start leaves nothing to write back.
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal("{\"ints\":", File.ReadAllText(FilePath + ".damaged-1"));
        Assert.Equal("[]", File.ReadAllText(store.BackupPath + ".damaged-1"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogKind.Error, line.Kind);
        Assert.Contains("started with no settings", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_loads()
    {
        // The mark is part of the text and the encoder is told not to add one, so the file starts
        // with exactly one. The next line checks those three bytes before the store is tried.
        File.WriteAllText(FilePath, "\uFEFF{\"ints\": {\"a\": 1}, \"strings\": {\"s\": \"\u00e9t\u00e9\"}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(FilePath)[..3]);

        using var log = new LogCapture();
        var store = new SettingsStore(FilePath);

        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal("\u00e9t\u00e9", store.GetString("s"));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(FilePath + ".damaged-1"));
    }

    [Fact]
    public void A_failed_save_is_logged_keeps_the_values_and_the_next_save_writes_them()
    {
        // A file takes the place of the parent folder, so the save can't create it. Making the
        // store on such a path still works and only the save fails.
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
        // Nothing was set since the failure, and an unchanged store doesn't write. This save
        // therefore works only if the failed one left the change marked as unsaved.
        store.Save();
        Assert.Equal(50, new SettingsStore(path).GetInt("coins"));
    }

    [Fact]
    public void Workers_may_read_and_write_while_the_main_thread_saves()
    {
        var store = new SettingsStore(FilePath);
        // Saves come from the workers too, at every hundredth index, so they overlap with reads
        // and writes of other threads. A read may ask for a key that isn't set yet and then gets
        // the default.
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
            // Key k is written only by the indices k, k + 500, k + 1000 and k + 1500, in no fixed
            // order. Whichever came last, the remainder by 500 is k, while a value from another
            // key would give a different one.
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
        // One frame after the change nothing is on disk yet, so the file read below must come from
        // the pause.
        Assert.False(File.Exists(settings.Path));

        host.Runtime.NotifyPause(true);

        Assert.Equal(9001, new SettingsStore(settings.Path).GetInt("best"));
    }

    [Fact]
    public void A_change_is_on_disk_within_a_second_without_a_pause_or_quit_and_close_changes_share_one_write()
    {
        using var host = new HeadlessHost();
        var settings = host.Runtime.Settings;
        settings.SetInt("best", 1);
        // Sixty frames are one second of game time.
        host.Step(60);

        // read as a run started after the process was killed here would read it
        Assert.Equal(1, new SettingsStore(settings.Path).GetInt("best"));
        Assert.Equal(1, settings.WriteCount);

        // Makes changes in 19 frames in a row, then leaves 180 frames, or three seconds, for the
        // write. The count may rise only from 1 to 2, and that single write must hold the first
        // change of the burst as well as the last.
        for (var i = 2; i <= 20; i++)
        {
            settings.SetInt("best", i);
            settings.SetString("frame " + i, "x");
            host.Step();
        }

        host.Step(180);
        Assert.Equal(2, settings.WriteCount);
        var killed = new SettingsStore(settings.Path);
        Assert.Equal(20, killed.GetInt("best"));
        Assert.True(killed.HasKey("frame 2"));
    }

    [Fact]
    public void A_failing_save_is_tried_again_ever_less_often_and_succeeds_once_it_can()
    {
        var blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        using var log = new LogCapture();
        // The host starts even though its data folder is a file. The lock also logs an error about
        // that, which is why the count below picks out only the store's own messages.
        using var host = new HeadlessHost(new EngineOptions { DataFolder = blocker });
        var settings = host.Runtime.Settings;
        settings.SetInt("coins", 5);

        host.Step(60 * 20);
        var failures = log.Lines.Count(l => l.Kind == LogKind.Error && l.Message.StartsWith("[SettingsStore]could not save", StringComparison.Ordinal));
        // Trying once a second would fail about 20 times in these 20 seconds. At most 7 shows that
        // the waits grow, and at least 3 that it doesn't give up.
        Assert.InRange(failures, 3, 7);

        File.Delete(blocker);
        // Another 61 seconds of frames, enough for the next try to come round after the longer
        // waits.
        host.Step(60 * 61);
        Assert.False(settings.HasUnsavedChanges);
        Assert.Equal(5, new SettingsStore(settings.Path).GetInt("coins"));
    }
}
