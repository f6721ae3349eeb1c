using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Gameplay.Pause;

/// <summary>The pause feature's ctrl; its logic lives in the view and the settings model, so it only makes itself known.</summary>
public sealed class PauseCtrl : BaseCtrl
{
    static PauseCtrl() => RunState.OnRunEnd(typeof(PauseCtrl), static () => Instance = null);

    public static PauseCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
