using System.Numerics;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A camera's world to design-pixel mapping: <paramref name="ViewCenter"/> (world) lands on the centre of the
/// design area, one world unit is <paramref name="PixelsPerUnit"/> pixels, world y goes up and screen y down.
/// </summary>
public readonly record struct ScreenMapping(Vector2 ViewCenter, float PixelsPerUnit)
{
    private const float HalfWidth = DisplayFit.DesignWidth / 2f;
    private const float HalfHeight = DisplayFit.DesignHeight / 2f;

    public Vector2 WorldToScreen(Vector2 world) =>
        new(HalfWidth + ((world.X - ViewCenter.X) * PixelsPerUnit), HalfHeight - ((world.Y - ViewCenter.Y) * PixelsPerUnit));

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new(ViewCenter.X + ((screen.X - HalfWidth) / PixelsPerUnit), ViewCenter.Y - ((screen.Y - HalfHeight) / PixelsPerUnit));

    /// <summary>A world length in design pixels.</summary>
    public float ToPixels(float worldLength) => worldLength * PixelsPerUnit;

    /// <summary>A world rotation (degrees, counter-clockwise) as the draw context takes it (clockwise on screen).</summary>
    public static float ToScreenRotation(float worldDegrees) => -worldDegrees;
}
