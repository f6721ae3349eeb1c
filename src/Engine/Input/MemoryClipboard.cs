namespace FruitMerge.Engine.Input;

/// <summary>A clipboard that lives in the process: headless runs and code that runs without an engine.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    public string GetText() => Volatile.Read(ref _text);

    public void SetText(string text) => Volatile.Write(ref _text, text ?? string.Empty);
}
