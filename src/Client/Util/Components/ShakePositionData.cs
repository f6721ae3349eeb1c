using System.Text.Json;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Util.Components;

/// <summary>The curve a <see cref="ShakePosition"/> follows over its duration (time 0 to 1). As a data asset file:
/// <c>{ "type": "ShakePositionData", "data": { "shakeCurve": { "keys": [[0, 0], [0.5, 1], [1, 0]] } } }</c>.</summary>
public sealed class ShakePositionData : DataAsset
{
    public ShakePositionData() => Name = nameof(ShakePositionData);

    public AnimationCurve shakeCurve { get; set; } = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    protected override void Read(JsonElement data, string path)
    {
        if (data.ValueKind != JsonValueKind.Object || !data.TryGetProperty(nameof(shakeCurve), out var curve))
        {
            return;
        }

        var read = AnimationClipReader.ReadCurve(curve, $"{path} {nameof(shakeCurve)}");
        if (read.Length == 0)
        {
            LogUtil.LogError($"[ShakePositionData]{path}: {nameof(shakeCurve)} has no keys; the default curve is kept");
            return;
        }

        shakeCurve = read;
    }
}
