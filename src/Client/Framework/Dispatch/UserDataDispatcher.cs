namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// "Preferences_" or "GameData_" followed by a field name, posted with no payload after every change of the
/// player record or the game data.
/// </summary>
public sealed class UserDataDispatcher : MsgDispatcher<UserDataDispatcher, string, object?>
{
}
