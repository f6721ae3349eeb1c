/*
 * Builds share texts and push requests. A share fills a template with the app's short name and the
 * invite code, appends a link for each target and hands the result to the current channel as JSON.
 * The push methods each work out an absolute start in Unix seconds, then pass through NewPush and
 * SendPushData, which sends the request and logs its start time. No state is kept here: login data
 * and the clock are read on each call.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

// sharing and the local push requests
public sealed partial class ChannelMgr
{
    /// <summary>
    /// 15 days of 86400 seconds, added to today's midnight and not to the start of the push.
    /// </summary>
    public const int PushRepeatSeconds = 1296000;

    private const string PushDateFormat = "yyyy/MM/dd HH:mm:ss";

    /// <summary>Shares the invite code through the device's share sheet, with the server's share links.</summary>
    public void ShareInviteCode(string code, bool isWhitelist)
    {
        code ??= string.Empty;
        LogUtil.Log(Tag + "分享 code:" + code + " isWhitelist:" + (isWhitelist ? "True" : "False"));
        Share(isWhitelist ? AppCommonVOStatic.ShareContentWhiteList : AppCommonVOStatic.ShareContentBlackList, code);
        SendEvent(PlatformAccount.ForUser("share"));
    }

    public void SharePayPalTrial()
    {
        var code = PlatformAccount.LoginData?.invite_code ?? string.Empty;
        LogUtil.Log(Tag + "PayPal体验卡分享 code:" + code + " ");
        Share(AppCommonVOStatic.ShareContentPayPalTrial, code);
        SendEvent("paypaltrial_share");
    }

    /// <summary>Asks the server to notify at local midnight today plus the days, hours and minutes; repeated for 15 days when the interval is positive.</summary>
    public void SendPush(string type, string content, string title, int days, int hours, int minutes, int interval)
    {
        var today = TodayMidnightSeconds();
        // Days 1, hours 9 and minutes 30 give 86400 + 32400 + 1800 = 120600 seconds after today's
        // midnight.
        var start = (days * 86400) + (hours * 3600) + (minutes * 60) + today;
        var data = NewPush(type, content, title, start);
        // Zero leaves the field unset. A negative interval is sent, but without an end.
        if (interval != 0)
        {
            data.interval = interval;
        }

        if (interval > 0)
        {
            data.end = today + PushRepeatSeconds;
        }

        SendPushData(data, "SendPush");
    }

    /// <summary>
    /// Counts from the current second, not from midnight; 3600L makes the sum a long before it is
    /// narrowed to int.
    /// </summary>
    public void SendPushIn(string type, string content, string title, int hours) =>
        SendPushData(NewPush(type, content, title, (int)((hours * 3600L) + NowSeconds())), "SendPush");

    public void SendTestPush(string type, string content, string title, int seconds) =>
        SendPushData(NewPush(type, content, title, (int)(seconds + NowSeconds())), "SendTestPush");

    /// <summary>
    /// Null sends nothing, while an empty list still sends a request with no types.
    /// </summary>
    public void ClearPush(IReadOnlyList<string>? types)
    {
        if (types is null)
        {
            return;
        }

        _ = new C2S_clear_push { data = new C2S_clear_push_data { types = [.. types] } }.Send();
        LogUtil.Log(Tag + "清除推送");
    }

    private static void Share(string template, string code)
    {
        var links = PlatformAccount.LoginData?.conf?.share_links;
        // The template takes {0} as the short name and {1} as the code; any other literal brace
        // must be doubled or Format throws. The code is added again after each link, so a link has
        // to end where the code can follow directly.
        var text = string.Format(CultureInfo.InvariantCulture, template ?? string.Empty, AppSetting.ShortName, code);
        var content = new ShareContentData
        {
            whatsapp = text + (links?.whatsapp ?? string.Empty) + code,
            more = text + (links?.more ?? string.Empty) + code,
        };
        Channel.current?.Share(JsonUtil.ToJson(content));
    }

    /// <summary>
    /// Null type and content become empty text, while an empty title or a zero start is left unset
    /// on the request.
    /// </summary>
    private static C2S_push_data NewPush(string type, string content, string title, int start)
    {
        var data = new C2S_push_data { type = type ?? string.Empty, content = content ?? string.Empty };
        if (!string.IsNullOrEmpty(title))
        {
            data.title = title;
        }

        if (start != 0)
        {
            data.start = start;
        }

        return data;
    }

    // sent on the message's own path, so a push asked for while offline is dropped
    private static void SendPushData(C2S_push_data data, string what)
    {
        _ = new C2S_push { data = data }.Send();
        var when = TimeMgr.Instance.SecondsToDateTime(data.start).ToString(PushDateFormat, CultureInfo.InvariantCulture);
        LogUtil.Log(Tag + what + " 推送消息将于：" + when + " 开始推送");
    }

    private static int TodayMidnightSeconds() => (int)TimeMgr.Instance.DateTimeToUnixSeconds(TimeMgr.Instance.GetNow().Date);

    private static long NowSeconds() => TimeMgr.Instance.GetUnixSeconds();
}
