using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>
/// The raffle as the server last told it: the player's state in the running pool and the past draws. Nothing is
/// stored on the device; each reply replaces its payload whole.
/// </summary>
public sealed class RaffleModel : BaseModel
{
    public S2C_common_raffle_history_data? historyData;

    public S2C_common_raffle_extra_info_data? extraInfo;

    /// <summary>For pool row r of the page, the index into the configuration's prizes shown there.</summary>
    public readonly int[] poolOrder = [1, 0, 2];

    /// <summary>The chances shown per pool row while no draw is scheduled.</summary>
    public readonly float[] defaultOdds = [0.05f, 0.13f, 0.27f];

    public readonly string[] rulesImages = ["img_raffleRules1", "img_raffleRules2"];

    /// <summary>Tickets a video ticket gives, and the banner's count after a free claim.</summary>
    public readonly int freeTicketCount = 1;

    /// <summary>The login configuration the operations read; the login reply's by default.</summary>
    public Func<Conf?> ConfSource { get; set; } = static () => InfoHelper.Instance.GetLoginConf();

    public Conf? Conf => ConfSource();

    public bool IsDrawScheduled() => extraInfo is { reveal_time: not 0 };

    /// <summary>The chance shown for a pool row: the fixed ones before a draw is scheduled, then twice the server's.</summary>
    public double GetPoolOdds(int row)
    {
        if (extraInfo is not { } info)
        {
            return 0;
        }

        if (info.reveal_time == 0)
        {
            return row >= 0 && row < defaultOdds.Length ? defaultOdds[row] : 0;
        }

        var p = info.probability;
        return row switch
        {
            0 => 2.0 * (p?.reward1 ?? 0),
            1 => 2.0 * (p?.reward2 ?? 0),
            2 => 2.0 * (p?.reward3 ?? 0),
            _ => 0,
        };
    }

    /// <summary>The discount of shop offer <paramref name="i"/>: a step per purchase, capped.</summary>
    public double GetOfferDiscount(int i)
    {
        if (extraInfo is not { } info || i is < 0 or > 2)
        {
            return 0;
        }

        var n = i switch { 0 => info.cur_buy_cnt0, 1 => info.cur_buy_cnt1, _ => info.cur_buy_cnt2 };
        var conf = Conf;
        double rate = conf?.sale_rate ?? 0;
        double max = conf?.sale_max ?? 0;
        return max < rate * n ? max : rate * n;
    }

    /// <summary>The price of shop offer <paramref name="i"/> after its discount, rounded up.</summary>
    public int GetOfferPrice(int i)
    {
        var shop = Conf?.shop;
        if (shop is null || i < 0 || i >= shop.Count)
        {
            return 0;
        }

        // the float fractions as written, so 1 - 0.25 of 100 is 75 and not 76
        var discount = (decimal)GetOfferDiscount(i);
        return (int)Math.Ceiling((1m - Math.Round(discount, 6)) * shop[i].price);
    }

    public bool IsAdTicketReady(int i) => IsAdTicketReady(i, TimeMgr.Instance.GetServerSeconds());

    /// <summary>Only the first offer turns into a video ticket, once the wait since the last one is over.</summary>
    public bool IsAdTicketReady(int i, long serverNow)
    {
        if (i != 0 || extraInfo is not { } info)
        {
            return false;
        }

        var wait = (Conf?.ad_wait_time ?? 0) * 60L;
        return info.ad_lefts != 0 && serverNow >= info.last_ad_buy_time + wait;
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
