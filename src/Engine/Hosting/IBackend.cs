using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Hosting;

/// <summary>What the engine runs on: a window with drawing, input and sound, or the headless stand-in.</summary>
public interface IBackend : IDisposable
{
    string Name { get; }

    IGraphicsDevice Graphics { get; }

    IInputDevice Input { get; }

    IAudioDevice Audio { get; }

    /// <summary>The text clipboard (see <see cref="Input.Clipboard"/>).</summary>
    IClipboard Clipboard { get; }

    IRealClock RealClock { get; }

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    bool IsFocused { get; }

    /// <summary>Minimised or otherwise not shown: the application counts as paused.</summary>
    bool IsPaused { get; }

    /// <summary>Applies the frame pacing the game asked for (0 frames per second: unlimited).</summary>
    void ApplyFrameSettings(int targetFrameRate, int vSyncCount);

    /// <summary>Window title and size changes the game asks for.</summary>
    void SetWindow(string title, int width, int height);
}
