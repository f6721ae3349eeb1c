using FruitMerge.Engine.DebugGui;

namespace FruitMerge.Client.Debug.Console;

/// <summary>
/// A tab of the debugger console.
/// <para>Order of calls: <see cref="Initialize"/> once when registered; <see cref="OnEnter"/> and <see cref="OnLeave"/>
/// as it becomes and stops being its group's selected tab; <see cref="OnUpdate"/> every frame and <see cref="OnDraw"/>
/// every GUI pass while selected; <see cref="Shutdown"/> when removed.</para>
/// </summary>
#pragma warning disable CA1715 // the console's own name for its page interface
public interface DebuggerWindow
#pragma warning restore CA1715
{
    void Initialize(params object[] args);

    void Shutdown();

    void OnEnter();

    void OnLeave();

    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    void OnDraw(Gui gui);
}
