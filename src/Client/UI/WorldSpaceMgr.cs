using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.UI;

/// <summary>Holds "[WorldSpace]", the root of UI objects placed in the world.</summary>
public sealed class WorldSpaceMgr : BaseComponentMgr<WorldSpaceMgr>
{
    public SceneObject? Root { get; private set; }

    public override void Init()
    {
        base.Init();
        Root = new SceneObject(RootRegistry.WorldSpace);
        RootRegistry.Record(RootRegistry.WorldSpace, Root);
        if (RootRegistry.Get(RootRegistry.LumenFrame) is { } frame)
        {
            Root.Transform.SetParent(frame.Transform, false);
        }
        else
        {
            SceneObject.DontDestroyOnLoad(Root);
        }
    }

    /// <summary>Hangs the object under "[WorldSpace]".</summary>
    public void In(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (Root is not null && !Root.IsDestroyed)
        {
            obj.Transform.SetParent(Root.Transform, true);
        }
    }

    /// <summary>This game makes no world mask, so there is nothing to switch.</summary>
    public void SetWorldMaskActive(bool active) => _ = active;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Root is not null && !Root.IsDestroyed)
        {
            Destroy(Root);
        }

        Root = null;
    }
}
