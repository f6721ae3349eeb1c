/*
 * Tests the stored-settings helper and the module read that builds on it, against the settings
 * store of a headless host. Damaged records must be moved aside without stopping the modules that
 * follow, while bools, ints and texts have fixed stored forms and log lines. The module manager
 * and the current user are process-wide, so the constructor prepares them and Dispose clears them
 * before the host goes away.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Data;

public sealed class PrefsUtilTests : IDisposable
{
    /// <summary>
    /// Becomes the tail of the storage keys, and is also the text that must not show up in any log
    /// line.
    /// </summary>
    private const string Uid = "5550101";
    /// <summary>
    /// Built as M_, the name given to RegisterModel, an underscore and the user id. It has to match
    /// the key the model loads from, or the damaged text would not be found.
    /// </summary>
    private const string FirstKey = "M_FirstModel_" + Uid;
    private readonly HeadlessHost _host = new();

    public PrefsUtilTests()
    {
        // Removes modules that another test may have left registered, because AllModuleReadData
        // goes through the shared manager.
        ModuleMgr.Instance.Dispose();
        AppFacade.CurrentUser = new LoginUserInfo(Uid);
    }

    public void Dispose()
    {
        AppFacade.CurrentUser = null;
        ModuleMgr.Instance.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Covers JSON cut off midway, a value of the wrong type, an array where an object is expected,
    /// and text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\":")]
    [InlineData("{\"Level\":\"three\"}")]
    [InlineData("[1, 2]")]
    [InlineData("not json at all")]
    public void A_damaged_record_reads_as_its_default_is_kept_aside_and_the_modules_after_it_read_on(string damaged)
    {
        var first = new ReadingModel();
        var second = new ReadingModel();
        ModuleMgr.Instance.RegisterModel("FirstModel", first);
        ModuleMgr.Instance.RegisterModel("SecondModel", second);
        var settings = _host.Runtime.Settings;
        settings.SetString(FirstKey, damaged);
        settings.SetString("M_SecondModel_" + Uid, "{\"Level\":4}");
        // Recording starts after the setup, so the single error asserted below can only come from
        // the read.
        using var log = new RecordedLog();

        ModuleMgr.Instance.AllModuleReadData();

        // HasRead is set after Load in the model, so true means that Load returned instead of
        // throwing.
        Assert.True(first.HasRead);
        Assert.Null(first.Progress);
        Assert.Equal(new Progress(4), second.Progress);
        // The damaged text moves: the original key is gone and the same text sits under the
        // suffixed key.
        Assert.False(settings.HasKey(FirstKey));
        Assert.Equal(damaged, settings.GetString(FirstKey + ".damaged"));
        var error = Assert.Single(log.Lines, l => l.Kind == LogKind.Error);
        // The key is logged with the user id masked, and the check after next applies that to all
        // recorded lines.
        Assert.Contains("M_FirstModel_***.damaged", error.Message, StringComparison.Ordinal);
        Assert.All(log.Lines, l => Assert.DoesNotContain(Uid, l.Message, StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message == "[ModuleMgr]AllModuleReadData");
    }

    [Fact]
    public void A_second_damaged_record_under_the_key_keeps_the_first_one_set_aside()
    {
        var settings = _host.Runtime.Settings;
        settings.SetString(FirstKey, "{");
        Assert.Null(PrefsUtil.ReadObject<Progress>(FirstKey));
        // The first read freed the key, so a new damaged text can be stored there. It gets the
        // suffix .damaged-2, since .damaged is taken and must keep "{".
        settings.SetString(FirstKey, "[");
        Assert.Null(PrefsUtil.ReadObject<Progress>(FirstKey));

        Assert.Equal("{", settings.GetString(FirstKey + ".damaged"));
        Assert.Equal("[", settings.GetString(FirstKey + ".damaged-2"));
    }

    /// <summary>
    /// Rows with 2, 0 and 7 use a default of true, so a false result proves that the default is
    /// ignored once the key exists.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(0, true, false)]
    [InlineData(7, true, false)]
    public void A_stored_bool_is_true_only_as_1_whatever_the_default(int stored, bool defaultValue, bool read)
    {
        _host.Runtime.Settings.SetInt("k", stored);
        using var log = new RecordedLog();

        Assert.Equal(read, PrefsUtil.ReadBool("k", defaultValue));
        Assert.Equal($"[PrefsUtil ReadBool]Key: k\n{read}", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void Bools_are_stored_as_1_and_2_and_an_absent_key_gives_the_default_without_a_line()
    {
        // False is stored as 2, not 0. Changing that number would change what is already in the
        // store, although any number but 1 reads as false.
        PrefsUtil.WriteBool("off", false);
        PrefsUtil.WriteBool("on", true);
        Assert.Equal((2, 1), (_host.Runtime.Settings.GetInt("off"), _host.Runtime.Settings.GetInt("on")));
        Assert.False(PrefsUtil.ReadBool("off", true));

        using var log = new RecordedLog();
        Assert.True(PrefsUtil.ReadBool("absent", true));
        Assert.False(PrefsUtil.ReadBool("absent", false));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Ints_and_texts_read_back_an_absent_int_logs_its_default_an_absent_text_is_empty_and_DeleteAll_empties_the_store()
    {
        using var log = new RecordedLog();
        PrefsUtil.WriteInt("n", 42);
        PrefsUtil.WriteString("s", "hello");
        Assert.Equal(42, PrefsUtil.ReadInt("n", 0));
        Assert.Equal("hello", PrefsUtil.ReadString("s"));
        // An absent int logs its default like a stored value, whereas an absent bool logs nothing.
        Assert.Equal(-1, PrefsUtil.ReadInt("absent", -1));
        Assert.Equal(string.Empty, PrefsUtil.ReadString("absent"));
        // The comparison covers the complete log in order, so the calls above cannot be reordered
        // and further reads belong below it.
        Assert.Equal(
            ["[PrefsUtil WriteInt]Key: n\n42", "[PrefsUtil WriteString]Key: s\nhello", "[PrefsUtil ReadInt]Key: n\n42", "[PrefsUtil ReadString]Key: s\nhello", "[PrefsUtil ReadInt]Key: absent\n-1", "[PrefsUtil ReadString]Key: absent\n"],
            log.Lines.Select(static l => l.Message));

        // An empty text counts as no data: the result is null with a plain message, and not a
        // parse failure.
        _host.Runtime.Settings.SetString("empty", "");
        Assert.Null(PrefsUtil.ReadObject<Progress>("empty"));
        Assert.Contains(log.Lines, static l => l.Message == "[PrefsUtil ReadObject]Key: empty, Data Is Null");

        PrefsUtil.DeleteAll();
        Assert.False(PrefsUtil.HasKey("n") || PrefsUtil.HasKey("s"));
    }

    private sealed record Progress(int Level);

    /// <summary>
    /// Keeps what Load returned, so a test can tell a null result from a read that never ran.
    /// </summary>
    private sealed class ReadingModel : BaseModel
    {
        public bool HasRead { get; private set; }

        public Progress? Progress { get; private set; }

        protected override void OnReadData()
        {
            Progress = Load<Progress>();
            HasRead = true;
        }

        protected override void OnInit()
        {
        }

        protected override void OnDispose()
        {
        }
    }
}
