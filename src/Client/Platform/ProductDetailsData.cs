namespace FruitMerge.Client.Platform;

/// <summary>The product ids handed to the store for their details: one-off items and subscriptions.</summary>
public sealed class ProductDetailsData
{
    public List<string> iap_list = [];
    public List<string> subs_list = [];
}
