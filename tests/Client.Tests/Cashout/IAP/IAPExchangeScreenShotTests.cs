/*
 * Opens four exchange screens one after another in a real window, saves a picture of each and
 * checks a few of the values shown. It does not start the whole app: it sets up the engine,
 * tables, UI manager and one model by hand, then fills the preferences with cards in different
 * states. Each screen is opened, photographed and closed before the next, with frames stepped in
 * between. The final block closes what a failed check left open and disposes the model while the
 * runtime still exists.
 */
using FruitMerge.Client.Cashout.IAP;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Cashout.IAP;

/// <summary>
/// The purchase exchange's main, card, confirm and card tips screens with data, in a real window, saved as pictures
/// for people to look at (copied into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class IAPExchangeScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_exchange_screens_draw_their_cards_prices_and_code()
    {
        // Without a display no window can open, so the test returns early and counts as passed.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // The random part gives each run its own data folder, so saved preferences from an earlier
        // run cannot change the pictures.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-iap-" + Guid.NewGuid().ToString("N"));
        using var backend = new RaylibBackend(540, 960, "FruitMerge gift cards", withAudio: false);
        // Declared after the backend, so it is disposed first, while the backend it runs on is
        // still there.
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        Engine.UI.ShippedFonts.Register(runtime.Content);
        Client.UI.Packages.PackageBinders.BindAll();
        Channel.current = new BaseChannel();
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        // The tables are loaded before the model is initialised, because its card list and the
        // cards' states rest on their rows.
        FastCardVOModel.Instance.Init();
        IAPVOModel.Instance.Init();
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.LoadUIPackage("A000_common");
        var model = new IAPExchangeModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.IAPExchangeModel, model);
        model.Init();
        var prefs = PreferencesMgr.Instance;
        // Has to come before the cards are looked up by row id below, since the indexer throws for
        // an id without an entry.
        model.InitCardData(null);
        prefs.SetIapEmail("pip@example.com");
        prefs.SetOpenMainUICount(1);
        prefs.SetFreeBeginTime(IAPCardDataHelper.Now());
        var cards = prefs.GetIapCardDic();
        var rows = model.CardList;
        // Row 1 becomes a card two hours from the end of its wait, and row 2 a finished one with a
        // code. Row 0 is left as it is for the confirm screen.
        cards[rows[1].id].state = IAPCardState.Process;
        cards[rows[1].id].exchangeTime = IAPCardDataHelper.Now();
        cards[rows[1].id].waitTime = 7200;
        cards[rows[2].id].state = IAPCardState.Success;
        cards[rows[2].id].code = "K7QM-2XPA-9HTR-W4NE";
        cards[rows[2].id].finishTime = IAPCardDataHelper.Now();

        var main = new IAPExchangeMainUICtrl();
        var list = new IAPExchangeCardUICtrl();
        var confirm = new IAPExchangeConfirmUICtrl();
        var tips = new IAPExchangeCardTipsUICtrl();
        // Runs frames at a fixed sixtieth of a second, so 60 steps are one second of UI time
        // however fast the machine is.
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        void Shot(string file)
        {
            // One second of frames lets the opening screen settle before the picture is asked for.
            Step(60);
            var path = Path.Combine(folder, file + ".png");
            bool? saved = null;
            backend.Graphics.RequestScreenshot(path, ok => saved = ok);
            // The callback is expected within this single step. If it does not come, saved stays
            // null, and the check fails just as it does for false.
            Step(1);
            Assert.True(saved);
            output.WriteLine(path);
            if (Environment.GetEnvironmentVariable("FRUITMERGE_SCREEN_DIR") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(path, Path.Combine(keep, file + ".png"), overwrite: true);
            }
        }

        var views = new List<BaseUI>();
        try
        {
            var mainView = new IAPExchangeMainUI(main);
            views.Add(mainView);
            mainView.Open(null);
            Shot("iap-exchange-main");
            Assert.Equal("pip@example.com", mainView.Component!.btn_emailAdress.text6.text);
            mainView.Close();
            // Half a second of frames after closing keeps the old screen out of the next picture.
            Step(30);

            var listView = new IAPExchangeCardUI(list);
            views.Add(listView);
            listView.Open(null);
            Shot("iap-exchange-cards");
            Assert.Equal(rows.Count, listView.Items.Count);
            listView.Close();
            Step(30);

            var confirmView = new IAPExchangeConfirmUI(confirm);
            views.Add(confirmView);
            confirmView.Open(rows[0]);
            Shot("iap-exchange-confirm");
            confirmView.Close();
            Step(30);

            var tipsView = new IAPExchangeCardTipsUI(tips);
            views.Add(tipsView);
            // The finished order for row 2 is given to the model before the tips open, with the
            // same code as the card, so card and order agree on what is shown.
            model.OnGetOrder(new Client.Net.Protocol.S2C_get_order
            {
                data = new Client.Net.Protocol.S2C_get_order_data { order_list = [IAPExchangeRun.Order(11, rows[2].ServerId, "finish", "K7QM-2XPA-9HTR-W4NE")] },
            });
            tipsView.Open(cards[rows[2].id]);
            Shot("iap-exchange-card-tips");
            Assert.Equal("K7QM-2XPA-9HTR-W4NE", tipsView.Component!.btn_cashOut_amazon_tips.text4.text);
        }
        finally
        {
            // After a failed check a view may still be open; those already closed are skipped so
            // they are not closed twice.
            foreach (var view in views.Where(v => !v.IsClosed))
            {
                view.Close();
            }

            // Lets the closing views finish their frames before the model goes away.
            Step(30);
            model.Dispose();
        }
    }
}
