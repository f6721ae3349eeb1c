using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Framework.Module;

/// <summary>What a view shows and how the UI manager treats it; the view fills it once, in <see cref="BaseUI.SetUIInfo"/>.</summary>
public sealed class UIInfo
{
    /// <summary>The UI package, as "G001_main".</summary>
    public string? PackageName { get; set; }

    /// <summary>The component inside the package, as "com_main".</summary>
    public string? ComponentName { get; set; }

    public UILayer Layer { get; set; } = UILayer.Normal;

    public UIObjectKind ObjectKind { get; set; } = UIObjectKind.GComponent;

    public UIType UIType { get; set; } = UIType.NormalUI;

    /// <summary>The UI ctrl message that opens the view again when the Normal layer goes back to it; 0 for none.</summary>
    public uint OpenMsgId { get; set; }

    /// <summary>The UI ctrl message that closes the view when the Normal layer leaves it; 0 for none.</summary>
    public uint CloseMsgId { get; set; }

    /// <summary>Views may set it; nothing reads it.</summary>
    public bool ExtraFlag { get; set; }

    public bool CloseOnSceneSwitch { get; set; }

    /// <summary>The view gets <see cref="BaseUI.OnUpdate"/> every frame while open.</summary>
    public bool NeedUpdate { get; set; }

    /// <summary>While any open view has it, the scene cameras take no pointer input.</summary>
    public bool BlockSceneInput { get; set; }

    public bool PlayOpenAnim { get; set; }

    public bool PlayCloseAnim { get; set; }

    /// <summary>A full-screen mask behind the view.</summary>
    public bool ShowMask { get; set; }

    /// <summary>A click on the mask closes the view through its UI ctrl.</summary>
    public bool ClickMaskToClose { get; set; }

    public Color MaskColor { get; set; } = new(0f, 0f, 0f, 0.8f);
}
