/*
 * Turns the reporting calls made on a channel into lines of text in one list, in call order, so
 * that a test can compare them with exact strings. The prefix or separator of a line tells which
 * method wrote it. Two settable flags answer the questions about preloaded ads, and what is not
 * overridden behaves as in BaseChannel.
 */
using System.Globalization;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.Tests.Platform;

/// <summary>The desktop channel, recording the analytics events, shares, toasts and error reports it is handed.</summary>
internal sealed class RecordingChannel : BaseChannel
{
    public List<string> Events { get; } = [];

    public bool VideoReady { get; set; } = true;

    public bool InterstitialReady { get; set; } = true;

    public override void OnEvent(string key) => Events.Add(key);

    public override void OnEventParam(string key, string value) => Events.Add(key + "=" + value);

    /// <summary>
    /// The writeLog flag is left out of the line: key "a" with 5 gives "a#5" either way.
    /// </summary>
    public override void OnEventValue(string key, int value, bool writeLog) => Events.Add(key + "#" + value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The invariant culture keeps the decimal point on any machine, so 2.5 is never written as
    /// "2,5".
    /// </summary>
    public override void FBEvent(string key, double valueToSum, string parametersJson) =>
        Events.Add("fb " + key + " " + valueToSum.ToString(CultureInfo.InvariantCulture) + " " + parametersJson);

    public override void Share(string jsonShareContent) => Events.Add("share " + jsonShareContent);

    public override void Toast(string text) => Events.Add("toast " + text);

    public override void ReportError(string text) => Events.Add("error " + text);

    /// <summary>
    /// The placement key is ignored, so one flag answers for all placements.
    /// </summary>
    public override bool IsVideoPreloaded(string placementKey) => VideoReady;

    public override bool IsInterstitialPreloaded(string placementKey) => InterstitialReady;
}
