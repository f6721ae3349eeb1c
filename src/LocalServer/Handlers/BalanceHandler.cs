/*
 * Registers three balance changes that follow one path: a request without data is refused with
 * NoChange, the signed amount goes to the player store, and the store's answer decides the reply.
 * A null from the store means the change was refused and becomes NotEnough; otherwise the reply
 * carries the balance from the returned record. The player is taken from the session, not from the
 * request.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// <c>C2S_update_credit</c>, <c>C2S_update_usd</c> and <c>C2S_update_spec_coin</c>: apply the change to the stored
/// balance and answer with the new one. A spend beyond the balance changes nothing and is refused.
/// </summary>
internal static class BalanceHandler
{
    public const string NotEnough = "not enough balance";
    public const string NoChange = "no change";

    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_update_credit, S2C_update_credit>((request, context) =>
        {
            if (request.data is not { } data)
            {
                return new S2C_update_credit { err = NoChange };
            }

            // Multiplying as long keeps an oversized total from wrapping before the range check:
            // 2,000,000,000 taken 2 times is 4,000,000,000, above int.MaxValue, and is refused. A
            // times of 0 or less counts as 1.
            var total = (long)data.change * Math.Max(1, data.times);
            if (total is < int.MinValue or > int.MaxValue)
            {
                return new S2C_update_credit { err = NoChange };
            }

            var after = context.Players.ChangeCredit(context.Session.Uid!, (int)total);
            return after is null
                ? new S2C_update_credit { err = NotEnough }
                : new S2C_update_credit { data = new S2C_update_credit_data { credit = after.Credit } };
        });

        registry.On<C2S_update_usd, S2C_update_usd>((request, context) =>
        {
            if (request.data is not { } data)
            {
                return new S2C_update_usd { err = NoChange };
            }

            // Going through decimal drops the binary tail of a float: 0.1f becomes 0.1, where a
            // direct cast to double would give about 0.10000000149 and let the error build up in
            // the balance.
            var after = context.Players.ChangeUsd(context.Session.Uid!, (double)(decimal)data.change * Math.Max(1, data.times));
            return after is null
                ? new S2C_update_usd { err = NotEnough }
                : new S2C_update_usd { data = new S2C_update_usd_data { usd = after.Usd } };
        });

        registry.On<C2S_update_spec_coin, S2C_update_spec_coin>((request, context) =>
        {
            if (request.data is not { } data)
            {
                return new S2C_update_spec_coin { err = NoChange };
            }

            var after = context.Players.ChangeSpecCoin(context.Session.Uid!, data.type, (double)(decimal)data.change);
            if (after is null)
            {
                return new S2C_update_spec_coin { err = NotEnough };
            }

            // The returned record holds all three coin balances, so the one to report is picked by
            // the same type that was passed to the store.
            var balance = data.type switch { "PP" => after.SpecPP, "GP" => after.SpecGP, _ => after.SpecAws };
            return new S2C_update_spec_coin
            {
                data = new S2C_update_spec_coin_data { type = data.type, change = data.change, spec_coin = balance, switch_open = true },
            };
        });
    }
}
