using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The PayPal cash-out rows of the redeem screen: the "Redeem" table, led by the trial's first cash-out when it is ready.</summary>
public sealed class PayPalCardModel : BaseModel
{
    /// <summary>The id of the made-up row of the trial's first cash-out.</summary>
    public const int TrialRowId = -1;

    private BaseModel? _trialModel;
    private List<RedeemVO> _redeemRows = [];

    public IReadOnlyList<RedeemVO> RedeemRows => _redeemRows;

    public List<RedeemVO> GetCardList()
    {
        if (_trialModel is not IPayPalTrialRedeem trial || !trial.IsFirstRedeemReady())
        {
            return _redeemRows;
        }

        var rows = new List<RedeemVO>(_redeemRows.Count + 1)
        {
            new() { id = TrialRowId, amount = (int)trial.FirstRedeemUsd, unit = "$" },
        };
        rows.AddRange(_redeemRows);
        return rows;
    }

    protected override void OnInit() => _trialModel = ModuleMgr?.GetModel(ModelNames.PayPalTrialModel);

    protected override void OnReadData() =>
        _redeemRows = FeatureFlags.Redeem ? [.. RedeemVOModel.Instance.GetVOList()] : [];

    protected override void OnDispose() => _trialModel = null;
}
