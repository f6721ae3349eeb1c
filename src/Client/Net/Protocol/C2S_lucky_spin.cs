using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server for a lucky-wheel spin.</summary>
public sealed class C2S_lucky_spin : C2SJsonProto<C2S_lucky_spin_data>
{
}

/// <summary>The kind of spin asked for; a plain request claims its award.</summary>
public sealed class C2S_lucky_spin_data
{
    public int tutorial;
    public bool award = true;
    public bool super_spin;
}
