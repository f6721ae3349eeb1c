/*
 * Tells which sort of bound member a MemberEntry describes, which decides its TypeName.
 */
namespace FruitMerge.Tools.UIBindGen;

public enum MemberKind
{
    Controller,
    Child,
    Transition,
}
