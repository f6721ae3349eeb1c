/*
 * Shows the spin wheel and keeps its counters in step with the turntable model. A tap on the spin
 * button is handed to TurntableCtrl; RotateTo turns the disc to a given sector and, at the stop,
 * reports back through OnWheelStopped with this screen as the argument. The methods ending in
 * Logic play one kind of reward each, mostly by flying an icon with FlyAnim and refreshing its
 * target on landing. Animations outlive the call that starts them, so callbacks check HasRoot or
 * isDisposed again before touching a component. OnOpen starts a one-second countdown timer that
 * OnClose must destroy.
 */
using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>
/// The lucky-spin screen: the wheel and its pointer, the spin button with a spin's cost, the multiplier, the PayPal
/// fragment bar, the PS5, iPhone and collection buttons, the energy pips with their countdown, and close. It turns
/// the wheel, flies reward icons to what they fill and refreshes the counters when the model changes.
/// </summary>
public sealed class TurntableUI : BaseUI, ITurntableGrants
{
    public const string TimerName = "TurntableUI";
    /// <summary>
    /// The full circle of 360 degrees gives 12 sectors, the count FillSectors loops over; the two
    /// must change together.
    /// </summary>
    public const int SectorDegrees = 30;
    public const float TurnSeconds = 4.3f;
    /// <summary>
    /// Whole turns added to the tween's target only. Being multiples of 360 degrees, they do not
    /// change where the disc comes to rest.
    /// </summary>
    public const int ExtraTurns = 10;
    public const int VideoCostPage = 2;
    public const int EmptyPipPage = 1;
    public const float EmptyPipAlpha = 0.35f;
    public const string NotEnoughTip = "Frag is Not Enough";

    /// <summary>
    /// The four handlers are kept in fields so that RemoveListener passes the same delegate
    /// instances that AddListener registered; a fresh lambda would not match.
    /// </summary>
    private readonly Action<object?> _onPayPalFrag;
    private readonly Action<object?> _onPS5Frag;
    private readonly Action<object?> _onIPhoneFrag;
    private readonly Action<object?> _onPower;
    private Timer? _countdownTimer;

    public TurntableUI(TurntableUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = UINames.TurntableUI;
        _onPayPalFrag = _ => RefreshPayPalBar();
        _onPS5Frag = _ => RefreshGoodsButton(2);
        _onIPhoneFrag = _ => RefreshGoodsButton(3);
        _onPower = _ => RefreshPower();
    }

    /// <summary>From the start of a wheel turn to the end of its grant.</summary>
    public bool spinning;

    /// <summary>
    /// Stays null when the module manager is missing or returns another type, so the refresh
    /// methods return early in that case.
    /// </summary>
    public TurntableModel? Model { get; private set; }

    public NM_spin.com_spin? SpinComponent { get; private set; }

    /// <summary>The sector the last turn stopped on.</summary>
    public int LastIndex { get; private set; } = -1;

    /// <summary>
    /// The pattern fails for null as well as for a disposed component, so after a true result the
    /// code may use SpinComponent with the null-forgiving mark.
    /// </summary>
    private bool HasRoot => SpinComponent is { isDisposed: false };

    private static TurntableCtrl? Ctrl => TurntableCtrl.Instance;

    /// <summary>"Get {0} spins after {1}": the spins of one recovery step and the time left to it.</summary>
    public static string CountdownText(int seconds) => string.Format(
        CultureInfo.InvariantCulture, "Get {0} spins after {1}", CommonFuncVOStatic.powerRecordValue, GameUtil.FormatHms(seconds));

    /// <summary>The resting angle of a turn to a sector: inside it, at least 3 degrees from both borders.</summary>
    public static float RestAngle(int index, float offset) => (index * SectorDegrees) + Math.Clamp(offset, 3f, 27f);

