namespace FruitMerge.Tools.UIBindGen;

/// <summary>One bound member: a controller, child or transition at its index, and the name the class gives it.</summary>
public sealed record MemberEntry(MemberKind Kind, int Index, ChildKind? Child, string Name)
{
    public string TypeName => Kind switch
    {
        MemberKind.Controller => "Controller",
        MemberKind.Transition => "Transition",
        _ => Child!.QualifiedType,
    };
}
