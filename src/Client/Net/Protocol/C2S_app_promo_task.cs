using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Reports progress on an app promotion task.</summary>
public sealed class C2S_app_promo_task : C2SJsonProto<C2S_app_promo_task_data>
{
}

/// <summary>The task and what the player did.</summary>
public sealed class C2S_app_promo_task_data
{
    public string? name;
    public int action;
}
