/*
 * Carries one load's path, mode and kind with its typed callbacks, and turns the untyped asset
 * that arrives into the call its requester expects. The values are fixed by the constructor and
 * the initializer; Invoke then chooses by Kind alone, so a callback set for a different kind is
 * not called. Nothing records a delivery: a second Invoke calls the callback again, and for
 * SceneObject instantiates the template again.
 */
using FruitMerge.Client.Util;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Assets;

/// <summary>One load request: its path, whether it is synchronous, its kind and the callback of its kind.</summary>
public sealed class LoadCallbackSet
{
    public LoadCallbackSet(string path, bool isSync, AssetKind kind)
    {
        Path = path;
        IsSync = isSync;
        Kind = kind;
    }

    public string Path { get; }

    /// <summary>
    /// Invoke reads neither this nor Path, so delivery is the same for both modes.
    /// </summary>
    public bool IsSync { get; }

    public AssetKind Kind { get; }

    /// <summary>
    /// Serves two kinds, Generic and Object, and gets the asset uncast.
    /// </summary>
    public AssetLoadedHandler? OnObject { get; init; }

    public TemplateLoadedHandler? OnTemplate { get; init; }

    public SceneObjectLoadedHandler? OnSceneObject { get; init; }

    public SpriteLoadedHandler? OnSprite { get; init; }

    public TextureLoadedHandler? OnTexture { get; init; }

    public AudioClipLoadedHandler? OnAudioClip { get; init; }

    public TextLoadedHandler? OnText { get; init; }

    public MaterialLoadedHandler? OnMaterial { get; init; }

    public ShaderLoadedHandler? OnShader { get; init; }

    public FontLoadedHandler? OnFont { get; init; }

    public VideoClipLoadedHandler? OnVideoClip { get; init; }

    public AnimationControllerLoadedHandler? OnAnimationController { get; init; }

    public DataAssetLoadedHandler? OnDataAsset { get; init; }

    /// <summary>Hands the arrived asset (or none) to the callback of the request's kind, cast or instantiated as the kind says.</summary>
    public void Invoke(object? asset)
    {
        switch (Kind)
        {
            case AssetKind.Generic:
            case AssetKind.Object:
                OnObject?.Invoke(asset);
                break;
            case AssetKind.Template:
                OnTemplate?.Invoke(asset as ObjectTemplate);
                break;
            // The null-conditional call skips its argument as well, so without OnSceneObject no
            // instance is made.
            case AssetKind.SceneObject:
                // a missing template is already logged: the caller gets none rather than an empty object
                OnSceneObject?.Invoke(asset is ObjectTemplate template ? SceneObjectUtil.Instantiate(template) : null);
                break;
            case AssetKind.Sprite:
                OnSprite?.Invoke(asset as Sprite);
                break;
            // As in the other cast cases, an asset that is not a Texture2D becomes null here, so
            // the callback still runs and cannot tell a wrong type from a missing asset.
            case AssetKind.Texture:
                OnTexture?.Invoke(asset as Texture2D);
                break;
            case AssetKind.AudioClip:
                OnAudioClip?.Invoke(asset as AudioClip);
                break;
            case AssetKind.Text:
                OnText?.Invoke(asset as TextAsset);
                break;
            case AssetKind.Material:
                OnMaterial?.Invoke(asset as Material);
                break;
            case AssetKind.Shader:
                OnShader?.Invoke(asset as Shader);
                break;
            case AssetKind.Font:
                OnFont?.Invoke(asset as Font);
                break;
            case AssetKind.VideoClip:
                OnVideoClip?.Invoke(asset as VideoClip);
                break;
            case AssetKind.AnimationController:
                OnAnimationController?.Invoke(asset as RuntimeAnimatorController);
                break;
            // There is no default branch: a kind without a case calls nothing and logs nothing, so
            // a new AssetKind needs its own case here and a callback to go with it.
            case AssetKind.DataAsset:
                OnDataAsset?.Invoke(asset as DataAsset);
                break;
        }
    }
}
