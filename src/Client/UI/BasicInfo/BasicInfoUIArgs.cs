using System.Numerics;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.BasicInfo;

/// <summary>The fly targets a basic-info panel publishes: where each balance stands, its text, icon and format.</summary>
public sealed class BasicInfoUIArgs
{
    public Vector2 coinTarget;
    public GTextField? coinText;
    public Vector2 diamondTarget;
    public GTextField? diamondText;
    public Vector2 cashTarget;
    public GTextField? cashText;
    public string targetViewName = BasicInfoUI.ViewName;
    public string? coinIcon;
    public string? diamondIcon;
    public string? cashIcon;
    public Func<double, string>? coinFormat;
    public Func<double, string>? diamondFormat;
    public Func<double, string>? cashFormat;
}
