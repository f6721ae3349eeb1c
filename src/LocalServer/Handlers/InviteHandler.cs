/*
 * Checks invitation requests and turns the player store's results into replies; the store does the
 * linking, paying and counting. The amounts for an entered code come from the server
 * configuration, and those for a tier from the Tiers table, so the client supplies only a code, a
 * tier id and an address. Waking friends and collecting commission are answered with empty data,
 * and their counts go to the log only.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using FruitMerge.LocalServer.Storage;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// Invitations: <c>C2S_invited</c> links a new player to the owner of a code and pays the invited credit;
/// <c>C2S_redeem_invite</c> pays an invitation tier's PayPal card once the player has invited enough friends;
/// <c>C2S_invite_wakeup</c> reminds the inactive friends, each bringing a commission, and
/// <c>C2S_invite_wakeup_collect</c> pays the waiting commission into the credit. The client sends no friend.
/// </summary>
internal static class InviteHandler
{
    public const string NoCode = "no code";
    public const string WrongCode = "wrong code";
    public const string OwnCode = "own code";
    public const string AlreadyInvited = "already invited";
    public const string UnknownTier = "unknown tier";
    public const string AlreadyClaimed = "already claimed";
    public const string TooFewFriends = "not enough friends";
    public const string NoAddress = RedeemHandler.NoAddress;

    private const int MaxCodeLength = 32;
    private const int MaxAddressLength = 254;

    // the invitation tiers: id, friends needed, card value in dollars (the shipped invite table's rows)
    private static readonly (int Id, int Friends, int Price)[] Tiers =
        [(1, 1, 1), (2, 3, 3), (3, 5, 5), (4, 10, 10), (5, 20, 25), (6, 50, 60), (7, 100, 150)];

    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_invited, S2C_invited>(Invited);
        registry.On<C2S_redeem_invite, S2C_redeem_invite>(RedeemTier);
        registry.On<C2S_invite_wakeup, S2C_invite_wakeup>(WakeUp);
        registry.On<C2S_invite_wakeup_collect, S2C_invite_wakeup_collect>(Collect);
    }

    private static S2C_invited Invited(C2S_invited request, RequestContext context)
    {
        var code = request.data?.code?.Trim();
        // Code that is missing or blank after trimming gives NoCode, while one of 33 characters or
        // more gives WrongCode without a store lookup.
        if (string.IsNullOrEmpty(code) || code.Length > MaxCodeLength)
        {
            return new S2C_invited { err = string.IsNullOrEmpty(code) ? NoCode : WrongCode };
        }

        // An amount missing from the configuration counts as 0, so the code can still be entered.
        var invite = ServerConfig.Conf.invite;
        // The code is upper-cased before the lookup, so " ab12 " is searched as "AB12". The
        // returned credit is used only for the Linked result.
        var (result, credit) = context.Players.EnterInviteCode(
            context.Session.Uid!, code.ToUpperInvariant(), (int)(invite?.invited_credit ?? 0), (int)(invite?.credit ?? 0));
        switch (result)
        {
            case InviteCodeResult.Linked:
                context.Log.LogInformation("[LocalServer]socket {Socket}: invite code taken", context.Session.Number);
                return new S2C_invited { data = new S2C_invited_data { invited = 1, credit = credit } };
            case InviteCodeResult.AlreadyInvited:
                return new S2C_invited { err = AlreadyInvited };
            case InviteCodeResult.OwnCode:
                return new S2C_invited { err = OwnCode };
            default:
                return new S2C_invited { err = WrongCode };
        }
    }

    private static S2C_redeem_invite RedeemTier(C2S_redeem_invite request, RequestContext context)
    {
        var data = request.data;
        // Find returns a default tuple when nothing matches, so an Id of 0 means "not found". This
        // works only while no tier uses id 0, which also stands in here for a request without
        // data.
        var tier = Array.Find(Tiers, t => t.Id == (data?.id ?? 0));
        if (data is null || tier.Id == 0)
        {
            return new S2C_redeem_invite { err = UnknownTier };
        }

        var email = data.redeem_email;
        // The address is tested before the store is called, so a bad one cannot use up the tier's
        // claim.
        if (string.IsNullOrWhiteSpace(email) || email.Length > MaxAddressLength || !email.Contains('@', StringComparison.Ordinal))
        {
            return new S2C_redeem_invite { err = NoAddress };
        }

        // Friends needed and price come from the matched row, never from the request: id 5 asks
        // for 20 friends and pays 25. A result other than Paid or AlreadyClaimed is reported as
        // too few friends.
        return context.Players.ClaimInviteTier(context.Session.Uid!, tier.Id, tier.Friends, tier.Price, email) switch
        {
            InviteTierResult.Paid => new S2C_redeem_invite { data = new() },
            InviteTierResult.AlreadyClaimed => new S2C_redeem_invite { err = AlreadyClaimed },
            _ => new S2C_redeem_invite { err = TooFewFriends },
        };
    }

    private static S2C_invite_wakeup WakeUp(C2S_invite_wakeup request, RequestContext context)
    {
        // The reply is the same whether or not a friend was reminded.
        var woken = context.Players.WakeUpFriends(context.Session.Uid!);
        context.Log.LogInformation("[LocalServer]socket {Socket}: {Count} friends reminded", context.Session.Number, woken);
        return new S2C_invite_wakeup { data = new() };
    }

    private static S2C_invite_wakeup_collect Collect(C2S_invite_wakeup_collect request, RequestContext context)
    {
        // The paid amount is not in the reply; a client that wants the new credit has to ask for
        // it, for example through the basic block of C2S_info.
        var paid = context.Players.CollectCommission(context.Session.Uid!);
        context.Log.LogInformation("[LocalServer]socket {Socket}: {Paid} commission diamonds paid", context.Session.Number, paid);
        return new S2C_invite_wakeup_collect { data = new() };
    }
}
