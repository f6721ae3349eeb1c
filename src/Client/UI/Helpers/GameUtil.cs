/*
 * Answers screens' questions about cards, missions, balances and adverts by reading the game's
 * singletons afresh on each call. Card states combine the gifts switch, the balance and the
 * missions' progress. Reward amounts come from the table row that matches the highest balance
 * recorded so far, then from a roll between that row's two numbers. The day-exchange entries pass
 * shared gates before one message is dispatched. The public lists are the state kept here, and
 * they are emptied when a run ends; advert references live in the preferences.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Helpers;

/// <summary>
/// Small game-side helpers many screens share: the clock by build, duration and mission texts, card names, the
/// PayPal and Amazon card brackets and their amounts, advert-count references, e-mail masking, the full-screen mask
/// and the money bar's and lobby's exchange entries.
/// </summary>
public static class GameUtil
{
    /// <summary>
    /// Opening tag only; Colorize adds the text and the closing tag.
    /// </summary>
    public const string ReachedColor = "[color=#53ff3b]";
    public const string MissedColor = "[color=#ff2e2e]";
    /// <summary>
    /// This view name and the next are what TryOpenDayExchange looks for, so that an entry does
    /// nothing while its confirm view exists.
    /// </summary>
    public const string ExchangeConfirmDayView = "ExchangeConfirm_dayUI";
    public const string ExchangeConfirmAmazonDayView = "ExchangeConfirm_amazon_dayUI";

    /// <summary>
    /// Key of the exchange row that InviteCashVO looks up; SpendCardCash and SpendInviteCash both
    /// return false without it.
    /// </summary>
    public const string InviteCashRow = "InviteRewardPPCash";

    /// <summary>
    /// Static lists outlive a run, so they are emptied at its end; otherwise ids from one run would
    /// show up in the next. The field initialisers run before this body, so the lists exist by
    /// then.
    /// </summary>
    static GameUtil() => RunState.OnRunEnd(typeof(GameUtil), static () =>
    {
        inviteIds.Clear();
        seenCardIds.Clear();
        claimedInviteTierIds.Clear();
    });

    /// <summary>
    /// Refilled by GetInviteIds, which hands out this same list.
    /// </summary>
    public static readonly List<int> inviteIds = [];

    /// <summary>Invite tiers whose payout the server took in this run, before its history lists them.</summary>
    public static readonly List<int> claimedInviteTierIds = [];
    public static readonly List<int> seenCardIds = [];

    /// <summary>
    /// Build types 2 and 3 use the server's time. Any other type, or no channel at all, falls back
    /// to GetNow, whereas GetNowTimestamp gives 0 there.
    /// </summary>
    public static DateTime GetNowDateTime() => Channel.current?.GetBuildType() switch
    {
        1 => TimeMgr.Instance.GetNow(),
        2 or 3 => TimeMgr.Instance.GetServerDateTime(),
        _ => TimeMgr.Instance.GetNow(),
    };

    /// <summary>Progress of an activity-card mission kind: 1 login days, 2 adverts, 3 player level, 4 VIP, 5 VIP days.</summary>
    public static int GetProgressByMissionType(int missionType) => missionType switch
    {
        1 => InfoHelper.Instance.GetLoginDays(),
        2 => GetAdCount(),
        3 => PreferencesMgr.Instance.GetLevel(),
        4 => InfoHelper.Instance.IsVip() ? 1 : 0,

        // the subscription's days come with the VIP feature
        _ => 0,
    };

    public static int GetMissionProgress(ActivityCardMissionVO mission) => GetProgressByMissionType(mission.MissionType);

    public static int GetMissionType(ActivityCardMissionVO mission) => mission.MissionType;

    /// <summary>
    /// An id missing from the mission table counts as not done, so one unknown id keeps a whole
    /// card from being ready.
    /// </summary>
    public static bool IsMissionDone(int missionId) =>
        ActivityCardMissionVOModel.Instance.GetVO(missionId) is { } mission
        && GetProgressByMissionType(mission.MissionType) >= mission.AchieveCondition;

    /// <summary>
    /// Null gives false, but an empty array gives true: a card that lists no missions has none left
    /// to do.
    /// </summary>
    public static bool AreAllMissionsDone(int[]? missionIds) => missionIds is not null && missionIds.All(IsMissionDone);

    /// <summary>
    /// A null card passes on a null array and so reads false.
    /// </summary>
    public static bool AreAllMissionsDone(ActivityCardVO? card) => AreAllMissionsDone(card?.MissionIDArray);

    public static bool AreAllMissionsDone(AmazonValueCardVO? card) => AreAllMissionsDone(card?.MissionIDArray);

    /// <summary>
    /// {N} marks where FormatMissionDesc puts the coloured count. Kinds without a case here use the
    /// table's own text, which is shown unchanged if it holds no {N}.
    /// </summary>
    public static string GetMissionDescTemplate(ActivityCardMissionVO mission) => mission.MissionType switch
    {
        1 => "Continuous login  [color=#FFF25E][size=25]{N}[/size][/color]  days",
        2 => "Receive  [color=#FFF25E][size=25]{N}[/size][/color]  video rewards",
        4 => "Become a VIP [color=#FFF25E][size=25]{N}[/size][/color]",
        5 => "Use VIP function for [color=#FFF25E][size=25]{N}[/size][/color] consecutive days",
        _ => mission.MissionDesc,
    };

    /// <summary>
    /// Progress 3 of 7 gives "3/7" in MissedColor, and 7 of 7 gives "7/7" in ReachedColor. Progress
    /// is not capped, so 9 of 7 shows as "9/7".
    /// </summary>
    public static string FormatMissionDesc(ActivityCardMissionVO mission)
    {
        var progress = GetMissionProgress(mission);
        var count = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, mission.AchieveCondition);
        return GetMissionDescTemplate(mission).Replace("{N}", Colorize(progress >= mission.AchieveCondition, count), StringComparison.Ordinal);
    }

    public static bool IsBalanceEnough(ActivityCardVO card) => InfoHelper.Instance.GetSpecCoinPP() >= card.CardDenomination;

    public static bool IsBalanceEnough(AmazonValueCardVO card) => InfoHelper.Instance.GetSpecCoinAWS() >= card.CardDenomination;

    public static bool IsCardReady(ActivityCardVO? card) => card is not null && InfoHelper.Instance.IsGiftsSwitchOn() && AreAllMissionsDone(card);

    /// <summary>0 balance short, 1 missions open (or not a PayPal card, or the gifts switch off), 2 ready.</summary>
    public static int GetPayPalCardState(ActivityCardVO? card)
    {
        if (card is null || !InfoHelper.Instance.IsGiftsSwitchOn() || card.CardType != 2)
        {
            return 1;
        }

        // The balance is tested first, so a card short of both money and missions reads 0; 1 here
        // means the money is there and missions are open.
        return !IsBalanceEnough(card) ? 0 : AreAllMissionsDone(card) ? 2 : 1;
    }

    /// <summary>
    /// Gives the same 0, 1 and 2 as GetPayPalCardState, but without a card type test, and measures
    /// the price against the Amazon balance.
    /// </summary>
    public static int GetAmazonValueCardState(AmazonValueCardVO? card)
    {
        if (card is null || !InfoHelper.Instance.IsGiftsSwitchOn())
        {
            return 1;
        }

        return !IsBalanceEnough(card) ? 0 : AreAllMissionsDone(card) ? 2 : 1;
    }

    /// <summary>
    /// Reads cardType_1, a different member from the CardType that GetPayPalCardState and
    /// IsAmazonCard test.
    /// </summary>
    public static bool IsCardType2(ActivityCardVO card) => card.cardType_1 == 2;

    public static bool IsAmazonCard(ActivityCardVO? card) => card?.CardType == 3;

    /// <summary>
    /// Rebuilds the shared list and returns it, not a copy: a caller that keeps the result sees it
    /// change on the next call and at run end. Missing info data at any level leaves it empty.
    /// </summary>
    public static List<int> GetInviteIds()
    {
        inviteIds.Clear();
        var invites = InfoHelper.Instance.GetInfoData()?.basic?.REDEEM_INVITEs?.INVITE;
        if (invites is not null)
        {
            foreach (var invite in invites)
            {
                inviteIds.Add(invite.id);
            }
        }

        return inviteIds;
    }

    public static long GetNowTimestamp() => Channel.current?.GetBuildType() switch
    {
        1 => TimeMgr.Instance.GetUnixSeconds(),
        2 or 3 => TimeMgr.Instance.GetServerSeconds(),
        _ => 0,
    };

    /// <summary>
    /// 3725 seconds gives 01:02:05. Hours do not roll over into days, so 90000 gives 25:00:00.
    /// </summary>
    public static string FormatHms(int seconds) => string.Format(
        CultureInfo.InvariantCulture, "{0:d2}:{1:d2}:{2:d2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    public static string MaskEmail(string? email)
    {
        if (string.IsNullOrEmpty(email))
        {
            return string.Empty;
        }

        // Text without an @ comes back unmasked.
        var parts = email.Split('@');
        if (parts.Length < 2)
        {
            return email;
        }

        var local = parts[0];
        // At most four characters of the local part stay readable: "abcdef" becomes "abcd***@" and
        // the domain. Min keeps the slice within a shorter part, so "ab" is shown whole before the
        // stars.
        return local[..Math.Min(4, local.Length)] + "***@" + parts[1];
    }

    public static string Colorize(bool reached, string text) => (reached ? ReachedColor : MissedColor) + text + "[/color]";

    public static int ParseCounterKind(string? text) => text switch
    {
        "permanent" => 0,
        "daily" => 1,
        _ => 2,
    };

    /// <summary>
    /// The subtype matters only for card type 2; an unknown type or subtype gives an empty key.
    /// </summary>
    public static string GetCardTypeKey(int cardType, int subType) => cardType switch
    {
        1 => "google",
        2 => subType switch { 1 => "paypal", 2 => "ppgold", _ => string.Empty },
        3 => "amazon",
        4 => "playStation",
        5 => "steam",
        6 => "xBox",
        7 => "iTuens",
        _ => string.Empty,
    };

    /// <summary>
    /// Matching is exact, including case; null or an unknown name counts as 2, the PayPal type.
    /// </summary>
    public static int ParseCardTypeName(string? name) => name switch
    {
        "Google play" => 1,
        "PayPal" => 2,
        "Amazon" => 3,
        "Playstation Network" => 4,
        "Steam Wallet" => 5,
        "Xbox Live" => 6,
        "iTunes" => 7,
        _ => 2,
    };

    public static int GetAdCount() => PreferencesMgr.Instance.GetWatchAdCount();

    public static string GetOutputCardTypeName(int outputCardType) => outputCardType switch
    {
        1 => "PP",
        2 => "PP_SUB",
        3 => "PP_ACT",
        4 => "PP_IAP",
        _ => string.Empty,
    };

    public static bool IsPayPalCardVideo(PayPalCardVO? row)
    {
        if (row is null)
        {
            return false;
        }

        // Invited players read a separate column, just as PayPalPair gives them separate amounts.
        return InviteInfoHelper.Instance.IsInvited() ? row.isCodeVideo : row.isVideo;
    }

    /// <summary>
    /// Besides choosing a row, this records a new highest balance in the preferences. The row
    /// follows that peak, so with a peak of 120 and a balance of 20 after spending, the player
    /// stays in the bracket of 120.
    /// </summary>
    public static PayPalCardVO? GetCurrentPayPalCard()
    {
        var prefs = PreferencesMgr.Instance;
        var balance = InfoHelper.Instance.GetSpecCoinPP();
        if (balance > prefs.GetPreferences().historyMaxPayPal)
        {
            prefs.SetHistoryMaxPayPal(balance);
        }

        // The peak is read again here because the step above may just have raised it.
        return Bracket(PayPalCardVOModel.Instance.GetVOList(), prefs.GetPreferences().historyMaxPayPal, r => r.HistoryValue);
    }

    public static float RollPayPalCardAmount()
    {
        var card = GetCurrentPayPalCard();
        // The card is null only when the table has no rows; the roll is then 0.
        return card is null ? 0f : RollBetween(PayPalPair(card));
    }

    /// <summary>
    /// Tests the same two conditions as PayPalPair, so the tag names the column the amount is
    /// rolled from. Change both together.
    /// </summary>
    public static string GetPayPalRewardTag() => (InviteInfoHelper.Instance.IsInvited(), LobbyGates.IsExchangeDayClosed()) switch
    {
        (true, true) => PayPalCardVOField.BigQuotaCode,
        (true, false) => PayPalCardVOField.BeforeIntervalCode,
        (false, true) => PayPalCardVOField.BigQuota,
        _ => PayPalCardVOField.BeforeInterval,
    };

    /// <summary>
    /// Works as GetCurrentPayPalCard does, with its own recorded peak and the Amazon balance.
    /// </summary>
    public static AmazonCardVO? GetCurrentAmazonCard()
    {
        var prefs = PreferencesMgr.Instance;
        var balance = InfoHelper.Instance.GetSpecCoinAWS();
        if (balance > prefs.GetPreferences().historyMaxAmazon)
        {
            prefs.SetHistoryMaxAmazon(balance);
        }

        return Bracket(AmazonCardVOModel.Instance.GetVOList(), prefs.GetPreferences().historyMaxAmazon, r => r.HistoryValue);
    }

    public static float RollAmazonCardAmount()
    {
        var card = GetCurrentAmazonCard();
        // There is one pair per row here, whatever the invitation or the day stage.
        return card is null ? 0f : RollBetween(card.AmazonValue);
    }

    /// <summary>Spends a card's price from the Amazon or PayPal balance; other card types spend nothing.</summary>
    public static bool SpendCardCash(float amount, int cardType)
    {
        // Other card types and a missing exchange row stop here, before any balance is touched.
        if (cardType is not (2 or 3) || InviteCashVO() is not { } row)
        {
            return false;
        }

        var prefs = PreferencesMgr.Instance;
        // The amount is passed in as a positive price and negated here; the result is whatever the
        // preferences report for the change.
        return cardType == 3
            ? prefs.SendAwsCoinChange(-amount, row, string.Empty)
            : prefs.SendSpecCoinChange(-amount, row, string.Empty);
    }

    public static bool SpendInviteCash(int amount) =>
        InviteCashVO() is { } row && PreferencesMgr.Instance.SendCreditChange(-amount, row, string.Empty, 1);

    /// <summary>The first free key above the table's size, holding the advert count from now on.</summary>
    public static int NewAdCountRef()
    {
        var prefs = PreferencesMgr.Instance;
        var table = prefs.GetCardAdCount();
        // With keys 1 and 3 the count is 2, so the search starts at 3, finds it taken and returns
        // 4. The gap at 2 is not filled.
        var key = table.Count + 1;
        while (table.ContainsKey(key))
        {
            key++;
        }

        table[key] = GetAdCount();
        prefs.SaveCardAdCount();
        return key;
    }

    /// <summary>
    /// Restarts the count for an existing key; an unknown key is ignored, neither created nor
    /// saved.
    /// </summary>
    public static void ResetAdCountRef(int key)
    {
        var prefs = PreferencesMgr.Instance;
        var table = prefs.GetCardAdCount();
        if (table.ContainsKey(key))
        {
            table[key] = GetAdCount();
            prefs.SaveCardAdCount();
        }
    }

    /// <summary>
    /// A reference made at 12 adverts reads 3 once the count is 15. An unknown key reads 0, the
    /// same as one just made.
    /// </summary>
    public static int GetAdCountSinceRef(int key) =>
        PreferencesMgr.Instance.GetCardAdCount().TryGetValue(key, out var start) ? GetAdCount() - start : 0;

    /// <summary>The money bar's PayPal balance: the three-day exchange while its stage runs, the large cards after it.</summary>
    public static void TryOpenPayPalDayExchange() =>
        TryOpenDayExchange(ExchangeConfirmDayView, UICtrlMsg.OpenExchangeMain_largeUI, UICtrlMsg.TryPayPalDayExchange, LobbyGates.IsExchangeDayClosed);

    public static void TryOpenAmazonDayExchange() =>
        TryOpenDayExchange(ExchangeConfirmAmazonDayView, UICtrlMsg.OpenExchangeMain_amazon_largeUI, UICtrlMsg.TryAmazonDayExchange, IsAmazonDayStageOver);

    /// <summary>The Amazon three-day stage is over: gifts off, the stage switched off, or its exchange confirmed.</summary>
    public static bool IsAmazonDayStageOver() =>
        !InfoHelper.Instance.IsGiftsSwitchOn() || !ExchangeCommonVOStatic.AmazonIsOpenDay || PreferencesMgr.Instance.GetIsPath_amazon_day();

    public static void PostExchangeEntryMsg()
    {
        if (InfoHelper.Instance.IsGiftsSwitchOn())
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeRecord_CommonUI, null);
        }
    }

    /// <summary>A spend or nothing runs nothing: only a gain flies to the bar.</summary>
    public static void ShowPPAnim(Action? action, float amount)
    {
        if (amount > 0)
        {
            RewardFlowUtil.ShowPPAnim(action, amount);
        }
    }

    /// <summary>A 5000 × 5000 graph centred on the UI root, to dim the screen or swallow touches.</summary>
    public static GGraph CreateUIMask(float r, float g, float b, float a)
    {
        var mask = new GGraph { name = "UIMask" };
        mask.DrawRect(5000f, 5000f, 0f, new Color(0f, 0f, 0f, 1f), new Color(r, g, b, a));
        // The pivot also serves as the anchor, so the position set below is that of the centre,
        // not the top left corner.
        mask.SetPivot(0.5f, 0.5f, true);
        var root = GRoot.inst;
        // The root's size is read once, so the mask does not follow a later resize. The caller
        // must add it to a parent.
        mask.SetXY(root.width / 2f, root.height / 2f);
        return mask;
    }

    private static ExchangeCommonVO? InviteCashVO() => ExchangeCommonVOModel.Instance.GetVOByStaticKey(InviteCashRow);

    /// <summary>
    /// Shared gate of both money bar entries: guidance finished, confirm view absent, gifts on. If
    /// one fails, nothing is dispatched.
    /// </summary>
    private static void TryOpenDayExchange(string confirmView, uint largeMsg, uint dayMsg, Func<bool> stageOver)
    {
        // Without a UI manager the view counts as absent, so the entry can still go on.
        var mgr = UIMgr.HasInstance ? UIMgr.Instance : null;
        if (!LobbyGates.IsAllGuidanceDone() || mgr?.IsExistUI(confirmView) == true || !InfoHelper.Instance.IsGiftsSwitchOn())
        {
            return;
        }

        // The stage is asked about only after the gates pass, which is why it comes in as a
        // delegate.
        UICtrlDispatcher.Instance.Dispatch(stageOver() ? largeMsg : dayMsg, null);
    }

    private static float[] PayPalPair(PayPalCardVO card) => (InviteInfoHelper.Instance.IsInvited(), LobbyGates.IsExchangeDayClosed()) switch
    {
        (true, true) => card.BigQuotaCode,
        (true, false) => card.BeforeIntervalCode,
        (false, true) => card.BigQuota,
        _ => card.BeforeInterval,
    };

    /// <summary>
    /// An empty array gives 0 and a single number is used as it is; numbers after the second are
    /// ignored.
    /// </summary>
    private static float RollBetween(float[] pair) => pair.Length switch
    {
        0 => 0f,
        1 => pair[0],
        _ => RandomUtil.Range(pair[0], pair[1]),
    };

    // the first row whose bracket [previous bound, its HistoryValue) holds the value; the last row past them all
    private static T? Bracket<T>(List<T> rows, float value, Func<T, float> upper)
        where T : class
    {
        // Each row's lower bound is the previous row's upper one, so rows must come in ascending
        // order of that bound.
        var lower = 0f;
        foreach (var row in rows)
        {
            var top = upper(row);
            // With bounds 10, 50 and 100, a value of 10 belongs to the second row, since the upper
            // bound is excluded.
            if (lower <= value && value < top)
            {
                return row;
            }

            lower = top;
        }

        // In that example 100 or more matches no bracket and gets the last row; an empty table
        // gives null.
        return rows.Count > 0 ? rows[^1] : null;
    }
}
