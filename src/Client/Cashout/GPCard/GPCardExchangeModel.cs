using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.GPCard;

/// <summary>
/// The Google Play card balance, the next row of the reward ladder and today's reward count, all kept in the player
/// record; the count starts again on every new login day.
/// </summary>
public sealed class GPCardExchangeModel : BaseModel
{
    private const string Tag = "[GPCardCongratulationUICtrl]";

    /// <summary>Gifts on and the Google Play card switched on.</summary>
    public static bool IsOpen => InfoHelper.Instance.IsGiftsSwitchOn() && FeatureFlags.GPCard;

    /// <summary>Whether one more reward may be paid: the feature is open, the ladder has a row left and today's limit is not reached.</summary>
    public bool CanAddGooglePlayCard()
    {
        if (!IsOpen)
        {
            return false;
        }

        var id = GetCardId();

        // the ladder's last row is never paid: the ladder stops one short of the table's end
        if (id >= GPCardVOModel.Instance.GetCount())
        {
            LogUtil.Log(Tag + " CanAddGooglePlayCard  GooglePlayCardID:" + id + ", reach max return false");
            return false;
        }

        var count = GetTodayCount();
        if (count >= AppCommonVOStatic.gpCardRewardDailyMaxCount)
        {
            LogUtil.Log(Tag + " CanAddGooglePlayCard  TodayAddGPCardCount:" + count + ", reach max return false");
            return false;
        }

        return true;
    }

    /// <summary>The id of the next ladder row; a stored 0 is the first row.</summary>
    public int GetCardId()
    {
        var id = PreferencesMgr.Instance.GetGooglePlayCardID();
        return id == 0 ? 1 : id;
    }

    public void SetCardId(int id) => PreferencesMgr.Instance.SetGooglePlayCardID(id);

    public int GetTodayCount() => PreferencesMgr.Instance.GetTodayGooglePlayCardRewardCount();

    public void SetTodayCount(int count) => PreferencesMgr.Instance.SetTodayGooglePlayCardRewardCount(count);

    public float GetBalance() => PreferencesMgr.Instance.GetTotalGooglePlayCardReward();

    public void SetBalance(float balance) => PreferencesMgr.Instance.SetTotalGooglePlayCardReward(balance);

    /// <summary>The ladder row's amount, paid; the ladder moves on.</summary>
    public void AddLadderReward(float amount)
    {
        SetBalance(GetBalance() + amount);
        SetCardId(GetCardId() + 1);
        SetTodayCount(GetTodayCount() + 1);
    }

    /// <summary>An amount of the caller's, paid; the ladder stays.</summary>
    public void AddCustomReward(float amount)
    {
        SetBalance(GetBalance() + amount);
        SetTodayCount(GetTodayCount() + 1);
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener() => CtrlDispatcher!.AddListener(CtrlMsg.LoginDaysReady, OnNewLoginDay);

    protected override void RemoveListener() => CtrlDispatcher!.RemoveListener(CtrlMsg.LoginDaysReady, OnNewLoginDay);

    private void OnNewLoginDay(object? payload) => SetTodayCount(0);
}
