using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>What the purchase exchange asks of the connection, in one place so a test can answer for it.</summary>
public static class IAPExchangeSeams
{
    static IAPExchangeSeams() => RunState.OnRunEnd(typeof(IAPExchangeSeams), Reset);

    /// <summary>Sends a request whose answer comes as a server message; false when the connection refused it.</summary>
    public static Func<BaseC2SJsonProto, bool> SendPlain { get; set; } = static r => r.Send();

    public static bool Send(BaseC2SJsonProto request)
    {
        try
        {
            return SendPlain(request);
        }
        catch (InvalidOperationException ex)
        {
            LogUtil.LogError("[IAPExchange]" + request.type + " not sent: " + ex.Message);
            return false;
        }
    }

    internal static void Reset() => SendPlain = static r => r.Send();
}
