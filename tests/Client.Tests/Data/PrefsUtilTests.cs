using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Data;

public sealed class PrefsUtilTests : IDisposable
{
    private const string Uid = "5550101";
    private const string FirstKey = "M_FirstModel_" + Uid;
    private readonly HeadlessHost _host = new();

    public PrefsUtilTests()
    {
        ModuleMgr.Instance.Dispose();
        AppFacade.CurrentUser = new LoginUserInfo(Uid);
    }

    public void Dispose()
    {
        AppFacade.CurrentUser = null;
        ModuleMgr.Instance.Dispose();
        _host.Dispose();
    }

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
        using var log = new RecordedLog();

        ModuleMgr.Instance.AllModuleReadData();

        Assert.True(first.HasRead);
        Assert.Null(first.Progress);
        Assert.Equal(new Progress(4), second.Progress);
        Assert.False(settings.HasKey(FirstKey));
        Assert.Equal(damaged, settings.GetString(FirstKey + ".damaged"));
        var error = Assert.Single(log.Lines, l => l.Kind == LogKind.Error);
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
        settings.SetString(FirstKey, "[");
        Assert.Null(PrefsUtil.ReadObject<Progress>(FirstKey));

        Assert.Equal("{", settings.GetString(FirstKey + ".damaged"));
        Assert.Equal("[", settings.GetString(FirstKey + ".damaged-2"));
    }

    private sealed record Progress(int Level);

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
