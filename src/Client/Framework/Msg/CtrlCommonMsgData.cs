/*
 * Bundles a message kind with optional values; the constructors that take arguments all run
 * through the one-argument one, which stores a null kind as empty, while the second value of each
 * sort can only be assigned after construction.
 */
namespace FruitMerge.Client.Framework.Msg;

/// <summary>Payload of <see cref="CtrlMsg.CommonEvent"/>: a kind from <see cref="CtrlCommonMsg"/> and up to two values of each sort.</summary>
public sealed class CtrlCommonMsgData
{
    public string msg = string.Empty;
    public int int1Value;
    public float float1Value;
    public string string1Value = string.Empty;
    public int int2Value;
    public float float2Value;
    public string string2Value = string.Empty;

    public CtrlCommonMsgData()
    {
    }

    public CtrlCommonMsgData(string msg)
    {
        this.msg = msg ?? string.Empty;
    }

    /// <summary>
    /// The argument's type picks the slot: 3 lands in int1Value, 3f in float1Value.
    /// </summary>
    public CtrlCommonMsgData(string msg, int int1Value)
        : this(msg)
    {
        this.int1Value = int1Value;
    }

    public CtrlCommonMsgData(string msg, float float1Value)
        : this(msg)
    {
        this.float1Value = float1Value;
    }

    public CtrlCommonMsgData(string msg, string string1Value)
        : this(msg)
    {
        this.string1Value = string1Value ?? string.Empty;
    }
}
