/*
 * Start-up page that shows loading progress and a server tag. OnBind stores the typed root, while
 * TagText and ProgressBar have protected setters and are not assigned here; until a subclass sets
 * them, the methods using them do nothing. SetLoadingValue then moves the bar forward, and
 * ShowServerTag fills the tag from the channel's environment kind.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Loading;

/// <summary>The full-screen start-up page with its progress bar; <see cref="LoadingUIEx"/> binds its children.</summary>
public class LoadingUI : BaseUI
{
    public const string TestServerTag = "TestServer";

    public LoadingUI(LoadingUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "LoadingUI";
        this.uiCtrl = uiCtrl;
    }

    public LoadingUICtrl uiCtrl { get; }

    public CS608_loading.com_loading? LoadingComponent { get; private set; }

    public GTextField? TagText { get; protected set; }

    public GProgressBar? ProgressBar { get; protected set; }

    /// <summary>Highest value sent to the bar by this view object.</summary>
    public int CurrentProgress { get; private set; }

    public void SetLoadingValue(int value, float duration, Action? onComplete)
    {
        // Progress only moves forward: after 30, a call with 20 or 30 is ignored, and its
        // onComplete is not called. CurrentProgress starts at 0, so a first call with 0 is ignored
        // too.
        if (ProgressBar is null || value <= CurrentProgress)
        {
            return;
        }

        // Raised before the tween ends, so later calls are compared with the target and not with
        // the value on screen.
        CurrentProgress = value;
        ProgressBar.TweenValue(value, duration).OnComplete(() => onComplete?.Invoke());
    }

    public void ShowServerTag()
    {
        if (TagText is null)
        {
            return;
        }

        // Kinds other than 0, 1 and 2 leave the text as it was.
        switch (Channel.GetEnvKind())
        {
            case 0:
                TagText.text = TestServerTag;
                break;
            case 1:
            case 2:
                TagText.text = string.Empty;
                break;
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS608_loading";
        info.ComponentName = "com_loading";
        info.Layer = UILayer.Loading;
        info.PlayOpenAnim = false;
        info.PlayCloseAnim = false;
    }

    protected override void OnBind() => LoadingComponent = RootComponent as CS608_loading.com_loading;

    protected override void OnOpen(object? argument)
    {
        if (ProgressBar is not null)
        {
            ProgressBar.value = 0;
        }

        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_loading");
    }
}
