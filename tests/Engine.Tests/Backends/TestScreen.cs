/*
 * Builds one fixed page of UI so that drawing order, blending, fonts, masking and list rows can be
 * judged by eye. Build loads the package and fonts first, since the later steps look pictures and
 * fonts up by name, then lays the page out from the Rect constants and leaves the window to
 * BuildWindow. Later siblings draw over earlier ones, so the order of AddChild calls is part of
 * what is shown. Stripes and Circle compute their pixels in memory, and the returned object keeps
 * the holder and list for the caller.
 */
using System.Numerics;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Particles;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.TestSupport;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.Backends;

/// <summary>
/// A screen that puts the toolkit's drawing side by side for a person to look at: a window whose hosted skeleton
/// and sparkles stand between a backdrop and a counter (both package pictures), a line of Latin and Chinese text
/// in each shipped font, a picture masked by a circle and a list of 30 rows. Places are design pixels.
/// </summary>
internal sealed class TestScreen
{
    public static readonly Color Background = Color.FromBytes(0xFF, 0xF8, 0xE7);
    public static readonly Color Ink = Color.FromBytes(0x1E, 0x2A, 0x44);

    public static readonly Rect WindowArea = new(40f, 40f, 640f, 460f);

    /// <summary>The opaque counter in front of the skeleton's feet.</summary>
    public static readonly Rect CounterArea = new(140f, 400f, 440f, 70f);

    /// <summary>Where the skeleton shows above the counter.</summary>
    public static readonly Rect SkeletonArea = new(250f, 200f, 220f, 190f);

    /// <summary>Where only sparkles fly, left of the skeleton.</summary>
    public static readonly Rect SparkleArea = new(90f, 130f, 150f, 260f);

    /// <summary>
    /// The frame Build draws around this reaches 20 pixels further on each side, to x 360, and the
    /// list's frame starts at x 376, so the two stay apart.
    /// </summary>
    public static readonly Rect MaskArea = new(60f, 860f, 280f, 280f);
    public static readonly Rect ListArea = new(380f, 840f, 300f, 400f);

    /// <summary>
    /// Lines start 72 pixels apart and are 60 high, leaving a gap of 12. Index 3 spans y 746 to
    /// 806, above the list's frame at 836; index 4 would run to 878 and overlap it.
    /// </summary>
    private const float TextTop = 530f;
    private const float LinePitch = 72f;
    /// <summary>
    /// Scales the hosted scene: the sparkle offset of 1.1 units to the left becomes 176 pixels.
    /// Changing it moves the figures out of SkeletonArea and SparkleArea, which are fixed numbers.
    /// </summary>
    private const float PixelsPerUnit = 160f;

    private TestScreen(GSceneObjectHolder holder, GList list)
    {
        Holder = holder;
        List = list;
    }

    public GSceneObjectHolder Holder { get; }

    public GList List { get; }

    /// <summary>The box of the text line in the font of the given alias.</summary>
    public static Rect TextLine(int index) => new(60f, TextTop + (index * LinePitch), 600f, 60f);

    public static TestScreen Build(UiHarness ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var runtime = ui.Runtime;
        ui.AddPackage("UI/Sample");
        ShippedFonts.Register(runtime.Content);

        // the list rows name their font "round"
        FontManager.RegisterFont(FontManager.GetFont("baloo")!, "round");

        // The page gets its own component, added before the window is shown on the same root. The
        // window therefore stays above the page's background, though more children join the page
        // afterwards.
        var root = new GComponent();
        root.SetSize(ui.Root.width, ui.Root.height);
        ui.Root.AddChild(root);
        root.AddChild(Box(0f, 0f, ui.Root.width, ui.Root.height, Background, Background, 0f));

        var holder = BuildWindow(ui, runtime.Content);

        for (var i = 0; i < ShippedFonts.Aliases.Count; i++)
        {
            var alias = ShippedFonts.Aliases[i].Alias;
            var line = TextLine(i);
            // Automatic sizing is off so that the text keeps the box set below, which TextLine
            // also reports to callers.
            var text = new GTextField { font = alias, fontSize = 44f, color = Ink, autoSize = AutoSizeType.None };
            text.SetXY(line.X, line.Y);
            text.SetSize(line.Width, line.Height);
            text.text = $"{alias}: Merge 合成水果 12";
            root.AddChild(text);
        }

        root.AddChild(Box(MaskArea.X - 20f, MaskArea.Y - 20f, MaskArea.Width + 40f, MaskArea.Height + 40f, Color.FromBytes(0x20, 0x24, 0x2C), Background, 3f));
        // The 64 pixel stripes are stretched to the 280 pixel area, making each band 70 wide.
        // Where the mask is clear, the frame's fill shows through.
        var masked = new GLoader { texture = Stripes(), fill = FillType.ScaleFree, alphaMask = new AlphaMask(Circle()) };
        masked.SetXY(MaskArea.X, MaskArea.Y);
        masked.SetSize(MaskArea.Width, MaskArea.Height);
        root.AddChild(masked);

        root.AddChild(Box(ListArea.X - 4f, ListArea.Y - 4f, ListArea.Width + 8f, ListArea.Height + 8f, Color.FromBytes(0x20, 0x24, 0x2C), Color.FromBytes(0x3C, 0x44, 0x54), 2f));
        var list = new GList { defaultItem = UIPackage.GetItemURL("Sample", "item_row"), lineGap = 4f };
        list.SetXY(ListArea.X, ListArea.Y);
        list.SetSize(ListArea.Width, ListArea.Height);
        list.SetVirtual();
        // The index counts from 0 and the label from 1, so index 0 reads "Row 1". The renderer is
        // set before numItems so that it is in place when the rows are filled.
        list.itemRenderer = (i, item) => item.text = $"Row {i + 1} 第{i + 1}行";
        list.numItems = 30;
        root.AddChild(list);

        return new TestScreen(holder, list);
    }

