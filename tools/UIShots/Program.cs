/*
 * Renders a fixed list of UI screens through the real engine and saves one PNG for each. One
 * backend, runtime and stage serve the whole run: for every screen the stage is emptied, its
 * layers are added bottom to top, frames are stepped until the view has settled, and a screenshot
 * is requested. Packages stay loaded between screens. A layer or picture that fails is counted and
 * the run goes on, so the exit code is 1 if anything failed.
 */
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

// Opens the screens of the main road from content/UI in a window of the design's shape and saves each as a picture
// under docs/screens, for people to look at. Needs a display: xvfb-run -a -s "-screen 0 1280x1024x24".
// Usage: dotnet run --project tools/UIShots [repository root]
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("UIShots: cannot find the repository root (FruitMerge.slnx); pass it as the first argument");
    return 1;
}

// 540 by 960 is 9:16, the same shape as the 720 by 1280 used below to recognise full-screen views.
const int Width = 540;
const int Height = 960;

// file, then the components stacked bottom to top as package/component; a view over the main screen shows it behind
(string File, string[] Layers)[] screens =
[
    ("main", ["G001_main/com_main", "G002_basicInfo/com_basicInfo"]),
    ("play", ["@scene", "G003_playInterfaceUp/com_palyInterfaceUp", "G002_basicInfo/com_basicInfo"]),
    ("pause", ["@scene", "G003_playInterfaceUp/com_palyInterfaceUp", "@dim", "G008_pause/com_pause"]),
    ("settings", ["G001_main/com_main", "@dim", "G010_setting/com_setting"]),
    ("game-over", ["@scene", "G003_playInterfaceUp/com_palyInterfaceUp", "@dim", "G011_gamOver/com_gameOver"]),
    ("stage-task", ["@scene", "G003_playInterfaceUp/com_palyInterfaceUp", "@dim", "G013_stageTask/com_stageTask"]),
    ("check-in", ["G001_main/com_main", "@dim", "CS604_checkIn/com_checkIn"]),
    ("loading", ["CS608_loading/com_loading"]),
    ("game-loading", ["CS603_gameWindows/com_gameLoading"]),
    ("login", ["CS608_loading/com_loading", "@dim", "CS603_gameWindows/com_login"]),
    ("retry", ["G001_main/com_main", "@dim", "CS603_gameWindows/com_retry"]),
    ("update", ["G001_main/com_main", "@dim", "CS603_gameWindows/com_gameUpdate"]),
    ("network-error", ["G001_main/com_main", "@dim", "CS603_gameWindows/com_networkError"]),
    ("tips", ["G001_main/com_main", "C505_tips/com_tips"]),
    ("reward-small", ["G001_main/com_main", "@dim", "NM_popUps/com_smallAmount"]),
    ("reward-big", ["G001_main/com_main", "@dim", "NM_popUps/com_bigAmount"]),
    ("reward-fly", ["G001_main/com_main", "G002_basicInfo/com_basicInfo", "C506_rewardAni/com_rewardAni"]),
    ("congratulation", ["G001_main/com_main", "@dim", "CS605_congratulation/com_congratulation"]),
    ("congratulation-play", ["@scene", "G003_playInterfaceUp/com_palyInterfaceUp", "G002_basicInfo/com_basicInfo", "@dim", "G006_congratulation/com_congratulation"]),
    ("guide", ["G001_main/com_main", "NM_beginnersGuide/com_beginnersGuide"]),
    ("day-condition", ["G001_main/com_main", "@dim", "NM_threeDay_excitation/com_NewMakeup_oneDay"]),
    ("day-count", ["G001_main/com_main", "@dim", "NM_threeDay_excitation/com_NewMakeup_threeDay"]),
    ("day-confirm", ["G001_main/com_main", "@dim", "NM_threeDay_excitation/com_paypalConfirm"]),
    ("day-account", ["G001_main/com_main", "@dim", "NM_threeDay_excitation/com_paypalAccount"]),
    ("ticker", ["G001_main/com_main", "G002_basicInfo/com_basicInfo", "NM_paypal/com_scroll"]),
    ("turntable", ["G001_main/com_main", "NM_spin/com_spin", "G002_basicInfo/com_basicInfo"]),
    ("spin-reward", ["NM_spin/com_spin", "@dim", "NM_spin/com_reward"]),
    ("spin-energy", ["NM_spin/com_spin", "@dim", "NM_spin/com_spinAd"]),
];

