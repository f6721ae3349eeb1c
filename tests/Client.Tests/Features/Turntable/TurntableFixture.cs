using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Turntable;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Tests.Data;

namespace FruitMerge.Client.Tests.Features.Turntable;

/// <summary>
/// The turntable's model and ctrl over the shipped tables and a started player record with its turntable fields
/// emptied; the clock and the PayPal balance are the test's, the requests are recorded.
/// </summary>
internal sealed class TurntableFixture : IDisposable
{
    public const long Start = 1_800_000_000;

    private readonly PlayerDataFixture _data = new();

    public TurntableFixture()
    {
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        // the cash fly is the reward screens' own: here it ends at once
        FeatureFlags.RewardTransition = false;
        // made on first use, the connection manager would take the send path: make it now, then record the sends
        _ = WSNetMgr.Instance;
        _ = InfoHelper.Instance.GetSpecCoinPP();
        ProtoSender.Current = _data.Sender;
        CommonFuncVOModel.Instance.Init();
        TurntableVOModel.Instance.Init();
        TurntableRatioVOModel.Instance.Init();
        PayPalFragVOModel.Instance.Init();
        GoodsFragVOModel.Instance.Init();
        CollectionVOModel.Instance.Init();
        IAPVOModel.Instance.Init();
        Prefs.SetPower_turntable(0);
        Prefs.SetLastRecoverPowerTime_turntable(0);
        Prefs.SetBuyCount_turntable(0);
        Prefs.GetReward_turntable_v0().Clear();
        Prefs.GetCount_turntable().Clear();
        Prefs.GetAchieve_turntable().Clear();
        Model = new TurntableModel { Clock = () => Now, PayPalBalance = () => Balance };
        Model.Init();
        Ctrl = new TurntableCtrl();
        Ctrl.Init();
        Ctrl.Model = Model;
        foreach (var id in new[] { UICtrlMsg.OpenTurntablePowerTipsUI, UICtrlMsg.OpenAnimatedRewardUI, UICtrlMsg.OpenDrawUI, UICtrlMsg.OpenScratchUI })
        {
            UICtrlDispatcher.Instance.AddListener(id, p => Posts.Add((id, p)));
        }
    }

    public long Now { get; set; } = Start;

    public double Balance { get; set; }

    public TurntableModel Model { get; }

    public TurntableCtrl Ctrl { get; }

    public PreferencesMgr Prefs => _data.Prefs;

    public RecordingSender Sender => _data.Sender;

    public List<(uint Id, object? Payload)> Posts { get; } = [];

    public void Dispose()
    {
        Ctrl.Dispose();
        Model.Dispose();
        _data.Dispose();
    }
}
