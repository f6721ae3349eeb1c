/*
 * Builds the account blocks that both the login reply and the information request send, so the two
 * describe a player in the same way. Info walks the requested names and fills one field of the
 * reply per known name, calling Basic, Personal and InviteWakeup for the blocks that login also
 * sends on their own. The class keeps no state: stored values come from the PlayerStore, while
 * balances and purchases are read by the caller and passed in.
 */
using System.Text.Json;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using FruitMerge.LocalServer.Storage;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>The player's account information blocks, by the names a request asks for (the login's extra fields and <c>C2S_info</c>).</summary>
internal static class AccountBlocks
{
    /// <summary>
    /// An argument left out becomes an empty value, not an error: without balances all amounts are
    /// 0, and without purchases or invite claims the lists are empty. A caller that wants real
    /// figures must therefore read them first, as the login does.
    /// </summary>
    public static Basic Basic(PlayerRecord player, PlayerBalances? balances = null, List<IAPItem>? purchases = null, BasicDailyCheckIn? checkIn = null, List<InviteHistory>? inviteClaims = null)
    {
        _ = player;
        return new Basic
        {
            daily_check_in = checkIn ?? new BasicDailyCheckIn(),
            credit = balances?.Credit ?? 0,
            USD = balances?.Usd ?? 0,
            SPEC_COIN = new SPEC_COIN_Basic { PP = balances?.SpecPP ?? 0, GP = balances?.SpecGP ?? 0, AWS = balances?.SpecAws ?? 0 },
            gifts_switch = true,
            IAP_items = purchases ?? [],
            REDEEM_INVITEs = new RedeemInvite { INVITE = inviteClaims ?? [] },
        };
    }

    /// <summary>The profile the player last set (<c>C2S_set_personal</c>), or an empty one.</summary>
    public static Personal Personal(PlayerStore players, PlayerRecord player, ILogger log)
    {
        // Only JsonException is caught, so a failure of the store itself still reaches the caller.
        try
        {
            // A player with no stored profile and one whose stored JSON is a plain null both end
            // up with a new Personal.
            var personal = players.StoredPersonal(player.Uid)?.Deserialize<Personal>(ServerJson.Options) ?? new Personal();

            // the invitation is the server's record, not a profile value
            personal.invited = players.IsInvited(player.Uid) ? 1 : 0;
            return personal;
        }
        catch (JsonException ex)
        {
            // a stored profile that no longer reads must not stop the login or the information request
            log.LogError("[LocalServer]the stored profile of a player does not read ({Reason}); an empty one is sent", ex.Message);
            return new Personal();
        }
    }

    public static InviteWakeup InviteWakeup(PlayerStore players, PlayerRecord player) => new() { summary = players.InviteSummary(player.Uid) };

    /// <summary>
    /// The blocks named in <paramref name="names"/>; names of blocks this server keeps nothing for ("msgs",
    /// "share_tasks", "games") and unknown names add nothing.
    /// </summary>
    public static S2C_info_data Info(PlayerStore players, PlayerRecord player, ILogger log, IEnumerable<string?>? names, PlayerBalances? balances = null, List<IAPItem>? purchases = null)
    {
        // Blocks that were not asked for stay as the S2C_info_data constructor leaves them, and a
        // null list of names returns that object unfilled. A name given twice builds its block
        // again and overwrites the first.
        var data = new S2C_info_data();
        foreach (var name in names ?? [])
        {
            switch (name)
            {
                case C2S_info.Basic:
                    // Balances and purchases are the caller's, while check-in state and invite
                    // claims are read here, so leaving out the optional arguments zeroes only the
                    // former.
                    data.basic = Basic(player, balances, purchases, players.CheckInState(player.Uid), players.InviteClaims(player.Uid));
                    break;
                case C2S_info.Personal:
                    data.personal = Personal(players, player, log);
                    break;
                case C2S_info.Invite:
                    // The count is taken from the same summary that the invite_wakeup block
                    // carries, so the two blocks draw on one source. History and tasks go out as
                    // empty lists.
                    data.invite = new Invite { code = player.InviteCode, count = players.InviteSummary(player.Uid).count, friends = players.InvitedUids(player.Uid), history = [], tasks = new Tasks { tasks = [] } };
                    break;
                case C2S_info.InviteWakeup:
                    data.invite_wakeup = InviteWakeup(players, player);
                    break;
                case C2S_info.Gifts:
                    data.gifts = RedeemRecords.Gifts(players, player.Uid);
                    break;
                case C2S_info.RedeemCashes:
                    data.redeem_cashes = RedeemRecords.Cashes(players, player.Uid);
                    break;
                case C2S_info.Credits:
                    data.credits = [];
                    break;
                case C2S_info.SpecCoins:
                    data.SPEC_COINs = new SPEC_COINs();
                    break;
                case C2S_info.SpecCoinRecords:
                    data.SPEC_COIN_records = new SPEC_COIN_records { PP = new SPEC_COIN_records_PP { friends = [], pre_friends = [] } };
                    break;
                case "paypal_trial":
                    // A player without a trial record gets a fresh PayPalTrialInfo, so a request
                    // for this block is answered with an object, not null.
                    data.paypal_trial = players.PayPalTrial(player.Uid, false) ?? new PayPalTrialInfo();
                    break;
                case "rank_commision":
                    data.rank_commision = players.Commissions(player.Uid);
                    break;
                case "redeem_spec_coin_history":
                    data.redeem_spec_coin_history = [];
                    break;
            }
        }

        return data;
    }
}
