using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Engine.Core;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Framework;

/// <summary>
/// Creates the timer components bound to the game's three clocks, each in the group object of its kind below the
/// manager's own object; they go with that object at restart or shutdown. Every create call makes a new component.
/// </summary>
public sealed class TimerMgr : BaseComponentMgr<TimerMgr>
{
    public const string SimpleTimersGroup = "SimpleTimers";
    public const string TimersGroup = "Timers";
    public const string HeavyTimersGroup = "HeavyTimers";

    public override void Init()
    {
        base.Init();
        Group(SimpleTimersGroup);
        Group(TimersGroup);
        Group(HeavyTimersGroup);
    }

    public SimpleTimer CreateSimpleTimer(string name, TimeSource timeSource) => Create<SimpleTimer>(SimpleTimersGroup, name, timeSource);

    public Timer CreateTimer(string name, TimeSource timeSource) => Create<Timer>(TimersGroup, name, timeSource);

    public HeavyTimer CreateHeavyTimer(string name, TimeSource timeSource) => Create<HeavyTimer>(HeavyTimersGroup, name, timeSource);

    private T Create<T>(string group, string name, TimeSource timeSource)
        where T : BaseTimer, new()
    {
        var timer = Group(group).AddComponent<T>();
        timer.SetTimer(name, timeSource);
        return timer;
    }

    // made by Init; made here too if a create comes first, rather than failing
    private SceneObject Group(string name)
    {
        var found = Transform.Find(name);
        if (found is not null)
        {
            return found.SceneObject;
        }

        var group = new SceneObject(name);
        group.Transform.SetParent(Transform, false);
        return group;
    }
}
