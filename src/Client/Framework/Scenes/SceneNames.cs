namespace FruitMerge.Client.Framework.Scenes;

/// <summary>The ids and names of the three logical scenes.</summary>
public static class SceneNames
{
    public const int Main = 0;
    public const int Lobby = 1;
    public const int Game = 2;

    public const string MainName = "Main";
    public const string LobbyName = "Lobby";
    public const string GameName = "Game";
}
