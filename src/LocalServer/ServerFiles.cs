using FruitMerge.Client.Net;
using FruitMerge.Engine.Storage;

namespace FruitMerge.LocalServer;

/// <summary>The files of a server's data folder, and where that folder is by default.</summary>
public static class ServerFiles
{
    /// <summary>The folder under the game's data folder that holds the server's files.</summary>
    public const string FolderName = "server";

    public const string DatabaseFileName = "players.db";

    /// <summary>The certificate with its private key (PKCS #12).</summary>
    public const string CertificateFileName = "localserver.pfx";

    /// <summary>The password of <see cref="CertificateFileName"/> when none is configured; readable by the user only.</summary>
    public const string CertificatePasswordFileName = "localserver.pfx.pass";

    /// <summary>The game's data folder followed by "server".</summary>
    public static string DefaultDataFolder() => Path.Combine(DataFolders.DefaultDataFolder(), FolderName);

    public static string DatabasePath(string dataFolder) => Path.Combine(dataFolder, DatabaseFileName);

    public static string CertificatePath(string dataFolder) => Path.Combine(dataFolder, CertificateFileName);

    public static string CertificatePasswordPath(string dataFolder) => Path.Combine(dataFolder, CertificatePasswordFileName);

    /// <summary>The public certificate the client pins (no private key).</summary>
    public static string PublicCertificatePath(string dataFolder) => Path.Combine(dataFolder, LocalCertPin.CertificateFileName);
}
