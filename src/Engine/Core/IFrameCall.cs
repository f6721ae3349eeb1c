namespace FruitMerge.Engine.Core;

/// <summary>One frame callback, as a struct so a list walk calls it directly.</summary>
internal interface IFrameCall
{
    void Call(Component c);
}
