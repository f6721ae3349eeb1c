using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Gameplay.StageTask;

/// <summary>The stage banner keeps no state of its own: the stage's tasks live in the play model.</summary>
public sealed class StageTaskModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
