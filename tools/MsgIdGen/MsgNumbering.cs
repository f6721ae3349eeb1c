namespace FruitMerge.Tools.MsgIdGen;

public enum MsgNumbering
{
    /// <summary>Each id is the one before + 1; the first is the group's Base + 1.</summary>
    Counted,

    /// <summary>Each id is the one before + 1; the first equals the block's base.</summary>
    Block,

    /// <summary>Each id carries its own number.</summary>
    Const,

    /// <summary>Public base constants standing between sections.</summary>
    PublicBase,
}
