using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.Draw;

/// <summary>The card draw keeps no state of its own: the sequence it shows comes with each opening.</summary>
public sealed class DrawModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
