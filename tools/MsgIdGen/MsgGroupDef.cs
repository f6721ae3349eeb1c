namespace FruitMerge.Tools.MsgIdGen;

/// <summary>One message group of the manifest, in declaration order.</summary>
public sealed class MsgGroupDef(string name, uint groupBase)
{
    public string Name { get; } = name;

    public uint Base { get; } = groupBase;

    public string About { get; set; } = string.Empty;

    public List<MsgSection> Sections { get; } = [];

    public int IdCount => Sections.Sum(s => s.Lines.Count(l => l.Name is not null && !l.IsPublicBase));
}
