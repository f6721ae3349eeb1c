/*
 * Times a frame of one focused text input, once per value of MultiLine. Setup builds the host, the
 * stage and the input, focuses it and places the caret, then steps three frames so the first
 * layout stays out of the figures. Frame then only steps that same host and returns its draw
 * command count.
 */
using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Bench;

/// <summary>A headless frame of a screen whose focused text input shows its caret in the middle of the text:
/// one line, or five centred lines.</summary>
[MemoryDiagnoser]
public class TextInputBench
{
    private HeadlessHost _host = null!;
    private Stage _stage = null!;
    private Font _font = null!;

    [Params(false, true)]
    public bool MultiLine { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _stage = Stage.Instantiate(_host.Runtime);
        _font = new Font("round", File.ReadAllBytes(Path.Combine(BenchContent.Fonts(), "Comfortaa-Bold.ttf")));
        FontManager.RegisterFont(_font, "baloo");
        var input = new GTextInput
        {
            font = "baloo",
            fontSize = 24f,
            singleLine = !MultiLine,
            align = MultiLine ? AlignType.Center : AlignType.Left,
            text = MultiLine
                ? "Name your fruit stand\nthen tap the basket\nto start merging\nfruits of a kind\nfor a bigger one"
                : "Name your fruit stand, then tap the basket",
        };
        input.SetXY(20f, 100f);
        input.SetSize(600f, 160f);
        _stage.root.AddChild(input);
        input.RequestFocus();
        // Halves by integer division: the single line has 42 characters, so the caret stands at
        // 21, just before the comma. The five lines have 92 with their breaks, so it stands at 46,
        // within the third line.
        input.caretPosition = input.text!.Length / 2;
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Clears the static font registry before the font itself is destroyed, so no entry is left
        // naming a dead font.
        _stage.Dispose();
        FontManager.Clear();
        UIConfig.Reset();
        _host.Dispose();
        EngineObject.DestroyImmediate(_font);
    }

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        return _host.Graphics.Commands.Count;
    }
}
