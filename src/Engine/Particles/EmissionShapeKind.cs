namespace FruitMerge.Engine.Particles;

public enum EmissionShapeKind
{
    /// <summary>From the object's position, in every direction.</summary>
    Point,

    /// <summary>From inside a circle (or its arc), outwards from the centre.</summary>
    Circle,

    /// <summary>From a base of the radius across, upwards (the object's +y), spread by the angle.</summary>
    Cone,

    /// <summary>From inside a box, upwards.</summary>
    Box,

    /// <summary>From a line of the length across the object (its x axis), upwards.</summary>
    Edge,
}
