using FruitMerge.Client.Framework.Dispatch;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// A ctrl that owns one or more views: it opens, closes and feeds them. Its steps are those of <see cref="BaseCtrl"/>;
/// it also caches the red-dot dispatcher. UI ctrls add <see cref="OpenUI"/> and <see cref="CloseUI"/> as the
/// listeners of their views' open and close message ids.
/// </summary>
public abstract class BaseUICtrl : BaseCtrl
{
    protected RedDotDispatcher? RedDotDispatcher { get; private set; }

    /// <summary>The message id that opens the named view; 0 means <see cref="OpenUIByName"/> calls <see cref="OpenUI"/> itself.</summary>
    public virtual uint GetOpenMsgId(string viewName) => 0;

    /// <summary>The message id that closes the named view; 0 means <see cref="CloseUIByName"/> calls <see cref="CloseUI"/> itself.</summary>
    public virtual uint GetCloseMsgId(string viewName) => 0;

    /// <summary>Opens or shows the view with the argument, making it on the first call.</summary>
    public abstract void OpenUI(object? argument);

    /// <summary>Closes or hides the view.</summary>
    public abstract void CloseUI(object? argument);

    /// <summary>Posts the view's open message with the argument, or calls <see cref="OpenUI"/> when the view has none.</summary>
    public void OpenUIByName(string viewName, object? argument)
    {
        var id = GetOpenMsgId(viewName);
        if (id != 0)
        {
            UICtrlDispatcher.Instance.Dispatch(id, argument);
        }
        else
        {
            OpenUI(argument);
        }
    }

    /// <summary>Posts the view's close message with the argument, or calls <see cref="CloseUI"/> when the view has none.</summary>
    public void CloseUIByName(string viewName, object? argument)
    {
        var id = GetCloseMsgId(viewName);
        if (id != 0)
        {
            UICtrlDispatcher.Instance.Dispatch(id, argument);
        }
        else
        {
            CloseUI(argument);
        }
    }

    protected override void GetDispatchers()
    {
        base.GetDispatchers();
        RedDotDispatcher = RedDotDispatcher.Instance;
    }

    protected override void ClearDispatchers()
    {
        base.ClearDispatchers();
        RedDotDispatcher = null;
    }
}
