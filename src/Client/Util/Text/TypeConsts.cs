/*
 * Keeps the runtime types of engine assets and scene objects in shared static fields, so that
 * callers pass or compare one ready value.
 */
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util;

/// <summary>Asset types the loaders ask for, looked up once.</summary>
public static class TypeConsts
{
    /// <summary>
    /// Holds the same Type as EngineObjectType, so a comparison cannot tell the two fields apart.
    /// </summary>
    public static readonly Type ObjectType = typeof(EngineObject);
    public static readonly Type EngineObjectType = typeof(EngineObject);
    /// <summary>
    /// Equal to SceneObjectType, as both come from typeof(SceneObject).
    /// </summary>
    public static readonly Type GameObjectType = typeof(SceneObject);
    public static readonly Type SceneObjectType = typeof(SceneObject);
    public static readonly Type SpriteType = typeof(Sprite);
    public static readonly Type TextureType = typeof(Texture2D);
    public static readonly Type AudioClipType = typeof(AudioClip);
    public static readonly Type TextAssetType = typeof(TextAsset);
    public static readonly Type FontType = typeof(Font);
}
