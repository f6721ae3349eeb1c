using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Gameplay.GameOver;

/// <summary>The game-over feature's ctrl; its logic lives in the UI ctrl, so it only makes itself known.</summary>
public sealed class GameOverCtrl : BaseCtrl
{
    static GameOverCtrl() => RunState.OnRunEnd(typeof(GameOverCtrl), static () => Instance = null);

    public static GameOverCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
