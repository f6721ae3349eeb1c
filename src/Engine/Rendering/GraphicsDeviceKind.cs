namespace FruitMerge.Engine.Rendering;

/// <summary>What a graphics device draws on.</summary>
public enum GraphicsDeviceKind
{
    /// <summary>Nothing is shown: the calls are recorded (tests and tools).</summary>
    Headless = 0,

    /// <summary>A desktop window, drawn with OpenGL (core profile).</summary>
    OpenGLWindow = 1,
}
