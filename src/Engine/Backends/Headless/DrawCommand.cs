using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Backends.Headless;

/// <summary>
/// One recorded drawing call. <see cref="Rect"/> is the destination (rects, textures, clips);
/// <see cref="A"/> and <see cref="B"/> are centre or line ends (for text: the position, and the letter spacing in
/// B.X); <see cref="Size"/> is the radius, thickness or text size; <see cref="Font"/> is the font of text.
/// Textures and meshes record the mipmap level their texture was drawn at; a mesh's rect is the box around its
/// vertices and <see cref="Mesh"/> holds what it was drawn with.
/// A texture drawn is <see cref="Source"/> (and <see cref="Texture"/> when it is a readable one), with its mask.
/// <see cref="Blend"/> is the context's blend mode at the call.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Color Color,
    Rect Rect = default,
    Vector2 A = default,
    Vector2 B = default,
    float Size = 0f,
    float Rotation = 0f,
    string? Text = null,
    Texture2D? Texture = null,
    int MipmapLevel = 0,
    RecordedMesh? Mesh = null,
    Texture? Source = null,
    AlphaMask Mask = default,
    Font? Font = null,
    BlendMode Blend = BlendMode.Alpha);
