/*
 * Builds just enough of the client to draw the redeem and Google Play card screens in a real
 * window, and saves a picture of each state. Models are filled by hand and the controllers are
 * driven by dispatcher messages, so no server or login is involved. Each picture follows the same
 * path: post an open message, let frames run, request the screenshot, then close the screen before
 * the next. Only the saving is asserted; how the screens look is left to whoever views the
 * pictures.
 */
using FruitMerge.Client.Cashout.GPCard;
using FruitMerge.Client.Cashout.Redeem;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Cashout.Redeem;

/// <summary>
/// The redeem and Google Play card screens with data, in a real window, saved as pictures for people to look at
/// (copied into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class RedeemScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_redeem_screens_draw_their_pages_cards_and_results()
    {
        // Without a display no window can open, so the test ends early and counts as passed, with
        // a note in its output.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // A fresh folder for each run keeps pictures and engine data of different runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-redeem-" + Guid.NewGuid().ToString("N"));
        using var backend = new RaylibBackend(540, 960, "FruitMerge redeem", withAudio: false);
        // Declared after the backend, so it is disposed before it; the runtime must not outlive
        // the window it draws to.
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        Engine.UI.ShippedFonts.Register(runtime.Content);
        // Binding comes before any package is loaded or view created, so that views are built as
        // their bound classes.
        Client.UI.Packages.PackageBinders.BindAll();
        Channel.current = new BaseChannel();
        FeatureFlags.Redeem = true;
        FeatureFlags.GPCard = true;
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        // The two common packages are loaded by hand because the normal game start, which this
        // test skips, isn't there to do it.
        ui.LoadUIPackage("A000_common");
        ui.LoadUIPackage("A001_common_newMakeup");
        var info = new InfoModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, info);
        info.Init();
        InfoHelper.Instance.Init();
        info.GetInfo().basic = new Basic { gifts_switch = true, USD = 12.5 };
        info.GetInfo().gifts = [new GiftRecordData { provider = "Amazon", type = "US", currency = "$", amount = 10 }];
        var gifts = new GiftCardModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.GiftCardModel, gifts);
        gifts.Init();
        gifts.SetCountry("US");
        gifts.GiftList =
        [
            new DiamondTypeCardData { provider = "Amazon", gifts = [new GiftsData { id = 1, currency = "$", credit = 5000, amount = 5 }, new GiftsData { id = 2, currency = "$", credit = 10000, amount = 10 }] },
            new DiamondTypeCardData { provider = "Steam Wallet", gifts = [new GiftsData { id = 3, currency = "$", credit = 20000, amount = 20 }] },
        ];
        // Flattens the providers into one card list, here Amazon 5, Amazon 10 and Steam Wallet 20;
        // the login picture further down takes its card from it by index.
        gifts.RebuildCardList();
        var gp = new GPCardExchangeModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.GPCardExchangeModel, gp);
        gp.Init();
        var ctrls = new BaseUICtrl[] { new RedeemUICtrl(), new RedeemLoginUICtrl(), new GPCardExchangeUICtrl() };
        foreach (var ctrl in ctrls)
        {
            ctrl.Init();
        }

        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        void Shot(string file)
        {
            // Sixty frames are one second of game time, enough for opening animations to settle
            // before the picture is taken.
            Step(60);
            var path = Path.Combine(folder, file + ".png");
            // Stays null until the callback runs, so the assertion fails both when saving fails
            // and when no answer comes.
            bool? saved = null;
            backend.Graphics.RequestScreenshot(path, ok => saved = ok);
            // The request is carried out while a frame is drawn, so one more step is needed before
            // the result can be checked.
            Step(1);
            Assert.True(saved);
            output.WriteLine(path);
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
            Post(UICtrlMsg.OpenRedeemUI, RedeemPage.gift);
            Shot("redeem-gift");
            Post(UICtrlMsg.CloseRedeemUI, null);
            // Half a second for the close to finish, so the old screen doesn't show in the next
            // picture.
            Step(30);
            Post(UICtrlMsg.OpenRedeemUI, RedeemPage.cash);
            Shot("redeem-cash");
            Post(UICtrlMsg.CloseRedeemUI, null);
            Step(30);

            // Index 2 is the Steam Wallet card, the third in the flattened list.
            Post(UICtrlMsg.OpenRedeemLoginUI, gifts.GetCardList()[2]);
            Shot("redeem-login-gift");
            // Posts the result straight to the open login screen, standing in for the server's
            // reply to show the result page.
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemResult, RedeemCtrl.GiftSuccessText);
            Shot("redeem-login-result");
            Post(UICtrlMsg.CloseRedeemLoginUI, null);
            Step(30);
            Post(UICtrlMsg.OpenRedeemLoginUI, new RedeemVO { id = 1, amount = 10 });
            Shot("redeem-login-cash");
            Post(UICtrlMsg.CloseRedeemLoginUI, null);
            Step(30);

            // Set before the screen opens, so the balance is there when the view is first filled.
            gp.SetBalance(1.5f);
            Post(UICtrlMsg.OpenGPCardExchangeUI, null);
            Shot("gpcard-balance");
        }
        finally
        {
            // Controllers go before the models they read, and the models in reverse order of
            // creation. The switches are static and must be off again for later tests.
            foreach (var ctrl in ctrls)
            {
                ctrl.Dispose();
            }

            gp.Dispose();
            gifts.Dispose();
            info.Dispose();
            FeatureFlags.Redeem = false;
            FeatureFlags.GPCard = false;
        }
    }
}
