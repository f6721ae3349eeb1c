/*
 * Carries the token of a login, which starts as an empty object rather than null.
 */
namespace FruitMerge.Client.Platform.TesselNS;

public sealed class LoginSuccessResult
{
    public TesselSdkAccessToken accessToken = new();
}
