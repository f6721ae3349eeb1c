using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Scratch;

/// <summary>
/// Builds scratch boards: nine cells with the prize (a cash amount) three times and every other value at most twice,
/// so a board always holds exactly one triple.
/// </summary>
public sealed class ScratchModel : BaseModel
{
    public const int CellCount = 9;

    /// <summary>Two cash amounts closer than this would read as one value.</summary>
    public const float MinAmountGap = 0.02f;

    private ScratchData[]? _symbols;
    private CommonActivityModel? _activity;

    /// <summary>The card prices the board's cash amounts are made from; the activity model's by default.</summary>
    internal Func<int, float>? PriceOf { get; set; }

    /// <summary>One picture cell per <c>ScratchCond</c> row after the first, built once.</summary>
    public ScratchData[] GetSymbols() =>
        _symbols ??= ScratchCondVOModel.Instance.GetVOList().Skip(1).Select(static r => new ScratchData { id = r.id, number = 1f, isFloat = false }).ToArray();

    public ScratchData[] CreateBoard(int cardIndex)
    {
        var price = (PriceOf ?? (i => _activity?.GetCardPrice(i) ?? 0f))(cardIndex);
        var first = CashCell(cardIndex, price);
        var second = CashCell(cardIndex, price);
        while (MathF.Abs(first.number - second.number) <= MinAmountGap)
        {
            second.number = price * RandomUtil.Range(CommonActivityVOStatic.ScrtachPPMagn);
            if (price <= 0f)
            {
                // a free card has one amount only: no second draw can differ
                LogUtil.LogError("[ScratchModel]card " + cardIndex + " has no price: the board's two amounts are equal");
                break;
            }
        }

        var winner = RandomUtil.RandomIndex(2) == 0 ? first : second;
        var loser = ReferenceEquals(winner, first) ? second : first;
        winner.isReward = true;
        var board = new List<ScratchData>(CellCount) { winner, winner, winner };
        var pool = new List<ScratchData> { loser, loser };
        foreach (var symbol in GetSymbols())
        {
            symbol.isReward = false;
            pool.Add(symbol);
            pool.Add(symbol);
        }

        while (board.Count < CellCount && pool.Count > 0)
        {
            var pick = RandomUtil.RandomIndex(pool.Count);
            board.Add(pool[pick]);
            pool.RemoveAt(pick);
        }

        var cells = board.ToArray();
        for (var i = 0; i < cells.Length; i++)
        {
            var j = RandomUtil.Range(0, cells.Length);
            if (j != i)
            {
                (cells[i], cells[j]) = (cells[j], cells[i]);
            }
        }

        return cells;
    }

    private static ScratchData CashCell(int cardIndex, float price) => new()
    {
        index = cardIndex,
        id = 0,
        isReward = false,
        isFloat = true,
        number = price * RandomUtil.Range(CommonActivityVOStatic.ScrtachPPMagn),
    };

    protected override void OnInit() => _activity = ModuleMgr?.GetModel(ModelNames.CommonActivityModel) as CommonActivityModel;

    protected override void OnDispose()
    {
    }
}
