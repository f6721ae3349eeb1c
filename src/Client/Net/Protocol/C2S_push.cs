using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to schedule a notification.</summary>
public sealed class C2S_push : C2SJsonProto<C2S_push_data>
{
    public C2S_push() => data = new C2S_push_data();
}

/// <summary>The notification to schedule.</summary>
public sealed class C2S_push_data
{
    public string? type;
    public string? content;
    public string? title;
    public int start;
    public int end;
    public int interval;
}
