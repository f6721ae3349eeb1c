using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Reports counted player events and the session's length.</summary>
public sealed class C2S_user_event : C2SJsonProto<C2S_user_event_data>
{
    public C2S_user_event() => data = new C2S_user_event_data();
}

/// <summary>The counted events since the last report.</summary>
public sealed class C2S_user_event_data
{
    public int session_time;
    public List<UserEvent>? events;
}
