using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.Invite;

/// <summary>Stand-in registered under its name; its feature has not been built yet, so it does nothing.</summary>
public sealed class NewMakeup_InviteModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
