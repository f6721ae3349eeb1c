/*
 * Prepares logging, the optional on-screen log viewer, the UI event system and the application
 * information, then calls the action it was given. All of it happens synchronously inside Init, in
 * that order, so the action can rely on the earlier steps.
 */
using System.Globalization;
using FruitMerge.Client.Config;
using FruitMerge.Client.Debug.Assist;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.App;

/// <summary>Launches the engine-side helpers (logging, the UI event system, the application information), then runs the launch action once.</summary>
public sealed class EngineLauncher : SimpleSingletonComponent<EngineLauncher>
{
    /// <summary>
    /// Holds the launch action only between its arrival and its call.
    /// </summary>
    private Action? _action;

    public void Init(Action? action)
    {
        // before the first line: no sink may see a secret
        LogUtil.MaskSecrets();
        LogUtil.EnableLog(AssistSetting.LogEnabled, static o => JsonUtil.ToJson(o));
        if (AssistSetting.LogViewerEnabled)
        {
            var viewer = new SceneObject(nameof(LogViewer));
            viewer.Transform.SetParent(SceneObject.Transform, false);
            viewer.AddComponent<LogViewer>().CircleCount = AssistSetting.LogViewerCircleCount;
            // Two settings apply: one decides whether the viewer exists, the other whether it
            // starts active.
            viewer.SetActive(AssistSetting.LogEnabled);
        }

        LogUtil.Log("[EngineLauncher]Launcher Time:" + Time.UnscaledTime.ToString(CultureInfo.InvariantCulture));
        _action = action;

        var eventSystem = new SceneObject(RootRegistry.EngineEventSystem);
        eventSystem.AddComponent<EngineEventSystem>();
        // Without a recorded frame the event system simply gets no parent here; it is recorded in
        // either case.
        if (RootRegistry.Get(RootRegistry.LumenFrame) is { } frame)
        {
            eventSystem.Transform.SetParent(frame.Transform, false);
        }

        RootRegistry.Record(RootRegistry.EngineEventSystem, eventSystem);
        LogUtil.Log("[EngineLauncher]Launcher EngineEventSystem");

        AppInfo.Init();
        LogUtil.LogFormat("[EngineLauncher]ParseAppInfo Time:{0}", Time.UnscaledTime.ToString(CultureInfo.InvariantCulture));

        // The field is cleared before the call, so the delegate is not kept even if the action
        // throws. A null action ends the launch quietly.
        var run = _action;
        _action = null;
        run?.Invoke();
    }
}
