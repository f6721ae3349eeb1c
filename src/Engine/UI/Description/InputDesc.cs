namespace FruitMerge.Engine.UI.Description;

/// <summary>Settings of an input text (its font, size and colour are in the child's "text").</summary>
public sealed class InputDesc
{
    /// <summary>Shown while the input is empty.</summary>
    public string? prompt { get; set; }

    public string? promptColor { get; set; }

    /// <summary>A pattern each typed character must match, as "[0-9+]".</summary>
    public string? restrict { get; set; }

    /// <summary>Most characters the player can type; 0 for no limit.</summary>
    public int? maxLength { get; set; }

    public bool? password { get; set; }

    /// <summary>The on-screen keyboard a device would show; the desktop types with its keyboard whatever it is.</summary>
    public int? keyboardType { get; set; }

    public bool? editable { get; set; }

    /// <summary>False: Enter starts a new line and the text shows on several lines (default true).</summary>
    public bool? singleLine { get; set; }
}
