using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.PayPalTrial;

/// <summary>The friends list keeps nothing of its own: the friends live in the trial model.</summary>
public sealed class PayPalTrialFriendsModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
