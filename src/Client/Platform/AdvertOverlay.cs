using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Platform;

/// <summary>
/// What the desktop shows for an advert: the screen dimmed, a card with what is showing, the seconds left, a button
/// that counts as a click on the advert and a close button that ends it early. It sits on the top UI layer (or the
/// stage root before the UI manager runs) and takes every touch while it is up.
/// </summary>
public sealed class AdvertOverlay
{
    public const string RootName = "AdvertOverlay";
    public const string ClickName = "clickAd";
    public const string ExitName = "exitAd";

    private const float CardWidth = 560f;
    private const float CardHeight = 600f;
    private const float ButtonHeight = 96f;

    // the rounded display face the game registers; the default font stands in without it
    private const string TitleFont = "baloo";

    private static readonly Color Dim = new(0.05f, 0.06f, 0.12f, 0.78f);
    private static readonly Color Card = new(1f, 0.97f, 0.9f);
    private static readonly Color CardEdge = new(0.98f, 0.63f, 0.18f);
    private static readonly Color Ink = new(0.2f, 0.16f, 0.3f);
    private static readonly Color Accent = new(1f, 0.55f, 0.1f);
    private static readonly Color Call = new(0.2f, 0.72f, 0.35f);
    private static readonly Color Quiet = new(0.45f, 0.45f, 0.52f);

    private readonly GComponent _root;
    private readonly GTextField _status;
    private readonly GTextField _countdown;

    private AdvertOverlay(GComponent container, string title, Action onClick, Action onExit)
    {
        var width = container.width > 0f ? container.width : 720f;
        var height = container.height > 0f ? container.height : 1280f;
        _root = new GComponent { name = RootName };
        _root.SetSize(width, height);

        var dim = new GGraph { name = "dim" };
        dim.DrawRect(width, height, 0f, Color.Black, Dim);
        _root.AddChild(dim);

        var left = (width - CardWidth) / 2f;
        var top = (height - CardHeight) / 2f;
        var card = new GGraph { name = "card", touchable = false };
        card.DrawRect(CardWidth, CardHeight, 8f, CardEdge, Card);
        card.SetXY(left, top);
        _root.AddChild(card);

        var heading = Text("title", title, 44f, Ink, left, top + 48f, CardWidth);
        heading.font = TitleFont;
        _root.AddChild(heading);
        _status = Text("status", string.Empty, 28f, Quiet, left, top + 116f, CardWidth);
        _root.AddChild(_status);
        _countdown = Text("countdown", string.Empty, 150f, Accent, left, top + 170f, CardWidth);
        _root.AddChild(_countdown);

        _root.AddChild(Button(ClickName, "Learn more", Call, left + 60f, top + CardHeight - 240f, CardWidth - 120f, onClick));
        _root.AddChild(Button(ExitName, "Close", Quiet, left + 60f, top + CardHeight - 128f, CardWidth - 120f, onExit));
    }

    public GComponent Root => _root;

    public bool IsShown => !_root.isDisposed && _root.parent is not null;

    /// <summary>Puts a new overlay on screen; none when there is no UI stage to draw on.</summary>
    public static AdvertOverlay? Show(string title, Action onClick, Action onExit)
    {
        var container = UIMgr.HasInstance ? UIMgr.Instance?.GetLayerContainer(UILayer.System) : null;
        container ??= Stage.instOrNull?.root;
        if (container is null)
        {
            return null;
        }

        var overlay = new AdvertOverlay(container, title, onClick, onExit);
        container.AddChild(overlay._root);
        return overlay;
    }

    public void SetSecondsLeft(string status, int seconds)
    {
        _status.text = status;
        _countdown.text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Hide()
    {
        if (!_root.isDisposed)
        {
            _root.RemoveFromParent();
            _root.Dispose();
        }
    }

    private static GTextField Text(string name, string text, float size, Color color, float x, float y, float width)
    {
        var field = new GTextField
        {
            name = name,
            text = text,
            fontSize = size,
            color = color,
            align = AlignType.Center,
            autoSize = AutoSizeType.Height,
            touchable = false,
        };
        field.SetSize(width, size * 1.3f);
        field.SetXY(x, y);
        return field;
    }

    private static GComponent Button(string name, string label, Color fill, float x, float y, float width, Action onClick)
    {
        var button = new GComponent { name = name };
        button.SetSize(width, ButtonHeight);
        button.SetXY(x, y);
        var face = new GGraph { name = "face" };
        face.DrawRect(width, ButtonHeight, 0f, Color.Black, fill);
        button.AddChild(face);
        var text = Text("label", label, 40f, Color.White, 0f, ((ButtonHeight - 52f) / 2f) + 4f, width);
        text.font = TitleFont;
        button.AddChild(text);
        button.onClick.Add(() => onClick());
        return button;
    }
}
