using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

public static class GameTimeUtil
{
    /// <summary>Scaled game seconds since start.</summary>
    public static float Now => Time.GameTime;
}
