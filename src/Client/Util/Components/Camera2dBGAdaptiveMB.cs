using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Components;

/// <summary>When it starts, widens the orthographic camera on its object so that at least <see cref="bgWidth"/> world units show across.</summary>
public sealed class Camera2dBGAdaptiveMB : Component
{
    public float bgWidth { get; set; } = 6.4f;

    protected override void Start()
    {
        if (GetComponent<Camera>() is { } camera && ScreenSize.Height > 0)
        {
            Fit(camera, bgWidth, (float)ScreenSize.Width / ScreenSize.Height);
        }
    }

    /// <summary>Grows the size when the visible width 2 × size × aspect is below <paramref name="width"/>; never shrinks it.</summary>
    public static void Fit(Camera camera, float width, float aspect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (aspect > 0f && width > 2f * camera.OrthographicSize * aspect)
        {
            camera.OrthographicSize = width / (2f * aspect);
        }
    }
}
