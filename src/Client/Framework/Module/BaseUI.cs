namespace FruitMerge.Client.Framework.Module;

/// <summary>Base of the views. A stand-in with no members yet; the view code fills it.</summary>
public abstract class BaseUI
{
}
