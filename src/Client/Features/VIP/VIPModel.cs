using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.VIP;

/// <summary>The VIP page keeps no state of its own.</summary>
public sealed class VIPModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
