using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Ecs;

/// <summary>
/// Base of an entity-component world living on a scene object. Its steps are the component's own, in this
/// order of slots: <c>Awake</c> (created), <c>Start</c>, <c>OnDestroy</c> (ended), <c>Update</c> (every
/// frame), <c>LateUpdate</c>, <c>FixedUpdate</c>; a world overrides the ones it needs, so the engine calls
/// no empty step.
/// </summary>
public abstract class BaseECSWorld : Component
{
}
