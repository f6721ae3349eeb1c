/*
 * Feeds tables of inputs to the static helpers behind the lobby and its popups, and compares what
 * they return with fixed results. The helpers choose a popup step, mask and format text, pick the
 * water mask's colour, place reel columns and gate the VIP entry. Most cases need no set-up. Those
 * for the reward flight and the VIP gate first make a HeadlessHost and write a static value that
 * the tested code then reads, so the write must come before the call.
 */
using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Startup;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI.Dialogs;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.UI.Widgets;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.UI.Lobby;

public sealed class LobbyTablesTests
{
    /// <summary>
    /// With both popups on, the parity of the launch count decides, but the player's own state
    /// outranks it. The VIP row uses launch 1, which would give C by parity, and the invited row
    /// uses launch 2, which would give D, so each shows the flag winning. The two rows with a popup
    /// switched off are built the same way.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, 1, 0.5f, 'C')] // odd launch draws C
    [InlineData(true, true, false, false, 2, 0.5f, 'D')] // even launch draws D
    [InlineData(true, true, false, false, 2, 0f, 'C')] // unless the draw is exactly 0
    [InlineData(true, true, true, false, 1, 0.5f, 'D')] // a VIP is offered the referral code
    [InlineData(true, true, false, true, 2, 0.5f, 'C')] // an invited player is offered the VIP
    [InlineData(false, true, false, false, 1, 0.5f, 'D')] // VIP popup off
    [InlineData(true, false, false, false, 2, 0.5f, 'C')] // referral popup off
    public void The_popup_flow_chooses_the_VIP_or_the_referral_step(bool vipOn, bool referralOn, bool isVip, bool invited, int launches, float draw, char step) =>
        Assert.Equal(step, CommonInitCtrl.ChooseVipOrReferral(vipOn, referralOn, isVip, invited, launches, draw));

