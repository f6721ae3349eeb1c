/*
 * Loads assets and delivers them through callbacks, with one method per asset type and a
 * kind-driven entry point above them. Each typed method gives CacheFirst the path, an action for a
 * cached asset and an action that starts the load with the caller's own callback. The type
 * argument is what the cache is asked for; for scene objects that is the template, and the
 * instance is made on delivery. A callback can run before the call returns, so callers must set up
 * whatever it needs beforehand.
 */
using FruitMerge.Client.Util;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Assets;

/// <summary>The asynchronous loads: a cached asset calls back at once, anything else is loaded and recorded.</summary>
public abstract partial class BaseAssetLoader
{
    /// <summary>
    /// The isSync flag only travels with the load, so a cached asset is delivered during the call
    /// whatever the flag says. The cached path also accepts a null callback.
    /// </summary>
    public void LoadObject(string path, AssetLoadedHandler? callback, bool isSync) =>
        CacheFirst<object>(path, a => callback?.Invoke(a), m => m.LoadObject(path, callback, isSync));

    /// <summary>
    /// The callback gets the shared template itself, so a caller that wants an object to change
    /// should use LoadSceneObject.
    /// </summary>
    public void LoadTemplate(string path, TemplateLoadedHandler? callback, bool isSync) =>
        CacheFirst<ObjectTemplate>(path, a => callback?.Invoke(a), m => m.LoadTemplate(path, callback, isSync));

    /// <summary>The callback gets a new instance of the template, never the template itself.</summary>
    public void LoadSceneObject(string path, SceneObjectLoadedHandler? callback, bool isSync) =>
        CacheFirst<ObjectTemplate>(
            path,
            a => callback?.Invoke(a is null ? null : SceneObjectUtil.Instantiate(a)),
            m => m.LoadSceneObject(path, callback, isSync));

    /// <summary>
    /// The type argument must be written out, because the compiler cannot infer it from a lambda
    /// parameter without a type. It has to fit what the handler accepts.
    /// </summary>
    public void LoadSprite(string path, SpriteLoadedHandler? callback, bool isSync) =>
        CacheFirst<Sprite>(path, a => callback?.Invoke(a), m => m.LoadSprite(path, callback, isSync));

    public void LoadTexture(string path, TextureLoadedHandler? callback, bool isSync) =>
        CacheFirst<Texture2D>(path, a => callback?.Invoke(a), m => m.LoadTexture(path, callback, isSync));

    /// <summary>
    /// The clip may be null even on a cache hit: AssetLoader counts a path as cached when HasCache
    /// says so, whatever value is stored.
    /// </summary>
    public void LoadAudioClip(string path, AudioClipLoadedHandler? callback, bool isSync) =>
        CacheFirst<AudioClip>(path, a => callback?.Invoke(a), m => m.LoadAudioClip(path, callback, isSync));

    public void LoadText(string path, TextLoadedHandler? callback, bool isSync) =>
        CacheFirst<TextAsset>(path, a => callback?.Invoke(a), m => m.LoadText(path, callback, isSync));

    public void LoadMaterial(string path, MaterialLoadedHandler? callback, bool isSync) =>
        CacheFirst<Material>(path, a => callback?.Invoke(a), m => m.LoadMaterial(path, callback, isSync));

    public void LoadShader(string path, ShaderLoadedHandler? callback, bool isSync) =>
        CacheFirst<Shader>(path, a => callback?.Invoke(a), m => m.LoadShader(path, callback, isSync));

    public void LoadFont(string path, FontLoadedHandler? callback, bool isSync) =>
        CacheFirst<Font>(path, a => callback?.Invoke(a), m => m.LoadFont(path, callback, isSync));

    public void LoadVideoClip(string path, VideoClipLoadedHandler? callback, bool isSync) =>
        CacheFirst<VideoClip>(path, a => callback?.Invoke(a), m => m.LoadVideoClip(path, callback, isSync));

    public void LoadAnimationController(string path, AnimationControllerLoadedHandler? callback, bool isSync) =>
        CacheFirst<RuntimeAnimatorController>(path, a => callback?.Invoke(a), m => m.LoadAnimationController(path, callback, isSync));

    public void LoadDataAsset(string path, DataAssetLoadedHandler? callback, bool isSync) =>
        CacheFirst<DataAsset>(path, a => callback?.Invoke(a), m => m.LoadDataAsset(path, callback, isSync));

    /// <summary>
    /// T appears in no parameter, so the caller must name it. The handler receives a plain object,
    /// which the caller casts back to T.
    /// </summary>
    public void Load<T>(string path, AssetLoadedHandler? callback, bool isSync)
        where T : class =>
        CacheFirst<T>(path, a => callback?.Invoke(a), m => m.Load<T>(path, callback, isSync));

    /// <summary>The load of <paramref name="kind"/>, handing what arrives to one object callback. Nothing happens (and
    /// the callback never runs) for <see cref="AssetKind.Generic"/> or an unknown kind.</summary>
    public void LoadTypeAsset(string path, AssetKind kind, AssetLoadedHandler? callback, bool isSync)
    {
        // There is no default case, so a new AssetKind needs a case here as well as an arm in
        // SyncLoadTypeAsset. Code that counts finished callbacks must not pass a kind without a
        // case, since its count would never complete.
        switch (kind)
        {
            // LoadObject already takes an AssetLoadedHandler, so the callback passes through
            // unchanged. The other kinds wrap it in a lambda, because C# does not convert one
            // delegate type to another.
            case AssetKind.Object:
                LoadObject(path, callback, isSync);
                break;
            case AssetKind.Template:
                LoadTemplate(path, a => callback?.Invoke(a), isSync);
                break;
            // Two calls with the same path deliver two separate instances, unlike the Template
            // case.
            case AssetKind.SceneObject:
                LoadSceneObject(path, a => callback?.Invoke(a), isSync);
                break;
            case AssetKind.Sprite:
                LoadSprite(path, a => callback?.Invoke(a), isSync);
                break;
            case AssetKind.Texture:
                LoadTexture(path, a => callback?.Invoke(a), isSync);
                break;
            case AssetKind.AudioClip:
                LoadAudioClip(path, a => callback?.Invoke(a), isSync);
                break;
            case AssetKind.Text:
                LoadText(path, a => callback?.Invoke(a), isSync);
                break;
            case AssetKind.Material:
                LoadMaterial(path, a => callback?.Invoke(a), isSync);
                break;
            case AssetKind.Shader:
                LoadShader(path, a => callback?.Invoke(a), isSync);
                break;
            case AssetKind.Font:
                LoadFont(path, a => callback?.Invoke(a), isSync);
                break;
            case AssetKind.VideoClip:
                LoadVideoClip(path, a => callback?.Invoke(a), isSync);
                break;
            // The kind and the engine type differ in name here: AnimationController leads to a
            // cache lookup for RuntimeAnimatorController.
            case AssetKind.AnimationController:
                LoadAnimationController(path, a => callback?.Invoke(a), isSync);
                break;
            case AssetKind.DataAsset:
                LoadDataAsset(path, a => callback?.Invoke(a), isSync);
                break;
        }
    }
}
