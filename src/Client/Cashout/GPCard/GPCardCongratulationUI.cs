/*
 * Shows a card reward and plays its payout, while the ctrl decides the amount and does the paying.
 * OnOpen writes the amount and hides the card images; the buttons call the ctrl's WatchVideo and
 * Close. After a paid video the ctrl calls PlayRewarded, which flies the cards and ends in Finish,
 * where the balance change is announced and the ctrl closes the view. A plain close skips that
 * path, so Finished stays false.
 */
using System.Globalization;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.GPCard;

/// <summary>The Google Play card reward pop-up: the amount, the watch-video button and, once paid, the cards flying to the balance.</summary>
public sealed class GPCardCongratulationUI : BaseUI
{
    public const float FlySeconds = 0.5f;
    public const float FlyStagger = 0.05f;

    private readonly GPCardCongratulationUICtrl _ctrl;
    private readonly List<GObject> _flyObjects = [];
    private bool _isFly;

    public GPCardCongratulationUI(GPCardCongratulationUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "GPCardCongratulationUI";
    }

    public CS611_googleplayCard.com_gpCardCongratulations? CongratulationComponent { get; private set; }

    public GTextField? AmountText => CongratulationComponent?.text9;

    public GButton? WatchButton => CongratulationComponent?.button7;

    public GButton? CloseButton => CongratulationComponent?.button8;

    public GLoader? FlyTarget => CongratulationComponent?.loader11;

    public IReadOnlyList<GObject> FlyObjects => _flyObjects;

    /// <summary>True once the reward was paid and the close was asked for.</summary>
    public bool Finished { get; private set; }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the device's language: 1.5 gives "$
    /// 1.50".
    /// </summary>
    public static string AmountLine(float amount) => "$ " + amount.ToString("F2", CultureInfo.InvariantCulture);

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS611_googleplayCard";
        info.ComponentName = "com_gpCardCongratulations";
        info.Layer = UILayer.Normal;
    }

    protected override void OnBind()
    {
        CongratulationComponent = RootComponent as CS611_googleplayCard.com_gpCardCongratulations;
        _isFly = true;
    }

    protected override void OnOpenBefore(object? argument)
    {
        WatchButton?.onClick.Add(_ctrl.WatchVideo);
        CloseButton?.onClick.Add(_ctrl.Close);
    }

    protected override void OnOpen(object? argument)
    {
        if (AmountText is { } amount)
        {
            // Read once, before payment: a ladder reward moves the ladder on, after which
            // GetRewardAmount would give the next row's amount.
            amount.text = AmountLine(_ctrl.GetRewardAmount());
        }

        _flyObjects.Clear();
        if (CongratulationComponent is { } view)
        {
            foreach (var fly in new GObject?[] { view.image12, view.image13, view.image14, view.image15, view.image16 })
            {
                if (fly is not null)
                {
                    fly.visible = false;
                    _flyObjects.Add(fly);
                }
            }
        }
    }

    /// <summary>
    /// Runs on every close, paid or not; a caller that needs the difference has the ctrl's
    /// videoSuccessAction.
    /// </summary>
    protected override void OnClose() => _ctrl.Data?.closeAction?.Invoke();

    /// <summary>Hides the buttons and flies the cards to the balance; the pop-up closes when the last one lands.</summary>
    public void PlayRewarded()
    {
        if (WatchButton is { } watch)
        {
            watch.visible = false;
        }

        if (CloseButton is { } close)
        {
            close.visible = false;
        }

        // With nothing to fly or nowhere to fly to, no tween would ever call Finish, and the
        // buttons are already hidden, so it finishes at once.
        if (!_isFly || FlyTarget is not { } target || _flyObjects.Count == 0)
        {
            Finish();
            return;
        }

        for (var i = 0; i < _flyObjects.Count; i++)
        {
            var fly = _flyObjects[i];
            // Five cards start at 0, 0.05, 0.1, 0.15 and 0.2 seconds, so the last lands after 0.7.
            var delay = FlyStagger * i;
            fly.visible = true;
            var move = fly.TweenMove(target.xy, FlySeconds).SetDelay(delay);
            fly.TweenFade(0.5f, FlySeconds).SetDelay(delay);
            // All flights last equally long, so the card with the longest delay lands last and
            // alone reports the end.
            if (i == _flyObjects.Count - 1)
            {
                move.OnComplete(Finish);
            }
        }
    }

    private void Finish()
    {
        // Keeps a second call from announcing the balance change and closing again.
        if (Finished)
        {
            return;
        }

        Finished = true;
        ModelDispatcher.Instance.Dispatch(ModelMsg.GPCardBalanceChanged, null);
        _ctrl.Close();
    }
}
