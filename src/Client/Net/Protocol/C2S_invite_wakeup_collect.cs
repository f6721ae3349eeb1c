using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Collects what the woken-up friends earned.</summary>
public sealed class C2S_invite_wakeup_collect : C2SJsonProto<C2S_invite_wakeup_collect_data>
{
}

/// <summary>The request carries nothing.</summary>
public sealed class C2S_invite_wakeup_collect_data
{
}
