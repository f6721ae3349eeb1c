using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Input;

/// <summary>Feeds the frame's input; called once per frame after <see cref="InputState.BeginFrame"/>.</summary>
public interface IInputDevice
{
    /// <summary>Adds this frame's events to <paramref name="state"/>; <paramref name="fit"/> maps window pixels to design pixels.</summary>
    void Poll(InputState state, DisplayFit fit, double now);
}