    private static GSceneObjectHolder BuildWindow(UiHarness ui, ContentStore content)
    {
        // Children are placed relative to the pane, so screen areas have WindowArea's corner
        // subtracted. Clipping keeps the scene's drawing inside the window.
        var pane = new GComponent { overflowHidden = true };
        pane.SetSize(WindowArea.Width, WindowArea.Height);
        pane.AddChild(Box(0f, 0f, WindowArea.Width, WindowArea.Height, Color.FromBytes(0x10, 0x15, 0x22), Color.FromBytes(0x2E, 0x3A, 0x59), 4f));
        pane.AddChild(Box(4f, 4f, WindowArea.Width - 8f, 60f, Color.Clear, Color.FromBytes(0x46, 0x55, 0x7F), 0f));
        var title = new GTextField { font = "baloo", fontSize = 36f, color = Color.White };
        title.SetXY(24f, 12f);
        title.text = "Window 窗口";
        pane.AddChild(title);

        var backdrop = (GImage)UIPackage.CreateObject("Sample", "panel")!;
        backdrop.SetXY(40f, 90f);
        backdrop.SetSize(WindowArea.Width - 80f, WindowArea.Height - 120f);

        // dark enough for the additive sparkles to show
        backdrop.color = Color.FromBytes(0x5A, 0x72, 0xB0);
        pane.AddChild(backdrop);

        var holder = new GSceneObjectHolder { pixelsPerUnit = PixelsPerUnit };
        // Centred on the counter and 30 pixels below its top edge: 140 + 220 - 40 = 320 across and
        // 400 + 30 - 40 = 390 down in the pane. The counter, added after the holder, covers
        // whatever lies below that edge.
        holder.SetXY((CounterArea.X + (CounterArea.Width / 2f)) - WindowArea.X, CounterArea.Y + 30f - WindowArea.Y);
        pane.AddChild(holder);

        var counter = (GImage)UIPackage.CreateObject("Sample", "panel")!;
        counter.color = Color.FromBytes(0xC8, 0x55, 0x3D);
        counter.SetXY(CounterArea.X - WindowArea.X, CounterArea.Y - WindowArea.Y);
        counter.SetSize(CounterArea.Width, CounterArea.Height);
        pane.AddChild(counter);

        var buddy = new SceneObject("buddy");
        var skeleton = buddy.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataPath = "Spine/fruit_buddy";
        skeleton.Loop = true;
        skeleton.AnimationName = "Wave";

        var sparkle = new SceneObject("sparkle");
        // Parenting the sparkles to the skeleton's object lets the single SetSceneObject call
        // below host both.
        sparkle.Transform.SetParent(buddy.Transform, worldPositionStays: false);
        sparkle.Transform.LocalPosition = new Vector3(-1.1f, 1.2f, 0f);
        var ps = sparkle.AddComponent<ParticleSystem>();
        ps.Effect = ParticleEffectReader.Read(content.Load<TextAsset>("Effects/MergeSparkle").Text, "Effects/MergeSparkle")!;
        ps.Loop = true;
        // A fixed seed makes the particles' random choices repeat from run to run.
        ps.Seed = 7;
        ps.StartSpeed = new FloatRange(1f, 2f);
        ps.SortingOrder = 10;
        ps.Play();
        holder.SetSceneObject(buddy);

        var window = new Window { contentPane = pane };
        window.SetXY(WindowArea.X, WindowArea.Y);
        window.ShowOn(ui.Root);
        return holder;
    }

    /// <summary>
    /// Line colour comes before fill, while DrawRect takes the line size first. Both colours have
    /// the same type, so swapping them still compiles.
    /// </summary>
    private static GGraph Box(float x, float y, float width, float height, Color line, Color fill, float lineSize)
    {
        var g = new GGraph();
        g.SetXY(x, y);
        g.DrawRect(width, height, lineSize, line, fill);
        return g;
    }

    /// <summary>Four bands of colour, each a quarter of the picture wide.</summary>
    private static Texture2D Stripes()
    {
        const int size = 64;
        byte[][] bands = [[0xD8, 0x1E, 0x5B, 0xFF], [0xF4, 0xA2, 0x59, 0xFF], [0x3A, 0xA1, 0x6B, 0xFF], [0x3A, 0x7B, 0xD5, 0xFF]];
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Multiplying before dividing keeps the integer result useful: x 15 gives 60 / 64
                // = 0, x 16 gives 1 and x 63 gives 3. The target offset counts four bytes per
                // pixel, row by row.
                bands[x * bands.Length / size].CopyTo(rgba, ((y * size) + x) * 4);
            }
        }

        return new Texture2D("stripes", size, size, rgba);
    }

    /// <summary>Opaque inside a circle touching the edges, clear outside it, with a pixel of soft edge.</summary>
    private static Texture2D Circle()
    {
        const int size = 256;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, hence the added half, so that the circle is
                // symmetrical about 128.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                var i = ((y * size) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                // Alpha is full up to a distance of 126 and zero from 127. At 126.5 the clamp
                // gives 0.5, stored as 127. The outermost row and column of pixels are thus clear.
                rgba[i + 3] = (byte)(255f * Math.Clamp((size / 2f) - 1f - d, 0f, 1f));
            }
        }

        return new Texture2D("circle", size, size, rgba);
    }
}
