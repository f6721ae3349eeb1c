using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Session;

/// <summary>The exchange page's social link buttons and the server's promotion tasks behind them; both links are off in this game.</summary>
public static class SocialLinks
{
    public const int Youtube = 0;
    public const int Twitter = 1;

    private static Dictionary<int, AppPromoTask>? _tasks;

    static SocialLinks() => RunState.OnRunEnd(typeof(SocialLinks), static () => _tasks = null);

    public static string LinkName(int type) => type switch
    {
        Youtube => "web_youtube",
        Twitter => "web_twitter",
        _ => string.Empty,
    };

    public static int TypeOf(string? name) => name switch
    {
        "web_youtube" => Youtube,
        "web_twitter" => Twitter,
        _ => -1,
    };

    /// <summary>The promotion task of a link type; a later task of the same type replaces an earlier one.</summary>
    public static AppPromoTask? GetTask(int type)
    {
        if (_tasks is null)
        {
            _tasks = [];
            foreach (var task in LoginCtrl.Instance?.Model?.data?.conf?.app_promo_tasks ?? [])
            {
                if (TypeOf(task.name) is var t and >= 0)
                {
                    _tasks[t] = task;
                }
            }
        }

        return _tasks.GetValueOrDefault(type);
    }

    public static bool IsLinkOpen(int type)
    {
        _ = type;
        return false;
    }

    public static void OpenLink(int type) => _ = IsLinkOpen(type);
}
