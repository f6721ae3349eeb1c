/*
 * Turns play events into achievement counts and shows the result. Drops and merges come in through
 * the FieldHooks delegates, while videos, card changes and passed levels come as
 * CtrlMsg.CommonEvent; both end in a count method that writes to the model. When the model reports
 * a change, CheckAndHint redraws the open list, sets the red dot and may open the banner. OnInit
 * has to run first, because without a model the counts are dropped. ListView and TopView hold the
 * current screens, and each close path empties the property before it closes the view.
 */
using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Achievement;

/// <summary>
/// Counts achievement progress from play, videos and PayPal changes, and owns the achievement screens: the
/// entry button on the main screen with its red dot, the list and the completion banner. Everything is closed
/// while the gifts switch is off.
/// </summary>
public sealed class NM_AchievementUICtrl : BaseUICtrl
{
    /// <summary>
    /// These numbers are the type argument of the model's calls and of GetIconName. They are
    /// separate from the string kinds of FieldHooks, which the OnField methods translate.
    /// </summary>
    public const int WatchVideo = 1;
    public const int PPCardGain = 2;
    public const int ClickDrop = 3;
    public const int PPCardSpend = 4;
    public const int MergeFruit = 5;
    public const int PassLevel = 6;

    public const string PackageName = "NM_achievement";
    public const string PackagePath = "UI/NM_achievement";

    /// <summary>Where the entry button's centre stands on the main screen: between the first row's two tiles (the
    /// bottom row is full).</summary>
    public static readonly Vector3 DefaultButtonPosition = new(360f, 412f, 0f);

    /// <summary>
    /// Null before OnInit, after OnDispose, and when the module manager gives no model of this
    /// type, so each use has to allow for null.
    /// </summary>
    private NM_AchievementModel? _model;
    private NM_achievement.btn_achievement? _button;
    /// <summary>
    /// Set by the first OnStartGame and cleared in OnDispose, so the model's data is set up once
    /// per life of the ctrl.
    /// </summary>
    private bool _dataReady;

    /// <summary>
    /// Instance is static and would otherwise keep pointing at a ctrl of a finished run, so its
    /// reset is registered as soon as the type is first used.
    /// </summary>
    static NM_AchievementUICtrl() => RunState.OnRunEnd(typeof(NM_AchievementUICtrl), static () => Instance = null);

    /// <summary>The initialised ctrl, for the counters of other features.</summary>
    public static NM_AchievementUICtrl? Instance { get; private set; }

    public NM_AchievementModel? Model => _model;

    public NM_AchievementUI? ListView { get; private set; }

    public NM_AchievementTopUI? TopView { get; private set; }

    /// <summary>The entry button made last, while it is not disposed.</summary>
    public NM_achievement.btn_achievement? EntryButton => _button is { isDisposed: false } ? _button : null;

    public static string GetIconPackage() => PackageName;

    /// <summary>
    /// The type alone picks the icon; param has no effect on it. An unknown type gives null, so
    /// callers need to handle a missing name.
    /// </summary>
    public static string? GetIconName(int type, int param) => type switch
    {
        WatchVideo => "icon_ad",
        PPCardGain or PPCardSpend => "icon_paypal",
        ClickDrop => "icon_click",
        MergeFruit => "icon_boom",
        PassLevel => "icon_pass",
        _ => null,
    };

    /// <summary>The row's text with "{N}" replaced by the progress: plain for the list, bigger and bold for the banner.</summary>
    public static string FormatDisplayText(string? text, int count, int paramCount, bool banner)
    {
        // Null text becomes empty and text without the token comes back unchanged. With count 3
        // and paramCount 10, "{N}Drop" becomes "([color=#00EEFF]3[/color]/10) Drop" for the list;
        // the trailing space belongs to the inserted part.
        text ??= string.Empty;
        if (!text.Contains("{N}", StringComparison.Ordinal))
        {
            return text;
        }

        var c = count.ToString(CultureInfo.InvariantCulture);
        var target = paramCount.ToString(CultureInfo.InvariantCulture);
        var progress = banner
            ? "([size=30][color=#00EEFF][b]" + c + "[/b][/color][/size]/" + target + ") "
            : "([color=#00EEFF]" + c + "[/color]/" + target + ") ";
        return text.Replace("{N}", progress, StringComparison.Ordinal);
    }

