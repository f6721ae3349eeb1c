using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net;

/// <summary>
/// Trust for the local game server. Its certificate is self-signed, so for a loopback host (127.0.0.0/8, ::1,
/// "localhost") exactly that certificate is accepted, compared byte for byte, and nothing else; every other host is
/// validated normally.
/// </summary>
public static class LocalCertPin
{
    /// <summary>The server's public certificate (DER), kept in its data folder beside the database.</summary>
    public const string CertificateFileName = "localserver.cer";

    private const string Tag = "[LocalCertPin]";

    public static bool IsLoopbackHost(string? host)
    {
        if (string.IsNullOrEmpty(host))
        {
            return false;
        }

        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        var bare = host.Length > 1 && host[0] == '[' && host[^1] == ']' ? host[1..^1] : host;
        return IPAddress.TryParse(bare, out var address) && IPAddress.IsLoopback(address);
    }

    /// <summary>
    /// Whether a certificate presented by <paramref name="host"/> is trusted: on loopback only when it is
    /// <paramref name="pinned"/>; elsewhere only when the platform's validation found no error.
    /// </summary>
    public static bool IsTrusted(string? host, X509Certificate? presented, SslPolicyErrors errors, X509Certificate2? pinned)
    {
        if (!IsLoopbackHost(host))
        {
            return errors == SslPolicyErrors.None;
        }

        if (pinned is null || presented is null)
        {
            return false;
        }

        return CryptographicOperations.FixedTimeEquals(presented.GetRawCertData(), pinned.RawData);
    }

    /// <summary>The validation callback for a connection to <paramref name="server"/> (a socket's or an HTTP handler's).</summary>
    public static RemoteCertificateValidationCallback CallbackFor(Uri server, X509Certificate2? pinned)
    {
        ArgumentNullException.ThrowIfNull(server);
        var host = server.DnsSafeHost;
        return (_, certificate, _, errors) => IsTrusted(host, certificate, errors, pinned);
    }

    /// <summary>The certificate a local server keeps in <paramref name="serverFolder"/>; null (logged) when it is missing or unreadable.</summary>
    public static X509Certificate2? Load(string serverFolder)
    {
        ArgumentNullException.ThrowIfNull(serverFolder);
        var path = Path.Combine(serverFolder, CertificateFileName);
        if (!File.Exists(path))
        {
            LogUtil.LogWarning($"{Tag}no local server certificate at {path}: loopback servers are not trusted");
            return null;
        }

        try
        {
            return X509CertificateLoader.LoadCertificateFromFile(path);
        }
        catch (Exception ex) when (ex is CryptographicException or IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError($"{Tag}cannot read the local server certificate {path}: {ex.Message}");
            return null;
        }
    }
}
