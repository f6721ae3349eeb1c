namespace FruitMerge.Engine.Native;

/// <summary>
/// Opening a page outside the game. Only absolute http and https addresses are taken. The host may set
/// <see cref="Handler"/> to start a browser; without one (headless runs) the address is only kept in
/// <see cref="LastOpened"/>.
/// </summary>
public static class ExternalUrl
{
    private static volatile string? _lastOpened;

    /// <summary>What actually opens a taken address; none keeps it only in <see cref="LastOpened"/>.</summary>
    public static Action<Uri>? Handler { get; set; }

    /// <summary>The last address taken by <see cref="Open"/>; none before the first.</summary>
    public static string? LastOpened => _lastOpened;

    /// <summary>Opens <paramref name="url"/>; false, and nothing opened, for anything but an absolute http(s) address.</summary>
    public static bool Open(string? url)
    {
        if (!IsOpenable(url, out var uri))
        {
            return false;
        }

        _lastOpened = uri.AbsoluteUri;
        Handler?.Invoke(uri);
        return true;
    }

    /// <summary>No handler and nothing opened, as before the first run.</summary>
    internal static void ResetRun()
    {
        Handler = null;
        _lastOpened = null;
    }

    public static bool IsOpenable(string? url, out Uri uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }
}
