namespace FruitMerge.Client.Debug.Gm;

/// <summary>GM commands of the game logic; none yet.</summary>
public static class GMCommandsLogic
{
}
