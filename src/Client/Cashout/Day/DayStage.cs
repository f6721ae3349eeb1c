using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>
/// What the PayPal and Amazon three-day exchanges differ in: the balance, the player-record fields, the table keys,
/// the messages and the day card's record. The ctrls and screens are written once over it.
/// </summary>
public abstract class DayStage
{
    public static readonly DayStage PayPal = new PayPalDayStage();
    public static readonly DayStage Amazon = new AmazonDayStage();

    /// <summary>0 for PayPal, 1 for Amazon: the page of the screens' brand controllers.</summary>
    public abstract int BrandPage { get; }

    public abstract string OpenTimeKey { get; }

    public abstract string NotEnoughTip { get; }

    public abstract string Brand { get; }

    public abstract float Balance();

    public abstract bool IsOpenDay { get; }

    public abstract bool IsJudgment { get; }

    public abstract float TargetAmount { get; }

    public abstract int[] LuckyUs { get; }

    public abstract int OpenTime { get; }

    public abstract int[] ProcessTime { get; }

    public abstract int[] PendingTime { get; }

    public abstract uint OpenDayExchange { get; }

    public abstract uint OpenCondition { get; }

    public abstract uint CloseCondition { get; }

    public abstract uint OpenDay { get; }

    public abstract uint CloseDay { get; }

    public abstract uint OpenConfirm { get; }

    public abstract uint CloseConfirm { get; }

    public abstract uint OpenAccount { get; }

    public abstract uint CloseAccount { get; }

    public abstract uint OpenLargeList { get; }

    /// <summary>The player-record change event of the bound account.</summary>
    public abstract string BindAccountEvent { get; }

    public abstract bool IsExchangeInit { get; set; }

    public abstract bool IsPath { get; set; }

    public abstract bool IsExchangeEnd { get; set; }

    public abstract bool IsCondition { get; set; }

    public abstract int LuckyUser { get; set; }

    public abstract long BeginTime { get; set; }

    public abstract int ExchangeValue { get; set; }

    public abstract string? BindAccount { get; set; }

    public abstract string? BindEmail { get; set; }

    /// <summary>The day card's record as the large lists drive it.</summary>
    public abstract ILargeCardRecord Card { get; }

    public abstract string? CardEmail { get; }

    /// <summary>A new day card: exchanged for the amount to the account, its order in Process from now.</summary>
    public abstract void CreateCard(int amount, string? email, long now, int processWait, int pendingWait);

    /// <summary>Counts the money bar's figure down by the amount, then runs the action.</summary>
    public abstract void ShowSpendAnim(Action done, int amount);

    /// <summary>Asks the server to take the amount from the balance; false when nothing was sent.</summary>
    public abstract bool SendSpend(int amount, BaseVO row);

    private sealed class PayPalDayStage : DayStage
    {
        private static PreferencesMgr P => PreferencesMgr.Instance;

        public override int BrandPage => 0;

        public override string OpenTimeKey => nameof(ExchangeCommonVOStatic.ppOpenTime);

        public override string NotEnoughTip => "Paypal is not enough";

        public override string Brand => "paypal";

        public override float Balance() => InfoHelper.Instance.GetSpecCoinPP();

        public override bool IsOpenDay => ExchangeCommonVOStatic.IsOpenDay;

        public override bool IsJudgment => ExchangeCommonVOStatic.IsJudgment;

        public override float TargetAmount => ExchangeCommonVOStatic.TargetAmount;

        public override int[] LuckyUs => ExchangeCommonVOStatic.LuckyUs;

        public override int OpenTime => ExchangeCommonVOStatic.ppOpenTime;

        public override int[] ProcessTime => ExchangeCommonVOStatic.processTime;

        public override int[] PendingTime => ExchangeCommonVOStatic.pendingTime;

        public override uint OpenDayExchange => UICtrlMsg.TryPayPalDayExchange;

        public override uint OpenCondition => UICtrlMsg.OpenExchangeCondition_dayUI;

        public override uint CloseCondition => UICtrlMsg.CloseExchangeCondition_dayUI;

        public override uint OpenDay => UICtrlMsg.OpenExchangeDay_dayUI;

        public override uint CloseDay => UICtrlMsg.CloseExchangeDay_dayUI;

        public override uint OpenConfirm => UICtrlMsg.OpenExchangeConfirm_dayUI;

        public override uint CloseConfirm => UICtrlMsg.CloseExchangeConfirm_dayUI;

        public override uint OpenAccount => UICtrlMsg.OpenExchangeAccount_dayUI;

        public override uint CloseAccount => UICtrlMsg.CloseExchangeAccount_dayUI;

        public override uint OpenLargeList => LargeMsg.OpenExchangeMainLarge;

        public override string BindAccountEvent => PreferencesKeys.bindAccount_day;

        public override bool IsExchangeInit { get => P.GetIsExchangeInit_day(); set => P.SetIsExchangeInit_day(value); }

        public override bool IsPath { get => P.GetIsPath_day(); set => P.SetIsPath_day(value); }

        public override bool IsExchangeEnd { get => P.GetIsExchangeEnd_day(); set => P.SetIsExchangeEnd_day(value); }

        public override bool IsCondition { get => P.GetIsCondition_day(); set => P.SetIsCondition_day(value); }

        public override int LuckyUser { get => P.GetLuckyUser_day(); set => P.SetLuckyUser_day(value); }

        public override long BeginTime { get => P.GetBeginTime_day(); set => P.SetBeginTime_day(value); }

        public override int ExchangeValue { get => P.GetExchangeValue_day(); set => P.SetExchangeValue_day(value); }

