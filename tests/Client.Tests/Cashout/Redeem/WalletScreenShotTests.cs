/*
 * Boots the client UI in a Raylib window with hand-filled models, opens one screen after another
 * through the UI dispatcher and saves a picture of each. Setup runs in order: packages and flags,
 * then each model registered and initialised, then the controllers. After that the local functions
 * drive it: Post sends a message and lets two frames pass, Shot waits and captures, and both
 * advance the engine through Step. Flags, dispatcher and module manager are shared by the whole
 * process, so the finally block puts the flags back to false and disposes the controllers and
 * modules.
 */
using FruitMerge.Client.Cashout.PayPalTrial;
using FruitMerge.Client.Cashout.Redeem;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Cashout.Redeem;

/// <summary>
/// The phone verification, gift wallet, cash-out coin and PayPal trial screens with data, in a real window, saved as
/// pictures for people to look at (copied into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class WalletScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_verification_wallet_and_trial_screens_draw_with_data()
    {
        // A window needs a display, so with DISPLAY unset or empty the test passes without drawing
        // and only leaves a note in the output.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // Serves both as the engine's data folder and as the place for the pictures; the random
        // name keeps parallel or repeated runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-wallet-" + Guid.NewGuid().ToString("N"));
        using var backend = new RaylibBackend(540, 960, "FruitMerge wallet", withAudio: false);
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        Engine.UI.ShippedFonts.Register(runtime.Content);
        Client.UI.Packages.PackageBinders.BindAll();
        Channel.current = new BaseChannel();
        FeatureFlags.Redeem = true;
        FeatureFlags.PayPalTrial = true;
        FeatureFlags.PPRedeem = true;
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.LoadUIPackage("A000_common");
        ui.LoadUIPackage("A001_common_newMakeup");
        var info = new InfoModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, info);
        info.Init();
        InfoHelper.Instance.Init();
        var data = info.GetInfo();
        data.basic = new Basic { gifts_switch = true, USD = 12.5, SPEC_COIN = new SPEC_COIN_Basic { PP = 0.456f } };
        data.gifts =
        [
            new GiftRecordData { time = 1_767_000_000, provider = "Amazon", type = "US", currency = "$", amount = 10, status = 1 },
            new GiftRecordData { time = 1_767_100_000, provider = "Steam Wallet", type = "US", currency = "$", amount = 20, status = -2 },
        ];
        data.SPEC_COIN_records = new SPEC_COIN_records
        {
            PP = new SPEC_COIN_records_PP
            {
                switch_open = true,
                friend_cnt = 3,
                friends = [new FriendItem { nick = "Pip" }, new FriendItem { nick = "Kiwi" }, new FriendItem { nick = "Plum" }],
                pre_friends = [new FriendItem { nick = "Fig" }],
            },
        };
        var login = new LoginModel { data = new S2C_reg_login_data { conf = new Conf { spec_coins = new SpecCoins { PP = new SpecCoins_PP { switch_max = 100, switch_pre = new SpecCoins_Switchpre { friends = 3 } } } } } };
        ModuleMgr.Instance.RegisterModel(ModelNames.LoginModel, login);
        login.Init();
        var trial = new PayPalTrialModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.PayPalTrialModel, trial);
        trial.Init();
        trial.ApplyConf(new PayPalTrialConf { ads_cooldown_time = 300, ads_daily_limit = 10, ads_cooling_time_threshold = 0.25f, ads_reduce_time = 0.5f, first_redeem_usd = 5, require_friends_count = 3, require_online_time = 2 });
        trial.ApplyInfo(new PayPalTrialInfo { valid_online_time = 3000 });
        // Two friends against the require_friends_count of 3 set above match the "( 2/3 )"
        // asserted on the trial screen.
        trial.SetFriends([new SmallRecordB { nick = "Pip", validOnlineTime = 5000 }, new SmallRecordB { nick = "Kiwi", validOnlineTime = 200 }]);
        var friendsModel = new PayPalTrialFriendsModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.PayPalTrialFriendsModel, friendsModel);
        friendsModel.Init();
        // The order matters: the steps below fetch controllers by position, 0 for the phone screen
        // and 4 for the trial screen, and cast them.
        var ctrls = new BaseUICtrl[]
        {
            new GetVerifyCodeUICtrl(), new CountryListDialogUICtrl(), new VerifyCodeUICtrl(), new GiftWalletUICtrl(),
            new PayPalTrialUICtrl(), new PayPalTrialFriendsUICtrl(), new PPRedeemUICtrl(),
        };
        foreach (var ctrl in ctrls)
        {
            ctrl.Init();
        }

        void Step(int n)
        {
            // Time is simulated at 60 frames a second, so 60 steps stand for one second however
            // long they really take.
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        void Shot(string file)
        {
            Step(60);
            var path = Path.Combine(folder, file + ".png");
            // Stays null until the callback runs, and Assert.True rejects null as well as false,
            // so a capture that fails or is not finished within the single step below fails the
            // test.
            bool? saved = null;
            backend.Graphics.RequestScreenshot(path, ok => saved = ok);
            Step(1);
            Assert.True(saved);
            output.WriteLine(path);
            // The copy overwrites a picture of the same name, so the kept folder holds the latest
            // run under stable file names.
            if (Environment.GetEnvironmentVariable("FRUITMERGE_SCREEN_DIR") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(path, Path.Combine(keep, file + ".png"), overwrite: true);
            }
        }

        void Post(uint id, object? payload)
        {
            UICtrlDispatcher.Instance.Dispatch(id, payload);
            Step(2);
        }

        try
        {
            Post(UICtrlMsg.OpenGetVerifyCodeUI, null);
            // The view is read only after the open message has been posted and stepped, since the
            // controller's View and Root are nullable.
            var phone = ((GetVerifyCodeUICtrl)ctrls[0]).View!.Root!.input4;
            // Digits go in one at a time with a frame between, as typing would, so the field's
            // formatting is exercised at each length; the eleven digits must end up grouped 3-4-4
            // behind +86.
            foreach (var digit in "13800138000")
            {
                phone.InsertText(digit.ToString());
                Step(1);
            }

            Assert.Equal("+86 138 0013 8000", phone.text);
            Shot("verify-phone");
            Post(UICtrlMsg.OpenCountryListDialogUI, null);
            Shot("verify-countries");
            Post(UICtrlMsg.CloseCountryListDialogUI, null);
            Post(UICtrlMsg.CloseGetVerifyCodeUI, null);
            // Half a simulated second passes between closing one screen and opening the next.
            Step(30);
            Post(UICtrlMsg.OpenVerifyCodeUI, "+8613800138000");
            Shot("verify-code");
            Post(UICtrlMsg.CloseVerifyCodeUI, null);
            Step(30);

            Post(UICtrlMsg.OpenGiftWalletUI, (int)GiftWalletKind.diamondCard);
            Shot("gift-wallet");
            Post(UICtrlMsg.CloseGiftWalletUI, null);
            Step(30);

            Post(UICtrlMsg.OpenPPRedeemUI, null);
            Shot("pp-redeem");
            Post(UICtrlMsg.ClosePPRedeemUI, null);
            Step(30);

            Post(UICtrlMsg.OpenPayPalTrialUI, null);
            Assert.Equal("( 2/3 )", ((PayPalTrialUICtrl)ctrls[4]).View?.Root?.text15.text);
            Shot("paypal-trial");
            // Opened without closing the trial screen first, so the friends screen is shown with
            // the trial screen still open.
            Post(UICtrlMsg.OpenPayPalTrialFriendsUI, null);
            Shot("paypal-trial-friends");
        }
        finally
        {
            // Controllers go before the modules, so none is left alive once its models are
            // disposed.
            foreach (var ctrl in ctrls)
            {
                ctrl.Dispose();
            }

            ModuleMgr.Instance.DisposeAllModules();
            FeatureFlags.Redeem = false;
            FeatureFlags.PayPalTrial = false;
            FeatureFlags.PPRedeem = false;
        }
    }
}
