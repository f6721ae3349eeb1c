using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Gameplay.Play;

/// <summary>The game's ctrl: reachable while it lives, and the keeper of the play field between game start and home.</summary>
public sealed class PlayCtrl : BaseCtrl
{
    static PlayCtrl() => RunState.OnRunEnd(typeof(PlayCtrl), static () => Instance = null);

    public static PlayCtrl? Instance { get; private set; }

    public PlayFieldHost FieldHost { get; } = new();

    /// <summary>The field of the game being played, none between games.</summary>
    public PlayField? Field => FieldHost.Field;

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        FieldHost.DestroyField();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void AddListener() => FieldHost.Listen();

    protected override void RemoveListener() => FieldHost.Forget();
}