        public override string? BindAccount { get => P.GetBindAccount_day(); set => P.SetBindAccount_day(value); }

        public override string? BindEmail { get => P.GetBindEmail_day(); set => P.SetBindEmail_day(value); }

        public override ILargeCardRecord Card => P.GetCardData_day();

        public override string? CardEmail => P.GetCardData_day().email;

        public override void CreateCard(int amount, string? email, long now, int processWait, int pendingWait)
        {
            var card = P.GetCardData_day();
            card.Init();
            card.cardCount = amount;
            card.exchangeCount = 1;
            card.email = email;
            card.exchangeTime = now;
            card.SetState(CardState_large.Process, true);
            card.SetWaitTime(CardState_large.Process, processWait);
            card.SetWaitTime(CardState_large.Pending, pendingWait);
            P.SaveCardData_day();
        }

        public override void ShowSpendAnim(Action done, int amount) => MoneyFlyUtil.ShowPPAnim(done, -amount);

        public override bool SendSpend(int amount, BaseVO row) => P.SendSpecCoinChange(-amount, row, string.Empty);
    }

    private sealed class AmazonDayStage : DayStage
    {
        private static PreferencesMgr P => PreferencesMgr.Instance;

        public override int BrandPage => 1;

        public override string OpenTimeKey => nameof(ExchangeCommonVOStatic.AmazonOpenTime);

        public override string NotEnoughTip => "Amazon is not enough";

        public override string Brand => "amazon";

        public override float Balance() => InfoHelper.Instance.GetSpecCoinAWS();

        public override bool IsOpenDay => ExchangeCommonVOStatic.AmazonIsOpenDay;

        public override bool IsJudgment => ExchangeCommonVOStatic.AmazonIsJudgment;

        public override float TargetAmount => ExchangeCommonVOStatic.AmazonTargetAmount;

        public override int[] LuckyUs => ExchangeCommonVOStatic.AmazonLuckyUs;

        public override int OpenTime => ExchangeCommonVOStatic.AmazonOpenTime;

        public override int[] ProcessTime => ExchangeCommonVOStatic.AmazonprocessTime;

        public override int[] PendingTime => ExchangeCommonVOStatic.AmazonpendingTime;

        public override uint OpenDayExchange => UICtrlMsg.TryAmazonDayExchange;

        public override uint OpenCondition => UICtrlMsg.OpenExchangeCondition_amazon_dayUI;

        public override uint CloseCondition => UICtrlMsg.CloseExchangeCondition_amazon_dayUI;

        public override uint OpenDay => UICtrlMsg.OpenExchangeDay_amazon_dayUI;

        public override uint CloseDay => UICtrlMsg.CloseExchangeDay_amazon_dayUI;

        public override uint OpenConfirm => UICtrlMsg.OpenExchangeConfirm_amazon_dayUI;

        public override uint CloseConfirm => UICtrlMsg.CloseExchangeConfirm_amazon_dayUI;

        public override uint OpenAccount => UICtrlMsg.OpenExchangeAccount_amazon_dayUI;

        public override uint CloseAccount => UICtrlMsg.CloseExchangeAccount_amazon_dayUI;

        public override uint OpenLargeList => LargeMsg.OpenExchangeMainAmazonLarge;

        public override string BindAccountEvent => PreferencesKeys.bindAccount_amazon_day;

        public override bool IsExchangeInit { get => P.GetIsExchangeInit_amazon_day(); set => P.SetIsExchangeInit_amazon_day(value); }

        public override bool IsPath { get => P.GetIsPath_amazon_day(); set => P.SetIsPath_amazon_day(value); }

        public override bool IsExchangeEnd { get => P.GetIsExchangeEnd_amazon_day(); set => P.SetIsExchangeEnd_amazon_day(value); }

        public override bool IsCondition { get => P.GetIsCondition_amazon_day(); set => P.SetIsCondition_amazon_day(value); }

        public override int LuckyUser { get => P.GetLuckyUser_amazon_day(); set => P.SetLuckyUser_amazon_day(value); }

        public override long BeginTime { get => P.GetBeginTime_amazon_day(); set => P.SetBeginTime_amazon_day(value); }

        public override int ExchangeValue { get => P.GetExchangeValue_amazon_day(); set => P.SetExchangeValue_amazon_day(value); }

        public override string? BindAccount { get => P.GetBindAccount_amazon_day(); set => P.SetBindAccount_amazon_day(value); }

        public override string? BindEmail { get => P.GetBindEmail_amazon_day(); set => P.SetBindEmail_amazon_day(value); }

        public override ILargeCardRecord Card => P.GetCardData_amazon_day();

        public override string? CardEmail => P.GetCardData_amazon_day().email;

        public override void CreateCard(int amount, string? email, long now, int processWait, int pendingWait)
        {
            var card = P.GetCardData_amazon_day();
            card.Init();
            card.cardCount = amount;
            card.exchangeCount = 1;
            card.email = email;
            card.exchangeTime = now;
            card.SetState(CardState_amazon_large.Process, true);
            card.SetWaitTime(CardState_amazon_large.Process, processWait);
            card.SetWaitTime(CardState_amazon_large.Pending, pendingWait);
            P.SaveCardData_amazon_day();
        }

        public override void ShowSpendAnim(Action done, int amount) => AmazonCardFlyAnim.ShowAmazonAnim(done, -amount);

        public override bool SendSpend(int amount, BaseVO row) => P.SendAwsCoinChange(-amount, row, string.Empty);
    }
}
