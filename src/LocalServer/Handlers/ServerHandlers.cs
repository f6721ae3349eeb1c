/*
 * Fills one registry with the server's built-in message handlers by calling each feature's
 * Register in turn. LocalGameServer does this at start, before it invokes the caller's extra
 * handlers and builds the message router.
 */
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>Every feature's handlers, one line a feature.</summary>
internal static class ServerHandlers
{
    /// <summary>
    /// A new feature's messages are answered only once its Register is called from here or from the
    /// extra handlers.
    /// </summary>
    public static void RegisterAll(HandlerRegistry registry)
    {
        LoginHandler.Register(registry);
        HeartbeatHandler.Register(registry);
        InfoHandler.Register(registry);
        PreferencesHandler.Register(registry);
        GameDataHandler.Register(registry);
        BalanceHandler.Register(registry);
        PurchaseHandler.Register(registry);
        TimerHandlers.Register(registry);
        SessionHandlers.Register(registry);
        PersonalHandler.Register(registry);
        CheckInHandler.Register(registry);
        RedeemHandler.Register(registry);
        GiftOrderHandler.Register(registry);
        PayActivityHandler.Register(registry);
        RaffleHandler.Register(registry);
        InviteHandler.Register(registry);
        PhoneAndTrialHandler.Register(registry);
    }
}
