namespace FruitMerge.Engine.Input;

/// <summary>The text clipboard a backend offers: the system's in a window, one in memory headless.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
