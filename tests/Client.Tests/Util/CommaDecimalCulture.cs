using System.Globalization;

namespace FruitMerge.Client.Tests.Util;

/// <summary>Runs the test under a culture that writes "1,5" for one and a half; restores the old one after.</summary>
public sealed class CommaDecimalCulture : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public CommaDecimalCulture() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    public void Dispose() => CultureInfo.CurrentCulture = _culture;
}
