/*
 * Keeps a saved copy of one placed exchange, so its state and wait no longer follow the card's.
 * IAPExchangeCardRecordModel creates it, binds it to an order and moves its state. SetState
 * changes memory only, so the caller has to save the record list afterwards.
 */
using System.Text.Json.Serialization;
using FruitMerge.Client.Config.Tables;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>One exchange in the history, kept apart from the card: it moves on by its own timer.</summary>
public sealed class IAPCardRecord
{
    [JsonPropertyOrder(0)]
    public int id;

    /// <summary>
    /// Stays 0 until an order is bound; a value of 0 or below counts as unbound.
    /// </summary>
    [JsonPropertyOrder(1)]
    public int orderId;

    [JsonPropertyOrder(2)]
    public float value;

    [JsonPropertyOrder(3)]
    public IAPCardState state;

    [JsonPropertyOrder(4)]
    public long exchangeTime;

    [JsonPropertyOrder(5)]
    public string? email = string.Empty;

    [JsonPropertyOrder(6)]
    public int waitTime;

    [JsonPropertyOrder(7)]
    public string? code = string.Empty;

    [JsonPropertyOrder(8)]
    public bool isFreeTime;

    private FastCardVO? _vo;

    [JsonIgnore]
    public IAPCardState State => state;

    [JsonIgnore]
    public FastCardVO? VO
    {
        get
        {
            var table = FastCardVOModel.Instance;
            if (table.HasVO(id))
            {
                _vo = table.GetVO(id);
            }

            return _vo;
        }
    }

    public IAPCardState StateLogic(IAPCardState requested) => IAPCardDataHelper.StateLogic(requested, VO, isFreeTime);

    /// <summary>
    /// The state stored can differ from the one requested: Confirm or Success turns into Failed
    /// when the row is missing or does not allow it.
    /// </summary>
    public void SetState(IAPCardState requested) => state = StateLogic(requested);

    public int GetWaitRemainTime() => IAPCardDataHelper.Remain(exchangeTime, waitTime);
}
