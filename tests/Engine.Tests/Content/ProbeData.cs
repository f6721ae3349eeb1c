using System.Text.Json;
using FruitMerge.Engine.Content;

namespace FruitMerge.Engine.Tests.Content;

/// <summary>A data asset type of the tests' own, found by its name.</summary>
public sealed class ProbeData : DataAsset
{
    public int Level { get; private set; } = -1;

    protected override void Read(JsonElement data, string path) =>
        Level = data.TryGetProperty("level", out var v) && v.TryGetInt32(out var level) ? level : Level;
}
