/*
 * Shows the invitation screen and its list of reward tiers. OnOpen hooks the buttons, writes the
 * texts, copies the tiers from the config table and sets the list length, after which the list
 * asks RenderTier for its rows. RenderTier sorts Tiers at row 0 and hands each tier to an
 * InviteExchangeItem from the _items cache. Later messages about the gifts switch, an exchange or
 * the invite reply only assign the length or the pages again. OnViewDestroy drops the cache, the
 * tiers and the view together, so a late message finds nothing to draw.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Invite;

/// <summary>
/// The invitation screen: the player's code and share link with copy buttons, the share button, the field for the
/// code of the friend who invited the player, and the reward tiers in claim order.
/// </summary>
public sealed class NewMakeup_InviteUI : BaseUI
{
    public const string CopyCodeHint = "Copy code succeed!";
    public const string CopyLinkHint = "Copy link succeed!";
    public const string ShareEvent = "invite_ui_distribution_btn_get_click";
    public const int InvitedPage = 1;

    private readonly Action<object?> _onStates;
    private readonly Action<object?> _onListChanged;
    private readonly Action<BaseS2CJsonProto> _onInvited;
    private NM_invite.com_invite? _view;
    /// <summary>
    /// Ties each list row object to its InviteExchangeItem. It is created on open, disposed with
    /// the view, and null in between, when RenderTier does nothing.
    /// </summary>
    private ObjectCache<GObject, InviteExchangeItem>? _items;

    public NewMakeup_InviteUI(NewMakeup_InviteUICtrl ctrl)
    {
        Name = UINames.NewMakeup_InviteUI;
        InviteCtrl = ctrl;
        // These three are lambdas held in fields so that the remove methods can pass the very
        // instances that were added.
        _onStates = _ => RefreshStates();
        _onListChanged = _ => ResetListLength();
        _onInvited = _ => RefreshStates();
        Create(ctrl);
    }

    public NewMakeup_InviteUICtrl InviteCtrl { get; }

    public NM_invite.com_invite? View => _view;

    /// <summary>The tiers as shown, a list of this view's own.</summary>
    public List<InviteVO> Tiers { get; } = [];

    /// <summary>
    /// Read through the controller each time; it stays null until the controller's OnInit has
    /// fetched the model.
    /// </summary>
    public NewMakeup_InviteModel? Model => InviteCtrl.Model;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_invite";
        info.ComponentName = "com_invite";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnBind()
    {
        _view = RootComponent as NM_invite.com_invite;
        if (_view is null)
        {
            LogUtil.LogError("[NewMakeup_InviteUI]the root is not a NM_invite.com_invite");
        }
    }

    protected override void OnOpen(object? argument)
    {
        if (_view is not { } view)
        {
            return;
        }

        var helper = InviteInfoHelper.Instance;
        // The code and link are read at the tap, not at opening, so a value that changed meanwhile
        // is copied in its newer form.
        view.btn_copy9.onClick.Add(() => Channel.current?.Copy(helper.GetInviteCode() ?? string.Empty, CopyCodeHint));
        view.btn_copy10.onClick.Add(() => Channel.current?.Copy(helper.GetShareLink(), CopyLinkHint));
        view.button22.onClick.Add(() => InviteCtrl.CloseUI(null));
        view.btn_greeninvite.onClick.Add(Share);
        // The field is read at the tap; the controller accepts only a code of exactly seven
        // characters and shows a tip for others.
        view.com_noincited.button1.onClick.Add(() => InviteCtrl.SubmitInviteCode(view.com_noincited.input3.text));

        view.text17.text = helper.GetInviteCode() ?? string.Empty;
        view.text18.text = helper.GetShareLink();
        view.text12.text = (Model?.GetInvitedCount() ?? 0).ToString(CultureInfo.InvariantCulture);
        // On a first open Tiers is still empty here, so this call matters for the pages; the rows
        // come from the length set at the end.
        RefreshStates();

        _items ??= new ObjectCache<GObject, InviteExchangeItem>(child => new InviteExchangeItem((GComponent)child, Model));
        view.list15.itemRenderer = RenderTier;
        Tiers.Clear();
        // Copies the rows into this view's own list, since RenderTier sorts in place and must not
        // reorder the config table's list. Clearing first keeps a second open from doubling the
        // tiers.
        Tiers.AddRange(InviteVOModel.Instance.GetVOList());
        // Set last: drawing needs the renderer, the cache and the tiers in place.
        view.list15.numItems = Tiers.Count;
    }

    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.GiftsSwitchChanged, _onStates);
        UICtrlDispatcher!.AddListener(UICtrlMsg.InviteExchangeRefresh, _onListChanged);
        UICtrlDispatcher.AddListener(UICtrlMsg.InviteExchangeDone, _onListChanged);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.GiftsSwitchChanged, _onStates);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.InviteExchangeRefresh, _onListChanged);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.InviteExchangeDone, _onListChanged);
    }

    /// <summary>
    /// The controller listens to the same reply to end the wait and show an error; this listener
    /// only updates the pages and rows.
    /// </summary>
    protected override void AddServerListener() => WSNetDispatcher?.AddListener(ProtoNames.S2C_invited, _onInvited);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(ProtoNames.S2C_invited, _onInvited);

    protected override void OnViewDestroy()
    {
        _items?.Dispose();
        _items = null;
        Tiers.Clear();
        _view = null;
    }

    /// <summary>The entry panel's and the screen's pages.</summary>
    public void RefreshStates()
    {
        if (_view is not { isDisposed: false } view)
        {
            return;
        }

        // The count is usually unchanged; it is assigned again so that the list redraws its rows.
        view.list15.numItems = Tiers.Count;
        view.com_noincited.c0.selectedIndex = InviteInfoHelper.Instance.IsInvited() ? InvitedPage : 0;
        // Page 0 is for the switch being on and 1 for off, the reverse of the numbering in
        // InviteUI.
        view.c0.selectedIndex = InfoHelper.Instance.IsGiftsSwitchOn() ? 0 : 1;
    }

    /// <summary>
    /// Redraws the rows after an exchange message without touching the pages.
    /// </summary>
    public void ResetListLength()
    {
        if (_view is { isDisposed: false } view)
        {
            view.list15.numItems = Tiers.Count;
        }
    }

    private void Share()
    {
        var blacklisted = PlayerDataSeams.GetLoginData()?.b ?? false;
        ChannelMgr.Instance.ShareInviteCode(InviteInfoHelper.Instance.GetInviteCode() ?? string.Empty, !blacklisted);
        ChannelMgr.Instance.SendEvent(ShareEvent);
    }

    // the first row sorts the shown tiers again, so a claim moves its tier back
    private void RenderTier(int index, GObject child)
    {
        // Guards against a row asked for after the tiers were cleared or past their end: with 3
        // tiers, index 3 is refused.
        if (Model is null || _items is null || index < 0 || index >= Tiers.Count)
        {
            return;
        }

        if (index == 0)
        {
            // Relies on row 0 being drawn before the others. With 5 friends and tiers 1, 2 and 3
            // needing 1, 5 and 10, the order is 1, 2, 3; once tier 1 is claimed it becomes 2, 3,
            // 1, as tier 2 is claimable and tier 3 is at least unclaimed.
            Tiers.Sort(Model.CompareTiers);
        }

        _items.Get(child).SetData(Tiers[index]);
    }
}
