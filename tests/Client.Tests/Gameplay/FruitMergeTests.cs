/*
 * Drops small groups of fruits into a headless physics field and checks when they merge, what is
 * left and what is paid. The constructor opens the field; the tests place fruits at chosen points,
 * step the host, and then read the fruits left in the pile and the messages the fixture recorded.
 * Merges come from simulated contact, so start positions and frame counts are part of each case.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;

namespace FruitMerge.Client.Tests.Gameplay;

public sealed class FruitMergeTests : IDisposable
{
    private readonly FieldFixture _fx = new();

    public FruitMergeTests() => _fx.Open();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Reads the pile afresh at each call, so a list taken after stepping shows the fruits present
    /// at that moment.
    /// </summary>
    private List<FruitEny> OfLevel(int level) => _fx.Pile().Where(f => f.level == level).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void Two_touching_fruits_of_one_level_become_one_of_the_next_level_where_the_lower_one_was(int level)
    {
        var r = MergeRewardVOModel.Instance.GetVO(level)!;
        var lower = _fx.Place(level, 0f, -7f);
        var upper = _fx.Place(level, 0.05f, -4f);
        _fx.Host.Step(90);

        Assert.True(upper.isRemoved && lower.isRemoved);
        var made = Assert.Single(OfLevel(level + 1));
        Assert.Empty(OfLevel(level));
        Assert.True(made.isClick && made.enyCollider!.Enabled);
        // The merge message carries the level that was used up, not the new one: two level 3
        // fruits post 3 although a level 4 appears.
        Assert.Equal([level], _fx.Posts.Where(p => p.Id == UICtrlMsg.FruitMerged).Select(p => p.Value!.Value));
        Assert.Equal(r.MergeReward, _fx.SumPosts(UICtrlMsg.FruitRemoved));
        // A merge posts FruitDropped too, carrying the merge profit, so that message alone does
        // not count the player's drops.
        Assert.Equal(CommonVOStatic.MergeArticleProfit, _fx.SumPosts(UICtrlMsg.FruitDropped));
        Assert.Equal(r.MergeReward, _fx.Field!.Score);
        Assert.Equal(r.MergeReward, _fx.Field.BestScore);
    }

    [Fact]
    public void The_higher_fruit_glides_into_the_lower_one()
    {
        var lower = _fx.Place(4, 0f, -7f);
        var upper = _fx.Place(4, 0.2f, -5.5f);
        // Stops on the frame the upper fruit gets its target, so the pair is seen in mid-glide,
        // before the merge removes both.
        Assert.True(_fx.Host.StepUntil(() => upper.targetFruitEny is not null, 120));

        Assert.Same(lower, upper.targetFruitEny);
        Assert.Null(upper.enyRigidbody);
        Assert.Null(upper.enyCollider);
        Assert.True(lower.isHeChenging);
        Assert.Null(lower.targetFruitEny);
    }

    [Fact]
    public void Two_top_level_fruits_pay_without_making_a_new_fruit()
    {
        _fx.Place(FruitEny.TopLevel, -0.5f, -6f);
        _fx.Place(FruitEny.TopLevel, 0.4f, -2.2f);
        _fx.Host.Step(120);

        Assert.Empty(_fx.Pile());
        Assert.Equal(66, _fx.SumPosts(UICtrlMsg.FruitRemoved));
        Assert.Equal(1, _fx.CountPosts(UICtrlMsg.FruitMerged));
    }

    [Fact]
    public void A_frozen_fruit_or_one_of_another_level_never_merges()
    {
        var frozen = _fx.Place(2, -2f, -7f);
        frozen.isFrozen = true;
        _fx.Place(2, -2f, -5.5f);
        _fx.Place(5, 1.5f, -7f);
        _fx.Place(4, 1.5f, -5f);
        _fx.Host.Step(120);

        Assert.Equal(0, _fx.CountPosts(UICtrlMsg.FruitMerged));
        Assert.Equal(4, _fx.Pile().Count);
    }

    [Fact]
    public void A_target_taken_by_one_fruit_is_not_taken_by_a_third()
    {
        _fx.Place(3, 0f, -7f);
        _fx.Place(3, -0.3f, -5.9f);
        // The two upper fruits sit 0.3 to either side of the lower one, so both can reach it. One
        // merge uses two of the three and leaves a level 4 and a level 3, which cannot merge with
        // each other.
        _fx.Place(3, 0.3f, -5.9f);
        _fx.Host.Step(150);

        Assert.Equal(1, _fx.CountPosts(UICtrlMsg.FruitMerged));
        Assert.Single(OfLevel(4));
        Assert.Single(OfLevel(3));
    }

    [Fact]
    public void End_game_pays_a_fruit_once_and_nothing_for_one_consumed_by_a_merge()
    {
        var fruit = _fx.Place(6, 0f, -6f);
        fruit.EndGame();
        fruit.EndGame();
        Assert.Equal(21, _fx.SumPosts(UICtrlMsg.FruitRemoved));
        Assert.False(fruit.SceneObject.ActiveSelf);

        var merged = _fx.Place(2, 2f, -6f);
        // Setting the flag by hand puts the fruit in the state a merge leaves it in; EndGame must
        // then post no payment, so the sum stays 21.
        merged.isRemoved = true;
        merged.EndGame();
        Assert.Equal(21, _fx.SumPosts(UICtrlMsg.FruitRemoved));
    }

    [Fact]
    public void The_first_contact_with_the_container_is_the_only_landing()
    {
        var fruit = _fx.Place(5, 0f, -4f);
        Assert.False(fruit.isLandSoundPlayed);
        _fx.Host.Step(90);
        Assert.True(fruit.isLandSoundPlayed);
        Assert.Equal(0, _fx.CountPosts(UICtrlMsg.FruitMerged));
    }
}
