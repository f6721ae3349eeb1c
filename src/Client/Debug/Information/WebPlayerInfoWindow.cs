namespace FruitMerge.Client.Debug.Information;

/// <summary>"Information/Other/Web Player": no hosting page on the desktop.</summary>
public sealed class WebPlayerInfoWindow : InfoWindow
{
    protected override string Heading => "<b>Web Player Information</b>";

    public override IEnumerable<(string Title, string Value)> Rows() => [("Absolute URL", string.Empty)];
}
