using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Gameplay.Pause;

/// <summary>The pause screen keeps no state of its own: the switches live in the settings model.</summary>
public sealed class PauseModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
