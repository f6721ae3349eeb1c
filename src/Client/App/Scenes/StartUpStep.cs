using FruitMerge.Client.Framework;

namespace FruitMerge.Client.App.Scenes;

/// <summary>
/// One step of the main scene's start-up: the state it shows (none for the last), the work it starts, and the
/// messages that end it, any one of them.
/// </summary>
internal sealed record StartUpStep(AppState? State, Action Action, params StartUpMsg[] Awaited);
