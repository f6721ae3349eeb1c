using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Content;

/// <summary>A component whose asset properties a template fills from content paths.</summary>
public sealed class ContentProbe : Component
{
    public Sprite? Sprite { get; set; }

    public TextAsset? Note { get; set; }

    public int Score { get; set; }
}
