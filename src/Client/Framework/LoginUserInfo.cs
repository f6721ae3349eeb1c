namespace FruitMerge.Client.Framework;

/// <summary>The logged-in user, as the login reply names it.</summary>
public sealed record LoginUserInfo(string Uid);
