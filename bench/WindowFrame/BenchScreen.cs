using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Bench;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Particles;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.WindowFrame.Bench;

/// <summary>
/// The 330-object screen of the headless UI bench (30 panels: a framed background, three texts, three pictures and
/// three dots each, tied to the root by relations), drawn with a real font, plus a playing skeleton and a particle
/// effect hosted between the panels. Each frame the root is resized, so every relation follows.
/// </summary>
public sealed class BenchScreen : IDisposable
{
    public const int Panels = PanelScreen.Panels;
    public const int PerPanel = PanelScreen.PerPanel;
    public const int PictureSize = 16;
    public const int DotSize = 32;

    private readonly Stage _stage;
    private int _frame;

    public BenchScreen(EngineRuntime runtime, Font font)
    {
        _stage = Stage.Instantiate(runtime);
        FontManager.RegisterFont(font, "bench");
        UIConfig.defaultFont = "bench";
        var root = _stage.root;
        var picture = new Texture2D("pic", PictureSize, PictureSize, Picture());
        PanelScreen.Build(root, picture, Color.White);

        // the skeleton and the effect sit between the panels, in the UI's order
        var skeletonHolder = new GSceneObjectHolder { name = "skeleton" };
        skeletonHolder.SetXY(360, 1000);
        root.AddChildAt(skeletonHolder, 15);
        var fx = new SceneObject("buddy").AddComponent<SkeletonAnimation>();
        fx.SkeletonDataPath = "Spine/fruit_buddy";
        fx.AnimationName = "Idle";
        fx.Loop = true;
        skeletonHolder.SetSceneObject(fx.SceneObject);

        var effectHolder = new GSceneObjectHolder { name = "effect" };
        effectHolder.SetXY(360, 300);
        root.AddChildAt(effectHolder, 25);
        var effect = new SceneObject("effect").AddComponent<ParticleSystem>();
        effect.EmissionRate = 60f;
        effect.StartLifetime = 1.5f;
        effect.StartSpeed = 1.5f;
        effect.StartSize = 0.2f;
        effect.StartColor = Color.FromBytes(255, 200, 60);
        effect.Texture = new Texture2D("dot", DotSize, DotSize, Dot());
        effect.Blend = BlendMode.Additive;
        effectHolder.SetSceneObject(effect.SceneObject);
    }

    /// <summary>Objects under the root.</summary>
    public int Objects => Count(_stage.root) - 1;

    public static float PanelX(int p) => PanelScreen.PanelX(p);

    public static float PanelY(int p) => PanelScreen.PanelY(p);

    /// <summary>A picture of four coloured quarters, so drawing it samples a real texture.</summary>
    public static byte[] Picture()
    {
        var rgba = new byte[PictureSize * PictureSize * 4];
        for (var y = 0; y < PictureSize; y++)
        {
            for (var x = 0; x < PictureSize; x++)
            {
                var i = ((y * PictureSize) + x) * 4;
                rgba[i] = (byte)(x < PictureSize / 2 ? 230 : 40);
                rgba[i + 1] = (byte)(y < PictureSize / 2 ? 200 : 90);
                rgba[i + 2] = 120;
                rgba[i + 3] = 255;
            }
        }

        return rgba;
    }

    /// <summary>A white dot fading out to its rim, the particles' picture.</summary>
    public static byte[] Dot()
    {
        var rgba = new byte[DotSize * DotSize * 4];
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var dx = (x + 0.5f - (DotSize / 2f)) / (DotSize / 2f);
                var dy = (y + 0.5f - (DotSize / 2f)) / (DotSize / 2f);
                var i = ((y * DotSize) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(255 * Math.Clamp(1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f));
            }
        }

        return rgba;
    }

    /// <summary>Moves the screen on by one frame's own work before the runtime steps.</summary>
    public void Tick()
    {
        _frame++;
        _stage.root.SetSize((_frame & 1) == 0 ? 720 : 700, 1280);
    }

    public void Dispose()
    {
        _stage.Dispose();
        FontManager.Clear();
        UIConfig.Reset();
    }

    private static int Count(GObject o)
    {
        var n = 1;
        if (o is GComponent c)
        {
            for (var i = 0; i < c.numChildren; i++)
            {
                n += Count(c.GetChildAt(i));
            }
        }

        return n;
    }
}
