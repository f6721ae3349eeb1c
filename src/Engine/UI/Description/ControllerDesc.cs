/*
 * Carries a controller's settings as plain data, each null until assigned.
 */
namespace FruitMerge.Engine.UI.Description;

public sealed class ControllerDesc
{
    public string? name { get; set; }

    public List<string>? pages { get; set; }

    public int? selected { get; set; }
}
