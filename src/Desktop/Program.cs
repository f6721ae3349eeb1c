using System.Reflection;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Desktop;

/// <summary>Starts the game in its window.</summary>
public static class Program
{
    public static int Main() =>
        DesktopHost.Run("0_Main", new EngineOptions { EntryAssemblies = [Assembly.Load("FruitMerge.Client")] });
}
