using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>The steps the PayPal and Amazon large-card ctrls share.</summary>
public static class LargeCardFlow
{
    /// <summary>The end of a large exchange's flow: nothing follows it.</summary>
    public static readonly Action NoEnd = static () => { };

    /// <summary>Posts on the UI-ctrl dispatcher, from code whose own dispatcher reference may be gone.</summary>
    public static void Post(uint id, object? payload) => UICtrlDispatcher.Instance.Dispatch(id, payload);

    /// <summary>Posts the exchange record of a collected card: successful when its order succeeded, else failed.</summary>
    public static void PostRecord(CardType_Common cardType, int amount, string? email, bool succeeded)
    {
        var record = new RecordData_Common
        {
            cardType = (int)cardType,
            amount = amount,
            email = email,
            exchangeTime = LargeCardRules.Now(),
            statusType = (int)(succeeded ? RecordStatus_Common.Successfully : RecordStatus_Common.Failed),
        };
        Post(UICtrlMsg.ExchangeRecordAdded, record);
    }
}
