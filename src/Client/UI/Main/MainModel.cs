using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.UI.Main;

/// <summary>The lobby's model: the lobby keeps no state of its own.</summary>
public sealed class MainModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
