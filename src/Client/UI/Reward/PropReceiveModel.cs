using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.UI.Reward;

/// <summary>The prop receive feature's model: no state yet.</summary>
public sealed class PropReceiveModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
