/*
 * Checks the static text helpers of the achievement controller with fixed inputs, so no fixture,
 * table or host is needed.
 */
using FruitMerge.Client.Features.Achievement;

namespace FruitMerge.Client.Tests.Features.Achievement;

/// <summary>The texts the achievement screens write.</summary>
public sealed class AchievementTextTests
{
    /// <summary>
    /// The marker is replaced by the count 3 and the target 10, and the banner form puts size and
    /// bold tags around the count alone. Text without a marker comes back unchanged, and null gives
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData("{N}Drop fruits", false, "([color=#00EEFF]3[/color]/10) Drop fruits")]
    [InlineData("{N}Drop fruits", true, "([size=30][color=#00EEFF][b]3[/b][/color][/size]/10) Drop fruits")]
    [InlineData("Drop fruits", false, "Drop fruits")]
    [InlineData("Drop fruits", true, "Drop fruits")]
    [InlineData(null, false, "")]
    public void The_progress_takes_the_place_of_the_marker(string? text, bool banner, string expected) =>
        Assert.Equal(expected, NM_AchievementUICtrl.FormatDisplayText(text, 3, 10, banner));

    /// <summary>
    /// 1 of 36 is 2.777..., which rounds to 2.78%. 12 of 12 is 100 and 13 of 12 is about 108, and
    /// both are held at 99.90.
    /// </summary>
    [Theory]
    [InlineData(12, 12, "99.90%")]
    [InlineData(13, 12, "99.90%")]
    [InlineData(1, 36, "2.78%")]
    [InlineData(0, 36, "0.00%")]
    public void The_percentage_never_shows_a_hundred(int claimed, int total, string expected) =>
        Assert.Equal(expected, NM_AchievementUICtrl.PercentText(NM_AchievementUICtrl.ShownPercentage(claimed * 100f / total)));

    /// <summary>
    /// The tip is 100 less the percentage it is given: 100 - 2.78 = 97.22.
    /// </summary>
    [Fact]
    public void The_missing_tip_counts_from_the_bar() =>
        Assert.Equal("97.22% progress is still missing.", NM_AchievementUICtrl.MissingText(2.78));

    /// <summary>
    /// Gaining and spending cards share one icon, and a number that is none of the six kinds, here
    /// 7, gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(NM_AchievementUICtrl.WatchVideo, "icon_ad")]
    [InlineData(NM_AchievementUICtrl.PPCardGain, "icon_paypal")]
    [InlineData(NM_AchievementUICtrl.ClickDrop, "icon_click")]
    [InlineData(NM_AchievementUICtrl.PPCardSpend, "icon_paypal")]
    [InlineData(NM_AchievementUICtrl.MergeFruit, "icon_boom")]
    [InlineData(NM_AchievementUICtrl.PassLevel, "icon_pass")]
    [InlineData(7, null)]
    public void Each_kind_has_its_icon(int type, string? icon) => Assert.Equal(icon, NM_AchievementUICtrl.GetIconName(type, 0));
}
