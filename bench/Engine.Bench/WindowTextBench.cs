using System.Numerics;
using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Bench;

/// <summary>
/// Ten five-line texts drawn and measured on the window backend (a real window: run under a display or
/// <c>xvfb-run</c>) in one frame, with a font whose glyphs the engine rasterises and with the backend's built-in font.
/// </summary>
[MemoryDiagnoser]
public class WindowTextBench
{
    private const string Lines = "Daily reward\nCome back tomorrow\nfor a bigger basket\n下载失败，请重试\nTap to close";

    private RaylibBackend _backend = null!;
    private Font _font = null!;

    [Params(false, true)]
    public bool BuiltInFont { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _backend = new RaylibBackend(withAudio: false);
        _font = BuiltInFont
            ? new Font("none", [0])
            : new Font("round", File.ReadAllBytes(Path.Combine(BenchContent.Fonts(), "Comfortaa-Bold.ttf")))
            {
                Fallback = new Font("cjk", File.ReadAllBytes(Path.Combine(BenchContent.Fonts(), "DroidSansFallback.ttf"))),
            };
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _backend.Dispose();

    [Benchmark]
    public float Frame()
    {
        var g = _backend.Graphics;
        g.BeginFrame(Color.Black);
        var ctx = g.Context;
        var width = 0f;
        for (var i = 0; i < 10; i++)
        {
            width += ctx.MeasureText(_font, Lines, 24f, 1f).X;
            ctx.DrawText(_font, Lines, new Vector2(10f, 10f + (i * 120f)), 24f, 1f, Color.White);
        }

        g.EndFrame();
        return width;
    }
}
