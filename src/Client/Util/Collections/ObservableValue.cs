namespace FruitMerge.Client.Util.Collections;

/// <summary>A value that calls <see cref="onValueChanged"/> (old, new) when it is set to a different value.</summary>
public sealed class ObservableValue<T>
{
    public Action<T, T>? onValueChanged;

    private T _value;

    public ObservableValue()
    {
        _value = default!;
    }

    public ObservableValue(T value)
    {
        _value = value;
    }

    public ObservableValue(T value, Action<T, T>? onValueChanged)
    {
        _value = value;
        this.onValueChanged = onValueChanged;
    }

    /// <summary>Setting an equal value does nothing; a different one is stored first, then reported.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
            {
                return;
            }

            var old = _value;
            _value = value;
            onValueChanged?.Invoke(old, value);
        }
    }

    public void SetValueWithoutNotify(T value) => _value = value;

    /// <summary>Reports the current value as both old and new.</summary>
    public void Notify() => onValueChanged?.Invoke(_value, _value);

    public override string ToString() => _value?.ToString() ?? "null";
}
