using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A component shown on the stage root by <see cref="Show"/> and taken off by <see cref="Hide"/>. A modal window
/// has the root's modal layer just below it, which takes every touch to what lies beneath; the layer follows the
/// topmost modal window shown. The window is its own content unless <see cref="contentPane"/> is set.
/// </summary>
public class Window : GComponent
{
    private readonly EventCallback1 _bringToFront;
    private GComponent? _contentPane;
    private bool _modal;

    public Window()
    {
        opaque = true;
        _bringToFront = _ =>
        {
            if (UIConfig.bringWindowToFrontOnClick && isShowing)
            {
                BringToFront();
            }
        };
        onTouchBegin.AddCapture(_bringToFront);
    }

    /// <summary>The component the window shows; the window takes its size.</summary>
    public GComponent? contentPane
    {
        get => _contentPane;
        set
        {
            if (ReferenceEquals(_contentPane, value))
            {
                return;
            }

            if (_contentPane is not null && ReferenceEquals(_contentPane.parent, this))
            {
                RemoveChild(_contentPane);
            }

            _contentPane = value;
            if (value is not null)
            {
                AddChild(value);
                SetSize(value.width, value.height);
                value.AddRelation(this, RelationType.Size);
            }
        }
    }

    public bool modal
    {
        get => _modal;
        set
        {
            _modal = value;
            if (isShowing)
            {
                UpdateModalLayer(root);
            }
        }
    }

    /// <summary>On the stage root now.</summary>
    public bool isShowing => parent is GRoot;

    /// <summary>Puts the window on the current stage's root (on top of its sorting layer) and runs <see cref="OnShown"/>.</summary>
    public void Show() => ShowOn(GRoot.inst);

    public void ShowOn(GRoot r)
    {
        ArgumentNullException.ThrowIfNull(r);
        var wasShowing = ReferenceEquals(parent, r);
        r.AddChild(this);
        UpdateModalLayer(r);
        if (!wasShowing)
        {
            OnShown();
        }
    }

    /// <summary>Takes the window off the root; the modal layer moves to the next modal window, or goes.</summary>
    public void Hide()
    {
        if (!isShowing)
        {
            return;
        }

        DoHideAnimation();
    }

    /// <summary>Takes the window off at once, without a hide animation.</summary>
    public void HideImmediately()
    {
        if (parent is not GRoot r)
        {
            return;
        }

        r.RemoveChild(this);
        UpdateModalLayer(r);
        OnHide();
    }

    public void ToggleStatus()
    {
        if (isShowing)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Moves the window above the other children of its sorting layer.</summary>
    public void BringToFront()
    {
        if (parent is GRoot r)
        {
            r.SetChildIndex(this, r.numChildren - 1);
            UpdateModalLayer(r);
        }
    }

    public override void Dispose()
    {
        var r = parent as GRoot;
        base.Dispose();
        if (r is not null)
        {
            UpdateModalLayer(r);
        }
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHide()
    {
    }

    /// <summary>Hides the window; a window with a hide animation overrides this and calls <see cref="HideImmediately"/> at its end.</summary>
    protected virtual void DoHideAnimation() => HideImmediately();

    protected override void ConstructExtension(ItemDesc desc)
    {
        base.ConstructExtension(desc);
        _modal = desc.window?.modal ?? false;
    }

    /// <summary>The modal layer goes just below the topmost modal window on the root, or away when there is none.</summary>
    private static void UpdateModalLayer(GRoot? r)
    {
        if (r is null)
        {
            return;
        }

        var children = r.GetChildrenView();
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is Window { modal: true } w)
            {
                r.PlaceModalLayer(w);
                return;
            }
        }

        r.PlaceModalLayer(null);
    }
}
