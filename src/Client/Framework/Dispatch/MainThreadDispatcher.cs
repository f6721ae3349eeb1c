using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>MainThreadMsg posts, delivered in the main thread's next frame step.</summary>
public sealed class MainThreadDispatcher : BaseMainThreadDispatcher<MainThreadDispatcher, uint, object?>
{
    // each new instance (a restart makes one) sets the route again; the route reaches whichever one lives
    protected override void OnCreate()
    {
        base.OnCreate();
        MsgPostRoutes.Set(MsgPostRoutes.MainThreadDispatcher, DispatchToLive);
    }
}
