/*
 * Fits the sprite once, in Awake, by dividing the camera's view size by the sprite's own size;
 * later changes to the screen or camera are not followed.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Components;

/// <summary>When it wakes, stretches its sprite over the main camera's whole view, <see cref="distance"/> in front of it.</summary>
public sealed class SpriteFullAdaptiveMB : Component
{
    private SpriteRenderer? spriteRenderer;

    public float distance { get; set; } = 1f;

    protected override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        Fit();
    }

    private void Fit()
    {
        if (Camera.Main is not { } camera || spriteRenderer is null || ScreenSize.Height <= 0)
        {
            return;
        }

        // This changes the camera itself, and does so even when the size check below then returns.
        camera.Transform.LocalRotation = 0f;
        var size = spriteRenderer.Size;
        // Both sides are divisors for the scale below.
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        // the engine's cameras are orthographic
        var viewHeight = 2f * camera.OrthographicSize;
        // With orthographic size 5 on a 1920 by 1080 screen, the view is 10 high and about 17.78
        // wide.
        var viewWidth = viewHeight / ScreenSize.Height * ScreenSize.Width;
        var cameraPosition = camera.Transform.Position;
        Transform.LocalPosition = new Vector3(cameraPosition.X, cameraPosition.Y, distance);
        Transform.LocalScale = new Vector3(viewWidth / size.X, viewHeight / size.Y, 0f);
    }
}
