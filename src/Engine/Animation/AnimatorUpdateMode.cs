namespace FruitMerge.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: stops while the time scale is 0.</summary>
    Normal,

    /// <summary>Real frame time, whatever the time scale.</summary>
    UnscaledTime,
}
