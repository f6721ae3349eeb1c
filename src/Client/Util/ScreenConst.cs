using System.Globalization;
using System.Numerics;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Util;

/// <summary>
/// The design resolution (720 × 1280, portrait) and the values derived from it and the screen, computed the first
/// time one is read in an engine run; afterwards only <see cref="RenderResolution"/> changes (the HD mode sets it).
/// </summary>
public static class ScreenConst
{
    public const int DesignWidth = 720;

    public const int DesignHeight = 1280;

    private static Values? _values;

    static ScreenConst() => RunState.OnRunEnd(typeof(ScreenConst), static () => _values = null);

    public static Vector2 DesignResolution => V.Design;

    public static Vector2 ScreenResolution => V.Screen;

    public static Vector2 RenderResolution
    {
        get => V.Render;
        set => V.Render = value;
    }

    /// <summary>The orthographic half-height that shows the design height at 100 pixels a world unit: 6.4.</summary>
    public static float DesignOrthoSize => V.Design.Y * 0.5f / 100f;

    public static float DesignAspect => V.Design.Y / V.Design.X;

    public static float ScreenAspect => V.Screen.Y / V.Screen.X;

    /// <summary>The render size when first read, as "1080x1920".</summary>
    public static string ResolutionText => V.ResolutionText;

    public static float DesignHeightForScreenHeight => DesignAspect * V.Screen.Y;

    public static float DesignHeightForScreenWidth => DesignAspect * V.Screen.X;

    public static float ScreenWidthRatio => V.Screen.X / DesignHeightForScreenHeight;

    public static float ScreenHeightRatio => V.Screen.Y / DesignHeightForScreenWidth;

    public static float WidthScale => V.Screen.X / V.Design.X;

    public static float HeightScale => V.Screen.Y / V.Design.Y;

    public static float GetDesignWidth() => DesignWidth;

    public static float GetDesignHeight() => DesignHeight;

    // once per engine run: a new run (the next test, a new process) has its own screen
    private static Values V
    {
        get
        {
            var runtime = EngineRuntime.HasCurrent ? EngineRuntime.Current : null;
            if (_values is null || !ReferenceEquals(_values.Runtime, runtime))
            {
                _values = new Values(runtime);
            }

            return _values;
        }
    }

    private sealed class Values
    {
        public Values(EngineRuntime? runtime)
        {
            Runtime = runtime;
            Design = new Vector2(DesignWidth, DesignHeight);
            var g = runtime?.Backend.Graphics;
            Screen = g is null || g.ScreenWidth <= 0 || g.ScreenHeight <= 0 ? Design : new Vector2(g.ScreenWidth, g.ScreenHeight);
            Render = Screen;
            ResolutionText = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", (int)Render.X, (int)Render.Y);
        }

        public EngineRuntime? Runtime { get; }

        public Vector2 Design { get; }

        public Vector2 Screen { get; }

        public Vector2 Render { get; set; }

        public string ResolutionText { get; }
    }
}
