namespace FruitMerge.Client.Platform;

/// <summary>The device's crash-report SDK, as far as the client calls it; no build here ships one.</summary>
public interface ICrashReportPlugin
{
    void Configure(CrashReportSettings settings);

    void Start(string appId);

    void EnableExceptionHandler();

    void SetUserId(string userId);

    void SetSceneTag(int tag);
}
