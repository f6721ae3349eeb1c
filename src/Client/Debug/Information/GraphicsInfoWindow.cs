/*
 * Builds the graphics page as one list of rows, mostly fixed text, with the device name and type
 * taken from DeviceFacts. Capabilities that read "False" are kept as bare titles in three arrays,
 * and Rows turns each title into a row. The arrays are separate because rows with numeric values
 * stand between them, so the order of the appends is the order on the page.
 */
using System.Globalization;

namespace FruitMerge.Client.Debug.Information;

/// <summary>"Information/Graphics": what the desktop graphics device offers; capabilities it does not report read as off.</summary>
public sealed class GraphicsInfoWindow : InfoWindow
{
    /// <summary>
    /// Holds the major version times ten plus the minor one, the form ShaderModelText splits; 50
    /// would read "Shader Model 5.0".
    /// </summary>
    private const int ShaderLevel = 45;

    /// <summary>
    /// A title added here becomes a row that reads "False"; a capability with a real value needs a
    /// row of its own in Rows.
    /// </summary>
    private static readonly string[] Flags =
    [
        "Has Hidden Surface Removal On GPU", "Has Dynamic Uniform Array Indexing In Fragment Shaders", "Has Mip Max Level",
        "Supports Sparse Textures", "Supports 3D Textures", "Supports Shadows", "Supports Raw Shadow Depth Sampling",
        "Supports Compute Shader", "Supports Instancing", "Supports 2D Array Textures", "Supports Motion Vectors",
        "Supports Cubemap Array Textures", "Supports 3D Render Textures",
    ];

    /// <summary>
    /// These titles follow the texture wrap row.
    /// </summary>
    private static readonly string[] LaterFlags =
    [
        "Supports Graphics Fence", "Supports Async Compute",
    ];

    /// <summary>
    /// These titles follow the multisampled textures row and close the page.
    /// </summary>
    private static readonly string[] LastFlags =
    [
        "Supports Async GPU Readback", "Supports 32bits Index Buffer", "Supports Hardware Quad Topology", "Supports Mip Streaming",
        "Supports Multisample Auto Resolve", "Supports Separated Render Targets Blend", "Supports Set Constant Buffer",
    ];

    protected override string Heading => "<b>Graphics Information</b>";

    /// <summary>45 reads "Shader Model 4.5".</summary>
    public static string ShaderModelText(int level) =>
        string.Format(CultureInfo.InvariantCulture, "Shader Model {0}.{1}", level / 10, level % 10);

    public override IEnumerable<(string Title, string Value)> Rows()
    {
        // A new list is built at each call, so a caller that changes it does not affect the next
        // drawing.
        var rows = new List<(string, string)>
        {
            ("Device ID", "0"),
            ("Device Name", DeviceFacts.GraphicsDeviceName),
            ("Device Vendor ID", "0"),
            ("Device Vendor", string.Empty),
            ("Device Type", DeviceFacts.GraphicsDeviceType),
            ("Device Version", string.Empty),
            ("Memory Size", "0 MB"),
            ("Multi Threaded", Text(false)),
            ("Shader Level", ShaderModelText(ShaderLevel)),
            ("Global Maximum LOD", "0"),
            ("Global Render Pipeline", string.Empty),
            ("Active Tier", "Tier1"),
            ("Active Color Gamut", "sRGB"),
            ("Preserve Frame Buffer Alpha", Text(false)),
            ("NPOT Support", "Full"),
            ("Max Texture Size", "8192"),
            ("Supported Render Target Count", "1"),
            ("Copy Texture Support", "None"),
            ("Uses Reversed ZBuffer", Text(false)),
            ("Max Cubemap Size", "0"),
            ("Graphics UV Starts At Top", Text(false)),
            ("Min Constant Buffer Offset Alignment", Text(false)),
        };
        rows.AddRange(Flags.Select(f => (f, Text(false))));
        // This value is a number and not "True" or "False", so the row cannot come from the title
        // arrays.
        rows.Add(("Supports Texture Wrap Mirror Once", "0"));
        rows.AddRange(LaterFlags.Select(f => (f, Text(false))));
        rows.Add(("Supports Multisampled Textures", "0"));
        rows.AddRange(LastFlags.Select(f => (f, Text(false))));
        return rows;
    }
}