var outDir = Path.Combine(root, "docs", "screens");
Directory.CreateDirectory(outDir);
// Engine data goes to the temp directory, which keeps it out of the repository. The folder is not
// cleared here, so what one run leaves there is present in the next.
var data = Path.Combine(Path.GetTempPath(), "fruitmerge-uishots");
using var backend = new RaylibBackend(Width, Height, "FruitMerge screens", withAudio: false);
// Declared after the backend, so it is disposed before the backend it runs on.
using var runtime = new EngineRuntime(backend, new EngineOptions { ContentRoot = Path.Combine(root, "content"), DataFolder = data });
// Advances the engine n frames of a fixed 1/60 second, independent of the real clock.
void Step(int n)
{
    for (var i = 0; i < n; i++)
    {
        runtime.Step(1f / 60f);
    }
}

var stage = Stage.Instantiate(runtime);
ShippedFonts.Register(runtime.Content);
var failed = 0;
foreach (var (file, layers) in screens)
{
    // Clears the previous screen's layers, which would otherwise show up in this picture.
    stage.root.RemoveChildren(0, -1, true);
    foreach (var layer in layers)
    {
        // stand-ins for what the UI manager and the game put behind views: the game's jar, the views' dim mask
        if (layer is "@scene" or "@dim")
        {
            var ground = new GGraph();
            ground.DrawRect(stage.root.width, stage.root.height, 0f, Color.Clear, layer == "@dim" ? Color.FromBytes(26, 15, 10, 168) : Color.FromBytes(255, 222, 160));
            stage.root.AddChild(ground);
            if (layer == "@scene")
            {
                // The jar is centred across: a tenth of the width on either side of its eight
                // tenths. On a root of 540 by 960 it is 432 by 576, placed at x 54, y 307.2.
                var jar = new GGraph();
                jar.DrawRect(stage.root.width * 0.8f, stage.root.height * 0.6f, 6f, Color.FromBytes(107, 74, 54), Color.FromBytes(255, 246, 230));
                jar.SetXY(stage.root.width * 0.1f, stage.root.height * 0.32f);
                stage.root.AddChild(jar);
            }

            continue;
        }

        // Splits at the first slash: "G001_main/com_main" gives package "G001_main" and component
        // "com_main". An entry without a slash must be one of the @ names handled above, or the
        // slice throws.
        var (pkg, com) = (layer[..layer.IndexOf('/', StringComparison.Ordinal)], layer[(layer.IndexOf('/', StringComparison.Ordinal) + 1)..]);
        // The two common packages come before the layer's own, so they are loaded by the time its
        // component is created. The lookup by name skips those that an earlier layer or screen
        // already added.
        foreach (var need in new[] { "A000_common", "A001_common_newMakeup", pkg })
        {
            if (UIPackage.GetByName(need) is null)
            {
                UIPackage.AddPackage("UI/" + need, runtime.Content);
            }
        }

        // A missing component costs one failure, but the screen is still photographed with its
        // remaining layers.
        if (UIPackage.CreateObject(pkg, com) is not { } obj)
        {
            Console.Error.WriteLine($"UIShots: {layer} could not be made");
            failed++;
            continue;
        }

        stage.root.AddChild(obj);
        // Views of at least 720 by 1280 are fitted to the root. If either side is smaller, as with
        // a 720 by 300 bar, the object keeps its own size.
        if (obj.width >= 720f && obj.height >= 1280f)
        {
            obj.SetSize(stage.root.width, stage.root.height);
        }
    }

    // past the opening transitions
    Step(90);
    var path = Path.Combine(outDir, file + ".png");
    bool? saved = null;
    // The request is answered through the callback, so frames must be stepped afterwards for the
    // capture to happen. If no answer arrives within those two frames, saved stays null and counts
    // as a failure, just like false.
    backend.Graphics.RequestScreenshot(path, ok => saved = ok);
    Step(2);
    Console.Out.WriteLine(saved == true ? $"saved {path}" : $"UIShots: {path} was not saved");
    failed += saved == true ? 0 : 1;
}

// Failed layers and unsaved pictures share this count, so a run that wrote every PNG can still
// return 1.
return failed == 0 ? 0 : 1;

// Tests start itself first, then each parent up to the drive's top. Null lets the caller try the
// next starting point or report the error.
static string? FindRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "FruitMerge.slnx")))
        {
            return dir.FullName;
        }
    }

    return null;
}
