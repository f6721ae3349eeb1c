/*
 * Creates a separate banner for each open call and tracks the live ones in Banners. A banner hands
 * itself to CloseUI when it is finished, and disposal closes those still in the list.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>Every tickets-gained message makes a banner of its own; banners may overlap and each closes itself.</summary>
public sealed class TicketBannerUICtrl : BaseUICtrl
{
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public TicketBannerUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public List<TicketBannerUI> Banners { get; } = [];

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenTicketBannerUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseTicketBannerUI;

    public override void OpenUI(object? argument)
    {
        var banner = new TicketBannerUI(this);
        // Listed before it opens, because a banner without a view calls CloseUI from its OnOpen,
        // and CloseUI closes only banners it finds in the list.
        Banners.Add(banner);
        banner.Open(argument);
    }

    /// <summary>Closes the given banner when it is one of this ctrl's.</summary>
    public override void CloseUI(object? argument)
    {
        // Remove succeeds once per banner, so a second close of the same one does nothing. A close
        // message with null or a foreign object is ignored.
        if (argument is TicketBannerUI banner && Banners.Remove(banner))
        {
            banner.Close();
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        // Loops over a copy, since CloseUI removes from Banners and changing a list during its own
        // foreach throws.
        foreach (var banner in Banners.ToArray())
        {
            CloseUI(banner);
        }
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenTicketBannerUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseTicketBannerUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenTicketBannerUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseTicketBannerUI, _close);
    }
}
