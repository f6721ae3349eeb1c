using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework;

/// <summary>
/// The static front of the application: holds the application object, the start-up state and the current user,
/// and posts the loading-view, tips and dialog messages on <see cref="AppDispatcher"/>.
/// Timed loading-view posts run on the shared simple timer (scaled game time); each adds its step to the loading
/// delay, measured from the moment it is made, so they arrive in order; a timed completion sets the delay back to 0.
/// </summary>
public static class AppFacade
{
    public const float HideLoadingDelay = 0.5f;

    public static LCApplication? Application { get; private set; }

    public static AppState AppState { get; private set; } = AppState.Unstart;

    /// <summary>The accumulated delay of the timed loading-view posts.</summary>
    public static float LoadingDelay { get; private set; }

    /// <summary>The logged-in user; none before the first successful login reply, replaced on every later one.</summary>
    public static LoginUserInfo? CurrentUser { get; set; }

    static AppFacade() => RunState.OnRunEnd(typeof(AppFacade), Reset);

    /// <summary>Stores the application, then runs its <c>Init</c> and <c>Enable</c>.</summary>
    public static void SetApplication(LCApplication? application)
    {
        if (application is null)
        {
            LogUtil.LogError("[AppFacade]SetApplication: no application (the application is quitting?)");
            return;
        }

        Application = application;
        application.Init();
        application.Enable();
    }

    public static void Restart() => Application?.Restart();

    public static void Quit() => Application?.Quit();

    public static AppState GetAppState() => AppState;

    public static AppState GetCurAppState() => AppState;

    public static string GetShortName() => AppSetting.ShortName;

    public static bool IsWeakNetworkEnabled() => AppSetting.WeakNetwork;

    public static IReadOnlyList<string> GetPlatformObjects() => AppSetting.PlatformObjects;

    public static void RunPreEnable() => AppSetting.PreEnableHook?.Invoke();

    public static void RunPostRegistration() => AppSetting.PostRegistrationHook?.Invoke();

    public static void RunStartGame() => AppSetting.StartGameHook?.Invoke();

    public static void SetAppState(AppState state, bool delayed)
    {
        AppState = state;
        SetLoadingUI(state.ToString(), (int)state, delayed);
    }

    public static void SetLoadingUI(string text, int progress, bool delayed)
    {
        SetLoadingUIText(text);
        SetLoadingUIProgress(progress, delayed);
    }

    public static void SetLoadingUIText(string text) => Post(AppMsg.LoadingUIText, text);

    public static void SetLoadingUIProgress(int progress, bool delayed)
    {
        if (!delayed)
        {
            Post(AppMsg.LoadingUIProgress, progress);
            return;
        }

        LoadingDelay += AppConst.LoadingStepDelay;
        TimerUtil.GetSimpleTimer().AddTimer(LoadingDelay, () => Post(AppMsg.LoadingUIProgress, progress));
    }

    /// <summary>Drops the delay of loading-view posts still queued, as when their timers are gone.</summary>
    public static void ResetLoadingDelay() => LoadingDelay = 0f;

    public static void SetLoadingUIProgressComplete(bool delayed)
    {
        if (!delayed)
        {
            Post(AppMsg.LoadingUIProgressComplete, (int)AppConst.LoadingFull);
            return;
        }

        LoadingDelay += AppConst.LoadingCompleteDelay + (2 * AppConst.LoadingStepDelay);
        TimerUtil.GetSimpleTimer().AddTimer(LoadingDelay, static () =>
        {
            LoadingDelay = 0f;
            Post(AppMsg.LoadingUIProgressComplete, (int)AppConst.LoadingFull);
        });
    }

    public static void OpenLoadingUI() => Post(AppMsg.OpenLoadingUI, null);

    public static void HideLoadingUI(bool delayed)
    {
        if (!delayed)
        {
            Post(AppMsg.CloseLoadingUI, null);
            return;
        }

        TimerUtil.GetSimpleTimer().AddTimer(HideLoadingDelay, static () => Post(AppMsg.CloseLoadingUI, null));
    }

    public static void OpenGameLoadingUI() => Post(AppMsg.OpenGameLoadingUI, null);

    public static void OpenGameLoadingUIWithWait(float waitSeconds, Action? action) =>
        Post(AppMsg.OpenGameLoadingUIWithWait, new IndexOpenArgs(waitSeconds, action));

    public static void CloseGameLoadingUI() => Post(AppMsg.CloseGameLoadingUI, null);

    public static void SendAppMsg(string text) => Post(AppMsg.OpenTipsUI, text);

    public static void ShowTips(string text) => Post(AppMsg.ShowPlatformTips, text);

    public static void OpenCommonDialog(string content, string confirmText, string cancelText, Action? onConfirm, Action? onCancel) =>
        Post(AppMsg.OpenCommonDialog, new CommonDialogArgs(content, confirmText, cancelText, onConfirm, onCancel));

    /// <summary>Forgets the application and the start-up state (a new engine run).</summary>
    private static void Reset()
    {
        Application = null;
        AppState = AppState.Unstart;
        LoadingDelay = 0f;
        CurrentUser = null;
    }

    private static void Post(uint id, object? payload) => AppDispatcher.Instance.Dispatch(id, payload);
}
