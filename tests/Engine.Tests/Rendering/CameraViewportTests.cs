/*
 * Checks how a camera maps world points to viewport fractions and back, and how it decides that a
 * box is in view. The fixture supplies a camera for a 720 × 1280 design area, and no frame is
 * stepped because these calls need only the camera's own state.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

public sealed class CameraViewportTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    // camera at (1, 2, -10), orthographic size; world point -> viewport point (bottom-left origin)
    [InlineData(6.4f, 1f, 2f, 0.5f, 0.5f)]
    [InlineData(6.4f, -2.6f, -4.4f, 0f, 0f)]
    [InlineData(6.4f, 4.6f, 8.4f, 1f, 1f)]
    [InlineData(6.4f, 5f, 2f, 1.0556f, 0.5f)]
    [InlineData(3.2f, 2.8f, 3.6f, 1f, 0.75f)]
    public void World_points_map_to_the_viewport_and_back(float size, float wx, float wy, float vx, float vy)
    {
        var cam = RenderFixture.Camera();
        cam.Transform.LocalPosition = new Vector3(1f, 2f, -10f);
        cam.OrthographicSize = size;

        // With size 6.4 the half width is 3.6, so world x 5 is 4 right of the camera: 0.5 + 4 /
        // 7.2 = 1.0556. Points outside the view are not clamped.
        var v = cam.WorldToViewportPoint(new Vector3(wx, wy, 0f));
        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
        // Z carries the distance from the camera, 0 - (-10), which the way back needs to restore
        // world z.
        Assert.Equal(10f, v.Z);
        var w = cam.ViewportToWorldPoint(v);
        Assert.Equal(new Vector3(wx, wy, 0f), w, (a, b) => Vector3.Distance(a, b) < 1e-3f);
        Assert.Equal(new Vector2(size * 720f / 1280f, size), cam.OrthographicHalfSize, new ApproxVector(1e-5f));
    }

    [Theory]
    // a box's centre and size -> whether the default camera at the origin (3.6 × 6.4 half size) shows it
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(4.1f, 0f, 1f, true)]
    [InlineData(4.2f, 0f, 1f, false)]
    [InlineData(0f, -6.9f, 1f, true)]
    [InlineData(0f, -7f, 0.5f, false)]
    public void A_box_is_visible_when_it_touches_the_view(float x, float y, float size, bool visible)
    {
        var cam = RenderFixture.Camera();

        // Touching counts: a unit box reaches the edge at 3.6 + 0.5 = 4.1, so 4.2 is out.
        Assert.Equal(visible, cam.IsVisible(new Bounds(new Vector3(x, y, 0f), new Vector3(size, size, 0f))));
    }
}
