using System.Diagnostics.CodeAnalysis;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.UI;

/// <summary>
/// What the toolkit makes for a package item or a child kind. A class registered under a component's URL is made
/// for every object of that component, in every package that is or will be loaded; a later registration of the
/// same URL replaces the earlier. Widgets register their kinds here: component kinds (a component item's
/// "kind", as "button") and object kinds (a child's "kind" without an item, as "list").
/// </summary>
public static class UIObjectFactory
{
    private static readonly Dictionary<string, Func<GComponent>> Extensions = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<GComponent>> ComponentKinds = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<GObject>> ObjectKinds = new(StringComparer.Ordinal);

    static UIObjectFactory() => RegisterBuiltInKinds();

    /// <summary>Objects of the component at <paramref name="url"/> are made by <paramref name="creator"/> from now on.</summary>
    public static void SetPackageItemExtension(string url, Func<GComponent> creator)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        ArgumentNullException.ThrowIfNull(creator);
        Extensions[url] = creator;
    }

    /// <summary>Objects of the component at <paramref name="url"/> are of <paramref name="type"/> (a component class with a constructor without parameters).</summary>
    public static void SetPackageItemExtension(
        string url,
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(GComponent).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.FullName} must be a component class with a constructor without parameters", nameof(type));
        }

        SetPackageItemExtension(url, () => (GComponent)Activator.CreateInstance(type)!);
    }

    public static bool HasPackageItemExtension(string url) => Extensions.ContainsKey(url);

    /// <summary>Component items of this kind are made by <paramref name="creator"/> unless their URL has a class registered.</summary>
    public static void SetComponentKind(string kind, Func<GComponent> creator)
    {
        ArgumentException.ThrowIfNullOrEmpty(kind);
        ArgumentNullException.ThrowIfNull(creator);
        ComponentKinds[kind] = creator;
    }

    /// <summary>Children of this kind (described without an item) are made by <paramref name="creator"/>.</summary>
    public static void SetObjectKind(string kind, Func<GObject> creator)
    {
        ArgumentException.ThrowIfNullOrEmpty(kind);
        ArgumentNullException.ThrowIfNull(creator);
        ObjectKinds[kind] = creator;
    }

    public static bool HasComponentKind(string kind) => ComponentKinds.ContainsKey(kind);

    public static bool HasObjectKind(string kind) => ObjectKinds.ContainsKey(kind);

    /// <summary>Forgets the URL registrations (a restart makes them again); the kinds stay.</summary>
    public static void Clear() => Extensions.Clear();

    /// <summary>A new object of a child kind, or null (logged) for an unknown kind.</summary>
    public static GObject? NewObject(string kind)
    {
        if (ObjectKinds.TryGetValue(kind, out var make))
        {
            return make();
        }

        EngineLog.Error($"[UIObjectFactory]no object kind \"{kind}\"");
        return null;
    }

    /// <summary>A new, not yet built object for the item: the registered class for its URL, else its kind's class.</summary>
    internal static GObject? NewObject(PackageItem item)
    {
        switch (item.type)
        {
            case PackageItemType.Image:
                return new GImage();
            case PackageItemType.Component:
                if (Extensions.TryGetValue(item.url, out var ext))
                {
                    return ext();
                }

                if (ComponentKinds.TryGetValue(item.kind ?? "component", out var make))
                {
                    return make();
                }

                EngineLog.Error($"[UIObjectFactory]{item}: no component kind \"{item.kind}\"");
                return null;
            default:
                EngineLog.Error($"[UIObjectFactory]{item} is a {item.type}: no object is made of it");
                return null;
        }
    }

    private static void RegisterBuiltInKinds()
    {
        ComponentKinds["component"] = static () => new GComponent();
        ObjectKinds["component"] = static () => new GComponent();
        ObjectKinds["graph"] = static () => new GGraph();
        ObjectKinds["text"] = static () => new GTextField();
        ObjectKinds["richtext"] = static () => new GRichTextField();
        ObjectKinds["input"] = static () => new GTextInput();
        ObjectKinds["loader"] = static () => new GLoader();
        ObjectKinds["group"] = static () => new GGroup();
        ComponentKinds["button"] = static () => new GButton();
        ComponentKinds["label"] = static () => new GLabel();
        ComponentKinds["progressBar"] = static () => new GProgressBar();
        ComponentKinds["slider"] = static () => new GSlider();
        ComponentKinds["comboBox"] = static () => new GComboBox();
        ComponentKinds["window"] = static () => new Window();
        ObjectKinds["list"] = static () => new GList();
        ObjectKinds["movieclip"] = static () => new GMovieClip();
    }
}
