using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Assets;

/// <summary>An operation that is finished when it is made, for work the engine does at once.</summary>
internal sealed class DoneOperation : AsyncOperation
{
    public DoneOperation() => Finish();
}
