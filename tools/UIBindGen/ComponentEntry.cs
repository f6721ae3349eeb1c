namespace FruitMerge.Tools.UIBindGen;

/// <summary>One component class: its component, item id, base kind, bound members in member order and its users.</summary>
public sealed record ComponentEntry(
    string Package,
    string PackageId,
    string Name,
    string ItemId,
    string Base,
    IReadOnlyList<MemberEntry> Members,
    IReadOnlyList<string> UsedBy)
{
    public string Url => "ui://" + PackageId + ItemId;

    public string BaseType => ChildKind.Bases[Base];

    public string FullName => Package + "." + Name;

    public IEnumerable<MemberEntry> Controllers => Members.Where(m => m.Kind == MemberKind.Controller);

    public IEnumerable<MemberEntry> Children => Members.Where(m => m.Kind == MemberKind.Child);

    public IEnumerable<MemberEntry> Transitions => Members.Where(m => m.Kind == MemberKind.Transition);
}
