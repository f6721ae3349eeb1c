using FruitMerge.Engine.Input;

namespace FruitMerge.Engine.UI;

/// <summary>Keyboard focus: a press on an input text focuses it, a press anywhere else takes the focus away.</summary>
public sealed partial class Stage
{
    private GObject? _focus;

    /// <summary>The object that gets the keys, or null. One disposed or off the stage has no focus.</summary>
    public GObject? focus
    {
        get => _focus is { isDisposed: false, onStage: true } f ? f : null;
        set
        {
            if (value is { isDisposed: true })
            {
                value = null;
            }

            var old = focus;
            _focus = value;
            if (ReferenceEquals(old, value))
            {
                return;
            }

            (old as GTextInput)?.HandleFocusChanged(false);
            (value as GTextInput)?.HandleFocusChanged(true);
        }
    }

    private void FocusOnTouch(GObject? target)
    {
        for (var o = target; o is not null; o = o.parent)
        {
            if (o is GTextInput { editable: true } input)
            {
                focus = input;
                return;
            }
        }

        focus = null;
    }

    private void ProcessFocusKeys(InputState input)
    {
        if (focus is GTextInput t)
        {
            t.HandleKeys(input);
        }
        else if (_focus is not null)
        {
            var gone = _focus;
            _focus = null;
            (gone as GTextInput)?.HandleFocusChanged(false);
        }
    }
}
