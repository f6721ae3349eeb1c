/*
 * Shows an identifying text and a state dot on the System layer. Opening fills in both; afterwards
 * NetStateChanged messages refresh the dot while ProjectConst.WeakNetworkPlay is on, and the text
 * has no listener of its own. The decisions sit in the static IdText and DotColorFor, while the
 * Refresh methods collect their inputs and write the result to the component.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Platform;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.UI.Dialogs;

/// <summary>
/// The player's invite code over every screen as an identifying mark ("TestServer_" first in a debug build), with a
/// dot for the connection state while weak-network play is on.
/// </summary>
public sealed class WaterMaskUI : BaseUI
{
    public const string TestServerPrefix = "TestServer_";

    // connection states as the connection posts them
    public const int Connecting = 2;
    public const int Connected = 3;
    public const int Logining = 6;
    public const int LoginSuccess = 7;

    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    public WaterMaskUI(WaterMaskUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "WaterMaskUI";
        this.uiCtrl = uiCtrl;
    }

    public WaterMaskUICtrl uiCtrl { get; }

    public CS603_gameWindows.com_waterMask? WaterMaskComponent { get; private set; }

    /// <summary>
    /// White until SetDotColor first finds a dot image, then the colour last given to that image.
    /// </summary>
    public Color DotColor { get; private set; } = new(1f, 1f, 1f, 1f);

    /// <summary>The invite code as the mark shows it for a channel environment; none leaves the text as it is.</summary>
    public static string? IdText(int envKind, string? inviteCode) => envKind switch
    {
        0 => TestServerPrefix + inviteCode,
        1 or 2 => inviteCode ?? string.Empty,
        _ => null,
    };

    /// <summary>
    /// Reachability is tested first, so state 7 without a network is still red. With a network, 2,
    /// 3 and 6 give yellow, 7 gives green when online and red when not, and any other value, such
    /// as 0, gives red.
    /// </summary>
    public static Color DotColorFor(int state, bool reachable, bool online)
    {
        if (!reachable)
        {
            return Red;
        }

        return state switch
        {
            Connecting or Connected or Logining => Yellow,
            LoginSuccess => online ? Green : Red,
            _ => Red,
        };
    }

    public void RefreshIdText()
    {
        if (WaterMaskComponent is null)
        {
            return;
        }

        // A null result, for a kind other than 0, 1 or 2, fails the pattern and keeps the present
        // text. A missing code under kind 1 or 2 becomes an empty string, which passes and blanks
        // the text.
        if (IdText(Channel.GetEnvKind(), InviteInfoHelper.Instance.GetInviteCode()) is { } text)
        {
            WaterMaskComponent.text0.text = text;
        }
    }

    public void RefreshStateDot()
    {
        // Having no current channel counts as unreachable, which makes the dot red.
        var reachable = Channel.current?.IsNetworkAvailable() ?? false;
        SetDotColor(DotColorFor((int)WSNetMgr.Instance.GetState(), reachable, NetworkStateUtil.IsOnline()));
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS603_gameWindows";
        info.ComponentName = "com_waterMask";
        info.Layer = UILayer.System;
    }

    protected override void OnBind() => WaterMaskComponent = RootComponent as CS603_gameWindows.com_waterMask;

    protected override void OnOpen(object? argument)
    {
        RefreshIdText();
        RefreshStateDot();
        // Hiding comes after the refresh, so DotColor is already set even when the dot is not
        // shown.
        if (!ProjectConst.WeakNetworkPlay && WaterMaskComponent is not null)
        {
            WaterMaskComponent.image1.visible = false;
        }
    }

    protected override void AddListener() => AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, OnConnectionStateChanged);

    protected override void RemoveListener() => AppDispatcher.Instance.RemoveListener(AppMsg.NetStateChanged, OnConnectionStateChanged);

    private void OnConnectionStateChanged(object? argument)
    {
        if (ProjectConst.WeakNetworkPlay)
        {
            RefreshStateDot();
        }
    }

    private void SetDotColor(Color color)
    {
        if (WaterMaskComponent?.image1 is not { } dot)
        {
            return;
        }

        DotColor = color;
        dot.color = color;
    }
}
