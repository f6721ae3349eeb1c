using FruitMerge.Client.Framework.Dispatch;

namespace FruitMerge.Client.App.Scenes;

/// <summary>A message a start-up step waits for, on the application or the ctrl dispatcher (each read when used).</summary>
internal readonly record struct StartUpMsg(bool OnCtrl, uint Id)
{
    public static StartUpMsg App(uint id) => new(false, id);

    public static StartUpMsg Ctrl(uint id) => new(true, id);

    public void Listen(Action<object?> handler)
    {
        if (OnCtrl)
        {
            CtrlDispatcher.Instance.AddListener(Id, handler);
        }
        else
        {
            AppDispatcher.Instance.AddListener(Id, handler);
        }
    }

    public void Forget(Action<object?> handler)
    {
        if (OnCtrl)
        {
            CtrlDispatcher.Instance.RemoveListener(Id, handler);
        }
        else
        {
            AppDispatcher.Instance.RemoveListener(Id, handler);
        }
    }
}
