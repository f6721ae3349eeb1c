/*
 * Takes counted events and named status values from static calls and passes them on by one of two
 * routes. While sendToSdk is true, each call goes to CoreSDK at once, and Start and Save return
 * without doing anything. While it is false, calls collect in two static maps; ShowScene loads the
 * stored maps and starts two loops that each send one map as a single message and clear it when
 * the send succeeds. Pause and disposal call Save, which tries a last send if online and stores a
 * map that did not go out.
 */
using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Session;

/// <summary>
/// Counted events and status values of the player. By default each goes straight to the core SDK; on the server
/// route they are batched, sent every two seconds while online, and what could not be sent is kept across pauses.
/// </summary>
public sealed class UserSessionCtrl : BaseCtrl
{
    public const string StatusKey = "UserSessionCtrl_status";
    public const string EventsKey = "UserSessionCtrl_events";
    public const float Period = 2f;

    /// <summary>
    /// Both maps are static because logging is static: values can be recorded before a controller
    /// exists and outlive its disposal. They are emptied when the run ends.
    /// </summary>
    private static readonly Dictionary<string, string> PendingStatus = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> PendingEvents = new(StringComparer.Ordinal);

    /// <summary>
    /// Kept as fields so that RemoveListener passes the very delegates that AddListener registered.
    /// </summary>
    private readonly Action<object?> _onStart;
    private readonly Action<object?> _onPause;
    private TimerTask? _statusTask;
    private TimerTask? _eventTask;

    static UserSessionCtrl() => RunState.OnRunEnd(typeof(UserSessionCtrl), static () =>
    {
        sendToSdk = true;
        PendingStatus.Clear();
        PendingEvents.Clear();
    });

    public UserSessionCtrl()
    {
        _onStart = _ => Start();
        _onPause = _ => Save();
    }

    /// <summary>The route: straight to the core SDK (nothing changes it in this game).</summary>
    public static bool sendToSdk = true;

    public static IReadOnlyDictionary<string, int> Events => PendingEvents;

    public static IReadOnlyDictionary<string, string> Status => PendingStatus;

    public static void LogUserEvent(string name)
    {
        if (sendToSdk)
        {
            CoreSDK.Current?.LogUserEvent(name, 1);
            return;
        }

        // A missing name reads as 0, so the first call stores 1 and three calls before a send go
        // out as one entry with times 3.
        PendingEvents[name] = PendingEvents.GetValueOrDefault(name) + 1;
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every device, for example the sign of a
    /// negative number.
    /// </summary>
    public static void LogUserStatus(string name, int value) => LogUserStatus(name, value.ToString(CultureInfo.InvariantCulture));

    public static void LogUserStatus(string name, string value)
    {
        if (sendToSdk)
        {
            CoreSDK.Current?.LogUserStatus(name, value);
            return;
        }

        // A status is a current value and not a count, so a later one overwrites an earlier one
        // and only the last before a send goes out.
        PendingStatus[name] = value;
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        // The loops are stopped first; Save then makes the last attempt to send or store what they
        // left behind.
        _statusTask?.Dispose();
        _eventTask?.Dispose();
        _statusTask = null;
        _eventTask = null;
        Save();
    }

    protected override void AddListener()
    {
        CtrlDispatcher?.AddListener(CtrlMsg.ShowScene, _onStart);
        AppDispatcher.Instance.AddListener(AppMsg.AppPause, _onPause);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowScene, _onStart);
        AppDispatcher.Instance.RemoveListener(AppMsg.AppPause, _onPause);
    }

    private void Start()
    {
        if (sendToSdk)
        {
            return;
        }

        // ShowScene can arrive for each scene; ??= keeps one loop per map however often Start
        // runs.
        _statusTask ??= TimerUtil.GetTimer().AddLoopTimer(Period, static _ => SendIfOnline(SendStatus));
        _eventTask ??= TimerUtil.GetTimer().AddLoopTimer(Period, static _ => SendIfOnline(SendEvents));
        if (PrefsUtil.TryReadObject<Dictionary<string, string>>(StatusKey, out var status) && status is not null)
        {
            Replace(PendingStatus, status);
        }

        if (PrefsUtil.TryReadObject<Dictionary<string, int>>(EventsKey, out var events) && events is not null)
        {
            Replace(PendingEvents, events);
        }

        // Sends what was just loaded without waiting for the first tick of the loops. The results
        // can be ignored, as a failed send leaves its map filled for the next tick.
        if (NetworkStateUtil.IsOnline())
        {
            SendStatus();
            SendEvents();
        }
    }

    /// <summary>
    /// Copies into the existing map because the fields are readonly, and Events and Status hand out
    /// these same objects; a caller holding one of them sees the new content.
    /// </summary>
    private static void Replace<T>(Dictionary<string, T> target, Dictionary<string, T> source)
    {
        target.Clear();
        foreach (var (k, v) in source)
        {
            target[k] = v;
        }
    }

    /// <summary>
    /// The result of the send is dropped on purpose: failure keeps the map, and the loop tries
    /// again two seconds later.
    /// </summary>
    private static void SendIfOnline(Func<bool> send)
    {
        if (NetworkStateUtil.IsOnline())
        {
            send();
        }
    }

    public static bool SendStatus()
    {
        // Nothing to send counts as success, so Save does not take an empty map for a failed send.
        if (PendingStatus.Count == 0)
        {
            return true;
        }

        // ToList copies the pairs into the message now. A lazy Select would still read from the
        // map, which is cleared below.
        var msg = new C2S_user_status { data = new C2S_user_status_data { status = PendingStatus.Select(p => new UserStatus { name = p.Key, value = p.Value }).ToList() } };
        // On failure the map stays as it is and goes on collecting, so the next attempt carries
        // the old and the newer values together.
        if (!msg.Send())
        {
            return false;
        }

        PendingStatus.Clear();
        return true;
    }

    public static bool SendEvents()
    {
        if (PendingEvents.Count == 0)
        {
            return true;
        }

        var msg = new C2S_user_event
        {
            data = new C2S_user_event_data
            {
                events = PendingEvents.Select(p => new UserEvent { e = p.Key, times = p.Value }).ToList(),
                session_time = LoginCtrl.Instance?.Model?.loginTime ?? 0,
            },
        };
        // The counts are cleared only after a successful send. If 3 of an event fail to go out and
        // 2 more are logged, the next message says 5.
        if (!msg.Send())
        {
            return false;
        }

        PendingEvents.Clear();
        return true;
    }

    /// <summary>Keeps what could not be sent: each map is stored when its own send fails.</summary>
    public static void Save()
    {
        if (sendToSdk)
        {
            return;
        }

        var online = NetworkStateUtil.IsOnline();
        // Offline, the || skips the send and stores directly; online, the map is stored only when
        // SendStatus returns false. Events are handled on their own below, so one map can go out
        // while the other is stored.
        if (!online || !SendStatus())
        {
            Store(StatusKey, PendingStatus);
        }

        if (!online || !SendEvents())
        {
            Store(EventsKey, PendingEvents);
        }
    }

    private static void Store<T>(string key, Dictionary<string, T> map)
    {
        if (map.Count > 0)
        {
            PrefsUtil.WriteObject(key, map);
        }
    }
}
