/*
 * Hands a login reply's update record to the UI dispatcher, either as a notice or as a mandatory
 * prompt.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Net.Login;

/// <summary>Posts the update notices of a login reply.</summary>
public static class LoginRequest
{
    public static void ShowOptionalUpdate(Update update, Action? continueAction) =>
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowUpdateNotice, new UpdateNoticeArgs(update, continueAction));

    /// <summary>
    /// Sends the bare update, not an UpdateNoticeArgs, so listeners must expect a different
    /// argument type here.
    /// </summary>
    public static void ShowMustUpdate(Update update) => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowMustUpdate, update);
}
