namespace FruitMerge.Client.Framework;

/// <summary>The static front of the application. Only the current user stands here so far; the launch code adds the rest.</summary>
public static class AppFacade
{
    /// <summary>The logged-in user; none before the first successful login reply, replaced on every later one.</summary>
    public static LoginUserInfo? CurrentUser { get; set; }
}
