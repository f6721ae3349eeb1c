using System.Globalization;
using System.Numerics;
using System.Text.Json;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI;

// the toolkit's start-up: roots, settings, the stage, the layers, the common packages, fonts and translations
public sealed partial class UIMgr
{
    public const string DynamicFontFolder = "DynamicFont/";
    public const string MultiLanguageFolder = "Data/MultiLanguage/";
    public const string MultiLanguageInfo = MultiLanguageFolder + "#MultiLanguageInfo";

    /// <summary>Far from the game world, so nothing of the UI's own objects shows in it.</summary>
    public static Vector3 UIRootPosition { get; } = new(10000f, 10000f, 0f);

    public string? DefaultFontName => _defaultFontName;

    /// <summary>The language the UI texts are in; the default language until a translation is picked.</summary>
    public string? CurrentLanguage { get; private set; }

    /// <summary>The engine's event system the UI took over at start-up.</summary>
    public EventSystem? EventSystem { get; private set; }

    public SceneObject? EventObject { get; private set; }

    public void InitUIMgr()
    {
        LogUtil.Log("[UIMgr]InitUIMgr");
        _uiRoot = new SceneObject(RootRegistry.UI) { Layer = LayerConst.UI };
        RootRegistry.Record(RootRegistry.UI, _uiRoot);
        PutUnderFrame(_uiRoot);
        _uiRoot.Transform.Position = UIRootPosition;
        InitEventSystem();
        InitUIConfig();
        InitUIRoot();
        InitLayers();
        AddCommonPackages();
        InitMultiLanguage();
    }

    /// <summary>The stage, made on first need (the camera manager asks before this manager starts), with UI sounds played here.</summary>
    public Stage EnsureStage()
    {
        if (_stage is { } live && ReferenceEquals(Stage.instOrNull, live))
        {
            return live;
        }

        _stage = Stage.instOrNull ?? Stage.Instantiate(EngineRuntime.Current);
        _soundSource ??= AddComponent<AudioSource>();
        _soundSource.PlayOnAwake = false;
        _stage.soundPlayer = PlayUISound;
        return _stage;
    }

    public void RegisterCommonPackage(string packageName)
    {
        var path = PackagePath(packageName);
        if (!_commonPackagePaths.Contains(path))
        {
            _commonPackagePaths.Add(path);
        }
    }

    public void RegisterCommonPackages(IEnumerable<string> packageNames)
    {
        ArgumentNullException.ThrowIfNull(packageNames);
        foreach (var name in packageNames)
        {
            RegisterCommonPackage(name);
        }
    }

    public void RemoveUIPackage(string packageName) => UIPackage.RemovePackage(packageName);

    /// <summary>The package's own dependency list; empty for a package that is not added.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> GetUIPackageDependencies(string packageName) =>
        UIPackage.GetByName(packageName)?.dependencies ?? [];

    /// <summary>Remembers the default font name (read by the toolkit's settings at start-up) and registers its font.</summary>
    public void RegisterDefaultFont(string fontName)
    {
        _defaultFontName = fontName;
        if (LoadFont(fontName) is { } font)
        {
            FontManager.RegisterFont(font, fontName);
        }
    }

    /// <summary>Registers each font under its name; a missing one is skipped.</summary>
    public void RegisterFont(params string[] fontNames)
    {
        ArgumentNullException.ThrowIfNull(fontNames);
        foreach (var name in fontNames)
        {
            if (LoadFont(name) is { } font)
            {
                FontManager.RegisterFont(font, name);
            }
        }
    }

    /// <summary>Texts that ask for <paramref name="alias"/> get the font of <paramref name="fontName"/>.</summary>
    public void RegisterReplaceFont(string alias, string fontName)
    {
        if (LoadFont(fontName) is { } font)
        {
            FontManager.RegisterFont(font, fontName);
            FontManager.RegisterFont(font, alias);
        }
    }

    /// <summary>Registers the already registered font of <paramref name="fontName"/> under <paramref name="alias"/> too.</summary>
    public void RegisterMapFont(string alias, string fontName)
    {
        if (FontManager.GetFont(fontName) is { } font)
        {
            FontManager.RegisterFont(font, alias);
        }
    }

    public Font? GetFont(string fontName) => FontManager.GetFont(fontName);

    /// <summary>Pointer input on or off, for the UI and the world alike.</summary>
    public void EnableEventSystem(bool enable)
    {
        if (EngineRuntime.HasCurrent)
        {
            EngineRuntime.Current.EventSystem.Enabled = enable;
        }

        if (Stage.instOrNull is { } stage)
        {
            stage.root.touchable = enable;
        }
    }

    public float GetUIContentScaleFactor() => UIContentScaler.scaleFactor;

    public int GetStageRenderOrder() => Stage.instOrNull?.Order ?? 0;

    /// <summary>The stage root's children: the layer containers and whatever the toolkit put there (popups).</summary>
    public GObject[] GetGRootAllUI() => Stage.instOrNull?.root.GetChildren() ?? [];

    public static void SetGObjectPosCenter(GObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var root = GRoot.inst;
        obj.SetXY((root.width - obj.width) * 0.5f, (root.height - obj.height) * 0.5f);
    }

    /// <summary>Scales the object to cover the stage root; an object of no size is left alone.</summary>
    public static void SetGObjectFullScreen(GObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.width <= 0f || obj.height <= 0f)
        {
            return;
        }

