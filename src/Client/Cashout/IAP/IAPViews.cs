using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Small questions the exchange's views ask of the UI manager.</summary>
public static class IAPViews
{
    public static bool IsOpen(string viewName) => UIMgr.HasInstance && UIMgr.Instance!.IsExistUI(viewName);

    public static void Post(uint msg, object? argument = null) => UICtrlDispatcher.Instance.Dispatch(msg, argument);
}
