namespace FruitMerge.Client.Util.Records;

/// <summary>A reference count that runs <see cref="OnZero"/> when the last holder releases.</summary>
public class RefCounter
{
    /// <summary>Setting it directly runs no hook.</summary>
    public virtual int count { get; set; }

    public virtual void Retain() => count++;

    /// <summary>Counts down; <see cref="OnZero"/> runs only when the count goes from 1 to 0.</summary>
    public virtual void Release()
    {
        var before = count;
        count = before - 1;
        if (before == 1)
        {
            OnZero();
        }
    }

    protected virtual void OnZero()
    {
    }
}
