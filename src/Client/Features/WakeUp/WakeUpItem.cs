using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.WakeUp;

/// <summary>A friend of the PayPal trial with a wake-up button of its own; the button only tells the player and marks the row.</summary>
public sealed class WakeUpItem : BaseListItem<CS610_paypalTrial.com_friendItem>
{
    public const string WokenTip = "Wake Up Success";
    public const int WokenPage = 1;

    public WakeUpItem(GComponent row)
        : base(row)
    {
    }

    public FriendInfo? Friend { get; private set; }

    public override void SetData(object? data)
    {
        Friend = data as FriendInfo;
        base.SetData(data);
    }

    public override void Refresh()
    {
        if (Friend is not { } friend || View is not { isDisposed: false } view)
        {
            return;
        }

        view.text1.text = friend.nick ?? string.Empty;
        InfoHelper.Instance.GetPlayerHead(view.loader4, friend.icon);
    }

    public void OnWakeUpClick()
    {
        InfoHelper.Instance.ShowTipsText(WokenTip);
        if (View is { isDisposed: false } view)
        {
            view.c0.selectedIndex = WokenPage;
        }
    }

    // exactly one listener, whatever was added before
    public override void Setup()
    {
        base.Setup();
        if (View is { } view)
        {
            view.button2.onClick.Clear();
            view.button2.onClick.Add(OnWakeUpClick);
        }
    }
}
