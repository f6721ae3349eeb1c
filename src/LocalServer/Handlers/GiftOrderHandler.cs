/*
 * Takes gift orders through creation, listing and confirmation, with the player store holding the
 * orders and the balance. Create validates the request, lets the store take the cost and record
 * the order, then pushes the balance change. Update answers each confirmed order and pushes the
 * gift code only when the store reports a delivery. The player comes from the session, so a
 * request can name an order id but not another player.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using FruitMerge.LocalServer.Storage;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// Gift-card orders paid in AWS coin: <c>C2S_create_order</c> takes the cost and keeps the order (one per gift kind),
/// <c>C2S_get_order</c> lists them, and <c>C2S_update_order_state</c> with "confirmed" delivers the code, which is
/// pushed as <c>S2C_push_gift_card_info</c>. The balance change is pushed as <c>S2C_update_spec_coin</c>.
/// </summary>
internal static class GiftOrderHandler
{
    public const string NotEnough = BalanceHandler.NotEnough;
    public const string AlreadyOrdered = "already ordered";
    public const string NoGift = "no gift";
    public const string UnknownCoin = "unknown coin";
    public const string NoAddress = RedeemHandler.NoAddress;
    public const string NoAmount = RedeemHandler.NoAmount;
    public const string UnknownOrder = "unknown order";
    public const string UnknownState = "unknown state";
    public const string Confirmed = "confirmed";

    private const int MaxAddressLength = 254;
    private const int MaxOrdersAMessage = 64;

    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_create_order, S2C_create_order>(Create);
        registry.On<C2S_get_order, S2C_get_order>(List);
        registry.On<C2S_update_order_state, S2C_update_order_state>(Update);
    }

    private static S2C_create_order Create(C2S_create_order request, RequestContext context)
    {
        var data = request.data;
        // The first failing test names the refusal, so a request with gift_conf_id 0 and a bad
        // address gets NoGift. The null test must stay first because the later ones read data. A
        // cost of 0 passes, an amount of 0 does not. The finite tests also keep NaN and infinity
        // away from the decimal casts below, which would throw.
        var refusal = data is null ? NoGift
            : data.gift_conf_id <= 0 ? NoGift
            : !string.Equals(data.cost_type, "AWS", StringComparison.Ordinal) ? UnknownCoin
            : !float.IsFinite(data.amount) || data.amount <= 0 || !float.IsFinite(data.cost) || data.cost < 0 ? NoAmount
            : string.IsNullOrWhiteSpace(data.redeem_email) || data.redeem_email.Length > MaxAddressLength || !data.redeem_email.Contains('@', StringComparison.Ordinal) ? NoAddress
            : null;
        if (refusal is not null)
        {
            return Refused(refusal);
        }

        var uid = context.Session.Uid!;
        var order = new GiftOrderRequest(
            data!.gift_conf_id,
            Text(data.type, "AWS"),
            Text(data.currency, "USD"),
            (double)(decimal)data.amount,
            (double)(decimal)data.cost,
            "AWS",
            data.redeem_email!);
        // Both refusal texts are passed in so that the store can hand back the one that applies. A
        // null created order means refusal, and then no balance push goes out.
        var (created, balance, why) = context.Players.CreateGiftOrder(uid, order, AlreadyOrdered, NotEnough);
        if (created is null)
        {
            return Refused(why ?? NotEnough);
        }

        // The change is the cost negated, so an order costing 5 reports -5 along with the balance
        // left after it.
        context.Push(new S2C_update_spec_coin
        {
            data = new S2C_update_spec_coin_data { type = "AWS", change = -(float)order.Cost, spec_coin = balance, switch_open = true },
        });
        return new S2C_create_order { data = new S2C_create_order_data { status = 0 } };
    }

    private static S2C_get_order List(C2S_get_order request, RequestContext context)
    {
        var query = request.data ?? new C2S_get_order_data { all = 1 };
        var orders = context.Players.GiftOrders(context.Session.Uid!);
        // Filters combine with "and", and an unset one (an id of 0 or less, or empty text) matches
        // everything: gift_conf_id 3 with state "confirmed" lists only the confirmed orders of
        // kind 3. With all set to 1 the other fields are ignored.
        if (query.all != 1)
        {
            orders = orders.Where(o =>
                (query.id <= 0 || o.id == query.id)
                && (query.gift_conf_id <= 0 || o.gift_conf_id == query.gift_conf_id)
                && (string.IsNullOrEmpty(query.type) || string.Equals(o.type, query.type, StringComparison.Ordinal))
                && (string.IsNullOrEmpty(query.state) || string.Equals(o.state, query.state, StringComparison.Ordinal))).ToList();
        }

        return new S2C_get_order { data = new S2C_get_order_data { status = 0, order_list = orders } };
    }

    private static S2C_update_order_state Update(C2S_update_order_state request, RequestContext context)
    {
        var uid = context.Session.Uid!;
        var answers = new List<S2C_order_update_data>();
        // Entries past the first 64 are neither processed nor answered. Null entries are skipped
        // but still count towards the 64.
        foreach (var entry in (request.data?.id_list ?? []).Take(MaxOrdersAMessage))
        {
            if (entry is null)
            {
                continue;
            }

            if (!string.Equals(entry.state, Confirmed, StringComparison.Ordinal))
            {
                answers.Add(new S2C_order_update_data { id = entry.id, err = UnknownState });
                continue;
            }

            if (context.Players.ConfirmGiftOrder(uid, entry.id) is not { } done)
            {
                answers.Add(new S2C_order_update_data { id = entry.id, err = UnknownOrder });
                continue;
            }

            answers.Add(new S2C_order_update_data { id = entry.id, err = string.Empty });
            // The entry is answered as a success either way; Delivered only decides whether the
            // code is pushed.
            if (done.Delivered)
            {
                context.Push(PushOf(done.Order));
            }
        }

        return new S2C_update_order_state { data = new S2C_update_order_state_data { id_list = answers } };
    }

    private static S2C_push_gift_card_info PushOf(GiftOrderData order) => new()
    {
        data = new S2C_push_gift_card_info_data
        {
            id = order.id,
            type = order.type,
            currency = order.currency,
            amount = order.amount,
            cost = order.cost,
            cost_type = order.cost_type,
            state = order.state,
            gift_conf_id = order.gift_conf_id,
            gift_code = order.gift_code,
            create_time = order.create_time,
        },
    };

    /// <summary>
    /// The reason is set on the reply and again inside its data, where status 1 marks a refusal and
    /// 0 a created order.
    /// </summary>
    private static S2C_create_order Refused(string err) =>
        new() { err = err, data = new S2C_create_order_data { status = 1, err = err } };

    /// <summary>
    /// Empty text takes the fallback, and longer text is cut to its first 16 characters instead of
    /// being refused.
    /// </summary>
    private static string Text(string? text, string fallback) =>
        string.IsNullOrEmpty(text) ? fallback : text.Length > 16 ? text[..16] : text;
}
