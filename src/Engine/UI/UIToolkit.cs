namespace FruitMerge.Engine.UI;

/// <summary>The toolkit's process-wide state as a whole.</summary>
public static class UIToolkit
{
    /// <summary>Retires the current stage and forgets every package, extension, font and setting, so a new run starts clean.</summary>
    public static void Reset()
    {
        Stage.instOrNull?.Dispose();
        UIPackage.RemoveAllPackages();
        UIObjectFactory.Clear();
        FontManager.Clear();
        UIConfig.Reset();
    }
}