    /// <summary>
    /// At most four characters before the first @ survive, so "ab" stays whole and "abcdefg" is cut
    /// to "abcd". With two @ signs the text after the second is dropped. Text without an @ comes
    /// back unmasked, and null becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData("ab@x.com", "ab***@x.com")]
    [InlineData("abcdefg@x.com", "abcd***@x.com")]
    [InlineData("a@b@c", "a***@b")]
    [InlineData("nobody", "nobody")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void MaskEmail_keeps_four_characters_and_the_domain(string? email, string masked) =>
        Assert.Equal(masked, GameUtil.MaskEmail(email));

    /// <summary>
    /// 90061 seconds are 25 × 3600 + 61, so the hours run on to 25 instead of starting again after
    /// a day.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    public void FormatHms_does_not_cap_the_hours(int seconds, string text) => Assert.Equal(text, GameUtil.FormatHms(seconds));

    /// <summary>
    /// An unknown name gives the same 2 as "PayPal", so a caller cannot tell the fallback from a
    /// real match.
    /// </summary>
    [Theory]
    [InlineData("PayPal", 2)]
    [InlineData("Google play", 1)]
    [InlineData("iTunes", 7)]
    [InlineData("Unknown", 2)]
    public void ParseCardTypeName_falls_back_to_PayPal(string name, int kind) => Assert.Equal(kind, GameUtil.ParseCardTypeName(name));

    /// <summary>
    /// For type 2 the sub type picks the key, and one outside 1 and 2 gives an empty string, as
    /// does the unknown type 9. Keys are compared letter for letter.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "paypal")]
    [InlineData(2, 2, "ppgold")]
    [InlineData(2, 3, "")]
    [InlineData(7, 0, "iTuens")]
    [InlineData(9, 0, "")]
    public void GetCardTypeKey_names_the_card(int type, int sub, string key) => Assert.Equal(key, GameUtil.GetCardTypeKey(type, sub));

    [Fact]
    public void Colorize_and_counter_kinds()
    {
        // The flag picks the colour and the text goes between the tags unchanged.
        Assert.Equal("[color=#53ff3b]1/2[/color]", GameUtil.Colorize(true, "1/2"));
        Assert.Equal("[color=#ff2e2e]1/2[/color]", GameUtil.Colorize(false, "1/2"));
        Assert.Equal(0, GameUtil.ParseCounterKind("permanent"));
        Assert.Equal(1, GameUtil.ParseCounterKind("daily"));
        Assert.Equal(2, GameUtil.ParseCounterKind("weekly"));
        // A type without a name gives an empty string, not null.
        Assert.Equal(string.Empty, GameUtil.GetOutputCardTypeName(5));
    }

    /// <summary>
    /// Whole hours are dropped: 3725 is 1 h 2 min 5 s and shows "02:05", and exactly 3600 shows
    /// "00:00". A negative time gives a bare "0", not the padded form.
    /// </summary>
    [Theory]
    [InlineData(3725, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(3600, "00:00")]
    [InlineData(90061, "01:01")]
    [InlineData(-1, "0")]
    public void FormatMinSec_shows_the_minutes_within_the_hour(int seconds, string text) => Assert.Equal(text, CountdownFormat.FormatMinSec(seconds));

    [Theory]
    [InlineData(7, "07")]
    [InlineData(10, "10")]
    [InlineData(0, "00")]
    public void TwoDigits_pads_below_ten(int n, string text) => Assert.Equal(text, CountdownFormat.TwoDigits(n));

    /// <summary>
    /// Environment 0 adds the prefix, 1 and 2 show the bare code, and the unlisted 5 gives null,
    /// not an empty string.
    /// </summary>
    [Theory]
    [InlineData(0, "TestServer_ABC123")]
    [InlineData(2, "ABC123")]
    [InlineData(1, "ABC123")]
    [InlineData(5, null)]
    public void The_water_mask_prefixes_the_code_in_a_debug_build(int env, string? text) => Assert.Equal(text, WaterMaskUI.IdText(env, "ABC123"));

    /// <summary>
    /// States 6 and 2 are yellow whatever the flags in these rows. State 7 is green when both flags
    /// are true and red when either is false. States 4 and 11 stay red even with both flags true.
    /// </summary>
    public static TheoryData<int, bool, bool, string> Dots => new()
    {
        { 6, true, true, "yellow" },
        { 2, true, false, "yellow" },
        { 7, true, false, "red" },
        { 7, true, true, "green" },
        { 7, false, true, "red" },
        { 4, true, true, "red" },
        { 11, true, true, "red" },
    };

    [Theory]
    [MemberData(nameof(Dots))]
    public void The_water_mask_dot_follows_the_connection(int state, bool reachable, bool online, string colour)
    {
        // The last arm takes any other word as red, so a new colour in the table needs an arm of
        // its own here.
        var expected = colour switch { "yellow" => WaterMaskUI.Yellow, "green" => WaterMaskUI.Green, _ => WaterMaskUI.Red };
        Assert.Equal(expected, WaterMaskUI.DotColorFor(state, reachable, online));
    }

    [Fact]
    public void Fly_arguments_fall_back_by_kind()
    {
        using var host = new HeadlessHost();
        // Arguments without a target of their own take this static one, so it is set before they
        // are asked.
        RewardIconConsts.diamondTarget = new Vector2(5, 6);
        var plain = new RewardFlyArgs();
        Assert.Equal(RewardFlyArgs.Diamonds, plain.rewardType);
        Assert.Equal(new Vector2(5, 6), plain.GetTargetPosition());
        Assert.Null(plain.GetTextField());

        // A target set on the arguments wins over the static (5, 6), and its z is dropped.
        var set = new RewardFlyArgs(1, 2, null) { rewardType = RewardFlyArgs.Coins, targetPosition = new Vector3(9, 8, 0) };
        Assert.Equal(new Vector2(9, 8), set.GetTargetPosition());

        // A flight by context that was given no context yields empty values and does not throw.
        var noContext = new RewardFlyArgs { rewardType = RewardFlyArgs.ByContext };
        Assert.Equal(string.Empty, noContext.GetIconURL());
        Assert.Null(noContext.GetTextField());
        Assert.Equal(Vector2.Zero, noContext.GetTargetPosition());

        // A kind that is not known falls back to the diamond icon.
        Assert.Equal(RewardIconConsts.DefaultDiamondIcon, new RewardFlyArgs { rewardType = 9 }.GetIconURL());
    }

    [Fact]
    public void Money_texts_use_the_invariant_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a formatter that used the current culture would
            // give "3,50" and fail here.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("$3.50", RewardFlowUtil.MoneyText(3.5));
            Assert.Equal("$0.00", RewardFlowUtil.MoneyText(0));
            // 7.9 becomes 8: the amount is rounded, not cut off.
            Assert.Equal("8", RewardFlowUtil.DiamondText(7.9));
        }
        finally
        {
            // Restored even when an assert throws, so the German culture does not reach what runs
            // later.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Index 0 stands 40 from the origin at x 100, and each further index goes 50 on. To the right
    /// that is 100 - 40 = 60, then 100 - 40 - 2 × 50 = -40. Left starts on the other side at 100 +
    /// 40 = 140, and the centred index 2 falls on the origin itself.
    /// </summary>
    [Theory]
    [InlineData(ScrollAlign.Right, 0, 60f)]
    [InlineData(ScrollAlign.Right, 2, -40f)]
    [InlineData(ScrollAlign.Left, 0, 140f)]
    [InlineData(ScrollAlign.Center, 2, 100f)]
    public void Reel_columns_stand_a_width_and_a_spacing_apart(ScrollAlign align, int index, float x) =>
        Assert.Equal(x, ScrollUI.ColumnPosition(new Vector3(100, 0, 0), 40, 50, align, index).X);

    [Fact]
    public void A_wake_up_row_sums_the_pending_commission() =>
        Assert.Equal(12, FruitMerge.Client.UI.WakeUp.WakeUpListItem.PendingSum(new WakeUpCommission
        {
            pending_commission = new Dictionary<string, int> { ["a"] = 3, ["b"] = 4, ["c"] = 5 },
        }));

    /// <summary>
    /// The country outranks the login days: 100 days pass in the US but not in BR or CA. In the US,
    /// -1 days still closes the gate.
    /// </summary>
    [Theory]
    [InlineData("BR", 100, false)]
    [InlineData("CA", 100, false)]
    [InlineData("US", 100, true)]
    [InlineData("US", -1, false)]
    public void The_VIP_entry_is_never_offered_in_Brazil_or_Canada(string country, int loginDays, bool shown)
    {
        using var host = new HeadlessHost();
        // The gate gets its login data through this delegate, so replacing it sets the country and
        // days without a server.
        PlayerDataSeams.LoginData = () => new S2C_reg_login_data { ip_country = country, login_days = loginDays };
        Assert.Equal(shown, LobbyGates.DefaultCanShowIap(0, 200f));
    }
}
