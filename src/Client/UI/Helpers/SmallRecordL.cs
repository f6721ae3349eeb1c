namespace FruitMerge.Client.UI.Helpers;

/// <summary>Drop data that carries an action; see <see cref="UIToolkitHelper.SetDrop{T}"/>.</summary>
public sealed class SmallRecordL
{
    public Action<object?>? Action { get; set; }
}
