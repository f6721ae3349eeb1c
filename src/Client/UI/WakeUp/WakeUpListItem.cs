/*
 * Fills one list row from a wake-up commission record. SetData keeps the record, and Refresh
 * copies it into whichever text fields and head loader are present. Those slots start out null and
 * are assigned by a derived class, so each is checked before it is written.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.WakeUp;

/// <summary>A friend's row of the wake-up commission list: nick, commission, pending commission and head.</summary>
public class WakeUpListItem : BaseListItem<C502_wakeUp.com_wakeUpItem>
{
    public WakeUpListItem(GComponent row)
        : base(row)
    {
    }

    public WakeUpCommission? Commission { get; private set; }

    protected GTextField? NickText { get; set; }

    protected GTextField? CommissionText { get; set; }

    protected GTextField? PendingText { get; set; }

    protected GLoader? HeadLoader { get; set; }

    /// <summary>
    /// Adds up the values of the pending map, so 3 and 5 give 8, and a record without a map counts
    /// as 0. Sum is checked and throws if the total overflows an int.
    /// </summary>
    public static int PendingSum(WakeUpCommission data) => data.pending_commission?.Values.Sum() ?? 0;

    public override void SetData(object? data)
    {
        // Data of another type becomes null here, and Refresh then leaves the row as it stands.
        // Commission is set before the base call so that the base never works beside the previous
        // record.
        Commission = data as WakeUpCommission;
        base.SetData(data);
    }

    public override void Refresh()
    {
        if (Commission is not { } data)
        {
            return;
        }

        if (NickText is not null)
        {
            // A missing nick is written as empty text, which clears a name shown earlier.
            NickText.text = data.nick ?? string.Empty;
        }

        if (CommissionText is not null)
        {
            CommissionText.text = data.commission.ToString(CultureInfo.InvariantCulture);
        }

        if (PendingText is not null)
        {
            PendingText.text = PendingSum(data).ToString(CultureInfo.InvariantCulture);
        }

        // the friend's own picture where the record has one, else the player's
        if (HeadLoader is not null)
        {
            if (!string.IsNullOrEmpty(data.icon))
            {
                InfoHelper.Instance.GetPlayerHead(HeadLoader, data.icon);
            }
            else
            {
                InfoHelper.Instance.LoadOwnPlayerHead(HeadLoader);
            }
        }
    }
}
