using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Gameplay.StageTask;

/// <summary>The stage banner's ctrl; the banner reads the play model itself, so it only makes itself known.</summary>
public sealed class StageTaskCtrl : BaseCtrl
{
    static StageTaskCtrl() => RunState.OnRunEnd(typeof(StageTaskCtrl), static () => Instance = null);

    public static StageTaskCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
