namespace FruitMerge.Client.Framework.Manager;

/// <summary>A manager in <see cref="GlobalMgr"/>'s start-up list.</summary>
public interface IManager
{
    void Init();

    void StartUp();

    void DisposeBefore();

    void Dispose();
}
