using System.Globalization;
using System.Numerics;
using System.Text;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Platform.TesselNS;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.DebugGui;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Debug.Demo;

/// <summary>
/// A screen with one button per publisher SDK call and a log of what the SDK answers; rewarded videos completed
/// put an item in a pretend player package. Runs only when a scene holds it.
/// </summary>
public sealed partial class TesselDemo : Component
{
    public const int MostLogLines = 30;
    public const string Placement = "wheel";

    private readonly Action<Gui> _onGui;
    private int _buttonWidth = 300;
    private int _buttonHeight = 80;
    private int _screenWidth;
    private int _screenHeight;
    private Vector2 _upperScroll;
    private Vector2 _lowerScroll;

    static TesselDemo() => Util.RunState.OnRunEnd(typeof(TesselDemo), static () => onFront = true);

    public TesselDemo() => _onGui = OnGUI;

    /// <summary>Draw the screen.</summary>
    public static bool onFront { get; set; } = true;

    /// <summary>Height of the button column's content.</summary>
    public int ContentHeight { get; private set; } = 1000;

    public List<string> LogLines { get; } = [];

    public Dictionary<string, int> Items { get; } = new(StringComparer.Ordinal);

    public void Log(string line) => LogLines.Add(line);

    public void GiveItem(string name)
    {
        Items[name] = Items.TryGetValue(name, out var count) ? count + 1 : 1;
        Log("add item to player's package " + name);
    }

    public void TakeItem(string name)
    {
        if (Items.TryGetValue(name, out var count))
        {
            if (count - 1 <= 0)
            {
                Items.Remove(name);
            }
            else
            {
                Items[name] = count - 1;
            }
        }

        Log("remove item from player's package " + name);
    }

    public string PackageText()
    {
        var sb = new StringBuilder("player packages:\n");
        foreach (var (name, count) in Items)
        {
            sb.Append(name).Append(" : ").Append(count.ToString(CultureInfo.InvariantCulture)).Append(" \n");
        }

        return sb.ToString();
    }

    protected override void Start()
    {
        _screenWidth = (int)Gui.ScreenWidth;
        _screenHeight = (int)Gui.ScreenHeight;
        _buttonWidth = _screenWidth / 2;
        _buttonHeight = _screenHeight / 13;
        _upperScroll = _lowerScroll = Vector2.Zero;
        OrvantaSDK.Bridge.SetRewardedVideoListener(new RewardListener(this));
        OrvantaSDK.Bridge.SetInterstitialListener(new InterstitialListener(this));
    }

    protected override void OnEnable() => GuiOverlay.Add(_onGui);

    protected override void OnDisable() => GuiOverlay.Remove(_onGui);

    protected override void Update()
    {
        if (!EngineRuntime.HasCurrent)
        {
            return;
        }

        var input = EngineRuntime.Current.Input;
        if (!input.PointerHeld || input.PointerDelta == Vector2.Zero)
        {
            return;
        }

        var unit = Gui.ScreenWidth / 720f;
        var delta = input.PointerDelta * unit;
        if (input.PointerPosition.Y * unit < _screenHeight / 4 * 3)
        {
            _lowerScroll.Y += delta.Y;
        }
        else
        {
            _upperScroll.X -= delta.X;
            _upperScroll.Y += delta.Y;
        }
    }

    private void OnGUI(Gui gui)
    {
        if (!onFront)
        {
            EngineLog.Log("no on front return");
            return;
        }

        while (LogLines.Count > MostLogLines)
        {
            LogLines.RemoveAt(0);
        }

        int w = _screenWidth, h = _screenHeight;
        var newestFirst = new StringBuilder();
        for (var i = LogLines.Count - 1; i >= 0; i--)
        {
            newestFirst.Append(LogLines[i]).Append("\n*************\n");
        }

        gui.LabelAt(new Rect(5, 0 - _upperScroll.Y, w - 15, h / 4), newestFirst.ToString(), Color.White, 30);
        gui.LabelAt(new Rect((w / 2) + 10, (h / 4) + 15, w - (w / 2) - 20, 150), PackageText(), Color.White, 28);

        var bridge = OrvantaSDK.Bridge;
        var y = (h / 4) + 5 - (int)_lowerScroll.Y;
        foreach (var (label, run) in Buttons(bridge))
        {
            if (gui.ButtonAt(new Rect(0, y, _buttonWidth, _buttonHeight), label))
            {
                run();
            }

            y += _buttonHeight + 10;
        }

        ContentHeight = y + 100;
    }

    private IEnumerable<(string, Action)> Buttons(TesselManager bridge) =>
    [
        ("init", () => { Log("call init"); bridge.InitializeSdk(); }),
        ("gameStarted", () => { bridge.GameStarted(); Log("call gameStarted "); }),
        ("gameLoaded", () => { bridge.GameLoaded(); Log("call gameLoaded "); }),
        ("hasReward", () => Log("call hasRewardedVideo " + (bridge.HasRewardedVideo(Placement) ? "True" : "False"))),
        ("showRewardVideoAd", () => { Log("call showRewardVideoAd "); bridge.ShowRewardVideoAd(Placement); }),
        ("hasInterstitial", () => Log("call hasInterstitial " + (bridge.HasInterstitial(Placement) ? "True" : "False") + " ")),
        ("showInterstitialAd", () => { Log("call showInterstitialAd "); bridge.ShowInterstitialAd(Placement); }),
        ("showBannerAd", () => { Log("call showBannerAd "); bridge.ShowBanner((int)TesselBannerPosition.bottomCenter); }),
        ("dissmisBannerAd", () => { Log("call dismissBannerAd "); bridge.DismissBanner(); }),
        ("testLog", () =>
        {
            Log("call testLog ");
            bridge.LogCustomEvent("tessel_demo_test", new Dictionary<string, string>(StringComparer.Ordinal) { ["paramA"] = "valueA", ["paramB"] = "valueB" });
        }),
    ];
}