    /// <summary>The sector under the pointer at a disc angle (clockwise degrees).</summary>
    public static int SectorAt(float angle) => (int)MathF.Floor((((angle % 360f) + 360f) % 360f) / SectorDegrees);

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = TurntableModel.SpinPackage;
        info.ComponentName = "com_spin";
        info.Layer = UILayer.Normal;
        info.ShowMask = false;
        // The general open animation is off because OpenAnim moves the wheel, bar and caption
        // itself.
        info.PlayOpenAnim = false;
        info.PlayCloseAnim = false;
    }

    protected override void OnInit() => Model = ModuleMgr?.GetModel(ModelNames.TurntableModel) as TurntableModel;

    protected override void OnBind()
    {
        // A root of another type leaves SpinComponent null. Binding then stops with a log line,
        // and HasRoot keeps the refresh methods from running.
        SpinComponent = RootComponent as NM_spin.com_spin;
        if (SpinComponent is not { } c)
        {
            LogUtil.LogError("[TurntableUI]the root is not a NM_spin.com_spin");
            return;
        }

        // the disc turns about its centre; the effect holder shows only while a Bonus-UP plays
        c.com_luckySpin.com_area.SetPivot(0.5f, 0.5f);
        c.com_paypalSpin_bar.graph3.visible = false;
        c.com_paypalSpin_bar.pb_paypalSpin.titleType = ProgressTitleType.ValueAndMax;
        c.list10.layout = ListLayoutType.SingleRow;
        c.list10.columnGap = 16f;
        OnlyClick(c.button15, () =>
        {
            if (!TurntableCtrl.IsBusy(this))
            {
                CloseByCtrl();
            }
        });
        // No busy check is made here, unlike close and the multiplier; the request goes straight
        // to the controller.
        OnlyClick(c.btn_spin, () => Ctrl?.RequestSpin());
        OnlyClick(c.btn_magnification, () =>
        {
            // The multiplier is a factor of the cash cost shown, so it is not stepped while the
            // screen is busy. RefreshCost then redraws both the cost and the "x" label.
            if (!TurntableCtrl.IsBusy(this))
            {
                Model?.StepMultiplier();
                RefreshCost();
            }
        });
        OnlyClick(c.btn_collection, () => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCollectionWareUI, null));
        OnlyClick(c.btn_iphone, () => OpenDraw(3));
        OnlyClick(c.btn_ps5, () => OpenDraw(2));
    }

    protected override void OnOpenBefore(object? argument)
    {
        if (SpinComponent is { } c)
        {
            // touches pass where the screen has nothing of its own
            c.opaque = false;
            // Sector icons are set before OpenAnim starts, so the wheel slides in with its
            // pictures already assigned.
            FillSectors();
        }

        OpenAnim();
    }

    protected override void OnOpen(object? argument)
    {
        AudioMgr.Instance?.PlayBGM("bgm_zhuanpan", true);
        RefreshAll();
        // Called once directly because the loop timer first fires a second later; without it the
        // text could show an old value until then.
        RefreshCountdown();
        _countdownTimer = TimerMgr.Instance?.CreateTimer(TimerName, TimeSource.Time);
        _countdownTimer?.AddLoopTimer(1f, _ => RefreshCountdown());
        StartGuide();
        CoreSDK.Current?.LogNormal(TurntableCtrl.AnalyticsName, "lc_game_turntable_open");
    }

    // guide group 3: the wheel, the energy area when spins cost energy, the bars, then a hand on the spin button
    private void StartGuide()
    {
        // A seam that is set replaces the whole guide below; the built-in steps run only without
        // it.
        if (TurntableSeams.StartGuide is { } seam)
        {
            seam(this);
            return;
        }

        if (TurntableSeams.Guidance is not { } guide || SpinComponent is not { } c)
        {
            return;
        }

        const int group = TurntableCtrl.GuideGroup;
        // Each local function opens one step and passes the next as its callback, so they are
        // declared last step first. With energy cost the order is 10, 11, 12, 13; otherwise step
        // 11 is left out, as the energy pips are hidden then.
        void Spin() => guide.OpenUI(group, 13, this, c.btn_spin, null, GuideHandDirection.UP, showMask: true, showHand: true, showClickArea: false);
        void Bars() => guide.OpenUI(group, 12, null, null, Spin, GuideHandDirection.UP, showMask: true, showHand: false, showClickArea: true);
        void Energy() => guide.OpenUI(group, 11, this, c.list10, Bars, GuideHandDirection.UP, showMask: true, showHand: false, showClickArea: true);
        guide.OpenUI(
            group, 10, null, null, Model?.GetCostType() == TurntableModel.CostEnergy ? Energy : Bars,
            GuideHandDirection.UP, showMask: true, showHand: false, showClickArea: true);
    }

    protected override void OnClose()
    {
        AudioMgr.Instance?.PlayBGM("bgm_MainScene", true);
        // The timer is created anew on each open, so it is cleared, destroyed and dropped here.
        // Left alive, it would go on calling RefreshCountdown after the close.
        if (_countdownTimer is not null)
        {
            _countdownTimer.ClearAll();
            Engine.Core.EngineObject.Destroy(_countdownTimer);
            _countdownTimer = null;
        }
    }

    /// <summary>
    /// Every pair added here needs its counterpart in RemoveListener, with the same message and the
    /// same field.
    /// </summary>
    protected override void AddListener()
    {
        var ui = UICtrlDispatcher.Instance;
        ui.AddListener(TurntableModel.PayPalFragChanged, _onPayPalFrag);
        ui.AddListener(TurntableModel.PS5FragChanged, _onPS5Frag);
        ui.AddListener(TurntableModel.IPhoneFragChanged, _onIPhoneFrag);
        ui.AddListener(UICtrlMsg.TurntablePowerChanged, _onPower);
    }

    protected override void RemoveListener()
    {
        var ui = UICtrlDispatcher.Instance;
        ui.RemoveListener(TurntableModel.PayPalFragChanged, _onPayPalFrag);
        ui.RemoveListener(TurntableModel.PS5FragChanged, _onPS5Frag);
        ui.RemoveListener(TurntableModel.IPhoneFragChanged, _onIPhoneFrag);
        ui.RemoveListener(UICtrlMsg.TurntablePowerChanged, _onPower);
    }

    /// <summary>
    /// Redraws everything that depends on the model except the countdown text's content, which
    /// RefreshCountdown fills.
    /// </summary>
    public void RefreshAll()
    {
        if (!HasRoot)
        {
            return;
        }

        RefreshPayPalBar();
        RefreshGoodsButton(2);
        RefreshGoodsButton(3);
        RefreshCollectionButton();
        RefreshPower();
        RefreshCost();
    }

    public void RefreshPayPalBar()
    {
        if (!HasRoot || Model is not { } model)
        {
            return;
        }

        var bar = SpinComponent!.com_paypalSpin_bar;
        // A missing row, or one of another type, counts as a need of 0, so the bar shows for
        // example "3/0" instead of throwing.
        var need = model.GetFragVO(1) is PayPalFragVO row ? row.NeedTatte : 0;
        var have = model.GetRewardCount(1);
        bar.pb_paypalSpin.max = need;
        bar.pb_paypalSpin.value = have;
        bar.pb_paypalSpin.text2.text = Fraction(have, need);
        bar.text5.text = model.GetBonusMask();
    }

    /// <summary>
    /// Type 2 is the PS5 fragment; any other value is treated as the iPhone fragment, so callers
    /// should pass only 2 or 3.
    /// </summary>
    public void RefreshGoodsButton(int type)
    {
        if (!HasRoot || Model is not { } model)
        {
            return;
        }

        var row = model.GetFragVO(type) as GoodsFragVO;
        // One row class carries both needs, so the type picks the column as well as the row. A
        // missing row gives 0.
        var need = row is null ? 0 : type == 2 ? row.Ps5NeedTatte : row.Ip12NeedTatte;
        var complete = model.IsFragComplete(type);
        if (type == 2)
        {
            SpinComponent!.btn_ps5.text5.text = Fraction(model.GetRewardCount(2), need);
            SpinComponent.btn_ps5.graph6.visible = complete;
        }
        else
        {
            SpinComponent!.btn_iphone.text5.text = Fraction(model.GetRewardCount(3), need);
            SpinComponent.btn_iphone.graph6.visible = complete;
        }
    }

    public void RefreshCollectionButton()
    {
        if (!HasRoot || Model is not { } model)
        {
            return;
        }

        var button = SpinComponent!.btn_collection;
        // The collected count comes from a seam and the total from the collection table, not from
        // the turntable model, which only decides the completion mark.
        button.text4.text = Fraction(TurntableSeams.GetCollectedCount(), CollectionVOModel.Instance.GetCount());
        button.graph5.visible = model.IsFragComplete(11);
    }

    public void RefreshPower()
    {
        if (!HasRoot || Model is not { } model)
        {
            return;
        }

        var list = SpinComponent!.list10;
        var power = model.GetPower();
        // The old pips go back to the pool first; otherwise each refresh would append another full
        // set to the list.
        list.RemoveChildrenToPool();
        for (var i = 0; i < CommonFuncVOStatic.powerMaxValue; i++)
        {
            if (list.AddItemFromPool() is NM_spin.com_spinSmall pip)
            {
                // Indexes below the power are filled. With power 3 and a maximum of 5, pips 0 to 2
                // are full and pips 3 and 4 get the empty page and the lower alpha. Both branches
                // are set because pooled pips keep their last look.
                pip.c0.selectedIndex = i >= power ? EmptyPipPage : 0;
                pip.alpha = i >= power ? EmptyPipAlpha : 1f;
            }
        }
    }

    /// <summary>
    /// Chooses what to show by cost type: energy shows the pips, cash shows the price and
    /// multiplier, and video switches the spin button's page. It must run again after the
    /// multiplier or the cost type changes.
    /// </summary>
    public void RefreshCost()
    {
        if (!HasRoot || Model is not { } model)
        {
            return;
        }

        var c = SpinComponent!;
        var mode = model.GetCostType();
        c.btn_spin.c1.selectedIndex = mode == TurntableModel.CostVideo ? VideoCostPage : 0;
        // the pips and their countdown belong to the energy area
        var energy = mode == TurntableModel.CostEnergy;
        c.group12.visible = energy;
        c.list10.visible = energy;
        // The same condition stands in RefreshCountdown; change both together, or the text will
        // flicker between the two rules at the next tick.
        c.text11.visible = energy && !model.IsPowerFull();
        c.text13.visible = mode == TurntableModel.CostCash;
        // The price shown is the base cost times the multiplier, so a multiplier of 3 triples it.
        // The text is set even while hidden.
        c.text13.text = TurntableModel.CostText(CommonFuncVOStatic.turntablePPCost * model.GetMultiplier());
        c.btn_magnification.visible = mode == TurntableModel.CostCash;
        c.btn_magnification.text3.text = "x" + model.GetMultiplier().ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshCountdown()
    {
        if (!HasRoot || Model is not { } model)
        {
            return;
        }

        var text = SpinComponent!.text11;
        // Visibility is decided anew on each tick, so the text disappears within about a second of
        // the power becoming full, even without a power message.
        text.visible = model.GetCostType() == TurntableModel.CostEnergy && !model.IsPowerFull();
        if (text.visible)
        {
            text.text = CountdownText(model.GetPowerRecoverSeconds());
        }
    }

    /// <summary>Turns the wheel ten times round and on to a point inside the sector; the grant follows the stop.</summary>
    public void RotateTo(int index)
    {
        if (!HasRoot)
        {
            return;
        }

        // Set before the tween starts and cleared only after the grant. When the root is gone the
        // method has already returned, so the flag is not left set for a turn that does not
        // happen.
        spinning = true;
        var wheel = SpinComponent!.com_luckySpin;
        var disc = wheel.com_area;
        wheel.com_spinPointer.t0.Play(-1, 0f, null);
        // The random offset keeps the pointer off the borders. Index 4 with offset 20 rests at 4 *
        // 30 + 20 = 140 degrees, and SectorAt(140) gives 4 again.
        var rotate = RestAngle(index, RandomUtil.Range(3f, 27f));
        AudioMgr.Instance?.PlayOnceEffect("ui_zhuandong", false, true);
        // The target is an end angle, not a distance: a rest at 140 means tweening to 3740. From
        // an earlier rest of at most 357 degrees to a target of at least 3603, the disc still
        // makes more than nine full turns.
        disc.TweenRotate(rotate + (360f * ExtraTurns), TurnSeconds)
            .SetEase(Ease.OutCubic)
            .OnComplete(() =>
            {
                AudioMgr.Instance?.StopOnceEffect();
                AudioMgr.Instance?.PlayDynamicEffect("ui_ding");
                // Drops the ten extra turns without a visible jump, since 3740 and 140 look the
                // same. Without this the next turn would start near its own target and hardly
                // move.
                disc.rotation = rotate;
                wheel.com_spinPointer.t0.Stop();
                LastIndex = index;
                // The finally block clears the flag even if the grant throws; otherwise the screen
                // would go on reporting a spin in progress.
                try
                {
                    Ctrl?.OnWheelStopped(index, this);
                }
                finally
                {
                    spinning = false;
                }
            });
    }

    /// <summary>
    /// Only shows a gain: the count is read from the model when the icon lands, and nothing is
    /// added to it here.
    /// </summary>
    public void PayPalFragLogic(Vector3 from)
    {
        if (!HasRoot || Model is not { } model)
        {
            return;
        }

        var bar = SpinComponent!.com_paypalSpin_bar;
        var pb = bar.pb_paypalSpin;
        // The icon aims at the current end of the filled part. A value of 30 out of 120 on a bar
        // 200 wide gives x = 50; a value above the maximum is capped at the right edge, and a
        // maximum of 0 gives the left edge instead of a division by zero.
        var fill = pb.max > 0 ? Math.Min(pb.value / pb.max, 1d) : 0d;
        var end = pb.LocalToRoot(new Vector2((float)(pb.width * fill), pb.height * 0.5f));
        FlyAnim(from, new Vector3(end.X, end.Y, 0f), 1, () =>
        {
            if (!HasRoot)
            {
                return;
            }

            var need = model.GetFragVO(1) is PayPalFragVO row ? row.NeedTatte : 0;
            var have = model.GetRewardCount(1);
            // The text jumps to the new count at once while the bar catches up over half a second.
            pb.text2.text = Fraction(have, need);
            pb.max = need;
            pb.TweenValue(have, 0.5f).OnComplete(() =>
            {
                if (!HasRoot)
                {
                    return;
                }

                SpinComponent!.t0.Play();
                // Completion is checked only when this transition ends, so whatever it triggers
                // comes after the bar has filled.
                SpinComponent.t3.Play(() => model.CheckFragComplete(1));
            });
        });
    }

    /// <summary>
    /// Adds nothing to the model; on landing the button is just redrawn from it. GoodsLogic differs
    /// in adding the amount itself.
    /// </summary>
    public void GoodsFragLogic(int type, Vector3 from) =>
        FlyAnim(from, ButtonCentre(type == 2 ? SpinComponent?.btn_ps5 : SpinComponent?.btn_iphone), type, () => GoodsArrived(type));

    public void GoodsLogic(int type, Vector3 from, int amount)
    {
        // A whole PS5 counts towards fragment type 2 and any other goods type towards 3. The icon
        // still uses the whole item's type, the counter the fragment type.
        var fragType = type == (int)TurntableType.PS5 ? 2 : 3;
        FlyAnim(from, ButtonCentre(fragType == 2 ? SpinComponent?.btn_ps5 : SpinComponent?.btn_iphone), type, () =>
        {
            // The amount is added before GoodsArrived, so the button text drawn there includes it.
            Model?.AddReward(fragType, amount);
            GoodsArrived(fragType);
        });
    }

    public void CollectionLogic(Vector3 from, int pieces) =>
        FlyAnim(from, ButtonCentre(SpinComponent?.btn_collection), (int)TurntableType.Collection, () =>
        {
            if (!HasRoot)
            {
                return;
            }

            SpinComponent!.t3.Play();
            // The seam is invoked once per piece, and the button is refreshed after the loop so
            // that it shows the final count. With 0 pieces only the transition plays.
            for (var i = 0; i < pieces; i++)
            {
                TurntableSeams.AddRandomWare?.Invoke();
            }

            RefreshCollectionButton();
        });

    public void RandomValueLogic()
    {
        if (!HasRoot || Model is not { } model)
        {
            return;
        }

        var bar = SpinComponent!.com_paypalSpin_bar;
        bar.text5.text = model.GetBonusMask();
        bar.graph3.visible = true;
        // A count of -1 repeats the effect until Stop, which the delayed call makes after two
        // seconds.
        bar.com_spinUp_cash.t0.Play(-1, 0f, null);
        Tweening.DelayedCall(2f, () =>
        {
            // The bar is captured before the delay, so it is checked itself; the screen may have
            // been destroyed in the meantime.
            if (!bar.isDisposed)
            {
                bar.graph3.visible = false;
                bar.com_spinUp_cash.t0.Stop();
            }
        });
    }

    /// <summary>An icon of the type flies from one root point to another, shrinking, then lands.</summary>
    public void FlyAnim(Vector3 from, Vector3 to, int type, Action? then)
    {
        if (!HasRoot || Model is not { } model)
        {
            // Without a root or model there is no flight, but the callback still runs at once so
            // that work waiting for the landing is not held up.
            then?.Invoke();
            return;
        }

        var root = SpinComponent!;
        var icon = new GLoader { url = model.GetIconUrl(type), touchable = false };
        icon.SetSize(96f, 96f);
        root.AddChild(icon);
        // The third argument makes the pivot the anchor, so the positions below place the icon's
        // centre and not its top left corner.
        icon.SetPivot(0.5f, 0.5f, true);
        // Both points are given in root coordinates, while the icon is a child of this screen;
        // going through global coordinates converts them even if the screen is moved or scaled.
        var start = root.GlobalToLocal(GRoot.inst.LocalToGlobal(new Vector2(from.X, from.Y)));
        var end = root.GlobalToLocal(GRoot.inst.LocalToGlobal(new Vector2(to.X, to.Y)));
        icon.SetXY(start.X, start.Y);
        icon.SetScale(1.2f, 1.2f);
        Tweening.DelayedCall(0.35f, () =>
        {
            if (icon.isDisposed)
            {
                return;
            }

            // Shrinking ends 0.1 seconds before the move does, so the icon lands at its final
            // size. With the pause of 0.35 seconds the callback comes about 1.35 seconds after the
            // call.
            icon.TweenScale(0.3f, 0.9f).SetEase(Ease.InCubic);
            icon.TweenMove(new Vector2(end.X, end.Y), 1f).OnComplete(() =>
            {
                icon.Dispose();
                then?.Invoke();
            });
        }, ignoreTimeScale: true);
    }

    private void GoodsArrived(int type)
    {
        if (!HasRoot)
        {
            return;
        }

        (type == 2 ? SpinComponent!.t1 : SpinComponent!.t2).Play();
        RefreshGoodsButton(type);
    }

    private void OpenDraw(int type)
    {
        // An incomplete set, or a missing model, shows the tip instead of opening a draw.
        if (Model?.IsFragComplete(type) == true)
        {
            if (type == 2)
            {
                Ctrl?.OpenPS5Draw();
            }
            else
            {
                Ctrl?.OpenIPhoneDraw();
            }

            return;
        }

        InfoHelper.Instance.ShowTipsText(NotEnoughTip);
    }

    private static Vector3 ButtonCentre(GObject? button)
    {
        // Callers work out the target before FlyAnim checks the root, so a missing button must
        // yield a point here and not throw. FlyAnim does not use that point when the root is gone.
        if (button is null || button.isDisposed)
        {
            return Vector3.Zero;
        }

        var p = button.LocalToRoot(new Vector2(button.width / 2f, button.height / 2f));
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>Every sector picture shows its row's icon.</summary>
    private void FillSectors()
    {
        if (!HasRoot || Model is not { } model)
        {
            return;
        }

        var disc = SpinComponent!.com_luckySpin.com_area;
        var rows = TurntableVOModel.Instance.GetVOList();
        for (var i = 0; i < 12; i++)
        {
            // Child 0 is skipped, so row i belongs to child i + 1. This ties the child order of
            // the disc to the row order of the table; a sector without a row gets an empty
            // picture.
            if (disc.GetChildAt(i + 1) is GLoader loader)
            {
                loader.url = i < rows.Count ? model.GetIconUrl(rows[i].type) : string.Empty;
                loader.color = Color.White;
            }
        }
    }

    /// <summary>The wheel and caption slide in from the left and the bar from the right, overshooting a little.</summary>
    private void OpenAnim()
    {
        if (!HasRoot)
        {
            return;
        }

        var c = SpinComponent!;
        var wheel = c.com_luckySpin;
        var bar = c.com_paypalSpin_bar;
        var caption = c.com_textSpin;
        // The resting positions are read before anything moves and every step is computed from
        // them. The parts must be at rest when this is called, or the shifted places would become
        // the new resting ones.
        var (wheelX, barX, captionX) = (wheel.x, bar.x, caption.x);
        void Place(float v)
        {
            if (c.isDisposed)
            {
                return;
            }

            // The bar has the opposite sign because it comes from the other side. At v = 1500 the
            // wheel is 1500 left and the bar 1500 right of rest; at v = -50 both have overshot by
            // 50, and 0 is rest.
            caption.x = captionX - v;
            wheel.x = wheelX - v;
            bar.x = barX + v;
        }

        // Moves the parts away at once, before the tween's first update could show them in place.
        Place(1500f);
        Tweening.To(1500f, -50f, 0.5f, Place).OnComplete(() =>
            Tweening.To(-50f, 0f, 0.2f, Place).OnComplete(() =>
            {
                if (c.isDisposed)
                {
                    return;
                }

                caption.com_textSpin_light.t0.Play(() =>
                {
                    if (c.isDisposed)
                    {
                        return;
                    }

                    caption.t0.Play();
                    // A PayPal set that was already complete is picked up here, after the entrance
                    // has finished.
                    Model?.CheckFragComplete(1);
                });
            }));
    }

    private static string Fraction(int have, int need) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", have, need);

    private static void OnlyClick(GObject button, EventCallback0 action)
    {
        // Clearing first leaves exactly one handler even if the screen is bound again, but it also
        // removes any handler added elsewhere.
        button.onClick.Clear();
        button.onClick.Add(action);
    }
}
