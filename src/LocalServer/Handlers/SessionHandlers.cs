/*
 * Accepts the client's analytics messages without storing them: each handler writes one debug line
 * and keeps nothing. Events and status values get an empty reply as acknowledgement, while the
 * install referrer gets none.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary><c>C2S_user_event</c> and <c>C2S_user_status</c>: the player's analytics, logged and acknowledged; <c>C2S_adwords</c>, the install referrer, logged.</summary>
internal static class SessionHandlers
{
    public static void Register(HandlerRegistry registry)
    {
        // Only the number of events is logged, not their content; a request without data or
        // without a list counts as 0.
        registry.On<C2S_user_event, S2C_user_event>((request, context) =>
        {
            context.Log.LogDebug("[LocalServer]socket {Socket}: {Count} user events", context.Session.Number, request.data?.events?.Count ?? 0);
            return new S2C_user_event();
        });
        registry.On<C2S_user_status, S2C_user_status>((request, context) =>
        {
            context.Log.LogDebug("[LocalServer]socket {Socket}: {Count} user status values", context.Session.Number, request.data?.status?.Count ?? 0);
            return new S2C_user_status();
        });
        // Registered without a reply type, so nothing is sent back. The log gets the referrer's
        // length and not its text.
        registry.OnNoReply<C2S_adwords>((request, context) =>
            context.Log.LogDebug("[LocalServer]socket {Socket}: install referrer of {Length} characters", context.Session.Number, request.data?.referrer?.Length ?? 0));
    }
}
