using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// <c>C2S_daily_check_in</c>: counts today's step of the check-in cycle, once a UTC day, and answers with the new
/// place in the cycle. The diamonds are the client's to ask for (<c>C2S_update_credit</c>), so the credit here is the
/// balance as it stands.
/// </summary>
internal static class CheckInHandler
{
    public const string AlreadyDone = "already checked in today";

    public static void Register(HandlerRegistry registry) =>
        registry.On<C2S_daily_check_in, S2C_daily_check_in>((_, context) =>
        {
            var uid = context.Session.Uid!;
            var after = context.Players.CheckIn(uid);
            return after is null
                ? new S2C_daily_check_in { err = AlreadyDone }
                : new S2C_daily_check_in { data = new S2C_daily_check_in_data { credit = context.Players.Balances(uid).Credit, daily_check_in = after } };
        });
}
