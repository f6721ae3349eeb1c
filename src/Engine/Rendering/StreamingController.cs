using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Marks a camera that textures stream for. Textures here load at the level they are asked for
/// (<see cref="Texture2D.RequestedMipmapLevel"/>) whatever the camera sees, so the marker has no settings.
/// </summary>
public sealed class StreamingController : Component
{
}
