namespace FruitMerge.Client.Data;

/// <summary>The argument of a common exchange view: what is exchanged, for what, and who hears the outcome.</summary>
public sealed class ExchangeData_Common
{
    public int item_id;
    public int limit = 999;
    public float amount;
    public float cost;
    public string? redeem_type;
    public int cardType;
    public int costType;
    public bool isReal;
    public bool isGold;
    public bool isOpenSuccessUI = true;
    public bool isDispatchFinishEvt = true;
    public string? email;

    /// <summary>The exchange kind; 1 is the cash-out coin.</summary>
    public int exchangeType = 1;

    public Action? exchangeClickCallback;
    public Action<bool, string>? exchangeCallback;
    public Action? endCallback;
}
