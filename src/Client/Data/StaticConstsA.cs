using FruitMerge.Client.Util;

namespace FruitMerge.Client.Data;

/// <summary>Seconds between the game data's two uploads: the normal and the urgent queue.</summary>
public static class StaticConstsA
{
    static StaticConstsA() => RunState.OnRunEnd(typeof(StaticConstsA), Reset);

    public static float NormalInterval { get; set; } = 2f;

    public static float UrgentInterval { get; set; } = 1f;

    internal static void Reset()
    {
        NormalInterval = 2f;
        UrgentInterval = 1f;
    }
}
