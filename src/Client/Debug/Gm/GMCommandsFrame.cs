namespace FruitMerge.Client.Debug.Gm;

/// <summary>GM commands of the framework; none yet.</summary>
public static class GMCommandsFrame
{
}
