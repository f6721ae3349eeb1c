namespace FruitMerge.Client.Assets;

/// <summary>What a load asks for: the engine type of the asset and what the completion callback receives.</summary>
public enum AssetKind
{
    /// <summary>The type parameter of a generic load.</summary>
    Generic = 0,
    Object = 1,

    /// <summary>An object template; the callback gets the template.</summary>
    Template = 2,

    /// <summary>An object template; the callback gets a new instance of it.</summary>
    SceneObject = 3,
    Sprite = 4,
    Texture = 5,
    AudioClip = 6,
    Text = 7,
    Material = 8,
    Shader = 9,
    Font = 10,
    VideoClip = 11,
    AnimationController = 12,
    DataAsset = 13,
}
