namespace FruitMerge.Engine.Rendering;

/// <summary>What a camera does to the design area before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the design area with the camera's background colour.</summary>
    SolidColor,

    /// <summary>Draws over what earlier cameras drew.</summary>
    Nothing,
}
