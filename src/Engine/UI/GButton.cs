using System.Numerics;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A clickable component with a title (child "title") and an icon (child "icon"). Its controller "button"
/// shows page "down" while pressed (a common button) or while selected (check and radio), "up" otherwise; with a
/// press scale it also grows or shrinks about its centre until the touch ends, wherever the pointer went.
/// A click plays the button's sound (or <see cref="UIConfig.buttonSound"/>), changes the selection as the mode
/// says, and selects the page of the related controller.
/// </summary>
public class GButton : GComponent
{
    public const string UP = "up";
    public const string DOWN = "down";

    private readonly EventCallback1 _onTouchBegin;
    private readonly EventCallback1 _onTouchEnd;
    private readonly EventCallback0 _onClick;
    private readonly EventCallback0 _onRelatedChanged;
    private readonly TitleIconChildren _face = new();
    private bool _down;
    private Vector2 _scaleBeforePress;
    private Controller? _buttonController;
    private Controller? _relatedController;
    private EventListener? _onChanged;

    public GButton()
    {
        _onTouchBegin = OnTouchBegin;
        _onTouchEnd = OnTouchEnd;
        _onClick = OnClick;
        _onRelatedChanged = OnRelatedControllerChanged;
        onTouchBegin.Add(_onTouchBegin);
        onTouchEnd.Add(_onTouchEnd);
        onClick.Add(_onClick);
    }

    public ButtonMode mode { get; set; }

    /// <summary>Scale of the button while pressed; 1 for no press effect.</summary>
    public float pressScale { get; set; } = 1f;

    /// <summary>The button's own click sound; null plays <see cref="UIConfig.buttonSound"/> unless <see cref="silent"/>.</summary>
    public AudioClip? sound { get; set; }

    public float soundVolumeScale { get; set; } = 1f;

    /// <summary>No click sound at all.</summary>
    public bool silent { get; set; }

    /// <summary>A click toggles (check) or selects (radio) the button; off, only code changes the selection.</summary>
    public bool changeStateOnClick { get; set; } = true;

    /// <summary>The selection of a check or radio button changed (by a click or by the related controller).</summary>
    public EventListener onChanged => _onChanged ??= new EventListener(this, "onChanged");

    public string? title
    {
        get => _face.Title;
        set => _face.Title = value;
    }

