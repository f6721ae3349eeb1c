/*
 * Tests how BaseModel stores its data and how BaseUICtrl opens a view by name. StoreModel makes
 * the protected storage methods callable; once registered with ModuleMgr, its name and the id of
 * AppFacade.CurrentUser form the key under which JSON is kept in the host's Settings. RecordedLog
 * catches what is logged, so the tests can check that ids and secrets are hidden. CurrentUser,
 * ModuleMgr and UICtrlDispatcher are static, so they are reset around the tests.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Framework.Module;

public sealed class FeatureBaseTests : IDisposable
{
    private const uint OpenMsgId = 4_000_001;
    private readonly HeadlessHost _host = new();

    public FeatureBaseTests()
    {
        ModuleMgr.Instance.Dispose();
        // A user left by another test would change the keys, as the first key is expected with an
        // empty id part.
        AppFacade.CurrentUser = null;
    }

    public void Dispose()
    {
        AppFacade.CurrentUser = null;
        ModuleMgr.Instance.Dispose();
        UICtrlDispatcher.Instance.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_save_key_is_built_once_from_the_name_and_the_user_and_a_suffix_replaces_it()
    {
        var main = new StoreModel();
        var other = new StoreModel();
        ModuleMgr.Instance.RegisterModel("MainModel", main);
        ModuleMgr.Instance.RegisterModel("OtherModel", other);

        // before any login the key is not kept
        Assert.Equal("M_MainModel_", main.GetSaveKey());

        AppFacade.CurrentUser = new LoginUserInfo("1001");
        Assert.Equal("M_MainModel_1001", main.GetSaveKey());
        AppFacade.CurrentUser = new LoginUserInfo("2002");
        // The first key built with a user is kept, so a model that stays registered through a
        // change to user 2002 still uses the key ending in 1001.
        Assert.Equal("M_MainModel_1001", main.GetSaveKey());

        other.UseSuffix("guest");
        // A suffix replaces the user id and also drops the "M_" prefix, even though a user is
        // logged in.
        Assert.Equal("OtherModel_guest", other.GetSaveKey());
    }

    [Fact]
    public void A_model_saves_loads_and_clears_its_data_under_its_key_and_logs_no_user_id()
    {
        var model = new StoreModel();
        ModuleMgr.Instance.RegisterModel("MainModel", model);
        AppFacade.CurrentUser = new LoginUserInfo("1001");
        using var log = new RecordedLog();

        Assert.Null(model.Read());
        Assert.False(model.Has());

        model.Write(new Progress(3, "bronze"));
        Assert.True(model.Has());
        // Records compare by value, so the object read back equals the one written although it is
        // a new instance.
        Assert.Equal(new Progress(3, "bronze"), model.Read());
        // Reads the store directly to pin the saved format. Renaming a property of Progress would
        // change this text.
        Assert.Equal("{\"Level\":3,\"Badge\":\"bronze\"}", _host.Runtime.Settings.GetString("M_MainModel_1001"));

        model.Clear();
        Assert.False(model.Has());
        // Only the logged key is masked; the key used for storage still ends in the user id.
        Assert.Contains(log.Lines, l => l.Message == "[PrefsUtil WriteObject]Key: M_MainModel_***\n{\"Level\":3,\"Badge\":\"bronze\"}");
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("1001", StringComparison.Ordinal));
    }

    [Fact]
    public void Stored_data_is_logged_with_its_secrets_and_the_user_id_hidden()
    {
        var model = new StoreModel();
        ModuleMgr.Instance.RegisterModel("MainModel", model);
        AppFacade.CurrentUser = new LoginUserInfo("70070070");
        using var log = new RecordedLog();

        // The owner value repeats the user id, so the id has to be hidden inside the data as well
        // as in the key.
        model.WriteAny(new { token = "tok-9f8e7d6c5b", owner = "70070070", email = "player@example.com" });
        Assert.NotNull(model.ReadAny());

        var lines = log.Lines.Where(l => l.Message.StartsWith("[PrefsUtil", StringComparison.Ordinal)).Select(l => l.Message).ToList();
        // One line comes from the write and one from the read. The count matters because
        // Assert.All passes on an empty list.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l =>
        {
            Assert.DoesNotContain("tok-9f8e7d6c5b", l, StringComparison.Ordinal);
            Assert.DoesNotContain("70070070", l, StringComparison.Ordinal);
            Assert.DoesNotContain("player@", l, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void OpenUIByName_posts_the_views_open_id_or_opens_directly_when_there_is_none()
    {
        var ctrl = new OpeningUICtrl();
        object? posted = null;
        UICtrlDispatcher.Instance.AddListener(OpenMsgId, arg => posted = arg);

        ctrl.OpenUIByName("PlainUI", "a");
        ctrl.OpenUIByName("PostedUI", "b");
        ctrl.CloseUIByName("PlainUI", "c");

        // PostedUI has an open id, so its argument goes to the listener and no "open b" is
        // recorded. PlainUI returns 0, which means no message, and is opened directly.
        Assert.Equal(["open a", "close c"], ctrl.Calls);
        Assert.Equal("b", posted);
    }

    private sealed record Progress(int Level, string Badge);

    private sealed class StoreModel : BaseModel
    {
        public void UseSuffix(string suffix) => SetSaveKey(suffix);

        public void Write(Progress data) => Save(data);

        public Progress? Read() => Load<Progress>();

        public void WriteAny(object data) => Save(data);

        /// <summary>
        /// JsonElement is a struct, so the nullable form is what lets a caller tell missing data
        /// from stored data.
        /// </summary>
        public System.Text.Json.JsonElement? ReadAny() => Load<System.Text.Json.JsonElement?>();

        public bool Has() => HasSavedData();

        public void Clear() => ClearSavedData();

        protected override void OnInit()
        {
        }

        protected override void OnReset()
        {
        }

        protected override void OnDispose()
        {
        }
    }

    private sealed class OpeningUICtrl : BaseUICtrl
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Any id other than 0 makes OpenUIByName post a message instead of calling OpenUI.
        /// </summary>
        public override uint GetOpenMsgId(string viewName) => viewName == "PostedUI" ? OpenMsgId : 0;

        public override void OpenUI(object? argument) => Calls.Add("open " + argument);

        public override void CloseUI(object? argument) => Calls.Add("close " + argument);

        protected override void OnInit()
        {
        }

        protected override void OnDispose()
        {
        }
    }
}
