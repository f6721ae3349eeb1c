using System.Globalization;
using System.Numerics;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Gameplay.Field;

/// <summary>Fits the field to the main camera: a view taller than the 1280-pixel design lifts the top parts.</summary>
internal static class FieldPlacement
{
    public const float DesignHalfHeight = 6.4f;

    /// <summary>How far the field sits below the camera's centre, so the held fruit hangs under the play screen's panels.</summary>
    public const float BelowPanels = 1.2f;

    /// <summary>How much taller than the design the main camera's half view is, in world units.</summary>
    public static float Margin() => (CameraMgr.Instance.MainCamera?.OrthographicSize ?? DesignHalfHeight) - DesignHalfHeight;

    public static void LiftForTallScreens(Transform transform)
    {
        var m = Margin();
        if (m > 0f)
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(p.X, p.Y + (2f * m), p.Z);
            LogUtil.Log("Test " + m.ToString(CultureInfo.InvariantCulture) + " ");
        }
    }

    /// <summary>Puts the field's root under the main camera, which sees every layer while a field is up.</summary>
    public static void PlaceRoot(Transform spawner)
    {
        var camera = CameraMgr.Instance.MainCamera;
        if (camera is not null)
        {
            camera.CullingMask = ~0;
        }

        var m = Margin();
        if (spawner.Parent is { } root)
        {
            root.Position = new Vector3(100f, 100f - m - BelowPanels, 0f);
        }

        LogUtil.Log("Test1 " + m.ToString(CultureInfo.InvariantCulture));
    }
}
