/*
 * Supplies the certificate the server presents over TLS, reusing the stored one when it opens with
 * the password, has its private key and has not expired. Otherwise LoadOrCreate makes a new one,
 * stores it with its key, and returns it. The password comes from the caller or from a file in the
 * data folder. Either way the public copy is brought in line with the certificate returned. The
 * caller owns that certificate and must dispose it.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Hosting;

/// <summary>
/// The server's self-signed certificate for 127.0.0.1 and localhost: made on first start and kept in the data folder
/// (with its key, under a password) beside a public copy that the client pins. A missing, unreadable or expired one
/// is made anew.
/// </summary>
internal static class ServerCertificate
{
    private const string SubjectName = "CN=FruitMerge local server";
    private const int ValidYears = 20;

    public static X509Certificate2 LoadOrCreate(string dataFolder, string? configuredPassword, TimeProvider clock, ILogger log)
    {
        var pfxPath = ServerFiles.CertificatePath(dataFolder);
        var now = clock.GetUtcNow();
        // A configured password wins, and the password file is then neither read nor written.
        var password = configuredPassword ?? ReadPasswordFile(dataFolder, log);
        if (File.Exists(pfxPath) && password is not null)
        {
            var loaded = TryLoad(pfxPath, password, now, log);
            if (loaded is not null)
            {
                // Done on reuse as well, so a deleted or outdated public copy is restored at the
                // next start.
                WritePublicCopy(dataFolder, loaded);
                return loaded;
            }
        }

        // A new certificate gets a new random password of 32 bytes, unless one was configured. The
        // password is saved before the certificate: if the process stops between the two writes,
        // the old certificate no longer opens with the new password, and the next start simply
        // makes another.
        if (configuredPassword is null)
        {
            password = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
            PrivateFile.WriteAllBytes(ServerFiles.CertificatePasswordPath(dataFolder), System.Text.Encoding.UTF8.GetBytes(password), userOnly: true);
        }

        // Not null here: either the configured password was given or the block above has just made
        // one.
        var made = Create(now, password!);
        PrivateFile.WriteAllBytes(pfxPath, made, userOnly: true);
        // Loaded from the exported bytes because Create disposes its own certificate and key
        // before returning.
        var certificate = X509CertificateLoader.LoadPkcs12(made, password);
        WritePublicCopy(dataFolder, certificate);
        log.LogInformation("[LocalServer]made a new certificate for 127.0.0.1 and localhost in {Folder}", dataFolder);
        return certificate;
    }

    /// <summary>
    /// Returns null for a certificate that cannot be used, which makes the caller create a new one.
    /// NotAfter is given in local time, so it is turned into UTC before the comparison; comparing
    /// two DateTime values ignores their time zones.
    /// </summary>
    private static X509Certificate2? TryLoad(string path, string password, DateTimeOffset now, ILogger log)
    {
        try
        {
            var certificate = X509CertificateLoader.LoadPkcs12FromFile(path, password);
            if (!certificate.HasPrivateKey)
            {
                log.LogError("[LocalServer]the certificate {Path} has no private key; a new one replaces it", path);
            }
            else if (certificate.NotAfter.ToUniversalTime() <= now.UtcDateTime)
            {
                log.LogWarning("[LocalServer]the certificate {Path} expired; a new one replaces it", path);
            }
            else
            {
                return certificate;
            }

            // Reached only when the certificate was rejected; an accepted one has already gone to
            // the caller.
            certificate.Dispose();
        }
        catch (CryptographicException ex)
        {
            log.LogError("[LocalServer]cannot open the certificate {Path} ({Reason}); a new one replaces it", path, ex.Message);
        }

        return null;
    }

    /// <summary>
    /// Null stands for no usable password: the file is missing, blank or unreadable. The caller
    /// then skips loading and makes both files anew.
    /// </summary>
    private static string? ReadPasswordFile(string dataFolder, ILogger log)
    {
        var path = ServerFiles.CertificatePasswordPath(dataFolder);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var text = File.ReadAllText(path).Trim();
            return text.Length > 0 ? text : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.LogError("[LocalServer]cannot read {Path} ({Reason}); a new certificate replaces the old one", path, ex.Message);
            return null;
        }
    }

    private static byte[] Create(DateTimeOffset now, string password)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest(SubjectName, key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // A client checks the host it connects to against these names, so both the address and
        // localhost must be listed.
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        // Marks it as an end certificate that cannot sign others; the use added below limits it to
        // TLS servers.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        // Valid from a day before now, so a clock that is slightly behind does not reject it as
        // not yet valid.
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(ValidYears));
        return certificate.Export(X509ContentType.Pkcs12, password);
    }

    private static void WritePublicCopy(string dataFolder, X509Certificate2 certificate)
    {
        var path = ServerFiles.PublicCertificatePath(dataFolder);
        var bytes = certificate.RawData;
        // An identical file is left untouched, so an ordinary restart does not rewrite it.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        // RawData holds the certificate without its private key, so this file needs no user-only
        // mode.
        PrivateFile.WriteAllBytes(path, bytes, userOnly: false);
    }
}
