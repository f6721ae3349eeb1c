using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>The energy offer keeps no state of its own: the energy lives in <see cref="TurntableModel"/>.</summary>
public sealed class TurntablePowerTipsModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
