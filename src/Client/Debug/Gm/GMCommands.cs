namespace FruitMerge.Client.Debug.Gm;

/// <summary>The GM commands of the game.</summary>
public static class GMCommands
{
    [GMCommand("CMD_Text", 0, "测试")]
    public static void CmdText(string args)
    {
    }
}
