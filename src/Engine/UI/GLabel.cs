/*
 * Passes title and icon through to a TitleIconChildren helper, which is bound to the label in
 * ConstructExtension. The component's own description and the description of its use as a child
 * can both set the two values. The colour and font size work only while the title object is a
 * GTextField.
 */
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>A component that shows a title (child "title") and an icon (child "icon").</summary>
public class GLabel : GComponent
{
    private readonly TitleIconChildren _face = new();

    public string? title
    {
        get => _face.Title;
        set => _face.Title = value;
    }

    public override string? text
    {
        get => title;
        set => title = value;
    }

    public override string? icon
    {
        get => _face.Icon;
        set => _face.Icon = value;
    }

    /// <summary>Colour of the title, when it is a text field.</summary>
    public Color titleColor
    {
        // Without a text field this reads black, and the setter does nothing.
        get => (_face.TitleObject as GTextField)?.color ?? Color.Black;
        set
        {
            if (_face.TitleObject is GTextField t)
            {
                t.color = value;
            }
        }
    }

    public float titleFontSize
    {
        get => (_face.TitleObject as GTextField)?.fontSize ?? 0f;
        set
        {
            if (_face.TitleObject is GTextField t)
            {
                t.fontSize = value;
            }
        }
    }

    public GObject? titleObject => _face.TitleObject;

    public GObject? iconObject => _face.IconObject;

    protected override void ConstructExtension(ItemDesc desc)
    {
        base.ConstructExtension(desc);
        // Bound first, because the title and icon set below go through this helper.
        _face.Bind(this);
        if (desc.label?.title is { } t)
        {
            title = t;
        }

        if (desc.label?.icon is { } i)
        {
            icon = i;
        }
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        base.SetupBeforeAdd(desc);
        // A null title or icon leaves the current value alone, while an empty string is not null
        // and so replaces it.
        if (desc.label?.title is { } t)
        {
            title = t;
        }

        if (desc.label?.icon is { } i)
        {
            icon = i;
        }
    }
}
