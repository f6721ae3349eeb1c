using FruitMerge.Client.App.Scenes;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Scenes;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.App;

/// <summary>
/// Game flow: enters the main scene at start and after a restart, pauses and resumes the game, forwards restart
/// and quit. A second <see cref="Pause"/> keeps the time scale the first one saved, and <see cref="Resume"/> acts only
/// while paused, so an unpaired call cannot freeze the game.
/// </summary>
public sealed class GameMgr : MgrSingleton<GameMgr>
{
    private float _savedTimeScale = 1f;

    public bool IsPause { get; set; }

    public void InitialMain()
    {
        LogUtil.Log("[GameMgr]InitialMain");
        SceneMgr.Instance.InitMainScene();
    }

    public void EnterMain()
    {
        LogUtil.Log("[GameMgr]EnterMain");
        SceneMgr.Instance.SwitchScene(SceneNames.Main);
    }

    public void Pause()
    {
        LogUtil.Log("[GameMgr]Pause");
        if (IsPause)
        {
            return;
        }

        IsPause = true;
        NetworkStateUtil.isPaused = true;
        AudioMgr.Instance?.PauseAllSource();
        _savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        LogUtil.Log("[GameMgr]Resume");
        if (!IsPause)
        {
            return;
        }

        IsPause = false;
        NetworkStateUtil.isPaused = false;
        AudioMgr.Instance?.UnPauseAllSource();
        Time.TimeScale = _savedTimeScale;
    }

    /// <summary>A restart or quit while paused lets time run again: the next game manager starts unpaused.</summary>
    public override void Dispose()
    {
        if (IsPause)
        {
            IsPause = false;
            NetworkStateUtil.isPaused = false;
            Time.TimeScale = _savedTimeScale;
        }

        base.Dispose();
    }

    public void Restart()
    {
        LogUtil.Log("[GameMgr]Restart");
        AppFacade.Restart();
    }

    public void Quit()
    {
        LogUtil.Log("[GameMgr]Quit");
        AppFacade.Quit();
    }
}
