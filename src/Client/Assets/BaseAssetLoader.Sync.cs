/*
 * Loads assets and returns them directly, with no callback. Each typed method gives SyncCacheFirst
 * a path and the load to run when that path is not cached; the result can be null and goes
 * straight back to the caller. SyncLoadSceneObject instead takes the result of SyncLoadTemplate
 * and instantiates it. SyncLoadTypeAsset picks among these methods by AssetKind and returns a
 * plain object for the caller to cast.
 */
using FruitMerge.Client.Util;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Assets;

/// <summary>The synchronous loads: a cached asset is returned, anything else is loaded, recorded and returned.</summary>
public abstract partial class BaseAssetLoader
{
    public object? SyncLoadObject(string path) => SyncCacheFirst(path, m => m.SyncLoadObject(path));

    /// <summary>
    /// SyncLoadSceneObject builds on this method, so repeated instances of one path come from one
    /// cached template.
    /// </summary>
    public ObjectTemplate? SyncLoadTemplate(string path) => SyncCacheFirst(path, m => m.SyncLoadTemplate(path));

    /// <summary>A new instance of the template on every call; the caches hold the template.</summary>
    public SceneObject? SyncLoadSceneObject(string path) =>
        SyncLoadTemplate(path) is { } template ? SceneObjectUtil.Instantiate(template) : null;

    /// <summary>
    /// The asset type is inferred from what the lambda returns, so changing that return type also
    /// changes the type the cache is asked for.
    /// </summary>
    public Sprite? SyncLoadSprite(string path) => SyncCacheFirst(path, m => m.SyncLoadSprite(path));

    public Texture2D? SyncLoadTexture(string path) => SyncCacheFirst(path, m => m.SyncLoadTexture(path));

    /// <summary>
    /// The path includes the folder: AudioMgr passes "Audio/ui_ButtonDefault" for its default click
    /// sound, and checks the result before using it.
    /// </summary>
    public AudioClip? SyncLoadAudioClip(string path) => SyncCacheFirst(path, m => m.SyncLoadAudioClip(path));

    public TextAsset? SyncLoadText(string path) => SyncCacheFirst(path, m => m.SyncLoadText(path));

    public Material? SyncLoadMaterial(string path) => SyncCacheFirst(path, m => m.SyncLoadMaterial(path));

    public Shader? SyncLoadShader(string path) => SyncCacheFirst(path, m => m.SyncLoadShader(path));

    public Font? SyncLoadFont(string path) => SyncCacheFirst(path, m => m.SyncLoadFont(path));

    public VideoClip? SyncLoadVideoClip(string path) => SyncCacheFirst(path, m => m.SyncLoadVideoClip(path));

    public RuntimeAnimatorController? SyncLoadAnimationController(string path) => SyncCacheFirst(path, m => m.SyncLoadAnimationController(path));

    public DataAsset? SyncLoadDataAsset(string path) => SyncCacheFirst(path, m => m.SyncLoadDataAsset(path));

    /// <summary>
    /// This is the route for types without a method of their own; T must be named by the caller, as
    /// no argument reveals it.
    /// </summary>
    public T? SyncLoad<T>(string path)
        where T : class => SyncCacheFirst(path, m => m.SyncLoad<T>(path));

    /// <summary>The synchronous load of <paramref name="kind"/>; none for <see cref="AssetKind.Generic"/> or an unknown kind.</summary>
    public object? SyncLoadTypeAsset(string path, AssetKind kind) => kind switch
    {
        AssetKind.Object => SyncLoadObject(path),
        AssetKind.Template => SyncLoadTemplate(path),
        AssetKind.SceneObject => SyncLoadSceneObject(path),
        AssetKind.Sprite => SyncLoadSprite(path),
        AssetKind.Texture => SyncLoadTexture(path),
        AssetKind.AudioClip => SyncLoadAudioClip(path),
        AssetKind.Text => SyncLoadText(path),
        AssetKind.Material => SyncLoadMaterial(path),
        AssetKind.Shader => SyncLoadShader(path),
        AssetKind.Font => SyncLoadFont(path),
        AssetKind.VideoClip => SyncLoadVideoClip(path),
        AssetKind.AnimationController => SyncLoadAnimationController(path),
        AssetKind.DataAsset => SyncLoadDataAsset(path),
        _ => null,
    };
}
