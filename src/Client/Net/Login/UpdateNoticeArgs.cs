using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Net.Login;

/// <summary>An update notice: the reply's update record and what runs when the notice closes (none for a mandatory one).</summary>
public sealed record UpdateNoticeArgs(Update update, Action? continueAction);
