using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FruitMerge.Tools.ConfigGen;

/// <summary>
/// The two shipped configuration documents: one JSON object of the tables of a phase (table name to its rows),
/// enciphered with the build's configuration text cipher (AES-CBC, zero padding, key and vector from the build
/// settings) and written as Base64.
/// </summary>
public static class ShippedDocuments
{
    /// <summary>The configuration stamp of this build (the client's build stamp).</summary>
    public const string ConfigStamp = "20210421143530";

    public const string LocalPath = "content/Data/Config/Local_Config.txt";

    public const string ClientPath = "content/Data/Config/Client_" + ConfigStamp + ".txt";

    public const string SettingsPath = "content/Settings/build.json";

    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The plain JSON texts of the local and the client document.</summary>
    public static (string Local, string Client) Build(IReadOnlyList<TableDef> tables, IReadOnlyDictionary<string, JsonArray> rows)
    {
        var local = new JsonObject();
        var client = new JsonObject();
        foreach (var t in tables)
        {
            (t.IsLocal ? local : client)[t.Name] = rows.TryGetValue(t.Name, out var r) ? r.DeepClone() : new JsonArray();
        }

        return (local.ToJsonString(Compact), client.ToJsonString(Compact));
    }

    /// <summary>The AES key and vector texts of the build settings' "cipher" object.</summary>
    public static (string Key, string Iv) ReadCipher(string settingsPath)
    {
        var settings = JsonNode.Parse(File.ReadAllText(settingsPath)) as JsonObject
            ?? throw new ManifestException($"{settingsPath}: not a JSON object");
        var cipher = settings["cipher"] as JsonObject ?? throw new ManifestException($"{settingsPath}: no \"cipher\" object");
        var key = cipher["aesKey"]?.GetValue<string>() ?? throw new ManifestException($"{settingsPath}: no cipher.aesKey");
        var iv = cipher["aesIv"]?.GetValue<string>() ?? throw new ManifestException($"{settingsPath}: no cipher.aesIv");
        return (key, iv);
    }

    public static string Encipher(string json, string key, string iv)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        var bytes = aes.EncryptCbc(Encoding.UTF8.GetBytes(json), Encoding.UTF8.GetBytes(iv), PaddingMode.Zeros);
        return Convert.ToBase64String(bytes) + "\n";
    }

    /// <summary>Both documents as files to write.</summary>
    public static List<GeneratedFile> Write(IReadOnlyList<TableDef> tables, IReadOnlyDictionary<string, JsonArray> rows, string key, string iv)
    {
        var (local, client) = Build(tables, rows);
        return [new GeneratedFile(LocalPath, Encipher(local, key, iv)), new GeneratedFile(ClientPath, Encipher(client, key, iv))];
    }
}