        var root = GRoot.inst;
        obj.SetScale(root.width / obj.width, root.height / obj.height);
    }

    private static void PutUnderFrame(SceneObject obj)
    {
        if (RootRegistry.Get(RootRegistry.LumenFrame) is { } frame)
        {
            obj.Transform.SetParent(frame.Transform, false);
        }
        else
        {
            SceneObject.DontDestroyOnLoad(obj);
        }
    }

    private void InitEventSystem()
    {
        EventSystem = EngineRuntime.Current.EventSystem;
        if (Framework.EngineEventSystem.Instance?.EventSystem is not { } eventObject)
        {
            return;
        }

        EventObject = eventObject;
        if (eventObject.Transform.Parent?.SceneObject is { } holder)
        {
            holder.Name = RootRegistry.EngineEventSystem;
            RootRegistry.Record(RootRegistry.EngineEventSystem, holder);
        }
    }

    private void InitUIConfig()
    {
        UIConfig.defaultFont = _defaultFontName ?? string.Empty;
        UIConfig.enhancedTextOutline = true;
        UIConfig.buttonSoundVolumeScale = 1f;
        UIConfig.bringWindowToFrontOnClick = false;
        UIConfig.modalLayerColor = new Color(0f, 0f, 0f, 0.5f);
    }

    private void InitUIRoot()
    {
        _uiCache = new SceneObject(RootRegistry.UICache);
        RootRegistry.Record(RootRegistry.UICache, _uiCache);
        PutUnderFrame(_uiCache);
        var root = EnsureStage().root;
        var (width, height) = AppConst.DesignResolution;
        root.SetContentScaleFactor(width, height, ScreenMatchMode.MatchWidthOrHeight);
        _maskCenter = new Vector2(root.width * 0.5f, root.height * 0.5f);
        LogUtil.Log("[UIMgr]StandardResolution: " + string.Format(CultureInfo.InvariantCulture, "({0}, {1})", width, height));
    }

    private void InitLayers()
    {
        var names = UILayerNames.All;
        for (var i = 0; i < names.Count; i++)
        {
            var container = new Window { name = names[i], sortingOrder = i };
            container.Show();
            _layers[i] = container;
        }
    }

    private void AddCommonPackages()
    {
        UIPackage.RemoveAllPackages();
        var content = EngineRuntime.Current.Content;
        foreach (var path in _commonPackagePaths)
        {
            // a build without the package still starts; its views fail to open, each with its own error
            if (!content.Exists<TextAsset>(path))
            {
                LogUtil.LogWarningFormat("[UIMgr]common package {0} is not in this build", path);
                continue;
            }

            ResMgr.Instance.AddUIPackage(path);
        }
    }

    // translated UI strings; the toolkit has no strings source, so only the picked language is kept
    private void InitMultiLanguage()
    {
        if (!AppConst.IsMultiLanguage)
        {
            return;
        }

        CurrentLanguage = AppConst.DefaultLanguage;
        var listText = LoadText(MultiLanguageInfo);
        if (string.IsNullOrWhiteSpace(listText))
        {
            return;
        }

        List<string>? languages;
        try
        {
            languages = JsonUtil.FromJson<List<string>>(listText);
        }
        catch (JsonException ex)
        {
            LogUtil.LogErrorFormat("[UIMgr]InitMultiLanguage: {0} is not a list of languages: {1}", MultiLanguageInfo, ex.Message);
            return;
        }

        if (languages is not { Count: > 0 })
        {
            return;
        }

        var pick = LanguageUtil.GetLanguage(languages);
        if (string.IsNullOrWhiteSpace(pick) || string.Equals(pick, AppConst.DefaultLanguage, StringComparison.Ordinal))
        {
            return;
        }

        if (!IsBareName(pick))
        {
            LogUtil.LogErrorFormat("[UIMgr]InitMultiLanguage: refused language file name {0}", pick);
            return;
        }

        if (string.IsNullOrWhiteSpace(LoadText(MultiLanguageFolder + pick)))
        {
            return;
        }

        CurrentLanguage = pick;
    }

    private static bool IsBareName(string name) =>
        !name.Contains("..", StringComparison.Ordinal)
        && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    // a missing translation file is no fault: the packages keep their own texts
    private static string? LoadText(string path) =>
        EngineRuntime.Current.Content.Exists<TextAsset>(path) ? ResourcesLoader.Instance?.SyncLoadText(path)?.Text : null;

    // the font file of a name: the shipped font of that alias, else "DynamicFont/" + name
    private static Font? LoadFont(string fontName)
    {
        EnsureFallbackFont();
        var path = DynamicFontFolder + fontName;
        foreach (var (alias, shipped) in ShippedFonts.Aliases)
        {
            if (string.Equals(alias, fontName, StringComparison.Ordinal))
            {
                path = shipped;
                break;
            }
        }

        return ResourcesLoader.Instance?.SyncLoadFont(path);
    }

    // the CJK font draws the glyphs every other font lacks
    private static void EnsureFallbackFont()
    {
        if (FontManager.fallbackFont is { IsDestroyed: false })
        {
            return;
        }

        if (ResourcesLoader.Instance?.SyncLoadFont(ShippedFonts.CjkPath) is { } cjk)
        {
            FontManager.RegisterFont(cjk, ShippedFonts.CjkAlias);
            FontManager.fallbackFont = cjk;
        }
    }

    private void PlayUISound(AudioClip clip, float volumeScale)
    {
        if (_soundSource is null || _soundSource.IsDestroyed)
        {
            return;
        }

        _soundSource.Clip = clip;
        _soundSource.Volume = volumeScale;
        _soundSource.Play();
    }
}
