/*
 * Plays a whole run of thirty drops on a headless field and checks that fruits merge, the score
 * rises and nothing but plain log lines is written.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Tests.Gameplay;

public sealed class PlayFieldTests
{
    [Fact]
    public void Thirty_drops_fall_merge_and_score_without_a_warning()
    {
        using var fx = new FieldFixture();
        var field = fx.Open();
        Assert.NotNull(field.Spawner);
        Assert.NotNull(field.Limit);
        Assert.Equal(1, field.NextFruitLevel);
        for (var i = 0; i < 30; i++)
        {
            // Cycles through seven columns from -2.7 to 2.7, so later fruits land on earlier ones.
            fx.DropAt(((i % 7) - 3) * 0.9f);
        }

        fx.Host.Step(300);
        var errors = fx.Log.Lines.Where(l => l.Kind != Engine.Logging.LogKind.Log).Select(l => l.Kind + ": " + l.Message).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        // Each merge adds one message of both kinds, so the difference stays at the thirty drops.
        Assert.Equal(30, fx.CountPosts(UICtrlMsg.FruitDropped) - fx.CountPosts(UICtrlMsg.FruitRemoved));
        Assert.True(fx.CountPosts(UICtrlMsg.FruitMerged) > 0);
        Assert.True(field.Score > 0);
    }
}
