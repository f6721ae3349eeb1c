/*
 * Keeps the cash and credit balances in memory and updates them, and the special coins in the
 * account information, from server replies. A Send method checks the network, turns a
 * configuration row into a position or source text and sends the request; true means the request
 * went out, not that the change was granted. The matching On handler later takes the new balance
 * from the reply and stores it through SetUsd or SetCredit, or straight into SPEC_COIN. Error
 * replies and replies of another type are ignored. The closing ModelDispatcher message carries no
 * value, so listeners read the balance again.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Data;

// the balances live on the server: the client asks for a change, naming the configuration value behind it, and takes
// the new balance from the reply
public sealed partial class PreferencesMgr
{
    private double _usd;
    private int _credit;

    public double GetUsd() => _usd;

    public int GetCredit() => _credit;

    /// <summary>The cash balance, also into the account information; posts <c>UsdChanged</c>.</summary>
    public void SetUsd(double value)
    {
        _usd = value;
        // Without account information only _usd changes; with it, a missing basic section is
        // created so that both copies hold the same value.
        if (_infoModel?.GetInfo() is { } info)
        {
            (info.basic ??= new Basic()).USD = value;
        }

        ModelDispatcher.Instance.Dispatch(ModelMsg.UsdChanged, null);
    }

    /// <summary>The credit balance; a rise adds to <c>acc_credit</c>. Posts <c>CreditChanged</c>.</summary>
    public void SetCredit(int value)
    {
        if (value > _credit)
        {
            // Must run before _credit is overwritten, since the rise is measured from the old
            // balance: with _credit 100 and _acc_credit 250, a new value of 130 gives 280, and a
            // later drop to 90 leaves 280.
            SetAcc_credit(_acc_credit + (value - _credit));
        }

        _credit = value;
        ModelDispatcher.Instance.Dispatch(ModelMsg.CreditChanged, null);
    }

    /// <summary>The configuration position of a value: the row's table, its index and the column.</summary>
    public static List<object?> ConfPos(BaseVO vo, string field)
    {
        ArgumentNullException.ThrowIfNull(vo);
        // For index 3 and column price of a table Shop this gives Shop, 3, price, from which
        // FromText makes "Shop_3_price". A row without a model gives an empty table name.
        return [vo.voModel?.VOName ?? string.Empty, vo.index, field];
    }

    /// <summary>The position's items joined by "_".</summary>
    public static string FromText(List<object?> confPos) => string.Join("_", confPos.Select(ValueText));

    /// <summary>Asks for a cash change; false when offline or the request was not sent.</summary>
    public bool SendUsdChange(float change, BaseVO vo, string field, BaseVO dayLimitVo, string dayLimitField, BaseVO? totalLimitVo, string? totalLimitField, int times = 1)
    {
        // Offline ends the call before any position is built, so a null row throws only when
        // online.
        if (PlayerDataSeams.NetworkLost())
        {
            return false;
        }

        var pos = ConfPos(vo, field);
        // An absent total limit is sent as null; a limit row given without a column gets an empty
        // column name.
        var request = new C2S_update_usd
        {
            data = new C2S_update_usd_data
            {
                change = change,
                times = times,
                from = FromText(pos),
                conf_pos = pos,
                day_limit_conf_pos = ConfPos(dayLimitVo, dayLimitField),
                total_limit_conf_pos = totalLimitVo is null ? null : ConfPos(totalLimitVo, totalLimitField ?? string.Empty),
            },
        };
        return request.Send();
    }

    /// <summary>Asks for a credit change; a spend that went out is reported to analytics.</summary>
    public bool SendCreditChange(int change, BaseVO vo, string field, int times = 1)
    {
        if (PlayerDataSeams.NetworkLost())
        {
            return false;
        }

        var pos = ConfPos(vo, field);
        var from = FromText(pos);
        var sent = SendCredit(new C2S_update_credit_data { change = change, times = times, from = from, conf_pos = pos });
        // Only a negative change that was sent is reported, with its sign kept: spending 50 passes
        // -50.
        if (sent && change < 0)
        {
            PlayerDataSeams.SpentCredits?.Invoke(from, change);
        }

        return sent;
    }

    /// <summary>A credit change named by the row's table only, without a position.</summary>
    public bool SendCreditChangeBy(int change, BaseVO vo, int times = 1)
    {
        // Checked before the network, so a null row throws even when offline.
        ArgumentNullException.ThrowIfNull(vo);
        return SendCreditChangeBy(change, vo.voModel?.VOName ?? string.Empty, times);
    }

    /// <summary>
    /// Sets no conf_pos and reports nothing to analytics, even for a negative change.
    /// </summary>
    public bool SendCreditChangeBy(int change, string from, int times = 1) =>
        !PlayerDataSeams.NetworkLost() && SendCredit(new C2S_update_credit_data { change = change, times = times, from = from });

    public bool SendSpecCoinChange(float change, BaseVO vo, string field) => SendSpecCoin("PP", change, vo, field);

    public bool SendAwsCoinChange(float change, BaseVO vo, string field) => SendSpecCoin("AWS", change, vo, field);

    private static bool SendCredit(C2S_update_credit_data data) => new C2S_update_credit { data = data }.Send();

    private static bool SendSpecCoin(string type, float change, BaseVO vo, string field)
    {
        if (PlayerDataSeams.NetworkLost())
        {
            return false;
        }

        var pos = ConfPos(vo, field);
        var request = new C2S_update_spec_coin
        {
            data = new C2S_update_spec_coin_data { type = type, change = change, from = FromText(pos), conf_pos = pos },
        };
        return request.Send();
    }

    /// <summary>
    /// Invariant formatting keeps the source text the same whatever the device's culture.
    /// </summary>
    private static string ValueText(object? item) => item switch
    {
        null => string.Empty,
        IFormattable formattable => formattable.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => item.ToString() ?? string.Empty,
    };

    private void OnInfoReply(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_info { HasError: false, data.basic: { } basic } reply)
        {
            return;
        }

        // a balance the reply does not carry is left alone
        using var raw = new RawReply(reply);
        // Looks at the raw reply, since in the parsed object an absent USD looks the same as a
        // real 0.
        if (raw.Has("basic", "USD"))
        {
            SetUsd(basic.USD);
        }

        if (raw.Has("basic", "credit"))
        {
            SetCredit(basic.credit);
        }
    }

    private void OnUsdUpdate(BaseS2CJsonProto proto)
    {
        if (proto is S2C_update_usd { HasError: false, data: { } data })
        {
            SetUsd(data.usd);
        }
    }

    private void OnCreditUpdate(BaseS2CJsonProto proto)
    {
        if (proto is S2C_update_credit { HasError: false, data: { } data })
        {
            SetCredit(data.credit);
        }
    }

    private void OnSpecCoinUpdate(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_update_spec_coin { HasError: false, data: { } data })
        {
            return;
        }

        // Null only when there is no account information; missing basic and SPEC_COIN sections are
        // created.
        var coins = _infoModel?.GetInfo() is { } info ? ((info.basic ??= new Basic()).SPEC_COIN ??= new SPEC_COIN_Basic()) : null;
        switch (data.type)
        {
            case "PP":
                coins?.PP = data.spec_coin;
                // Carries the size of the change, not the new balance, and is sent even when coins
                // is null.
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, new CtrlCommonMsgData { msg = "PPCardChange", float1Value = data.change });
                break;
            case "GP":
                coins?.GP = data.spec_coin;
                break;
            case "AWS":
                coins?.AWS = data.spec_coin;
                break;
            default:
                LogUtil.LogWarning(Tag + "S2C_update_spec_coin of an unknown kind: " + data.type);
                break;
        }

        // Reached by an unknown type too, after its warning.
        ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
    }
}
