using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for blocks of the player's account information by name.</summary>
public sealed class C2S_info : C2SJsonProto<C2S_info_data>
{
    // names of the info blocks a request may ask for in <c>fields</c>
    public const string Basic = "basic";
    public const string Credits = "credits";
    public const string Msgs = "msgs";
    public const string Gifts = "gifts";
    public const string Personal = "personal";
    public const string Invite = "invite";
    public const string ShareTasks = "share_tasks";
    public const string InviteWakeup = "invite_wakeup";
    public const string RedeemCashes = "redeem_cashes";
    public const string SpecCoins = "SPEC_COINs";
    public const string SpecCoinRecords = "SPEC_COIN_records";
    public const string Games = "games";
}

/// <summary>The names of the info blocks asked for.</summary>
public sealed class C2S_info_data
{
    public List<string>? fields = new();
}
