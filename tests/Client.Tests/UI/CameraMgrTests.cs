/*
 * Checks the camera manager on headless screens: the main camera's size for different aspect
 * ratios, its shake, and the conversion between world and stage coordinates. CameraMgr.Instance is
 * shared, so a test calls Init after creating its host and disposes the manager in a finally
 * block. That block runs before the host declared with using is released, even when an assertion
 * fails.
 */
using System.Numerics;
using FruitMerge.Client.UI;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.UI;

public sealed class CameraMgrTests
{
    /// <summary>
    /// The size is half the view height, and the half width must stay 3.6: 3.6 * 2400 / 1080 = 8.0,
    /// while both 9:16 screens give 3.6 * 16 / 9 = 6.4.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 8.0f)]
    [InlineData(1440, 2560, 6.4f)]
    [InlineData(720, 1280, 6.4f)]
    public void The_main_camera_widens_on_a_narrower_screen_so_the_design_width_stays_in_view(int width, int height, float size)
    {
        using var host = new HeadlessHost(backend: new HeadlessBackend(width, height));
        var cameras = CameraMgr.Instance;
        try
        {
            cameras.Init();
            Assert.Equal(size, cameras.GetMainCameraSize(), 3);
            Assert.Equal(size - 6.4f, cameras.GetExtraOrthographicHeight(), 3);

            cameras.TweenMainCameraSize();
            // Fifty frames are enough for the tween to bring the size back to 6.4, whatever it
            // started from.
            host.Step(50);
            Assert.Equal(6.4f, cameras.GetMainCameraSize(), 3);
        }
        finally
        {
            cameras.Dispose();
        }
    }

    [Fact]
    public void Two_shakes_in_a_row_are_one_and_the_camera_ends_where_it_stood()
    {
        using var host = new HeadlessHost();
        var cameras = CameraMgr.Instance;
        try
        {
            cameras.Init();
            var transform = cameras.MainCamera!.Transform;
            var before = transform.LocalPosition;

            cameras.ShakeMainCamera();
            host.Step(10);
            var moved = transform.LocalPosition;
            // The second request comes while the first shake is under way and the camera is
            // displaced. Taking that displaced position as the resting place would make the final
            // comparison fail.
            cameras.ShakeMainCamera();
            Assert.True(cameras.IsShaking);
            Assert.NotEqual(before, moved);

            host.Step(55);
            Assert.False(cameras.IsShaking);
            Assert.Equal(before, transform.LocalPosition);
        }
        finally
        {
            cameras.Dispose();
        }
    }

    [Fact]
    public void World_points_convert_to_the_stage_and_back_and_the_view_ends_at_the_screen_edges()
    {
        using var host = new HeadlessHost();
        var cameras = CameraMgr.Instance;
        try
        {
            cameras.Init();
            host.Step();
            var centre = CameraMgr.MainCameraRootPosition;

            // The camera's centre falls on the middle of a 720 by 1280 stage.
            Assert.Equal(new Vector2(360f, 640f), cameras.WorldToUIPosition(centre));
            Assert.Equal(centre, CameraMgr.UIToWorldPosition(new Vector2(360f, 640f)));
            Assert.True(CameraMgr.IsInView(centre));
            // 3.7 to the right lies just outside the half width of 3.6.
            Assert.False(CameraMgr.IsInView(centre + new Vector3(3.7f, 0f, 0f)));
            var half = CameraMgr.GetOrthographicHalfSize(cameras.MainCamera!);
            Assert.Equal(3.6f, half.X, 4);
            Assert.Equal(6.4f, half.Y, 4);

            var ui = cameras.CreateUICamera();
            // A second call returns the camera that already exists instead of making another.
            Assert.Same(ui, cameras.CreateUICamera());
            Assert.Equal(new Vector3(0.5f, 0.5f, 0f), cameras.UICameraWorldToViewport(CameraMgr.FarPosition));
        }
        finally
        {
            cameras.Dispose();
        }
    }
}
