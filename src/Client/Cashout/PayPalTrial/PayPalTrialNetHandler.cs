/*
 * Carries the trial's traffic between the socket dispatcher and PayPalTrialUICtrl. Requests are
 * static and return nothing; their answers arrive separately through listeners registered under
 * the reply type's name. Each listener checks the reply and passes only its data to the ctrl, so
 * no trial state is kept here.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.PayPalTrial;

/// <summary>The PayPal trial's requests and the replies it hands to its UI ctrl; replies with an error text are ignored.</summary>
public sealed class PayPalTrialNetHandler
{
    private const string Tag = "[PayPalTrialNetHandler]";

    private readonly PayPalTrialUICtrl _ctrl;

    public PayPalTrialNetHandler(PayPalTrialUICtrl ctrl) => _ctrl = ctrl;

    public void AddServerListener(WSNetDispatcher dispatcher)
    {
        // The key is the type's own name, so renaming the protocol class also changes the message
        // listened for.
        dispatcher.AddListener(nameof(S2C_paypaltrial_reduce_time), OnReduceTime);
        dispatcher.AddListener(nameof(S2C_info), OnInfo);
        dispatcher.AddListener(nameof(S2C_friends_info), OnFriendsInfo);
    }

    /// <summary>
    /// Has to run on the instance that added the listeners, since a delegate matches by target as
    /// well as by method.
    /// </summary>
    public void RemoveServerListener(WSNetDispatcher dispatcher)
    {
        dispatcher.RemoveListener(nameof(S2C_paypaltrial_reduce_time), OnReduceTime);
        dispatcher.RemoveListener(nameof(S2C_info), OnInfo);
        dispatcher.RemoveListener(nameof(S2C_friends_info), OnFriendsInfo);
    }

    public static void RequestReduceTime() => Send(new C2S_paypaltrial_reduce_time { data = new C2S_paypaltrial_reduce_time_data() });

    /// <summary>
    /// The field list limits the question to the trial's part of the account information.
    /// </summary>
    public static void RequestInfo() => Send(new C2S_info { data = new C2S_info_data { fields = ["paypal_trial"] } });

    public static void RequestFriendsInfo(List<string> uids) => Send(new C2S_friends_info { data = new C2S_friends_info_data { uids = uids } });

    private static void Send(BaseC2SJsonProto request)
    {
        // A failed send is logged and not repeated; the caller is not told.
        if (!request.Send())
        {
            LogUtil.LogWarning(Tag + request.type + " was not sent");
        }
    }

    private void OnReduceTime(BaseS2CJsonProto proto)
    {
        if (proto is S2C_paypaltrial_reduce_time { HasError: false, data: { } data })
        {
            _ctrl.OnReduceTimeReply(data);
        }
    }

    private void OnInfo(BaseS2CJsonProto proto)
    {
        // The pattern also demands non-null data, so the ctrl can read it without a check of its
        // own.
        if (proto is S2C_info { HasError: false, data: { } data })
        {
            _ctrl.OnInfoReply(data);
        }
    }

    private void OnFriendsInfo(BaseS2CJsonProto proto)
    {
        if (proto is S2C_friends_info { HasError: false, data: { } data })
        {
            _ctrl.OnFriendInfoRespond(data);
        }
    }
}
