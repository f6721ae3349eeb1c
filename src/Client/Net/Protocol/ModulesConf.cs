namespace FruitMerge.Client.Net.Protocol;

/// <summary>Feature switches from the server configuration.</summary>
public sealed class ModulesConf
{
    public bool enable_funs = true;
}
