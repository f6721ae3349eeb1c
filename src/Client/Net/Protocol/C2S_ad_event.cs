using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Reports an advert event.</summary>
public sealed class C2S_ad_event : C2SJsonProto<C2S_ad_event_data>
{
}

/// <summary>One advert event.</summary>
public sealed class C2S_ad_event_data
{
    public string? sdk;
    public string? type;
    public string? id;
    public string? name;
    public string? @event;
    public double revenue;
}
