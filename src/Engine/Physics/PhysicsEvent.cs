namespace FruitMerge.Engine.Physics;

/// <summary>A queued contact callback, delivered after the step.</summary>
internal readonly record struct PhysicsEvent(ContactRecord Record, PhysicsEventKind Kind);
