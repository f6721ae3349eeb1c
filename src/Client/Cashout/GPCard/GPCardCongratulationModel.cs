using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.GPCard;

/// <summary>The Google Play reward pop-up keeps nothing of its own: its state lives in <see cref="GPCardExchangeModel"/>.</summary>
public sealed class GPCardCongratulationModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
