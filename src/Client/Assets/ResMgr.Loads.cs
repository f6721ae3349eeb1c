/*
 * Gives callers of the manager typed access to assets without touching the loader component. Each
 * call reads the Loader property afresh and passes its arguments on unchanged; the loader picks
 * the asset type, reads from its backend and logs a missing asset. When there is no loader,
 * callback loads end without running the callback and synchronous loads return null.
 */
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Assets;

/// <summary>The typed loads: each forwards to the resources loader's load of the same name.</summary>
public sealed partial class ResMgr
{
    /// <summary>
    /// With isSync true the callback has run before this returns; with false a routine runs it
    /// after the load operation is yielded, so the caller must not rely on the result yet.
    /// </summary>
    public void LoadObject(string path, AssetLoadedHandler? callback, bool isSync) => Loader?.LoadObject(path, callback, isSync);

    public void LoadTemplate(string path, TemplateLoadedHandler? callback, bool isSync) => Loader?.LoadTemplate(path, callback, isSync);

    /// <summary>
    /// The loader reads an ObjectTemplate here, as LoadTemplate does, but tags the request as
    /// SceneObject and fills the scene object callback instead.
    /// </summary>
    public void LoadSceneObject(string path, SceneObjectLoadedHandler? callback, bool isSync) => Loader?.LoadSceneObject(path, callback, isSync);

    public void LoadSprite(string path, SpriteLoadedHandler? callback, bool isSync) => Loader?.LoadSprite(path, callback, isSync);

    public void LoadTexture(string path, TextureLoadedHandler? callback, bool isSync) => Loader?.LoadTexture(path, callback, isSync);

    public void LoadAudioClip(string path, AudioClipLoadedHandler? callback, bool isSync) => Loader?.LoadAudioClip(path, callback, isSync);

    public void LoadText(string path, TextLoadedHandler? callback, bool isSync) => Loader?.LoadText(path, callback, isSync);

    public void LoadMaterial(string path, MaterialLoadedHandler? callback, bool isSync) => Loader?.LoadMaterial(path, callback, isSync);

    public void LoadShader(string path, ShaderLoadedHandler? callback, bool isSync) => Loader?.LoadShader(path, callback, isSync);

    public void LoadFont(string path, FontLoadedHandler? callback, bool isSync) => Loader?.LoadFont(path, callback, isSync);

    public void LoadVideoClip(string path, VideoClipLoadedHandler? callback, bool isSync) => Loader?.LoadVideoClip(path, callback, isSync);

    public void LoadAnimationController(string path, AnimationControllerLoadedHandler? callback, bool isSync) =>
        Loader?.LoadAnimationController(path, callback, isSync);

    public void LoadDataAsset(string path, DataAssetLoadedHandler? callback, bool isSync) => Loader?.LoadDataAsset(path, callback, isSync);

    /// <summary>
    /// T decides what is requested, yet the result arrives through the untyped object callback; an
    /// asynchronous result that is not a T is handed on as null.
    /// </summary>
    public void Load<T>(string path, AssetLoadedHandler? callback, bool isSync)
        where T : class => Loader?.Load<T>(path, callback, isSync);

    /// <summary>
    /// Null means either no loader or no asset; only the second is logged with its path by the
    /// loader.
    /// </summary>
    public object? SyncLoadObject(string path) => Loader?.SyncLoadObject(path);

    /// <summary>
    /// Returns the template itself, not an instance; InstantiateSceneObject builds on this and
    /// makes the copy.
    /// </summary>
    public ObjectTemplate? SyncLoadTemplate(string path) => Loader?.SyncLoadTemplate(path);

    public Sprite? SyncLoadSprite(string path) => Loader?.SyncLoadSprite(path);

    public Texture2D? SyncLoadTexture(string path) => Loader?.SyncLoadTexture(path);

    public AudioClip? SyncLoadAudioClip(string path) => Loader?.SyncLoadAudioClip(path);

    public TextAsset? SyncLoadText(string path) => Loader?.SyncLoadText(path);

    public Material? SyncLoadMaterial(string path) => Loader?.SyncLoadMaterial(path);

    public Shader? SyncLoadShader(string path) => Loader?.SyncLoadShader(path);

    public Font? SyncLoadFont(string path) => Loader?.SyncLoadFont(path);

    public VideoClip? SyncLoadVideoClip(string path) => Loader?.SyncLoadVideoClip(path);

    public RuntimeAnimatorController? SyncLoadAnimationController(string path) => Loader?.SyncLoadAnimationController(path);

    public DataAsset? SyncLoadDataAsset(string path) => Loader?.SyncLoadDataAsset(path);

    /// <summary>
    /// The class constraint matches the loader's own and lets the null-conditional call yield null
    /// for T.
    /// </summary>
    public T? SyncLoad<T>(string path)
        where T : class => Loader?.SyncLoad<T>(path);
}
