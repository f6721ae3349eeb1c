using System.Collections;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Loads assets by path from the built-in resources. A synchronous request has called back when the call returns;
/// an asynchronous one calls back in a later frame from a routine on this component. Requests are independent:
/// two requests for one path load twice. A missing asset is logged and handed on as none.
/// Sprites are sprite assets (a picture read as a whole-texture sprite).
/// </summary>
public sealed class ResourcesLoader : SingletonComponent<ResourcesLoader>
{
    /// <summary>Where the assets come from; tests put a stand-in here.</summary>
    public IResourcesBackend Backend { get; set; } = EngineResourcesBackend.Instance;

    public override string? GetGroupName() => ManagerGroupNames.Loader;

    public void LoadObject(string path, AssetLoadedHandler? callback, bool isSync) =>
        LoadAsset<object>(new LoadCallbackSet(path, isSync, AssetKind.Object) { OnObject = callback });

    public void LoadTemplate(string path, TemplateLoadedHandler? callback, bool isSync) =>
        LoadAsset<ObjectTemplate>(new LoadCallbackSet(path, isSync, AssetKind.Template) { OnTemplate = callback });

    public void LoadSceneObject(string path, SceneObjectLoadedHandler? callback, bool isSync) =>
        LoadAsset<ObjectTemplate>(new LoadCallbackSet(path, isSync, AssetKind.SceneObject) { OnSceneObject = callback });

    public void LoadSprite(string path, SpriteLoadedHandler? callback, bool isSync) =>
        LoadAsset<Sprite>(new LoadCallbackSet(path, isSync, AssetKind.Sprite) { OnSprite = callback });

    public void LoadTexture(string path, TextureLoadedHandler? callback, bool isSync) =>
        LoadAsset<Texture2D>(new LoadCallbackSet(path, isSync, AssetKind.Texture) { OnTexture = callback });

    public void LoadAudioClip(string path, AudioClipLoadedHandler? callback, bool isSync) =>
        LoadAsset<AudioClip>(new LoadCallbackSet(path, isSync, AssetKind.AudioClip) { OnAudioClip = callback });

    public void LoadText(string path, TextLoadedHandler? callback, bool isSync) =>
        LoadAsset<TextAsset>(new LoadCallbackSet(path, isSync, AssetKind.Text) { OnText = callback });

    public void LoadMaterial(string path, MaterialLoadedHandler? callback, bool isSync) =>
        LoadAsset<Material>(new LoadCallbackSet(path, isSync, AssetKind.Material) { OnMaterial = callback });

    public void LoadShader(string path, ShaderLoadedHandler? callback, bool isSync) =>
        LoadAsset<Shader>(new LoadCallbackSet(path, isSync, AssetKind.Shader) { OnShader = callback });

    public void LoadFont(string path, FontLoadedHandler? callback, bool isSync) =>
        LoadAsset<Font>(new LoadCallbackSet(path, isSync, AssetKind.Font) { OnFont = callback });

    public void LoadVideoClip(string path, VideoClipLoadedHandler? callback, bool isSync) =>
        LoadAsset<VideoClip>(new LoadCallbackSet(path, isSync, AssetKind.VideoClip) { OnVideoClip = callback });

    public void LoadAnimationController(string path, AnimationControllerLoadedHandler? callback, bool isSync) =>
        LoadAsset<RuntimeAnimatorController>(new LoadCallbackSet(path, isSync, AssetKind.AnimationController) { OnAnimationController = callback });

    public void LoadDataAsset(string path, DataAssetLoadedHandler? callback, bool isSync) =>
        LoadAsset<DataAsset>(new LoadCallbackSet(path, isSync, AssetKind.DataAsset) { OnDataAsset = callback });

    /// <summary>Loads the asset as <typeparamref name="T"/> and hands it over as it is.</summary>
    public void Load<T>(string path, AssetLoadedHandler? callback, bool isSync)
        where T : class =>
        LoadAsset<T>(new LoadCallbackSet(path, isSync, AssetKind.Generic) { OnObject = callback });

    public void LoadAsset<T>(LoadCallbackSet request)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.IsSync)
        {
            request.Invoke(SyncLoad<T>(request.Path));
            return;
        }

        StartRoutine(LoadRoutine<T>(request));
    }

    public T? SyncLoad<T>(string path)
        where T : class
    {
        var asset = Backend.Load<T>(path);
        CheckLoadedAsset(asset, path);
        return asset;
    }

    public object? SyncLoadObject(string path) => SyncLoad<object>(path);

    public ObjectTemplate? SyncLoadTemplate(string path) => SyncLoad<ObjectTemplate>(path);

    /// <summary>A new instance of the template on every call; none when the template is missing.</summary>
    public SceneObject? SyncLoadSceneObject(string path) =>
        SyncLoadTemplate(path) is { } template ? SceneObjectUtil.Instantiate(template) : null;

    public Sprite? SyncLoadSprite(string path) => SyncLoad<Sprite>(path);

    public Texture2D? SyncLoadTexture(string path) => SyncLoad<Texture2D>(path);

    public AudioClip? SyncLoadAudioClip(string path) => SyncLoad<AudioClip>(path);

    public TextAsset? SyncLoadText(string path) => SyncLoad<TextAsset>(path);

    public Material? SyncLoadMaterial(string path) => SyncLoad<Material>(path);

    public Shader? SyncLoadShader(string path) => SyncLoad<Shader>(path);

    public Font? SyncLoadFont(string path) => SyncLoad<Font>(path);

    public VideoClip? SyncLoadVideoClip(string path) => SyncLoad<VideoClip>(path);

    public RuntimeAnimatorController? SyncLoadAnimationController(string path) => SyncLoad<RuntimeAnimatorController>(path);

    public DataAsset? SyncLoadDataAsset(string path) => SyncLoad<DataAsset>(path);

    /// <summary>The asset kept in the pak bundle under the name the pak manifest gives the path; none (logged) when
    /// either is missing or the path is not in the manifest.</summary>
    public T? DecryptSyncLoad<T>(string path)
        where T : class
    {
        var mgr = ResMgr.Instance;
        var asset = mgr.PakManifest?.AssetMap.TryGetValue(path, out var name) == true ? mgr.PakBundle?.LoadAsset<T>(name) : null;
        CheckLoadedAsset(asset, path);
        return asset;
    }

    private static void CheckLoadedAsset(object? asset, string path)
    {
        if (asset is null)
        {
            LogUtil.LogErrorFormat("[ResourcesLoader]Load Asset Is Null:{0}", path);
        }
    }

    private IEnumerator LoadRoutine<T>(LoadCallbackSet request)
        where T : class
    {
        var operation = Backend.LoadAsync<T>(request.Path);
        yield return operation;
        var asset = operation.Asset as T;
        CheckLoadedAsset(asset, request.Path);
        request.Invoke(asset);
    }
}
