namespace FruitMerge.Engine.Video;

public enum VideoRenderMode
{
    /// <summary>Behind everything the target camera draws.</summary>
    CameraFarPlane,

    /// <summary>In front of everything the target camera draws.</summary>
    CameraNearPlane,

    /// <summary>Not drawn; frames only through the player.</summary>
    ApiOnly,
}
