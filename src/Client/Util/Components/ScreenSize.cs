using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Util.Components;

/// <summary>The screen's pixel size as the helper components read it.</summary>
internal static class ScreenSize
{
    public static int Width => EngineRuntime.Current.Backend.Graphics.ScreenWidth;

    public static int Height => EngineRuntime.Current.Backend.Graphics.ScreenHeight;
}
