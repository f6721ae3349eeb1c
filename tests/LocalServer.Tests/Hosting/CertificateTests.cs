using System.Net.Security;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using FruitMerge.Client.Net;

namespace FruitMerge.LocalServer.Tests.Hosting;

public sealed class CertificateTests
{
    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.4.5.6", true)]
    [InlineData("::1", true)]
    [InlineData("[::1]", true)]
    [InlineData("localhost", true)]
    [InlineData("LocalHost", true)]
    [InlineData("example.com", false)]
    [InlineData("127.0.0.1.example.com", false)]
    [InlineData("localhost.example.com", false)]
    [InlineData("10.0.0.1", false)]
    [InlineData("::ffff:8.8.8.8", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Loopback_hosts_are_told_apart(string? host, bool loopback) =>
        Assert.Equal(loopback, LocalCertPin.IsLoopbackHost(host));

    [Theory]
    // loopback: the pinned certificate only, whatever the chain says
    [InlineData("127.0.0.1", "pinned", SslPolicyErrors.RemoteCertificateChainErrors, true)]
    [InlineData("localhost", "pinned", SslPolicyErrors.None, true)]
    [InlineData("127.0.0.1", "other", SslPolicyErrors.None, false)]
    [InlineData("127.0.0.1", "none", SslPolicyErrors.None, false)]
    [InlineData("127.0.0.1", "no pin", SslPolicyErrors.None, false)]
    // any other host: the platform's validation alone, the pin counts for nothing
    [InlineData("game.example.com", "other", SslPolicyErrors.None, true)]
    [InlineData("game.example.com", "pinned", SslPolicyErrors.RemoteCertificateChainErrors, false)]
    [InlineData("game.example.com", "pinned", SslPolicyErrors.RemoteCertificateNameMismatch, false)]
    public void Trust_is_the_pin_on_loopback_and_normal_validation_elsewhere(string host, string presented, SslPolicyErrors errors, bool trusted)
    {
        using var pinned = SelfSigned("CN=pinned");
        using var other = SelfSigned("CN=other");
        var shown = presented switch
        {
            "pinned" or "no pin" => pinned,
            "other" => other,
            _ => null,
        };

        Assert.Equal(trusted, LocalCertPin.IsTrusted(host, shown, errors, presented == "no pin" ? null : pinned));
    }

    [Fact]
    public async Task The_first_start_makes_the_certificate_and_later_starts_keep_it()
    {
        var folder = TestServer.NewFolder();
        try
        {
            byte[] first;
            await using (var server = await TestServer.StartAsync(folder))
            {
                first = server.Server.Certificate.RawData;
                using var cert = X509CertificateLoader.LoadCertificate(first);
                var names = cert.Extensions.OfType<X509SubjectAlternativeNameExtension>().Single();
                Assert.Equal(["127.0.0.1"], names.EnumerateIPAddresses().Select(a => a.ToString()));
                Assert.Equal(["localhost"], names.EnumerateDnsNames());
                Assert.Equal(first, File.ReadAllBytes(Path.Combine(folder, LocalCertPin.CertificateFileName)));
                if (!OperatingSystem.IsWindows())
                {
                    Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ServerFiles.CertificatePath(folder)));
                    Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ServerFiles.CertificatePasswordPath(folder)));
                }
            }

            await using (var again = await TestServer.StartAsync(folder))
            {
                Assert.Equal(first, again.Server.Certificate.RawData);
                await using var client = await again.ConnectAsync();
                Assert.Equal(WebSocketState.Open, client.State);
            }
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    [Theory]
    [InlineData(ServerFiles.CertificateFileName)]
    [InlineData(ServerFiles.CertificatePasswordFileName)]
    public async Task A_damaged_certificate_or_password_file_is_replaced_by_a_new_certificate(string damaged)
    {
        var folder = TestServer.NewFolder();
        try
        {
            byte[] first;
            await using (var server = await TestServer.StartAsync(folder))
            {
                first = server.Server.Certificate.RawData;
            }

            File.WriteAllText(Path.Combine(folder, damaged), "not what it was");

            await using var again = await TestServer.StartAsync(folder);
            Assert.NotEqual(first, again.Server.Certificate.RawData);
            await using var client = await again.ConnectAsync();
            Assert.Equal(WebSocketState.Open, client.State);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    [Fact]
    public async Task A_client_pinning_another_certificate_does_not_connect()
    {
        await using var server = await TestServer.StartAsync();
        using var other = SelfSigned("CN=someone else");
        using var socket = new ClientWebSocket();
        socket.Options.RemoteCertificateValidationCallback = LocalCertPin.CallbackFor(server.Url, other);

        await Assert.ThrowsAsync<WebSocketException>(() => socket.ConnectAsync(server.Url, CancellationToken.None));
    }

    [Fact]
    public async Task A_configured_password_opens_the_certificate_and_no_password_file_is_written()
    {
        var folder = TestServer.NewFolder();
        try
        {
            var options = new LocalServerOptions { DataFolder = folder, CertificatePassword = "from the settings" };
            byte[] first;
            await using (var server = await LocalGameServer.StartAsync(options))
            {
                first = server.Certificate.RawData;
            }

            await using (var again = await LocalGameServer.StartAsync(options))
            {
                Assert.Equal(first, again.Certificate.RawData);
            }

            Assert.False(File.Exists(ServerFiles.CertificatePasswordPath(folder)));
            using var opened = X509CertificateLoader.LoadPkcs12FromFile(ServerFiles.CertificatePath(folder), "from the settings");
            Assert.True(opened.HasPrivateKey);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    private static X509Certificate2 SelfSigned(string subject)
    {
        using var key = ECDsa.Create();
        var request = new CertificateRequest(subject, key, HashAlgorithmName.SHA256);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        return X509CertificateLoader.LoadCertificate(made.RawData);
    }
}
