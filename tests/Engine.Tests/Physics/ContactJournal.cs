/*
 * Records physics callbacks as text lines in the order they arrive, so a test can compare whole
 * sequences. FixedUpdate adds a "name:Fixed" line, which marks the steps between them. In the two
 * enter callbacks the line is added before the optional action runs, so whatever that action sets
 * off is logged after it.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Engine.Tests.Physics;

/// <summary>Writes "object:Kind:other" for each contact callback; an optional action runs inside the enter.</summary>
public sealed class ContactJournal : Component
{
    public List<string> Lines { get; set; } = [];

    public Action<Collision2D>? OnEnter { get; set; }

    public Action<Collider2D>? OnTrigger { get; set; }

    protected internal override void FixedUpdate() => Lines.Add($"{Name}:Fixed");

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Lines.Add($"{Name}:Enter:{collision.SceneObject.Name}");
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionStay2D(Collision2D collision) => Lines.Add($"{Name}:Stay:{collision.SceneObject.Name}");

    protected internal override void OnCollisionExit2D(Collision2D collision) => Lines.Add($"{Name}:Exit:{collision.SceneObject.Name}");

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Lines.Add($"{Name}:TriggerEnter:{other.Name}");
        OnTrigger?.Invoke(other);
    }

    protected internal override void OnTriggerStay2D(Collider2D other) => Lines.Add($"{Name}:TriggerStay:{other.Name}");

    protected internal override void OnTriggerExit2D(Collider2D other) => Lines.Add($"{Name}:TriggerExit:{other.Name}");

    /// <summary>
    /// Matches kind as a prefix after a colon: "Trigger" drops the three trigger kinds, while
    /// "Enter" keeps "a:TriggerEnter:b". Lines itself stays unchanged.
    /// </summary>
    public List<string> Without(string kind) => [.. Lines.Where(l => !l.Contains(':' + kind, StringComparison.Ordinal))];
}