    /// <summary>The title shown while selected; null shows <see cref="title"/>.</summary>
    public string? selectedTitle
    {
        get => _face.SelectedTitle;
        set => _face.SelectedTitle = value;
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

    public string? selectedIcon
    {
        get => _face.SelectedIcon;
        set => _face.SelectedIcon = value;
    }

    /// <summary>The title child ("title"), if the button has one.</summary>
    public GObject? titleObject => _face.TitleObject;

    public GObject? iconObject => _face.IconObject;

    /// <summary>Selected (check and radio buttons). Setting it raises no event.</summary>
    public bool selected
    {
        get => _face.Selected;
        set
        {
            if (mode == ButtonMode.Common || _face.Selected == value)
            {
                return;
            }

            _face.Selected = value;
            ShowState();
            _face.Show();
            if (_face.Selected && _relatedController is { } rc && relatedPageId is { } page && rc.selectedPage != page)
            {
                rc.selectedPage = page;
            }
        }
    }

    /// <summary>A controller (of a parent, usually) whose page <see cref="relatedPageId"/> follows this button.</summary>
    public Controller? relatedController
    {
        get => _relatedController;
        set
        {
            if (ReferenceEquals(_relatedController, value))
            {
                return;
            }

            _relatedController?.onChanged.Remove(_onRelatedChanged);
            _relatedController = value;
            _relatedController?.onChanged.Add(_onRelatedChanged);
            OnRelatedControllerChanged();
        }
    }

    public string? relatedPageId { get; set; }

    /// <summary>Pressed right now.</summary>
    public bool isDown => _down;

    /// <summary>Acts as if clicked: the press look for a moment is skipped, the click's effects and listeners run.</summary>
    public void FireClick() => onClick.Call();

    public override void Dispose()
    {
        _relatedController?.onChanged.Remove(_onRelatedChanged);
        _relatedController = null;
        base.Dispose();
    }

    protected override void ConstructExtension(ItemDesc desc)
    {
        base.ConstructExtension(desc);
        _face.Bind(this);
        _buttonController = GetController("button");
        var d = desc.button;
        if (d is not null)
        {
            mode = DescParse.Enum(d.mode, ButtonMode.Common);
            pressScale = d.pressScale ?? 1f;
            silent = d.sound == "none";
            soundVolumeScale = d.soundVolumeScale ?? 1f;
            _face.Load(d.title ?? _face.Title, d.selectedTitle, d.icon ?? _face.Icon, d.selectedIcon);
        }

        _face.Show();
        ShowState();
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        base.SetupBeforeAdd(desc);
        if (desc.button is not { } d)
        {
            return;
        }

        if (d.title is not null)
        {
            title = d.title;
        }

        if (d.icon is not null)
        {
            icon = d.icon;
        }

        if (d.selected is { } s)
        {
            selected = s;
        }
    }

    internal override void SetupAfterAdd(ChildDesc desc, GComponent owner)
    {
        base.SetupAfterAdd(desc, owner);
        if (desc.button?.controller is { } name && owner.GetController(name) is { } c)
        {
            relatedPageId = desc.button.page;
            relatedController = c;
        }
    }

    private void OnTouchBegin(EventContext ctx)
    {
        if (_down)
        {
            return;
        }

        // the end of this touch must reach the button even when the pointer has left it
        ctx.CaptureTouch();
        _down = true;
        if (pressScale != 1f)
        {
            _scaleBeforePress = scale;
            SetPressScale(_scaleBeforePress * pressScale);
        }

        ShowState();
    }

    private void OnTouchEnd(EventContext ctx)
    {
        _ = ctx;
        Release();
    }

    private void Release()
    {
        if (!_down)
        {
            return;
        }

        _down = false;
        if (pressScale != 1f)
        {
            SetPressScale(_scaleBeforePress);
        }

        ShowState();
    }

    private void OnClick()
    {
        if (!silent)
        {
            var clip = sound ?? UIConfig.buttonSound;
            Stage.instOrNull?.PlayOneShotSound(clip, soundVolumeScale * (sound is null ? UIConfig.buttonSoundVolumeScale : 1f));
        }

        if (!changeStateOnClick)
        {
            return;
        }

        switch (mode)
        {
            case ButtonMode.Check:
                selected = !_face.Selected;
                _onChanged?.Call();
                break;
            case ButtonMode.Radio when !_face.Selected:
                selected = true;
                _onChanged?.Call();
                break;
            case ButtonMode.Common when _relatedController is { } rc && relatedPageId is { } page:
                rc.selectedPage = page;
                break;
        }
    }

    private void OnRelatedControllerChanged()
    {
        if (_relatedController is null || relatedPageId is null || mode == ButtonMode.Common)
        {
            return;
        }

        var now = _relatedController.selectedPage == relatedPageId;
        if (now != _face.Selected)
        {
            selected = now;
            _onChanged?.Call();
        }
    }

    /// <summary>Scales about the centre: a button without a pivot keeps its middle where it was.</summary>
    private void SetPressScale(Vector2 s)
    {
        if (pivotX == 0f && pivotY == 0f && !pivotAsAnchor)
        {
            var before = LocalMatrix;
            var centre = new Vector2(width / 2f, height / 2f);
            var at = Vector2.Transform(centre, before);
            SetScale(s.X, s.Y);
            var moved = Vector2.Transform(centre, LocalMatrix) - at;
            SetXYQuiet(RawX - moved.X, RawY - moved.Y);
            return;
        }

        SetScale(s.X, s.Y);
    }

    private void ShowState()
    {
        var c = _buttonController;
        if (c is null)
        {
            return;
        }

        var page = _down || _face.Selected ? DOWN : UP;
        if (c.HasPage(page))
        {
            c.selectedPage = page;
        }
    }
}