    /// <summary>Writes the marked-up text, its size brought down until it fits the box's width.</summary>
    public static void SetFittedText(GRichTextField field, string text, float designSize)
    {
        // The design size is restored before measuring, because the field may still have a smaller
        // size from an earlier text and the ratio below counts from the design size.
        field.fontSize = designSize;
        field.text = text;
        var width = field.textWidth;
        if (width > field.width && width > 0f)
        {
            // Scales by the ratio of box to text and rounds down. With design size 30, a box of
            // 200 and a text of 260, 30 * 200 / 260 is 23.07, so the size is 23. Below 12 it stops
            // shrinking, so a very long text can still be wider than the box.
            field.fontSize = MathF.Max(12f, MathF.Floor(designSize * field.width / width));
        }
    }

    /// <summary>The percentage the bars show: claimed over all rows, never quite 100.</summary>
    public static float ShownPercentage(float percentage) => percentage >= 100f ? 99.9f : percentage;

    /// <summary>
    /// Two decimals with a point in every culture: 12.5 gives "12.50%".
    /// </summary>
    public static string PercentText(double value) => value.ToString("0.00", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Takes the shown percentage, not the missing part: 99.9 gives "0.10% progress is still
    /// missing."
    /// </summary>
    public static string MissingText(double value) => (100 - value).ToString("0.00", CultureInfo.InvariantCulture) + "% progress is still missing.";

    /// <summary>
    /// Only the banner's name is told apart; any other view name gets the list's message. The close
    /// ids follow the same rule, and AddListener has to listen to the same four ids.
    /// </summary>
    public override uint GetOpenMsgId(string viewName) =>
        viewName == UINames.NM_AchievementTopUI ? UICtrlMsg.AchievementTabA : UICtrlMsg.OpenNM_AchievementUI;

    public override uint GetCloseMsgId(string viewName) =>
        viewName == UINames.NM_AchievementTopUI ? UICtrlMsg.AchievementTabB : UICtrlMsg.CloseNM_AchievementUI;

    public void AddAchievementCount(int type, int n)
    {
        // A passed level replaces the stored count with n, while the other types add n to it.
        // PassLevel with 7 sets the count to 7; ClickDrop with 1 raises it by 1. Without a model
        // the result is null, which does not equal true, so no hint follows.
        var changed = type == PassLevel ? _model?.SetCount(type, 0, n) : _model?.AddCount(type, 0, n);
        if (changed == true)
        {
            CheckAndHint(type, 0);
        }
    }

    /// <summary>
    /// Counts progress kept apart by param, such as merges, and passes the same param on so that
    /// the banner check looks at the right rows.
    /// </summary>
    public void AddAchievementSubCount(int type, int param, int n)
    {
        if (_model?.AddCount(type, param, n) == true)
        {
            CheckAndHint(type, param);
        }
    }

    public void ReceiveAchievement(int type, int param)
    {
        // The hint runs whether or not the claim went through, since a claimed row can change both
        // the list and the red dot.
        _model?.ReceivePlayerAchievement(type, param);
        CheckAndHint(type, param);
    }

    /// <summary>After every change: the open list redraws, the red dot follows, and a new completion shows its banner.</summary>
    public void CheckAndHint(int type, int param)
    {
        // Read once, because the answer decides both the redraw here and whether the banner is
        // skipped below.
        var listOpen = ListView is { IsClosed: false };
        if (listOpen)
        {
            ListView!.RefreshList();
        }

        RefreshRedDot();
        // With the list open the player already sees the progress, so no banner is looked for and
        // no row is marked as hinted.
        if (listOpen || _model is null)
        {
            return;
        }

        var completed = _model.FindNewlyCompleted(type, param);
        // During guidance the method leaves before isHintd is set, so the completion is not used
        // up by a moment when its banner could not be shown.
        if (completed is null || !LobbyGates.IsAllGuidanceDone() || UIMgr.Instance?.IsExistUI(UINames.GuidanceUI) == true)
        {
            return;
        }

        // Marks the very row object that the banner receives, so the flag lives with the model's
        // data and not with the view.
        completed.isHintd = true;
        OpenTopUI(completed);
    }

    public void RefreshRedDot()
    {
        // EntryButton filters out a disposed button, so this can be called at any time. Page 1
        // shows the dot and page 0 hides it; without a model the page is 0.
        if (EntryButton is { } button)
        {
            button.c0.selectedIndex = _model?.FindClaimable() is not null ? 1 : 0;
        }
    }

    /// <summary>Puts the entry button on the parent (the main screen); nothing while the gifts switch is off.</summary>
    public NM_achievement.btn_achievement? AddAchievementButton(GComponent parent, Vector3? position = null)
    {
        // A null result is a normal outcome here, so callers must not count on getting a button.
        if (!InfoHelper.Instance.IsGiftsSwitchOn() || parent.isDisposed)
        {
            return null;
        }

        // The package has to be loaded before CreateInstance can build the button from it; a
        // package that is already registered is not added again.
        if (UIPackage.GetByName(PackageName) is null)
        {
            Assets.ResMgr.Instance.AddUIPackage(PackagePath);
        }

        var button = NM_achievement.btn_achievement.CreateInstance();
        if (button is null)
        {
            LogUtil.LogError("[NM_AchievementUICtrl]no package " + PackageName);
            return null;
        }

        var at = position ?? DefaultButtonPosition;
        // The last argument makes the pivot the anchor too, so SetXY below places the button's
        // centre and not its top left corner. DefaultButtonPosition relies on this.
        button.SetPivot(0.5f, 0.5f, true);
        parent.AddChild(button);
        // The two relations tie the button's centre to the parent's centre, so it keeps its offset
        // when the parent changes size.
        button.AddRelation(parent, RelationType.Center_Center);
        button.AddRelation(parent, RelationType.Middle_Middle);
        button.SetXY(at.X, at.Y);
        button.onClick.Add(() => OpenUI(null));
        // Stored before the refresh, which works through this field; otherwise the new button
        // would not get its dot. A button made later takes the place of this one and is then the
        // one refreshed.
        _button = button;
        RefreshRedDot();
        return button;
    }

    public override void OpenUI(object? argument)
    {
        if (!InfoHelper.Instance.IsGiftsSwitchOn())
        {
            return;
        }

        // An earlier view is closed and replaced rather than reused. The property is emptied
        // first, so a ForgetList call during Close finds nothing to clear.
        if (ListView is { } open)
        {
            ListView = null;
            open.Close();
        }

        ListView = new NM_AchievementUI(this);
        ListView.Open(argument);
        // Logged after the view has opened, so a call stopped by the gifts switch leaves no entry;
        // without a current SDK the log is skipped.
        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_main_click");
    }

    public override void CloseUI(object? argument)
    {
        // Does nothing when no list is held, so repeated calls are harmless. OnDispose calls it
        // without checking first.
        if (ListView is { } view)
        {
            ListView = null;
            view.Close();
        }
    }

    public void OpenTopUI(NM_AchievementData? data)
    {
        // Null data also comes from OnOpenTop when the message's payload is of another type, and
        // is ignored.
        if (data is null || !InfoHelper.Instance.IsGiftsSwitchOn())
        {
            return;
        }

        // A banner that is still open takes over the new row, so two quick completions share one
        // banner and the later one is what stays visible.
        if (TopView is { IsClosed: false } banner)
        {
            banner.UpdateData(data);
            return;
        }

        TopView = new NM_AchievementTopUI(this);
        TopView.Open(data);
    }

    public void CloseTopUI()
    {
        if (TopView is { } view)
        {
            TopView = null;
            view.Close();
        }
    }

    /// <summary>
    /// The comparison matters when a new list has already replaced the old one: a late call from
    /// the old view must not drop the new reference. ForgetTop keeps the same rule for the banner.
    /// </summary>
    internal void ForgetList(NM_AchievementUI view)
    {
        if (ReferenceEquals(ListView, view))
        {
            ListView = null;
        }
    }

    internal void ForgetTop(NM_AchievementTopUI view)
    {
        if (ReferenceEquals(TopView, view))
        {
            TopView = null;
        }
    }

    protected override void OnInit()
    {
        // The cast leaves null for a missing model or one of another type, and the counters then
        // do nothing.
        _model = ModuleMgr?.GetModel(ModelNames.NM_AchievementModel) as NM_AchievementModel;
        Instance = this;
        // From here on the playing field and the lobby reach this ctrl through static delegates,
        // so OnDispose has to clear them or they would keep it alive.
        FieldHooks.AddAchievementCount = OnFieldCount;
        FieldHooks.AddAchievementSubCount = OnFieldSubCount;
        LobbyGates.AchievementButton = parent => AddAchievementButton(parent);
    }

    protected override void OnStartGame()
    {
        if (_dataReady)
        {
            return;
        }

        // The red dot is refreshed after the data is set up, because the entry button may already
        // stand on the screen with a dot worked out from the earlier state.
        _dataReady = true;
        _model?.InitAllIngDatas();
        RefreshRedDot();
    }

    protected override void OnDispose()
    {
        // Both views are closed while the model is still set, in case closing them reads it.
        CloseUI(null);
        CloseTopUI();
        // The shared hooks are cleared only by the ctrl that is still the Instance; an older one
        // disposed late must not cut off its successor.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            FieldHooks.AddAchievementCount = null;
            FieldHooks.AddAchievementSubCount = null;
            LobbyGates.AchievementButton = null;
        }

        _button = null;
        _model = null;
        _dataReady = false;
    }

