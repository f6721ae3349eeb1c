using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Turntable;

public static class TurntablePayPalUtil
{
    /// <summary>
    /// The bonus of a full PayPal bar: a whole number in the row's bonus range, its top cut to as many digits as the
    /// row's initial digits and the Bonus-UP hits allow.
    /// </summary>
    public static int GetFragBonusValue(PayPalFragVO? row, TurntableModel? model)
    {
        if (row is null)
        {
            return 0;
        }

        var range = row.BonusValue;
        var lo = range.Length > 0 ? range[0] : 0;
        var hi = range.Length > 1 ? range[1] : lo;
        var digits = row.InitialValue + (model?.GetRewardCount((int)TurntableType.RandomValue) ?? 0);
        var top = MathF.Pow(10f, digits) - 1f;
        var cap = top >= int.MaxValue ? int.MaxValue : (int)top;
        hi = Math.Max(Math.Min(hi, cap), lo);
        return RandomUtil.RangeInclusive(lo, hi);
    }
}
