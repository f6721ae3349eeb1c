namespace FruitMerge.Client.Util.Device;

/// <summary>The graphics API the game draws with.</summary>
public enum GraphicsDeviceType
{
    /// <summary>Nothing is drawn (the headless backend).</summary>
    Null = 0,
    OpenGLCore = 1,
    OpenGLES2 = 2,
    OpenGLES3 = 3,
}
