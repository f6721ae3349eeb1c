using FruitMerge.Client.Assets;

namespace FruitMerge.Client.Gameplay.Field;

/// <summary>The field's sound effects: once, at once, at normal pitch whatever the time scale.</summary>
internal static class FieldAudio
{
    public static void Play(string name) => AudioMgr.Instance?.PlayDynamicEffect(name, 0f, false, true);
}
