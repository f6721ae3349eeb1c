using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Broadcast;

/// <summary>
/// The broadcast banner on the Highest layer: it slides in, hands over to its UI ctrl, which puts texts on the two
/// lines and registers one scroll step per running line, runs those steps every frame, and closes at the end of its
/// slide out. The view never writes the texts.
/// </summary>
public abstract class BroadcastUI : BaseUI
{
    public const string ViewName = "BroadcastUI";
    public const string ModelName = "BroadcastModel";

    protected BroadcastUI(BroadcastBannerCtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = ViewName;
        this.uiCtrl = uiCtrl;
    }

    public BroadcastBannerCtrl uiCtrl { get; }

    /// <summary>The model that queues the broadcasts, looked up by its name.</summary>
    public BaseModel? BroadcastModel { get; private set; }

    public CS607_broadcast.com_broadcast? BroadcastComponent { get; private set; }

    public GTextField? FirstLine { get; protected set; }

    public GTextField? SecondLine { get; protected set; }

    public Transition? ShowTransition { get; protected set; }

    public Transition? HideTransition { get; protected set; }

    public bool IsTransitionPlaying() => HideTransition is { playing: true };

    /// <summary>Slides the banner out; its end closes the banner.</summary>
    public void PlayTransition()
    {
        if (HideTransition is not { } hide)
        {
            return;
        }

        hide.invalidateBatchingEveryFrame = true;
        hide.Play(OnHideTransitionEnd);
    }

    /// <summary>Slides the banner in, unless it is leaving: then the UI ctrl opens it again later.</summary>
    public void PlayShowTransition()
    {
        if (ShowTransition is not { } show || IsTransitionPlaying())
        {
            return;
        }

        show.invalidateBatchingEveryFrame = true;
        show.Play(StartBroadcast);
    }

    public void StartBroadcast() => uiCtrl.StartBroadcast();

    public void OnHideTransitionEnd() => uiCtrl.CloseUI(null);

    /// <summary>Runs every running step, from the last to the first; a step that is done leaves the list.</summary>
    public override void OnUpdate()
    {
        var steps = uiCtrl.RunningSteps;
        if (steps is null || steps.Count == 0)
        {
            return;
        }

        // a step may start a new line and append its step; the walk began at the old last entry, so that one first runs next frame
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            if (i < steps.Count && !steps[i]())
            {
                steps.RemoveAt(i);
            }
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.NeedUpdate = true;
        info.PackageName = "CS607_broadcast";
        info.ComponentName = "com_broadcast";
        info.Layer = UILayer.Highest;
    }

    protected override void OnInit() => BroadcastModel = ModuleMgr?.GetModel(ModelName);

    protected override void OnBind() => BroadcastComponent = RootComponent as CS607_broadcast.com_broadcast;

    protected override void OnOpen(object? argument) => PlayShowTransition();
}
