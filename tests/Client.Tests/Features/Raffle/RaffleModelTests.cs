/*
 * Checks the raffle model's arithmetic without a screen or a server. Each case builds a model from
 * a config delegate and the player's raffle state, then asks it for pool odds, an offer's discount
 * and price, or whether the video ticket is ready. The answers depend on those two inputs and, for
 * the video ticket, on the time passed in, so no clock is read.
 */
using FruitMerge.Client.Features.Raffle;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Tests.Features.Raffle;

public sealed class RaffleModelTests
{
    private const long T = 1_800_000_000;

    /// <summary>
    /// A null info stands for a player whose state has not arrived; the config is read through a
    /// delegate, as the model expects.
    /// </summary>
    private static RaffleModel Model(Conf conf, S2C_common_raffle_extra_info_data? info) => new() { ConfSource = () => conf, extraInfo = info };

    // (reveal_time, row) -> the chance shown: the fixed ones before a draw, then twice the server's by row
    [Theory]
    [InlineData(0, 0, 0.05)]
    [InlineData(0, 1, 0.13)]
    [InlineData(0, 2, 0.27)]
    [InlineData(0, 3, 0.0)]
    [InlineData(T, 0, 0.6)]
    [InlineData(T, 1, 0.2)]
    [InlineData(T, 2, 0.1)]
    [InlineData(T, 3, 0.0)]
    public void The_odds_are_fixed_until_a_draw_is_scheduled_then_twice_the_server_s(long reveal, int row, double expected)
    {
        var model = Model(new Conf(), new S2C_common_raffle_extra_info_data
        {
            reveal_time = reveal,
            probability = new Probability { reward1 = 0.3f, reward2 = 0.1f, reward3 = 0.05f },
        });
        // With a draw scheduled, row 0 gives 0.3 x 2 = 0.6; row 3 has no reward behind it and
        // stays 0 in both states. Six decimals absorb the float to double conversion.
        Assert.Equal(expected, model.GetPoolOdds(row), 6);
        Assert.Equal(reveal != 0, model.IsDrawScheduled());
    }

    // (offer, buys of offer 1, sale_rate, sale_max) -> discount, and the shown price of a 100-diamond offer
    [Theory]
    [InlineData(1, 3, 0.1f, 0.25f, 0.25, 75)]
    [InlineData(1, 2, 0.1f, 0.25f, 0.2, 80)]
    [InlineData(1, 0, 0.1f, 0.25f, 0.0, 100)]
    [InlineData(1, 1, 0.33f, 1f, 0.33, 67)]
    [InlineData(0, 3, 0.1f, 0.25f, 0.0, 100)]
    [InlineData(3, 3, 0.1f, 0.25f, 0.0, 0)]
    public void The_discount_grows_a_step_a_buy_up_to_its_cap_and_the_price_is_rounded_up(int offer, int buys, float rate, float max, double discount, int price)
    {
        // Offers count from 0, so offer 3 lies past the end of this shop and must cost 0 rather
        // than throw. Three buys at 0.1 make 0.3, which the cap cuts to 0.25, hence 75.
        var shop = new List<RaffleTicket> { new() { price = 100 }, new() { price = 100 }, new() { price = 100 } };
        var model = Model(new Conf { sale_rate = rate, sale_max = max, shop = shop }, new S2C_common_raffle_extra_info_data { cur_buy_cnt1 = buys });
        Assert.Equal(discount, model.GetOfferDiscount(offer), 6);
        Assert.Equal(price, model.GetOfferPrice(offer));
    }

    [Theory]
    [InlineData(10, 1, 0.33f, 7)]
    [InlineData(100, 3, 0.1f, 70)]
    [InlineData(7, 1, 0.1f, 7)]
    public void A_fractional_price_is_rounded_up(int basePrice, int buys, float rate, int expected)
    {
        var model = Model(
            new Conf { sale_rate = rate, sale_max = 0.5f, shop = [new() { price = basePrice }, new() { price = basePrice }] },
            new S2C_common_raffle_extra_info_data { cur_buy_cnt1 = buys });
        // 10 x 0.67 = 6.7 becomes 7 and 7 x 0.9 = 6.3 becomes 7, but 100 x 0.7 must stay 70: float
        // noise just above a whole number must not push the price up by one.
        Assert.Equal(expected, model.GetOfferPrice(1));
    }

    // (offer, video tickets left, seconds after the last video ticket) -> whether the offer is a video ticket
    [Theory]
    [InlineData(0, 2, 1800, true)]
    [InlineData(0, 2, 1799, false)]
    [InlineData(0, 0, 9999, false)]
    [InlineData(1, 2, 9999, false)]
    [InlineData(2, 2, 9999, false)]
    public void Only_the_first_offer_turns_into_a_video_ticket_once_the_wait_is_over(int offer, int left, long after, bool ready)
    {
        // The wait is given in minutes and compared in seconds: 30 x 60 = 1800, so 1800 seconds
        // after the last ticket is ready and 1799 is not.
        var model = Model(new Conf { ad_wait_time = 30 }, new S2C_common_raffle_extra_info_data { last_ad_buy_time = (int)T, ad_lefts = left });
        Assert.Equal(ready, model.IsAdTicketReady(offer, T + after));
    }

    [Fact]
    public void Without_the_player_s_state_every_answer_is_nothing()
    {
        // The wait is 0 and a discount is configured, so only the missing state can hold the
        // answers at nothing.
        var model = Model(new Conf { ad_wait_time = 0, sale_rate = 0.1f, sale_max = 1f }, null);
        Assert.Equal((0.0, 0.0, false, false), (model.GetPoolOdds(0), model.GetOfferDiscount(0), model.IsAdTicketReady(0, T), model.IsDrawScheduled()));
    }
}
