namespace FruitMerge.Client.Framework;

/// <summary>The logged-in user, as the login reply names it.</summary>
public sealed record LoginUserInfo(string Uid)
{
    // the user id never reaches a log line, not even through string formatting
    public override string ToString() => "LoginUserInfo { Uid = *** }";
}
