namespace FruitMerge.Client.Framework.Msg;

/// <summary>One group as <see cref="MsgIdUtil"/> sees it: its class, its dispatcher and its members by name and by number.</summary>
internal sealed class MsgIdGroup
{
    private readonly Dictionary<string, uint> _idByName = new(StringComparer.Ordinal);
    private readonly Dictionary<uint, string> _nameById = [];

    public MsgIdGroup(string name, Type type, string dispatcherName, MsgIdEntry[] members)
    {
        Name = name;
        Type = type;
        DispatcherName = dispatcherName;
        Members = members;
        foreach (var member in members)
        {
            _idByName.TryAdd(member.Name, member.Id);

            // the first member with a number answers for it, as in declaration order
            _nameById.TryAdd(member.Id, member.Name);
        }
    }

    public string Name { get; }

    public Type Type { get; }

    public string DispatcherName { get; }

    public IReadOnlyList<MsgIdEntry> Members { get; }

    public bool TryGetId(string memberName, out uint id) => _idByName.TryGetValue(memberName, out id);

    public string? NameOf(uint id) => _nameById.GetValueOrDefault(id);
}
