using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Assets;

/// <summary>Keeps the shaders and their materials.</summary>
public sealed class ShaderMgr : MgrSingleton<ShaderMgr>
{
}
