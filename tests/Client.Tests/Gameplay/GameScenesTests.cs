/*
 * Runs the real scene manager on a headless host and checks that each scene change shows and then
 * hides the loading view, and that the waiting view opens and closes on request. The constructor
 * hooks two listeners into the shared dispatcher, which write the loading text and the hide
 * message into one list, so their order can be checked. Log lines tell which scene was shown.
 */
using FruitMerge.Client.App.Scenes;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Scenes;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.UI.Loading;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Gameplay;

public sealed class GameScenesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordedLog _log = new();
    private readonly List<string> _posts = [];
    /// <summary>
    /// The delegates are kept in fields because removing a listener needs the same delegate that
    /// was added.
    /// </summary>
    private readonly Action<object?> _text;
    private readonly Action<object?> _hidden;

    public GameScenesTests()
    {
        _text = p => _posts.Add("text " + p);
        _hidden = _ => _posts.Add("hide");
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIText, _text);
        AppDispatcher.Instance.AddListener(AppMsg.CloseLoadingUI, _hidden);
    }

    public void Dispose()
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.LoadingUIText, _text);
        AppDispatcher.Instance.RemoveListener(AppMsg.CloseLoadingUI, _hidden);
        SceneMgr.Instance.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// A bare main scene, so that InitMainScene has something to enter before the lobby and the
    /// game are loaded.
    /// </summary>
    private sealed class StartScene : BaseScene
    {
        public override int GetSceneId() => SceneNames.Main;

        public override AssetLoader GetAssetLoader() => new();
    }

    [Fact]
    public void Lobby_then_game_then_lobby_each_load_behind_the_loading_view_and_hide_it()
    {
        var scenes = SceneMgr.Instance;
        scenes.RegisterScene(new StartScene());
        var lobby = new LobbyScene();
        var game = new GameScene();
        scenes.RegisterScene(lobby);
        scenes.RegisterScene(game);
        scenes.InitMainScene();
        _host.Step(2);

        // The lobby comes twice, so the last round checks that a scene can be loaded again after
        // it has been left.
        foreach (var (id, text, tag) in new[] { (1, "加载大厅", "[LobbyScene]"), (2, "加载玩法", "[GameScene]"), (1, "加载大厅", "[LobbyScene]") })
        {
            _posts.Clear();
            // Only lines logged after this point count; otherwise the first lobby visit would
            // satisfy the check for the second.
            var before = _log.Lines.Count;
            scenes.SwitchScene(id);
            Assert.True(_host.StepUntil(() => _posts.Contains("hide"), 600), $"scene {id} never hid the loading view");
            Assert.Equal(id, scenes.GetCurrentSceneId());
            Assert.Equal(["text " + text, "hide"], _posts);
            Assert.Contains(_log.Lines.Skip(before), l => l.Message == tag + "ShowScene");
        }

        // the game scene no longer listens once left: a later full loading view is the lobby's alone
        var shows = _log.Lines.Count(l => l.Message.EndsWith("ShowScene", StringComparison.Ordinal));
        // Both scenes have been shown by now, so a listener left behind by the game scene would
        // add a second ShowScene line here.
        AppDispatcher.Instance.Dispatch(AppMsg.LoadingUIProgressComplete, 100);
        Assert.Equal(shows + 1, _log.Lines.Count(l => l.Message.EndsWith("ShowScene", StringComparison.Ordinal)));
        Assert.Empty(game.PreloadMap);
    }

    [Fact]
    public void The_waiting_view_opens_once_on_each_request_and_closes_on_request()
    {
        // The flag is static and outlives the test, so its value is saved here and put back in the
        // finally block.
        var was = FeatureFlags.GameLoading;
        FeatureFlags.GameLoading = true;
        var ctrl = new GameLoadingUICtrl();
        ctrl.Init();
        try
        {
            AppDispatcher.Instance.Dispatch(AppMsg.OpenGameLoadingUI, null);
            var view = ctrl.View;
            Assert.NotNull(view);
            // The same request through the other dispatcher while the view is open must keep the
            // existing view and not build another.
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
            Assert.Same(view, ctrl.View);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
            Assert.Null(ctrl.View);
            // The variant with a wait has its view at once too, with no frame stepped in between.
            AppDispatcher.Instance.Dispatch(AppMsg.OpenGameLoadingUIWithWait, null);
            Assert.NotNull(ctrl.View);
            AppDispatcher.Instance.Dispatch(AppMsg.CloseGameLoadingUI, null);
            Assert.Null(ctrl.View);
        }
        finally
        {
            ctrl.Dispose();
            FeatureFlags.GameLoading = was;
        }
    }
}
