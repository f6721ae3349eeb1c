namespace FruitMerge.Client.Framework;

/// <summary>A plain scene component.</summary>
public class SceneComponent : BaseSceneComponent
{
}
