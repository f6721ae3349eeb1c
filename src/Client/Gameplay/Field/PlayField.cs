using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Play;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Gameplay.Field;

/// <summary>
/// One play field made from the template "Prefab/Game": what the play screen drives (press, drag, release, tap)
/// and reads (score, best score, next fruit), and what tests and tools create and destroy without a screen.
/// While it lives it adds merge rewards to the game's score.
/// </summary>
public sealed class PlayField : IDisposable
{
    public const string TemplatePath = "Prefab/Game";

    private readonly Action<object?> _onAddScore;

    static PlayField() => RunState.OnRunEnd(typeof(PlayField), static () => Current = null);

    private PlayField(SceneObject root)
    {
        Current = this;
        Root = root;
        Spawner = root.GetComponentInChildren<FruitSpawner>();
        Limit = root.GetComponentInChildren<FruitLimit>();
        _onAddScore = p => PlayRecord.AddScore(p is int v ? v : 0);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.FruitRemoved, _onAddScore);
    }

    /// <summary>The field made last and not yet disposed: the one the play screen drives.</summary>
    public static PlayField? Current { get; private set; }

    public SceneObject Root { get; }

    public FruitSpawner? Spawner { get; }

    public FruitLimit? Limit { get; }

    public bool IsAlive => Root;

    public int Score => PlayRecord.CurScore;

    public int BestScore => PlayRecord.MaxScore;

    /// <summary>Level of the fruit held above the container, 0 while none is.</summary>
    public int NextFruitLevel => Spawner?.newFruit is { } f ? f.level : 0;

    public bool IsGameOver => FruitLimit.IsGameOver;

    /// <summary>Makes a field from the template; none (logged) when the template is missing or broken.</summary>
    public static PlayField? Create(Transform? parent = null)
    {
        var template = EngineRuntime.Current.Content.TryLoad<ObjectTemplate>(TemplatePath);
        if (template is null)
        {
            LogUtil.LogError("[PlayField]no play field template at " + TemplatePath);
            return null;
        }

        return new PlayField(SceneObject.Instantiate(template, parent));
    }

    /// <summary>The play area is held: the fruit follows the pointer.</summary>
    public void Press() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayTouchMove, null);

    /// <summary>The pointer is at <paramref name="screenX"/> pixels of a screen <paramref name="screenWidth"/> wide.</summary>
    public void DragX(float screenX, float screenWidth = FruitSpawner.DesignWidth)
    {
        if (Spawner is { } s)
        {
            s.PointerX = screenX;
            s.ScreenWidth = screenWidth;
        }
    }

    /// <summary>The play area is let go: the fruit drops.</summary>
    public void Release() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayTouchUp, null);

    /// <summary>A tap without a drag: the fruit drops at the pointer.</summary>
    public void Tap() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayTouchDown, null);

    public void Dispose()
    {
        if (Current == this)
        {
            Current = null;
        }

        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.FruitRemoved, _onAddScore);
        if (Root)
        {
            EngineObject.Destroy(Root);
        }
    }
}
