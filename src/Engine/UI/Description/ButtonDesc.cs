namespace FruitMerge.Engine.UI.Description;

/// <summary>
/// A button component's own settings. Its child "title" shows the title and "icon" the icon; its controller
/// "button" (pages "up", "down") follows the press, or the selection for check and radio buttons.
/// </summary>
public sealed class ButtonDesc
{
    /// <summary>"common" (the default), "check" or "radio".</summary>
    public string? mode { get; set; }

    public string? title { get; set; }

    public string? selectedTitle { get; set; }

    public string? icon { get; set; }

    public string? selectedIcon { get; set; }

    /// <summary>Scale while pressed; 1 (the default) for none.</summary>
    public float? pressScale { get; set; }

    /// <summary>"none" for a silent button; absent for the default click sound.</summary>
    public string? sound { get; set; }

    public float? soundVolumeScale { get; set; }
}
