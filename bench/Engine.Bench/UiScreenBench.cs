using System.Numerics;
using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Bench;

/// <summary>
/// A screen of 330 UI objects (30 panels, each with a background, three texts, three pictures and three graphs, all tied
/// to the root by relations): per frame the root is resized (every relation follows), eight hit tests run, and the
/// headless frame draws the whole tree.
/// </summary>
[MemoryDiagnoser]
public class UiScreenBench
{
    private static readonly Vector2[] Probes =
    [
        new(10, 10), new(360, 640), new(700, 1270), new(100, 900),
        new(650, 40), new(300, 300), new(500, 1000), new(20, 600),
    ];

    private HeadlessHost _host = null!;
    private Stage _stage = null!;
    private int _frame;

    public int Objects { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _stage = Stage.Instantiate(_host.Runtime);
        FontManager.RegisterFont(new Font("BenchFont", [0]), "bench");
        UIConfig.defaultFont = "bench";
        var picture = new Texture2D("pic", 16, 16, new byte[16 * 16 * 4]);
        var root = _stage.root;
        PanelScreen.Build(root, picture);

        Objects = CountObjects(root) - 1;
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stage.Dispose();
        FontManager.Clear();
        UIConfig.Reset();
        _host.Dispose();
    }

    [Benchmark]
    public int Frame()
    {
        _frame++;
        var root = _stage.root;
        root.SetSize((_frame & 1) == 0 ? 720 : 700, 1280);
        var hits = 0;
        foreach (var p in Probes)
        {
            if (_stage.HitTest(p) is not null)
            {
                hits++;
            }
        }

        _host.Step();
        return hits;
    }

    private static int CountObjects(GObject o)
    {
        var n = 1;
        if (o is GComponent c)
        {
            for (var i = 0; i < c.numChildren; i++)
            {
                n += CountObjects(c.GetChildAt(i));
            }
        }

        return n;
    }
}
