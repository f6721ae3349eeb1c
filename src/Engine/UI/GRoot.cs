using System.Numerics;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The top of the UI tree, scaled by the content scale factor so that its children work in design pixels.
/// It takes no touches of its own: a touch on no object is not on the UI. Popups are shown on it, above
/// everything else, and close when a touch begins outside them.
/// </summary>
public sealed class GRoot : GComponent
{
    private readonly List<GObject> _popups = [];
    private GGraph? _modalLayer;

    internal GRoot(Stage stage)
    {
        Stage = stage;
        name = "GRoot";
        opaque = false;
        SetSize(stage.width, stage.height);
    }

    /// <summary>The root of the current stage.</summary>
    public static GRoot inst => UI.Stage.inst.root;

    public float contentScaleFactor { get; private set; } = 1f;

    /// <summary>The object under the pointer, or null when it is over no UI.</summary>
    public GObject? touchTarget => Stage.touchTarget;

    public bool hasAnyPopup => _popups.Count > 0;

    /// <summary>The full-size layer under modal windows, in <see cref="UIConfig.modalLayerColor"/>.</summary>
    public GGraph modalLayer
    {
        get
        {
            if (_modalLayer is null || _modalLayer.isDisposed)
            {
                _modalLayer = new GGraph { name = "ModalLayer" };
                _modalLayer.DrawRect(width, height, 0f, UIConfig.modalLayerColor, UIConfig.modalLayerColor);
                _modalLayer.AddRelation(this, RelationType.Size);
            }

            return _modalLayer;
        }
    }

    internal Stage Stage { get; }

    internal bool IsLive => ReferenceEquals(UI.Stage.instOrNull?.root, this);

    /// <summary>Scales the root so a design of that size fits the stage as <paramref name="mode"/> says.</summary>
    public void SetContentScaleFactor(int designResolutionX, int designResolutionY, ScreenMatchMode mode = ScreenMatchMode.MatchWidthOrHeight)
    {
        var f = UIContentScaler.ComputeScaleFactor(Stage.width, Stage.height, designResolutionX, designResolutionY, mode);
        contentScaleFactor = f;
        SetScale(f, f);
        SetSize(Stage.width / f, Stage.height / f);
    }

    /// <summary>
    /// Shows <paramref name="popup"/> above everything: under <paramref name="target"/> when given (above it when
    /// there is no room below), else at the pointer; kept inside the root.
    /// </summary>
    public void ShowPopup(GObject popup, GObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(popup);
        _popups.Remove(popup);
        _popups.Add(popup);
        AddChild(popup);
        Vector2 at;
        if (target is not null)
        {
            var below = target.LocalToRoot(new Vector2(0f, target.height), this);
            at = below.Y + popup.height > height ? target.LocalToRoot(Vector2.Zero, this) - new Vector2(0f, popup.height) : below;
        }
        else
        {
            at = GlobalToLocal(Stage.touchPosition);
        }

        popup.SetXY(
            MathF.Max(0f, MathF.Min(at.X, width - popup.width)),
            MathF.Max(0f, MathF.Min(at.Y, height - popup.height)));
    }

    /// <summary>Closes one popup, or every popup when none is named.</summary>
    public void HidePopup(GObject? popup = null)
    {
        if (popup is null)
        {
            for (var i = _popups.Count - 1; i >= 0; i--)
            {
                ClosePopup(_popups[i]);
            }

            return;
        }

        if (_popups.Contains(popup))
        {
            ClosePopup(popup);
        }
    }

    /// <summary>Puts the modal layer just below <paramref name="above"/>, or takes it away when null.</summary>
    internal void PlaceModalLayer(GObject? above)
    {
        if (above is null || !ReferenceEquals(above.parent, this))
        {
            if (_modalLayer?.parent is not null)
            {
                RemoveChild(_modalLayer);
            }

            return;
        }

        var layer = modalLayer;
        layer.SetSize(width, height);
        var i = GetChildIndex(above);
        if (ReferenceEquals(layer.parent, this) && GetChildIndex(layer) < i)
        {
            i--;
        }

        AddChildAt(layer, Math.Max(0, i));
    }

    /// <summary>A touch began on <paramref name="target"/>: popups it is not inside close, the topmost first.</summary>
    internal void ClosePopupsOutside(GObject? target)
    {
        for (var i = _popups.Count - 1; i >= 0; i--)
        {
            var p = _popups[i];
            if (target is not null && (ReferenceEquals(p, target) || (p is GComponent c && c.IsAncestorOf(target))))
            {
                return;
            }

            ClosePopup(p);
        }
    }

    private void ClosePopup(GObject popup)
    {
        _popups.Remove(popup);
        if (ReferenceEquals(popup.parent, this))
        {
            RemoveChild(popup);
        }
    }
}
