using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>Settings of the whole toolkit, set once at start-up; <see cref="Reset"/> brings back the defaults.</summary>
public static class UIConfig
{
    /// <summary>Font name or alias of text fields that name none.</summary>
    public static string defaultFont { get; set; } = string.Empty;

    /// <summary>Outlines drawn in eight directions rather than four.</summary>
    public static bool enhancedTextOutline { get; set; }

    /// <summary>Colour of the layer under modal windows.</summary>
    public static Color modalLayerColor { get; set; } = new(0f, 0f, 0f, 0.4f);

    /// <summary>Windows come to the front of their layer when clicked.</summary>
    public static bool bringWindowToFrontOnClick { get; set; } = true;

    /// <summary>Sound of button clicks, for buttons that have none of their own.</summary>
    public static AudioClip? buttonSound { get; set; }

    public static float buttonSoundVolumeScale { get; set; } = 1f;

    /// <summary>Pixels a touch must move before a draggable object starts to drag.</summary>
    public static float touchDragSensitivity { get; set; } = 10f;

    public static void Reset()
    {
        defaultFont = string.Empty;
        enhancedTextOutline = false;
        modalLayerColor = new Color(0f, 0f, 0f, 0.4f);
        bringWindowToFrontOnClick = true;
        buttonSound = null;
        buttonSoundVolumeScale = 1f;
        touchDragSensitivity = 10f;
    }
}
