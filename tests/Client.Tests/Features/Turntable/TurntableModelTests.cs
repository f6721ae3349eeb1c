/*
 * Exercises the turntable model on its own, without a screen, over a fixture whose clock and
 * PayPal balance are plain properties the test sets. A test writes stored values or config
 * statics, calls the model, then reads the outcome from the preferences, the recorded sends or the
 * recorded popup posts. The multiplier row is picked from the balance inside RefreshWeights, so
 * Balance is set before that call. How a spin is paid hangs on the static turnCostType, so tests
 * about payment set it first.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Features.Turntable;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Tests.Features.Turntable;

public sealed class TurntableModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the energy, counters and recorded
    /// lists start empty every time.
    /// </summary>
    private readonly TurntableFixture _f = new();

    public void Dispose() => _f.Dispose();

    private int Power => _f.Prefs.GetPower_turntable();

    [Fact]
    public void A_player_who_never_recovered_starts_full_at_the_first_tick()
    {
        // The fixture leaves the last recovery time at 0, which counts as never recovered: the
        // tank goes straight to the cap instead of gaining one step.
        _f.Model.RecoverPower();

        Assert.Equal(CommonFuncVOStatic.powerMaxValue, Power);
        Assert.Equal(TurntableFixture.Start, _f.Prefs.GetLastRecoverPowerTime_turntable());
        // The stamp was just set to the current time, so a whole step is still to run.
        Assert.Equal(CommonFuncVOStatic.powerRecordTime, _f.Model.GetPowerRecoverSeconds());
    }

    [Fact]
    public void Recovery_is_timed_from_the_drop_below_the_cap_not_from_the_last_step()
    {
        var step = CommonFuncVOStatic.powerRecordTime;
        _f.Prefs.SetPower_turntable(CommonFuncVOStatic.powerMaxValue);
        // A full tank with a stamp ten steps old: were the stamp kept when energy drops, the next
        // tick would hand the spent unit back at once.
        _f.Prefs.SetLastRecoverPowerTime_turntable(TurntableFixture.Start - (10L * step));
        _f.Model.AddPower(-1);
        Assert.Equal(TurntableFixture.Start, _f.Prefs.GetLastRecoverPowerTime_turntable());

        // One second short of a step gives nothing and leaves a countdown of 1; the next second,
        // exactly one step after the drop, already counts.
        _f.Now = TurntableFixture.Start + step - 1;
        _f.Model.RecoverPower();
        Assert.Equal(CommonFuncVOStatic.powerMaxValue - 1, Power);
        Assert.Equal(1, _f.Model.GetPowerRecoverSeconds());

        _f.Now++;
        _f.Model.RecoverPower();
        Assert.Equal(CommonFuncVOStatic.powerMaxValue, Power);
    }

    [Fact]
    public void After_a_long_absence_one_tick_adds_one_step_and_the_clock_restarts()
    {
        _f.Prefs.SetPower_turntable(0);
        _f.Prefs.SetLastRecoverPowerTime_turntable(TurntableFixture.Start);
        _f.Now = TurntableFixture.Start + (50L * CommonFuncVOStatic.powerRecordTime);

        // Fifty steps have passed, yet the first call adds a single powerRecordValue and moves the
        // stamp to Now, so the second call at the same time finds nothing due.
        _f.Model.RecoverPower();
        _f.Model.RecoverPower();

        // The minimum covers a table whose single step is larger than the cap.
        Assert.Equal(Math.Min(CommonFuncVOStatic.powerRecordValue, CommonFuncVOStatic.powerMaxValue), Power);
        Assert.Equal(_f.Now, _f.Prefs.GetLastRecoverPowerTime_turntable());
    }

    [Fact]
    public void Energy_added_past_the_cap_stops_at_the_cap()
    {
        _f.Prefs.SetLastRecoverPowerTime_turntable(TurntableFixture.Start);
        _f.Prefs.SetPower_turntable(CommonFuncVOStatic.powerMaxValue - 1);

        // The sum would be twice the cap plus 2; the surplus is cut, not stored.
        _f.Model.AddPower(CommonFuncVOStatic.powerMaxValue + 3);

        Assert.Equal(CommonFuncVOStatic.powerMaxValue, Power);
    }

    // the shipped steps: below 10 x1, below 50 x2, below 200 x3, below 1000000 x5
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9.99, 1)]
    [InlineData(10, 2)]
    [InlineData(49.5, 2)]
    [InlineData(50, 3)]
    [InlineData(200, 4)]
    [InlineData(999999, 4)]
    [InlineData(1000000, 1)]
    [InlineData(5000000, 1)]
    [InlineData(-3, 1)]
    public void The_balance_picks_the_step_whose_band_holds_it_and_the_top_or_a_negative_balance_the_first(double balance, int rowId)
    {
        _f.Balance = balance;
        _f.Model.RefreshWeights(null);

        // A band includes its lower bound and excludes its upper one: 9.99 stays in row 1 while 10
        // is row 2. 1000000 lies past the last band and falls back to row 1, as -3 does.
        Assert.Equal(rowId, _f.Model.ratioRow!.id);
        // A refresh selects the highest step the balance allows, so the row in use and the ceiling
        // begin as the same object.
        Assert.Same(_f.Model.ratioRow, _f.Model.maxRatioRow);
        Assert.Equal(_f.Model.ratioRow.ratio, _f.Model.multiplier);
    }

    [Theory]
    [InlineData(250, new[] { 3, 2, 1, 5, 3 })]
    [InlineData(20, new[] { 1, 2, 1 })]
    [InlineData(5, new[] { 1, 1 })]
    public void Stepping_runs_down_to_the_first_step_then_back_to_the_balances(double balance, int[] multipliers)
    {
        _f.Balance = balance;
        _f.Model.RefreshWeights(null);
        var seen = new List<int>();
        foreach (var _ in multipliers)
        {
            // The value is noted after each step, so the starting multiplier is not in the list:
            // 250 starts at 5 and gives 3, 2, 1, then wraps to 5. A balance of 5 has only the
            // first step and stays at 1.
            _f.Model.StepMultiplier();
            seen.Add(_f.Model.multiplier);
        }

        Assert.Equal(multipliers, seen);
    }

    [Fact]
    public void Energy_pays_one_spin_and_an_empty_tank_offers_the_video_instead()
    {
        CommonFuncVOStatic.turnCostType = TurntableModel.CostEnergy;
        _f.Prefs.SetLastRecoverPowerTime_turntable(TurntableFixture.Start);
        _f.Prefs.SetPower_turntable(1);

        Assert.True(_f.Model.TryPaySpin());
        Assert.Equal(0, Power);
        Assert.DoesNotContain(_f.Posts, p => p.Id == UICtrlMsg.OpenTurntablePowerTipsUI);

        // The first call took the only unit; this one finds 0, posts the tips popup once and
        // returns false without going below 0.
        Assert.False(_f.Model.TryPaySpin());
        Assert.Equal(0, Power);
        Assert.Single(_f.Posts, p => p.Id == UICtrlMsg.OpenTurntablePowerTipsUI);
    }

    [Fact]
    public void Cash_spends_the_multiplied_cost_citing_its_row_and_a_bought_spin_goes_first_at_multiplier_1()
    {
        CommonFuncVOStatic.turnCostType = TurntableModel.CostCash;
        _f.Balance = 250;
        _f.Model.RefreshWeights(null);
        Assert.Equal(5, _f.Model.GetMultiplier());

        Assert.True(_f.Model.TryPaySpin());
        var spend = Assert.Single(_f.Sender.Bodies("C2S_update_spec_coin"));
        Assert.Equal("PP", (string?)spend["type"]);
        // The change is sent negative and already multiplied: at balance 250 the step is x5, so
        // five times the base cost leaves in one message.
        Assert.Equal(-CommonFuncVOStatic.turntablePPCost * 5, (float)spend["change"]!, 3);
        Assert.Equal("""["CommonFunc",0,"staticValue"]""", spend["conf_pos"]!.ToJsonString());

        // With a bought spin in stock the payment takes that instead: the count goes from 1 to 0
        // and the number of cash sends stays at one.
        _f.Prefs.SetBuyCount_turntable(1);
        Assert.True(_f.Model.TryPaySpin());
        Assert.Equal(0, _f.Prefs.GetBuyCount_turntable());
        Assert.Single(_f.Sender.Bodies("C2S_update_spec_coin"));
        Assert.Equal(1, _f.Model.GetMultiplier());
        var row = TurntableVOModel.Instance.GetVOList().First(r => r.type == (int)TurntableType.Frag_PayPal);
        // The multiplier of 1 has to last from the payment until the result is recorded, otherwise
        // this reward would be stored five times too large.
        _f.Model.RecordSpinResult(row);
        Assert.Equal(row.Value, _f.Model.GetRewardCount(row.type));
    }

    [Fact]
    public void Cash_that_cannot_cover_the_cost_or_cannot_be_sent_pays_nothing()
    {
        CommonFuncVOStatic.turnCostType = TurntableModel.CostCash;
        _f.Balance = 0;
        _f.Model.RefreshWeights(null);
        Assert.False(_f.Model.TryPaySpin());

        _f.Balance = 100;
        // The sender now refuses the message, and an unsent charge must count as unpaid, or the
        // player would spin for nothing.
        _f.Sender.Refuse = true;
        Assert.False(_f.Model.TryPaySpin());
        Assert.Empty(_f.Sender.Bodies("C2S_update_spec_coin"));
    }

    [Fact]
    public void The_video_mode_is_never_paid_here()
    {
        CommonFuncVOStatic.turnCostType = TurntableModel.CostVideo;
        // Energy is in stock to show that this mode does not fall back on it.
        _f.Prefs.SetPower_turntable(3);

        Assert.False(_f.Model.TryPaySpin());
        Assert.Equal(1, _f.Model.GetMultiplier());
    }

    [Fact]
    public void A_type_reaching_its_cap_drops_that_sector_at_once_and_the_others_of_its_type_at_the_next_opening()
    {
        var rows = TurntableVOModel.Instance.GetVOList();
        var capped = rows.Where(r => r.type == rows[0].type).ToList();
        foreach (var r in capped)
        {
            // Every row of the type gets a cap of 1, so a single hit reaches it.
            r.failedValue = 1;
        }

        try
        {
            _f.Model.RefreshWeights(null);
            _f.Model.RecordSpinResult(capped[0]);
            // Weights are indexed by row id minus 1. Recording a hit clears only the sector that
            // was hit; the rest of its type keep their weight until RefreshWeights runs again.
            Assert.Equal(0f, _f.Model.weights![capped[0].id - 1]);
            Assert.All(capped.Skip(1), r => Assert.NotEqual(0f, _f.Model.weights[r.id - 1]));

            _f.Model.RefreshWeights(null);
            Assert.All(capped, r => Assert.Equal(0f, _f.Model.weights[r.id - 1]));
        }
        finally
        {
            // The rows edited above belong to the shared table, so it is loaded again even when an
            // assertion fails, or the cap of 1 would reach later tests.
            TurntableVOModel.Instance.Init();
        }
    }

    [Fact]
    public void A_bonus_up_hit_adds_its_value_without_the_multiplier_and_counters_never_go_below_0()
    {
        CommonFuncVOStatic.turnCostType = TurntableModel.CostCash;
        _f.Balance = 250;
        _f.Model.RefreshWeights(null);
        // A made-up row: id 99 matches no sector, and a cap of 100 keeps one hit from reaching it.
        // The multiplier is 5 here, yet the count below rises by 1.
        var row = new TurntableVO { id = 99, type = (int)TurntableType.RandomValue, Value = 1, failedValue = 100 };

        _f.Model.RecordSpinResult(row);
        Assert.Equal(1, _f.Model.GetRewardCount(12));
        Assert.Equal(1, _f.Model.GetHitCount(12));

        // Only the clamped call holds the floor: 1 - 100 ends at 0, while the plain AddReward that
        // follows takes 0 down to -2.
        _f.Model.AddRewardClamped(12, -100);
        Assert.Equal(0, _f.Model.GetRewardCount(12));
        _f.Model.AddReward(12, -2);
        Assert.Equal(-2, _f.Model.GetRewardCount(12));
    }

    [Fact]
    public void A_fragment_level_past_the_table_keeps_its_last_row()
    {
        _f.Prefs.GetAchieve_turntable()[1] = 40;
        _f.Prefs.GetAchieve_turntable()[2] = 40;

        Assert.Same(PayPalFragVOModel.Instance.GetLastVO(), _f.Model.GetFragVO(1));
        Assert.Same(GoodsFragVOModel.Instance.GetLastVO(), _f.Model.GetFragVO(2));
        // Type 3 has no stored level yet, and a missing level counts as 1, so one level-up stores
        // 2.
        _f.Model.LevelUpFrag(3);
        Assert.Equal(2, _f.Prefs.GetAchieve_turntable()[3]);
    }

    /// <summary>
    /// Several types share a popup: 3 and 6 give kind 3, 2 and 7 give kind 2, and 0 and 13 end at
    /// kind 13 just as 8 does.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    [InlineData(6, 3)]
    [InlineData(7, 2)]
    [InlineData(8, 13)]
    [InlineData(9, 14)]
    [InlineData(12, 12)]
    [InlineData(0, 13)]
    [InlineData(13, 13)]
    public void Each_sector_type_shows_its_popup_kind(int type, int kind) => Assert.Equal(kind, TurntableModel.GetRewardKind(type));
}
