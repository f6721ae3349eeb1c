using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI;

// the back stack of Normal views, the open sequence, queries over open views and closing many at once
public sealed partial class UIMgr
{
    /// <summary>Stacks a Normal view, unless the top shows the same package and component.</summary>
    public bool AddNormalBaseUI(BaseUI view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view.UIInfo?.Layer != UILayer.Normal)
        {
            return false;
        }

        if (GetNowBaseUI() is { } top && SameScreen(top, view))
        {
            return false;
        }

        _normalStack.Add(view);
        return true;
    }

    /// <summary>Takes a closing Normal view off the stack, wherever it is in it.</summary>
    public bool RemoveNormalBaseUI(BaseUI view)
    {
        ArgumentNullException.ThrowIfNull(view);

        // a view closed beneath another must not stay behind as a destroyed entry
        return view.UIInfo?.Layer == UILayer.Normal && _normalStack.Remove(view);
    }

    public BaseUI? GetNowBaseUI() => _normalStack.Count > 0 ? _normalStack[^1] : null;

    public BaseUI? GetBeforeBaseUI() => _normalStack.Count > 1 ? _normalStack[^2] : null;

    /// <summary>Posts the top view's close message; its UI ctrl closes it.</summary>
    public void CloseNowNormalUI()
    {
        if (GetNowBaseUI() is { } top && top.GetCloseMsgId() is var id and not 0)
        {
            UICtrlDispatcher.Instance.Dispatch(id, null);
        }
    }

    /// <summary>Closes the top view and posts the open message of the one below it, through their UI ctrls.</summary>
    public void OpenBeforeNormalUI()
    {
        if (GetBeforeBaseUI() is not { } before)
        {
            return;
        }

        CloseNowNormalUI();
        if (before.GetOpenMsgId() is var id and not 0)
        {
            UICtrlDispatcher.Instance.Dispatch(id, null);
        }
    }

    /// <summary>Queues the opening; it starts once every view queued before it has been destroyed.</summary>
    public void Internal_OpenUISequence(BaseUI view, object? argument)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (_entryPool is null)
        {
            return;
        }

        var entry = _entryPool.Get();
        entry.View = view;
        entry.Args = argument;
        entry.IsStarted = false;
        _sequence.Add(entry);
        RunSequenceHead();
    }

    /// <summary>Drops the view's queued openings; the next one does not start because of it.</summary>
    public void RemoveUISequence(BaseUI view)
    {
        for (var i = _sequence.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_sequence[i].View, view))
            {
                ReleaseEntryAt(i);
            }
        }
    }

    public void ClearUISequence()
    {
        for (var i = _sequence.Count - 1; i >= 0; i--)
        {
            ReleaseEntryAt(i);
        }
    }

    /// <summary>Whether a view of that name is open (a view in its close animation is not).</summary>
    public bool IsExistUI(string uiName) => GetDynamicUI(uiName) is not null;

    /// <summary>The earliest opened view of that name that is open, or none.</summary>
    public BaseUI? GetDynamicUI(string uiName)
    {
        foreach (var view in _openList)
        {
            if (string.Equals(view.Name, uiName, StringComparison.Ordinal))
            {
                return view;
            }
        }

        return null;
    }

    public int GetExistDynamicUICount() => _openList.Count;

    /// <summary>Lifts each object onto the layer where it stands on screen, keeping its first place for <see cref="ResetGObjectUILayer"/>.</summary>
    public void SetGObjectUILayer(UILayer layer, params GObject?[] objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        if (GetLayerContainer(layer) is not { } container)
        {
            LogUtil.LogErrorFormat("[UIMgr]SetGObjectUILayer: layer {0} has no container", layer);
            return;
        }

        foreach (var obj in objects)
        {
            if (obj?.parent is not { } parent)
            {
                LogUtil.LogWarningFormat("[UIMgr]SetGObjectUILayer: {0} has no parent to come back to", obj?.name);
                continue;
            }

            var index = parent.GetChildIndex(obj);
            var onRoot = parent.LocalToRoot(obj.xy);
            _moved.TryAdd(obj, new UIOpenRequest(parent, index));
            container.AddChild(obj);
            obj.xy = container.RootToLocal(onRoot);
        }
    }

    /// <summary>Puts each lifted object back in its old parent, at its old index when the parent still has that many children.</summary>
    public void ResetGObjectUILayer(params GObject?[] objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var obj in objects)
        {
            if (obj is null || !_moved.Remove(obj, out var request))
            {
                continue;
            }

            var parent = request.Parent;
            if (parent.isDisposed || obj.isDisposed)
            {
                LogUtil.LogWarningFormat("[UIMgr]ResetGObjectUILayer: {0} or its old parent is gone", obj.name);
                continue;
            }

            var onRoot = obj.parent?.LocalToRoot(obj.xy) ?? obj.xy;
            var n = parent.numChildren;
            if (n != 0 && n >= request.ChildIndex)
            {
                parent.AddChildAt(obj, request.ChildIndex);
            }
            else
            {
                parent.AddChild(obj);
            }

            obj.xy = parent.RootToLocal(onRoot);
        }
    }

    /// <summary>Closes every open view, the latest first; close animations finish after the call.</summary>
    public void CloseAllUI()
    {
        while (_openList.Count > 0)
        {
            Internal_CloseUI(_openList[^1], false);
        }
    }

    /// <summary>Destroys every view at once, those in their close animation too, and removes every UI package.</summary>
    public void DisposeAllUI()
    {
        while (_openList.Count > 0)
        {
            Internal_CloseUI(_openList[^1], true);
        }

        foreach (var view in _closing.ToArray())
        {
            view.RootComponent?.KillTweens();
            DestroyUI(view);
        }

        UIPackage.RemoveAllPackages();
    }

    /// <summary>Closes the open views marked to close on a scene switch, the latest first.</summary>
    public void SwitchSceneCloseAllUI()
    {
        for (var i = _openList.Count - 1; i >= 0; i--)
        {
            if (i >= _openList.Count)
            {
                i = _openList.Count;
                continue;
            }

            var view = _openList[i];
            if (view.UIInfo?.CloseOnSceneSwitch == true)
            {
                Internal_CloseUI(view, false);
            }
        }
    }

    private static bool SameScreen(BaseUI a, BaseUI b) =>
        string.Equals(a.UIInfo?.PackageName, b.UIInfo?.PackageName, StringComparison.Ordinal)
        && string.Equals(a.UIInfo?.ComponentName, b.UIInfo?.ComponentName, StringComparison.Ordinal);

    private void RunSequenceHead()
    {
        while (_sequence.Count > 0 && !_sequence[0].IsStarted)
        {
            var head = _sequence[0];
            head.IsStarted = true;
            Internal_OpenUI(head.View!, head.Args);

            // an opening that did not happen would hold the queue for ever
            if (_sequence.Count > 0 && ReferenceEquals(_sequence[0], head) && !_openList.Contains(head.View!) && !_closing.Contains(head.View!))
            {
                LogUtil.LogWarningFormat("[UIMgr]OpenUISequence: {0} did not open; the next view goes on", head.View!.Name);
                ReleaseEntryAt(0);
                continue;
            }

            return;
        }
    }

    // a destroyed view never opens again, so every entry of it goes; the queue moves on when it led
    private void OnSequenceViewDestroyed(BaseUI view)
    {
        if (_sequence.Count == 0)
        {
            return;
        }

        var ledQueue = ReferenceEquals(_sequence[0].View, view);
        RemoveUISequence(view);
        if (ledQueue)
        {
            RunSequenceHead();
        }
    }

    private void ReleaseEntryAt(int index)
    {
        var entry = _sequence[index];
        _sequence.RemoveAt(index);
        _entryPool?.Release(entry);
    }
}
