using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Tests.Animation;

/// <summary>Receives animation events by method name and writes down what arrived.</summary>
internal sealed class EventProbe : Component
{
    public List<string> Got { get; } = [];

    public void OnPop(string text) => Got.Add("pop:" + text);

    public void OnIdleBeat() => Got.Add("beat");

    public void Tick() => Got.Add("tick");

    public void Hit(float f) => Got.Add("hit:" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Count(int i) => Got.Add("count:" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));

    // the event form wins over the others of the name
    public void Both(AnimationEvent e) => Got.Add("event:" + e.StringParameter);

    public void Both(float f) => Got.Add("float-overload");
}
