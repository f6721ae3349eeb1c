/*
 * Builds the process-wide state a headless feature test needs in its constructor and takes
 * listeners, UI packages, log and host down in Dispose. Settings and tables load first, then the
 * package binders, then the UI manager; the recording listeners go in last, so nothing posted
 * during start-up lands in Posts. Tests register their modules, dispatch messages, advance frames
 * with Wait and read Posts or Videos. The random source and the video answer are static, so two
 * live instances would overwrite each other's.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.Features;

/// <summary>
/// A headless run with the shipped tables and UI packages, a started UI manager, a seeded random source, videos
/// that are always watched (counted), and a record of the UI-ctrl posts of <see cref="Recorded"/>.
/// </summary>
public sealed class FeatureFixture : IDisposable
{
    public static readonly uint[] Recorded = [UICtrlMsg.OpenAnimatedRewardUI, UICtrlMsg.OpenTipsUI, UICtrlMsg.OpenScratchRewardUI, UICtrlMsg.OpenSigninDayUI];

    private readonly List<(uint Id, Action<object?> Listener)> _listeners = [];

    public FeatureFixture(int seed = 11)
    {
        Host = new HeadlessHost();
        Log = new RecordedLog();
        RandomUtil.Source = new SystemRandomSource(seed);
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        CollectionVOModel.Instance.Init();
        ScratchCondVOModel.Instance.Init();
        HumanVOModel.Instance.Init();
        ActivitySignVOModel.Instance.Init();
        IAPVOModel.Instance.Init();
        Client.UI.Packages.PackageBinders.BindAll();
        var mgr = UIMgr.Instance!;
        mgr.Init();
        mgr.StartUp();
        RewardFlowUtil.VideoShower = (_, answer) =>
        {
            Videos++;
            answer(true);
        };
        foreach (var id in Recorded)
        {
            // Each lambda captures its own id, and the instance is kept for Dispose to hand back;
            // writing the lambda again there would create a different delegate.
            Action<object?> listener = p => Posts.Add((id, p));
            _listeners.Add((id, listener));
            UICtrlDispatcher.Instance.AddListener(id, listener);
        }
    }

    public HeadlessHost Host { get; }

    public RecordedLog Log { get; }

    public int Videos { get; private set; }

    public List<(uint Id, object? Payload)> Posts { get; } = [];

    public IEnumerable<object?> PostsOf(uint id) => Posts.Where(p => p.Id == id).Select(p => p.Payload);

    /// <summary>Registers a module under its class name and runs its init, as the registry would.</summary>
    public T Register<T>(T module)
        where T : class
    {
        switch (module)
        {
            // A model is registered before its Init runs, under the name of the compile-time type
            // T, so the static type of the argument decides the key. A ctrl only gets Init, and
            // anything else is returned untouched.
            case BaseModel model:
                ModuleMgr.Instance.RegisterModel(typeof(T).Name, model);
                model.Init();
                break;
            case BaseCtrl ctrl:
                ctrl.Init();
                break;
        }

        return module;
    }

    /// <summary>
    /// Rounds up to whole frames so that at least the asked time passes: with frames of 0.02 s,
    /// 0.05 s gives 2.5 and steps 3 frames.
    /// </summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Ceiling(seconds / Host.FrameSeconds));

    public void Dispose()
    {
        foreach (var (id, listener) in _listeners)
        {
            UICtrlDispatcher.Instance.RemoveListener(id, listener);
        }

        CameraMgr.Instance.Dispose();
        UIObjectFactory.Clear();
        UIPackage.RemoveAllPackages();
        Log.Dispose();
        Host.Dispose();
    }
}
