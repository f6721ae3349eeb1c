using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>A component that shows a title (child "title") and an icon (child "icon").</summary>
public class GLabel : GComponent
{
    private GObject? _titleObject;
    private GObject? _iconObject;
    private string? _title;
    private string? _icon;

    public string? title
    {
        get => _title;
        set
        {
            _title = value;
            if (_titleObject is not null)
            {
                _titleObject.text = value;
            }
        }
    }

    public override string? text
    {
        get => title;
        set => title = value;
    }

    public override string? icon
    {
        get => _icon;
        set
        {
            _icon = value;
            if (_iconObject is not null)
            {
                _iconObject.icon = value;
            }
        }
    }

    /// <summary>Colour of the title, when it is a text field.</summary>
    public Color titleColor
    {
        get => (_titleObject as GTextField)?.color ?? Color.Black;
        set
        {
            if (_titleObject is GTextField t)
            {
                t.color = value;
            }
        }
    }

    public float titleFontSize
    {
        get => (_titleObject as GTextField)?.fontSize ?? 0f;
        set
        {
            if (_titleObject is GTextField t)
            {
                t.fontSize = value;
            }
        }
    }

    public GObject? titleObject => _titleObject;

    public GObject? iconObject => _iconObject;

    protected override void ConstructExtension(ItemDesc desc)
    {
        base.ConstructExtension(desc);
        _titleObject = GetChild("title");
        _iconObject = GetChild("icon");
        _title = _titleObject?.text;
        _icon = _iconObject?.icon;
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
