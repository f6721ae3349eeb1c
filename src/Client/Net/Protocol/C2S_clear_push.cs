using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to drop scheduled notifications.</summary>
public sealed class C2S_clear_push : C2SJsonProto<C2S_clear_push_data>
{
    public C2S_clear_push() => data = new C2S_clear_push_data();
}

/// <summary>The notification kinds to drop.</summary>
public sealed class C2S_clear_push_data
{
    public List<string>? types = new();
}