    protected override void AddListener()
    {
        // Each pair here needs its match in RemoveListener with the same id and method, or the
        // dispatcher would go on calling a ctrl that is gone.
        CtrlDispatcher!.AddListener(CtrlMsg.CommonEvent, OnCommonEvent);
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenNM_AchievementUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseNM_AchievementUI, CloseUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.AchievementTabA, OnOpenTop);
        UICtrlDispatcher.AddListener(UICtrlMsg.AchievementTabB, OnCloseTop);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.CommonEvent, OnCommonEvent);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenNM_AchievementUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseNM_AchievementUI, CloseUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.AchievementTabA, OnOpenTop);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.AchievementTabB, OnCloseTop);
    }

    private void OnOpenTop(object? payload) => OpenTopUI(payload as NM_AchievementData);

    private void OnCloseTop(object? payload) => CloseTopUI();

    /// <summary>
    /// The field reports with its own string kinds. Only drops are counted without a param; other
    /// kinds are ignored here.
    /// </summary>
    private void OnFieldCount(string kind, int n)
    {
        if (kind == FieldHooks.ClickDrop)
        {
            AddAchievementCount(ClickDrop, n);
        }
    }

    private void OnFieldSubCount(string kind, int param, int n)
    {
        // The param comes from the field unchanged and selects which merge count grows.
        if (kind == FieldHooks.MergeFruit)
        {
            AddAchievementSubCount(MergeFruit, param, n);
        }
    }

    private void OnCommonEvent(object? payload)
    {
        if (payload is not CtrlCommonMsgData data)
        {
            return;
        }

        switch (data.msg)
        {
            case CtrlCommonMsg.WatchVideo:
                AddAchievementCount(WatchVideo, data.int1Value);
                break;
            case CtrlCommonMsg.PPCardChange:
                // The sign picks the type and the fraction is cut off for each event: 2.7 counts 2
                // as gained, -3.5 counts 3 as spent. Zero takes the spend branch with a count of
                // 0.
                var v = data.float1Value;
                if (v > 0)
                {
                    AddAchievementCount(PPCardGain, (int)MathF.Truncate(v));
                }
                else
                {
                    AddAchievementCount(PPCardSpend, (int)MathF.Truncate(MathF.Abs(v)));
                }

                break;
            case CtrlCommonMsg.PassLevel:
                // This value becomes the new count and is not added, so the sender has to give the
                // total and not a step.
                AddAchievementCount(PassLevel, data.int1Value);
                break;
        }
    }
}
