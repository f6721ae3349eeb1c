using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>What the common exchange asks of the connection, in one place so a test can answer for it.</summary>
public static class ExchangeSeams
{
    static ExchangeSeams() => RunState.OnRunEnd(typeof(ExchangeSeams), Reset);

    /// <summary>Sends a numbered request and gives the reply of its id; canceled when the connection refuses it.</summary>
    public static Func<BaseC2SJsonProto, Task<BaseS2CJsonProto>> SendRpc { get; set; } = static r => WSNetMgr.Instance.SendRpcTask(r);

    private static void Reset() => SendRpc = static r => WSNetMgr.Instance.SendRpcTask(r);
}
