using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The info blocks asked for; blocks not asked for stay null.</summary>
public sealed class S2C_info : S2CJsonProto<S2C_info_data>
{
}

/// <summary>The player's account information, block by block.</summary>
public sealed class S2C_info_data
{
    public Invite? invite;
    public InviteWakeup? invite_wakeup;
    public Basic? basic;
    public Personal? personal;
    public PayPalTrialInfo? paypal_trial;
    public List<GiftRecordData>? gifts;
    public List<CashRecordData>? redeem_cashes;
    public List<WakeUpCommission>? rank_commision;
    public SPEC_COINs? SPEC_COINs;
    public SPEC_COIN_records? SPEC_COIN_records;
    public List<CreditRecordData>? credits;
    public List<redeem_history>? redeem_spec_coin_history;
    public int online_total;
}
