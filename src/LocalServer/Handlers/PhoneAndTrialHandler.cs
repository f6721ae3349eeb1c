using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using FruitMerge.LocalServer.Storage;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// Phone verification (<c>C2S_get_verify_code</c>, <c>C2S_verify_code</c>) and the PayPal trial's video cut and
/// friends (<c>C2S_paypaltrial_reduce_time</c>, <c>C2S_friends_info</c>). No text message leaves the desktop: the
/// code is the one of the setting "FRUITMERGE_VERIFY_CODE" (else <see cref="DefaultCode"/>), and only for the number
/// the same player asked a code for.
/// </summary>
internal static partial class PhoneAndTrialHandler
{
    public const int Accepted = 200;
    public const int BadNumber = 400;
    public const int WrongCode = 403;
    public const string DefaultCode = "123456";
    public const string CodeSetting = "FRUITMERGE_VERIFY_CODE";
    public const int MaxFriends = 200;

    public const string NotCut = "not now";

    // who asked a code for which number; a desktop server forgets it on restart, and the player asks again
    private static readonly ConcurrentDictionary<string, string> Requested = new(StringComparer.Ordinal);

    /// <summary>The code the desktop accepts.</summary>
    public static string Code => Environment.GetEnvironmentVariable(CodeSetting) is { Length: > 0 } code ? code : DefaultCode;

    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_get_verify_code, S2C_get_verify_code>(GetCode);
        registry.On<C2S_verify_code, S2C_verify_code>(VerifyCode);
        registry.On<C2S_paypaltrial_reduce_time, S2C_paypaltrial_reduce_time>(ReduceTime);
        registry.On<C2S_friends_info, S2C_friends_info>(FriendsInfo);
    }

    /// <summary>A number of up to 16 digits with its "+" and calling code, as the client sends it.</summary>
    public static bool IsPhoneNumber(string? number) => number is { Length: > 1 and <= 20 } && PhonePattern().IsMatch(number);

    private static S2C_get_verify_code GetCode(C2S_get_verify_code request, RequestContext context)
    {
        var number = request.data?.phone_number;
        if (!IsPhoneNumber(number))
        {
            return new S2C_get_verify_code { data = new S2C_get_verify_code_data { status = BadNumber } };
        }

        Requested[context.Session.Uid!] = number!;
        context.Log.LogInformation("[LocalServer]verification code asked for {Number}", Mask(number!));
        return new S2C_get_verify_code { data = new S2C_get_verify_code_data { status = Accepted } };
    }

    private static S2C_verify_code VerifyCode(C2S_verify_code request, RequestContext context)
    {
        var uid = context.Session.Uid!;
        var number = request.data?.phone_number;
        var known = Requested.TryGetValue(uid, out var asked) && string.Equals(asked, number, StringComparison.Ordinal);
        var right = known && string.Equals(request.data?.code, Code, StringComparison.Ordinal);
        if (right)
        {
            Requested.TryRemove(uid, out _);
        }

        return new S2C_verify_code { data = new S2C_verify_code_data { status = right ? Accepted : WrongCode } };
    }

    private static S2C_paypaltrial_reduce_time ReduceTime(C2S_paypaltrial_reduce_time request, RequestContext context)
    {
        var conf = ServerConfig.Conf.paypal_trial!;
        var cut = (long)(conf.ads_reduce_time * 3600);
        var result = context.Players.CutPayPalTrial(context.Session.Uid!, cut, conf.ads_cooldown_time, conf.ads_daily_limit);
        return result == TrialCutResult.Cut
            ? new S2C_paypaltrial_reduce_time { data = new S2C_paypaltrial_reduce_time_data { status = 0 } }
            : new S2C_paypaltrial_reduce_time { data = new S2C_paypaltrial_reduce_time_data { status = (int)result } };
    }

    // only the player's own invited friends are told about
    private static S2C_friends_info FriendsInfo(C2S_friends_info request, RequestContext context)
    {
        var uid = context.Session.Uid!;
        var invited = context.Players.InvitedUids(uid).ToHashSet(StringComparer.Ordinal);
        var result = new List<FriendInfo>();
        foreach (var friend in (request.data?.uids ?? []).Distinct(StringComparer.Ordinal).Take(MaxFriends))
        {
            if (friend is null || !invited.Contains(friend) || context.Players.PayPalTrial(friend, false) is not { } trial)
            {
                continue;
            }

            result.Add(new FriendInfo { uid = friend, valid_online_time = trial.valid_online_time, nick = "Friend " + friend[^Math.Min(4, friend.Length)..] });
        }

        return new S2C_friends_info { data = new S2C_friends_info_data { status = "ok", result = result } };
    }

    private static string Mask(string text) => text.Length <= 2 ? "**" : text[..2] + new string('*', text.Length - 2);

    [GeneratedRegex(@"^\+?[0-9]{2,16}$", RegexOptions.CultureInvariant)]
    private static partial Regex PhonePattern();
}
