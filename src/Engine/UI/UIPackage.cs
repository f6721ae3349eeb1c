using System.Text.Json;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A package of UI items, read from its description file under content/UI ("UI/Sample" is
/// content/UI/Sample.json, with its pictures in content/UI/Sample/). Packages are known by name and by their
/// 8-character id; an item is addressed by "ui://" + package id + item id. A description that cannot be read or
/// does not hold together is logged and the package is not added.
/// </summary>
public sealed partial class UIPackage
{
    public const string URL_PREFIX = "ui://";

    private static readonly List<UIPackage> Packages = [];
    private static readonly Dictionary<string, UIPackage> ById = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, UIPackage> ByName = new(StringComparer.Ordinal);

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        MaxDepth = 64,
    };

    private readonly List<PackageItem> _items = [];
    private readonly Dictionary<string, PackageItem> _itemsById = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PackageItem> _itemsByName = new(StringComparer.Ordinal);
    private readonly List<IReadOnlyDictionary<string, string>> _dependencies = [];

    private UIPackage(PackageDesc desc, string assetPath, ContentStore? content, AssetBundle? bundle)
    {
        id = desc.id!;
        name = desc.name!;
        this.assetPath = assetPath;
        Content = content;
        Bundle = bundle;
        foreach (var d in desc.dependencies ?? [])
        {
            _dependencies.Add(new Dictionary<string, string> { ["id"] = d.id!, ["name"] = d.name! });
        }

        foreach (var itemDesc in desc.items ?? [])
        {
            var item = new PackageItem(this, itemDesc, ParseItemType(itemDesc.type)!.Value);
            _items.Add(item);
            _itemsById[item.id] = item;
            if (item.name.Length > 0)
            {
                _itemsByName.TryAdd(item.name, item);
            }
        }

        foreach (var item in _items)
        {
            if (item.desc.atlas is { } atlas)
            {
                item.AtlasItem = _itemsById[atlas];
            }
        }
    }

    public string id { get; }

    public string name { get; }

    /// <summary>The content path the package was added from ("UI/Sample").</summary>
    public string assetPath { get; }

    public IReadOnlyList<PackageItem> items => _items;

    /// <summary>The packages whose items this one uses, each as its "id" and "name".</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> dependencies => _dependencies;

    internal ContentStore? Content { get; }

    /// <summary>The bundle the package was added from: its pictures and fonts are read from it first.</summary>
    internal AssetBundle? Bundle { get; }

    /// <summary>Adds the package at a content path ("UI/Sample") through the running engine's content. A package already added is returned as it is.</summary>
    public static UIPackage? AddPackage(string descFilePath) =>
        AddPackage(descFilePath, EngineRuntime.HasCurrent ? EngineRuntime.Current.Content : null);

    public static UIPackage? AddPackage(string descFilePath, ContentStore? content)
    {
        ArgumentException.ThrowIfNullOrEmpty(descFilePath);
        if (content is null)
        {
            EngineLog.Error($"[UIPackage]cannot add {descFilePath}: no engine content to read it from");
            return null;
        }

        foreach (var p in Packages)
        {
            if (p.assetPath == descFilePath)
            {
                return p;
            }
        }

        var asset = content.TryLoad<TextAsset>(descFilePath);
        if (asset is null)
        {
            EngineLog.Error($"[UIPackage]package {descFilePath} was not added: its description could not be read");
            return null;
        }

        return AddPackageFromText(asset.Text, descFilePath, content);
    }

    /// <summary>
    /// Adds the package held in a bundle: its one description (the only ".json" entry that is not a template) with the
    /// pictures beside it in the bundle. What the bundle lacks is read from the running engine's content. A bundle
    /// without exactly one description is logged and nothing is added.
    /// </summary>
    public static UIPackage? AddPackage(AssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var descriptions = bundle.GetAllAssetNames()
            .Where(n => n.EndsWith(".json", StringComparison.OrdinalIgnoreCase)
                && !n.EndsWith(".template.json", StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (descriptions.Count != 1)
        {
            EngineLog.Error($"[UIPackage]bundle {bundle.Name} holds {descriptions.Count} package descriptions, not one: nothing was added");
            return null;
        }

        var descFilePath = descriptions[0][..^".json".Length];
        foreach (var p in Packages)
        {
            if (p.assetPath == descFilePath)
            {
                return p;
            }
        }

        var asset = bundle.LoadAsset<TextAsset>(descriptions[0]);
        if (asset is null)
        {
            EngineLog.Error($"[UIPackage]package {descFilePath} was not added: its description could not be read from bundle {bundle.Name}");
            return null;
        }

        return AddPackageFromText(asset.Text, descFilePath, EngineRuntime.HasCurrent ? EngineRuntime.Current.Content : null, bundle);
    }

    /// <summary>Adds a package from description text; its pictures and fonts are read from <paramref name="content"/>.</summary>
    public static UIPackage? AddPackageFromText(string json, string descFilePath, ContentStore? content) =>
        AddPackageFromText(json, descFilePath, content, null);

    private static UIPackage? AddPackageFromText(string json, string descFilePath, ContentStore? content, AssetBundle? bundle)
    {
        ArgumentNullException.ThrowIfNull(json);
        PackageDesc? desc;
        try
        {
            desc = JsonSerializer.Deserialize<PackageDesc>(json, JsonOptions);
        }
        catch (JsonException ex)
        {
            EngineLog.Error($"[UIPackage]package {descFilePath} was not added: bad description: {ex.Message}");
            return null;
        }

        if (desc is null)
        {
            EngineLog.Error($"[UIPackage]package {descFilePath} was not added: the description is empty");
            return null;
        }

        var problems = Check(desc);
        if (problems.Count > 0)
        {
            var shown = string.Join("; ", problems.Take(8));
            var more = problems.Count > 8 ? $" (and {problems.Count - 8} more)" : string.Empty;
            EngineLog.Error($"[UIPackage]package {descFilePath} was not added: {shown}{more}");
            return null;
        }

        if (ById.TryGetValue(desc.id!, out var existing))
        {
            if (existing.name == desc.name)
            {
                return existing;
            }

            EngineLog.Error($"[UIPackage]package {descFilePath} was not added: its id {desc.id} is taken by package {existing.name}");
            return null;
        }

        if (ByName.TryGetValue(desc.name!, out var sameName))
        {
            EngineLog.Error($"[UIPackage]package {descFilePath} was not added: package {desc.name} is already added with id {sameName.id}");
            return null;
        }

        var pkg = new UIPackage(desc, descFilePath, content, bundle);
        Packages.Add(pkg);
        ById[pkg.id] = pkg;
        ByName[pkg.name] = pkg;
        pkg.AddDependencies();
        return pkg;
    }

    /// <summary>Removes the package by id or name. Objects already made from it keep working.</summary>
    public static void RemovePackage(string idOrName)
    {
        var pkg = GetById(idOrName) ?? GetByName(idOrName);
        if (pkg is null)
        {
            EngineLog.Warning($"[UIPackage]cannot remove {idOrName}: no such package");
            return;
        }

        Packages.Remove(pkg);
        ById.Remove(pkg.id);
        ByName.Remove(pkg.name);
    }

    public static void RemoveAllPackages()
    {
        Packages.Clear();
        ById.Clear();
        ByName.Clear();
    }

    /// <summary>Drops the packages that read from <paramref name="content"/> (its runtime ended, so their pictures are gone).</summary>
    internal static void RemovePackagesOf(ContentStore content)
    {
        foreach (var pkg in Packages.Where(p => ReferenceEquals(p.Content, content)).ToList())
        {
            Packages.Remove(pkg);
            ById.Remove(pkg.id);
            ByName.Remove(pkg.name);
        }
    }

    public static UIPackage? GetById(string packageId) => ById.GetValueOrDefault(packageId);

    public static UIPackage? GetByName(string packageName) => ByName.GetValueOrDefault(packageName);

    /// <summary>The added packages, in the order they were added.</summary>
    public static IReadOnlyList<UIPackage> GetPackages() => Packages;

    /// <summary>The item at "ui://" + package id + item id, or at "ui://" + package name + "/" + item name; or null.</summary>
    public static PackageItem? GetItemByURL(string? url)
    {
        if (url is null || !url.StartsWith(URL_PREFIX, StringComparison.Ordinal))
        {
            return null;
        }

        var slash = url.IndexOf('/', URL_PREFIX.Length);
        if (slash > URL_PREFIX.Length)
        {
            return GetByName(url[URL_PREFIX.Length..slash])?.GetItemByName(url[(slash + 1)..]);
        }

        if (url.Length <= URL_PREFIX.Length + 8)
        {
            return null;
        }

        var pkg = GetById(url.Substring(URL_PREFIX.Length, 8));
        return pkg?.GetItem(url[(URL_PREFIX.Length + 8)..]);
    }

    /// <summary>The URL of the named item of the named package, or null.</summary>
    public static string? GetItemURL(string packageName, string resName) =>
        GetByName(packageName)?.GetItemByName(resName)?.url;

    /// <summary>Makes the named component (or image) of the named package; null when either is missing.</summary>
    public static GObject? CreateObject(string packageName, string resName)
    {
        var pkg = GetByName(packageName);
        if (pkg is null)
        {
            EngineLog.Warning($"[UIPackage]cannot create {resName}: package {packageName} is not added");
            return null;
        }

        return pkg.CreateObject(resName);
    }

    public static GObject? CreateObjectFromURL(string url)
    {
        var item = GetItemByURL(url);
        if (item is null)
        {
            EngineLog.Warning($"[UIPackage]cannot create {url}: no such item");
            return null;
        }

        return CreateFromItem(item);
    }

    public GObject? CreateObject(string resName)
    {
        var item = GetItemByName(resName);
        if (item is null)
        {
            EngineLog.Warning($"[UIPackage]cannot create {resName}: package {name} has no such item");
            return null;
        }

        return CreateFromItem(item);
    }

    public PackageItem? GetItem(string itemId) => _itemsById.GetValueOrDefault(itemId);

    public PackageItem? GetItemByName(string resName) => _itemsByName.GetValueOrDefault(resName);

    public override string ToString() => $"UIPackage({name}, {id})";

    /// <summary>Makes and builds the object of an item: the registered class for its URL, or its kind's class.</summary>
    internal static GObject? CreateFromItem(PackageItem item)
    {
        var obj = UIObjectFactory.NewObject(item);
        if (obj is null)
        {
            return null;
        }

        obj.packageItem = item;
        obj.ConstructFromResource();
        return obj;
    }

    /// <summary>An asset of the package: from its bundle while that is open and has it, else from the content.</summary>
    internal T? LoadAsset<T>(string path)
        where T : class =>
        (Bundle is { IsOpen: true } bundle ? bundle.LoadAsset<T>(path) : null) ?? Content?.TryLoad<T>(path);

    /// <summary>Content path of a picture file beside the description: "UI/Sample" + "/" + "panel".</summary>
    internal string PicturePath(string file)
    {
        var f = file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? file[..^4] : file;
        return assetPath + "/" + f;
    }

    private void AddDependencies()
    {
        var folder = assetPath.Contains('/') ? assetPath[..assetPath.LastIndexOf('/')] + "/" : string.Empty;
        foreach (var d in _dependencies)
        {
            if (GetById(d["id"]) is not null)
            {
                continue;
            }

            var added = AddPackage(folder + d["name"], Content);
            if (added is null || added.id != d["id"])
            {
                EngineLog.Error($"[UIPackage]{name}: dependency {d["name"]} ({d["id"]}) is not available; its items will be missing");
            }
        }
    }
}
