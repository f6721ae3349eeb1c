namespace FruitMerge.Client.Framework.Module;

/// <summary>A view's kind; views may set it, nothing reads it.</summary>
public enum UIType
{
    NormalUI = 0,
    FullScreenUI = 1,
    ConfirmationUI = 2,
}
