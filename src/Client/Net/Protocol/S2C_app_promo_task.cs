using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The state of an app promotion task after a report.</summary>
public sealed class S2C_app_promo_task : S2CJsonProto<S2C_app_promo_task_data>
{
}

/// <summary>The task's new state.</summary>
public sealed class S2C_app_promo_task_data
{
    public int state;
    public string? name;
}
