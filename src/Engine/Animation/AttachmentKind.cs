namespace FruitMerge.Engine.Animation;

public enum AttachmentKind
{
    /// <summary>A ring and rays in the attachment's colour: the look of descriptions without pictures.</summary>
    Effect,

    /// <summary>A region of the skeleton's atlas drawn as a quad on the slot's bone.</summary>
    Region,

    /// <summary>A polygon on the slot's bone, not drawn: for hit tests and colliders.</summary>
    BoundingBox,
}
