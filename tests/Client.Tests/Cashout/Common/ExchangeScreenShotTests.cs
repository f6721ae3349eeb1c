/*
 * Builds just enough of the client by hand to draw three exchange screens without a started game:
 * the engine, the UI manager, two UI packages, the record model and the three screen controllers.
 * A screen is opened by a message, given time to settle, saved as a PNG and closed before the next
 * one opens. Assertions cover the picture being saved, one card page and the number of records;
 * the look itself is left to people.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Cashout.Common;

/// <summary>
/// The exchange's e-mail, success and record screens with data, in a real window, saved as pictures for people to
/// look at (copied into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class ExchangeScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_exchange_screens_draw_their_card_amount_and_records()
    {
        // An unset and an empty variable count the same. The test then returns early, so it is
        // reported as passed and the reason stands in its output.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // A new random name gives the run an empty data folder, so no earlier records are loaded
        // and the list holds just the three added below.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-exchange-" + Guid.NewGuid().ToString("N"));
        using var backend = new RaylibBackend(540, 960, "FruitMerge exchange", withAudio: false);
        // Declared after the backend, so it is disposed first, while the window it draws to still
        // exists.
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        Engine.UI.ShippedFonts.Register(runtime.Content);
        Client.UI.Packages.PackageBinders.BindAll();
        Channel.current = new BaseChannel();
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.LoadUIPackage("A000_common");
        ui.LoadUIPackage("A001_common_newMakeup");
        var model = new ExchangeRecord_CommonModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.ExchangeRecord_CommonModel, model);
        model.Init();
        var email = new ExchangeEmail_CommonUICtrl();
        var success = new ExchangeSuccess_CommonUICtrl();
        var records = new ExchangeRecord_CommonUICtrl();
        // The screens are opened by messages alone, so the controllers have to be initialised
        // before the first dispatch.
        email.Init();
        success.Init();
        records.Init();
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        // Sixty frames are one second of game time, enough for a screen to settle. The screenshot
        // is requested first and taken during the next step; if the callback has not run by then,
        // saved is still null and the assertion fails just as it does for false.
        void Shot(string file)
        {
            Step(60);
            var path = Path.Combine(folder, file + ".png");
            bool? saved = null;
            backend.Graphics.RequestScreenshot(path, ok => saved = ok);
            Step(1);
            Assert.True(saved);
            output.WriteLine(path);
            if (Environment.GetEnvironmentVariable("FRUITMERGE_SCREEN_DIR") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(path, Path.Combine(keep, file + ".png"), overwrite: true);
            }
        }

        try
        {
            var data = new ExchangeData_Common { cardType = 3, costType = 3, amount = 25f, cost = 25f, email = "pip@example.com" };
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeEmail_CommonUI, data);
            Shot("exchange-email-amazon");
            // Card type 3 has its picture on page 3 of the card's controller.
            Assert.Equal(3, email.View!.EmailComponent!.com_card.c0.selectedIndex);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseExchangeEmail_CommonUI, null);
            // Half a second lets the closing screen go before the next picture is taken.
            Step(30);

            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeSuccess_CommonUI, new ExchangeData_Common { cardType = 2, amount = 10f, isGold = true });
            Shot("exchange-success-gold");
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseExchangeSuccess_CommonUI, null);
            Step(30);

            // The exchange times lie 40 seconds, 40 days and 25 hours back (90000 seconds), so the
            // list shows records of quite different ages.
            var now = TimeMgr.Instance.GetUnixSeconds();
            model.AddRecord(new RecordData_Common { cardType = 2, amount = 10f, email = "pip@example.com", exchangeTime = now - 40 });
            model.AddRecord(new RecordData_Common { cardType = 3, amount = 25f, email = "longer.name@example.com", exchangeTime = now - (40L * 86400) });
            model.AddRecord(new RecordData_Common { cardType = 1, amount = 5f, email = "gp@example.com", exchangeTime = now - 90000 });
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeRecord_CommonUI, null);
            Shot("exchange-records-list");
            Assert.Equal(3, records.View!.ShownRecords.Count);
        }
        finally
        {
            // Runs after a failed assertion too, and comes before the runtime and backend are
            // disposed, because closing the screen still needs frames.
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseExchangeRecord_CommonUI, null);
            Step(30);
            email.Dispose();
            success.Dispose();
            records.Dispose();
            model.Dispose();
        }
    }
}
