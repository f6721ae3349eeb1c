/*
 * Sets up the play screen with the controllers of the round's other screens and records the
 * watched UI messages. Tests post messages, advance time with Step or StepSeconds, and read the
 * controllers' views and Posts. Controllers and listeners register with shared singletons, so
 * Dispose must run before the next fixture is built.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.GameOver;
using FruitMerge.Client.Gameplay.NumSlot;
using FruitMerge.Client.Gameplay.Pause;
using FruitMerge.Client.Gameplay.StageTask;
using FruitMerge.Client.UI.Setting;

namespace FruitMerge.Client.Tests.Gameplay.Round;

/// <summary>The play screen's run with the round's screens: game over, pause, the stage banner and the number slot.</summary>
public sealed class RoundScreensFixture : IDisposable
{
    /// <summary>
    /// A message missing from this list is not recorded, so a test on Posts has to use ids named
    /// here.
    /// </summary>
    public static readonly uint[] Watched =
    [
        UICtrlMsg.PlayAgain, UICtrlMsg.StartPlay, UICtrlMsg.OpenStageTaskUI, UICtrlMsg.BackToMainUI, UICtrlMsg.ReturnHome,
        UICtrlMsg.OpenRewardReceiveUI, UICtrlMsg.OpenExchangeMain_largeUI, UICtrlMsg.TryPayPalDayExchange,
    ];

    private readonly List<(uint Id, Action<object?> Listener)> _listeners = [];

    public RoundScreensFixture(bool giftsOn = false)
    {
        Play = new PlayScreenFixture(giftsOn);
        ModuleMgr.Instance.RegisterModel(ModelNames.SettingModel, Settings);
        Settings.Init();
        foreach (var ctrl in new BaseUICtrl[] { GameOver, Pause, StageTask, NumSlot })
        {
            ctrl.Init();
        }

        foreach (var id in Watched)
        {
            // The delegate is kept with its id because removal needs the same instance that was
            // added.
            Action<object?> listener = p => Posts.Add((id, p));
            UICtrlDispatcher.Instance.AddListener(id, listener);
            _listeners.Add((id, listener));
        }
    }

    public PlayScreenFixture Play { get; }

    public SettingModel Settings { get; } = new();

    public GameOverUICtrl GameOver { get; } = new();

    public PauseUICtrl Pause { get; } = new();

    public StageTaskUICtrl StageTask { get; } = new();

    public NumSlotUICtrl NumSlot { get; } = new();

    public List<(uint Id, object? Payload)> Posts { get; } = [];

    public uint[] PostedIds => [.. Posts.Select(p => p.Id)];

    public void Step(int frames = 1) => Play.Field.Host.Step(frames);

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes: with frames of 0.25 s, 0.6 s
    /// becomes 3 frames.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / Play.Field.Host.FrameSeconds));

    /// <summary>
    /// Undoes the constructor roughly backwards; the play screen was built first and goes last.
    /// </summary>
    public void Dispose()
    {
        foreach (var (id, listener) in _listeners)
        {
            UICtrlDispatcher.Instance.RemoveListener(id, listener);
        }

        foreach (var ctrl in new BaseUICtrl[] { GameOver, Pause, StageTask, NumSlot })
        {
            ctrl.Dispose();
        }

        Settings.Dispose();
        Play.Dispose();
    }
}
