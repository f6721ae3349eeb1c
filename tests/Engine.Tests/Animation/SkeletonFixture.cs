/*
 * Holds one skeleton description as JSON text and hands it to SkeletonDataReader on each call of
 * Data, so that tests can start from known slots, skins, lengths and event times.
 */
using FruitMerge.Engine.Animation;

namespace FruitMerge.Engine.Tests.Animation;

/// <summary>A small description: a half-second single pass with events, a quarter-second loop, a one-second tail.</summary>
internal static class SkeletonFixture
{
    /// <summary>
    /// "once" lists its event at 0.5 before the one at 0.25, so the order in the text is not the
    /// order in time.
    /// </summary>
    public const string Json = """
        {
          "slots": [ { "name": "glow", "attachment": "glow" } ],
          "skins": {
            "default": { "glow": { "glow": { "color": "#FFFFFF" } } },
            "red": { "glow": { "glow": { "color": "#FF0000" } } }
          },
          "animations": {
            "once": { "duration": 0.5, "events": [ { "name": "end", "time": 0.5 }, { "name": "half", "time": 0.25, "int": 7 } ] },
            "loop": { "duration": 0.25, "events": [ { "name": "tick", "time": 0 } ] },
            "tail": { "duration": 1.0, "events": [ { "name": "hit", "time": 0.1, "audio": "Audio/gp_DiMian" } ] }
          }
        }
        """;

    public static SkeletonData Data() => SkeletonDataReader.Parse("fx", Json)!;
}
