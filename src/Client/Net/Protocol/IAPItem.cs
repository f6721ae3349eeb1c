namespace FruitMerge.Client.Net.Protocol;

/// <summary>A purchased item as the server confirms it: goods ids begin with "iap_"; the two times are Unix seconds.</summary>
public sealed class IAPItem
{
    public string? platform;
    public string? id;
    public string? order_id;
    public string? name;
    public int count;
    public int start_time;
    public int expire_time;
}
