/*
 * Publishes the live ctrl through a static Instance, set on init and cleared on dispose or by the
 * callback registered with RunState.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Gameplay.Play;

/// <summary>The game's ctrl, reachable while it lives.</summary>
public sealed class PlayCtrl : BaseCtrl
{
    static PlayCtrl() => RunState.OnRunEnd(typeof(PlayCtrl), static () => Instance = null);

    public static PlayCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        // A newer ctrl may have taken over Instance; its entry must stay.
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
