using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Gameplay.GameOver;

/// <summary>The game-over screen keeps no state of its own: it reads the play model and the player record.</summary>
public sealed class GameOverModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
