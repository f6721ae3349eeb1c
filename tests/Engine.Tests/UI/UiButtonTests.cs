/*
 * Drives a button built from the sample package with simulated touches and checks its press look,
 * click event, selection, titles and sound. The constructor loads the package and font and points
 * the stage's sound player at a list, so a test can read back which clips were asked for. All
 * tests but the radio one get their button from OpenButton, send touches through the harness, then
 * compare the button, its "button" controller and the recorded sounds. xUnit makes a new instance
 * per test, so the list starts empty.
 */
using System.Numerics;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiButtonTests : IDisposable
{
    private readonly UiHarness _ui = new();
    /// <summary>
    /// Filled by the sound player set in the constructor, in playing order, with the volume kept so
    /// that it can be checked too.
    /// </summary>
    private readonly List<(AudioClip Clip, float Volume)> _played = [];

    public UiButtonTests()
    {
        _ui.AddPackage("UI/Sample");
        _ui.RegisterFont("round", "Fonts/Comfortaa-Bold");
        _ui.Stage.soundPlayer = (clip, volume) => _played.Add((clip, volume));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_click_fires_the_handler_after_the_press_look_and_plays_the_default_sound()
    {
        var clip = new AudioClip("click", AudioFormat.Wav, [], 1, 22050, 0);
        UIConfig.buttonSound = clip;
        var btn = OpenButton();
        var clicks = 0;
        btn.onClick.Add(() => clicks++);
        // The button stands at (100, 100), so this point is (200, 140) on the stage. It is taken
        // before the press because a scaled button maps the same local point differently.
        var centre = btn.LocalToGlobal(new Vector2(100, 40));

        _ui.Press(centre);
        Assert.True(btn.isDown);
        // Scaled to 0.9 about the top-left corner, local x 100 would land at 100 + 90 = 190;
        // scaled about the middle it stays at 200, which the centre check below tells apart.
        Assert.Equal(new Vector2(0.9f, 0.9f), btn.scale);
        Assert.Equal("down", btn.GetController("button")!.selectedPage);

        // pressed about its middle: the centre stays where it was
        Assert.Equal(centre.X, btn.LocalToGlobal(new Vector2(100, 40)).X, 3);
        // The press alone changes the look; the click waits for the release.
        Assert.Equal(0, clicks);

        _ui.Release(centre);
        Assert.Equal(1, clicks);
        Assert.False(btn.isDown);
        Assert.Equal(Vector2.One, btn.scale);
        Assert.Equal(new Vector2(100, 100), btn.xy);
        Assert.Equal("up", btn.GetController("button")!.selectedPage);
        // A single entry shows that press and release together play the clip once, at volume 1.
        Assert.Equal([(clip, 1f)], _played);
        Assert.Equal("Press", btn.title);
        Assert.Contains("Press", _ui.DrawnTexts);
    }

    [Fact]
    public void A_press_released_elsewhere_scales_back_without_a_click_or_a_sound()
    {
        UIConfig.buttonSound = new AudioClip("click", AudioFormat.Wav, [], 1, 22050, 0);
        var btn = OpenButton();
        var clicks = 0;
        btn.onClick.Add(() => clicks++);

        _ui.Press(btn.LocalToGlobal(new Vector2(100, 40)));
        // Leaving the button does not end the press: it stays down until the release, and that
        // release restores the scale.
        _ui.MoveTo(new Vector2(600, 900));
        Assert.True(btn.isDown);
        _ui.Release(new Vector2(600, 900));

        Assert.False(btn.isDown);
        Assert.Equal(Vector2.One, btn.scale);
        Assert.Equal(0, clicks);
        Assert.Empty(_played);
    }

    /// <summary>
    /// Three clicks per mode: a common button is never selected, a check button toggles each time
    /// (three changes), and a radio button is selected by the first click and ignores the next two
    /// (one change).
    /// </summary>
    [Theory]
    [InlineData(ButtonMode.Common, new[] { false, false, false })]
    [InlineData(ButtonMode.Check, new[] { true, false, true })]
    [InlineData(ButtonMode.Radio, new[] { true, true, true })]
    public void Clicks_change_the_selection_as_the_mode_says(ButtonMode mode, bool[] afterEachClick)
    {
        var btn = OpenButton();
        btn.mode = mode;
        var changes = 0;
        btn.onChanged.Add(() => changes++);
        var seen = new List<bool>();
        for (var i = 0; i < afterEachClick.Length; i++)
        {
            _ui.Click(btn);
            seen.Add(btn.selected);
        }

        Assert.Equal(afterEachClick, seen);
        Assert.Equal(mode switch { ButtonMode.Check => 3, ButtonMode.Radio => 1, _ => 0 }, changes);
        // The controller's page must agree with the selection left by the last click.
        Assert.Equal(btn.selected ? "down" : "up", btn.GetController("button")!.selectedPage);
    }

    [Fact]
    public void Radio_buttons_follow_and_set_their_related_controller()
    {
        var group = new GComponent();
        var tabs = new Controller("tabs");
        tabs.AddPage("a");
        tabs.AddPage("b");
        group.AddController(tabs);
        var a = (GButton)UIPackage.CreateObject("Sample", "btn_press")!;
        var b = (GButton)UIPackage.CreateObject("Sample", "btn_press")!;
        b.SetXY(300, 0);
        foreach (var (btn, page) in new[] { (a, "a"), (b, "b") })
        {
            btn.mode = ButtonMode.Radio;
            btn.relatedPageId = page;
            // The tabs controller is on its first page, "a", so the button related to that page
            // comes out selected without a click.
            btn.relatedController = tabs;
            group.AddChild(btn);
        }

        group.SetSize(600, 100);
        _ui.Root.AddChild(group);
        Assert.True(a.selected);
        Assert.False(b.selected);

        // One click has two effects: b moves the controller to its own page, and a, following the
        // same controller, lets go of its selection.
        _ui.Click(b);
        Assert.Equal("b", tabs.selectedPage);
        Assert.False(a.selected);

        // The other direction: setting the page by code selects the matching button.
        tabs.selectedIndex = 0;
        Assert.True(a.selected);
        Assert.False(b.selected);
    }

    [Fact]
    public void A_check_button_shows_its_selected_title_and_icon_only_while_selected()
    {
        var btn = OpenButton();
        btn.mode = ButtonMode.Check;
        btn.icon = "ui://smpl0a1bimg02";
        btn.selectedTitle = "On";
        btn.selectedIcon = "ui://smpl0a1bimg04";
        Assert.Equal(("Press", "ui://smpl0a1bimg02"), (btn.titleObject!.text, btn.iconObject!.icon));

        _ui.Click(btn);
        Assert.Equal(("On", "ui://smpl0a1bimg04"), (btn.titleObject.text, btn.iconObject.icon));

        // the plain title changes underneath; without a selected variant the plain one shows
        btn.title = "Off";
        Assert.Equal("On", btn.titleObject.text);
        btn.selectedTitle = null;
        Assert.Equal("Off", btn.titleObject.text);

        _ui.Click(btn);
        Assert.Equal(("Off", "ui://smpl0a1bimg02"), (btn.titleObject.text, btn.iconObject.icon));
        // Both properties give the plain title, whatever variant was shown in between.
        Assert.Equal(("Off", "Off"), (btn.title, btn.text));
    }

    [Fact]
    public void A_silent_button_and_a_stage_without_a_sound_player_play_nothing()
    {
        UIConfig.buttonSound = new AudioClip("click", AudioFormat.Wav, [], 1, 22050, 0);
        var btn = OpenButton();
        btn.silent = true;
        _ui.Click(btn);
        Assert.Empty(_played);

        btn.silent = false;
        // Now the button has a sound to play but the stage has nowhere to send it.
        _ui.Stage.soundPlayer = null;
        _ui.Click(btn);
        Assert.Empty(_played);
    }

    /// <summary>
    /// Puts a "btn_press" at (100, 100) on the root and runs one frame, so a test starts with a
    /// button that is already on the stage.
    /// </summary>
    private GButton OpenButton()
    {
        var btn = (GButton)UIPackage.CreateObject("Sample", "btn_press")!;
        btn.SetXY(100, 100);
        _ui.Root.AddChild(btn);
        _ui.Step();
        return btn;
    }
}
