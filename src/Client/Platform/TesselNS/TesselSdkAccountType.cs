/*
 * Lists the account types; UNKNOWN is 0, so an unset type reads as unknown.
 */
namespace FruitMerge.Client.Platform.TesselNS;

public enum TesselSdkAccountType
{
    UNKNOWN,
    DEVICE,
    IOS_GAME_CENTER,
    GOOGLE_PLAY_GAME,
}
