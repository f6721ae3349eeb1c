namespace FruitMerge.Engine.UI;

/// <summary>Pieces of a text kept between frames: the same piece of the same text is cut once, so drawing an
/// unchanged text allocates nothing.</summary>
internal sealed class TextSlices
{
    private Slice[] _slices = [];

    /// <summary><paramref name="text"/> from <paramref name="start"/> to <paramref name="end"/>, kept in <paramref name="slot"/>.</summary>
    public string Get(string text, int start, int end, int slot = 0)
    {
        if (slot >= _slices.Length)
        {
            Array.Resize(ref _slices, Math.Max(slot + 1, _slices.Length * 2));
        }

        ref var s = ref _slices[slot];
        if (!ReferenceEquals(s.Source, text) || s.Start != start || s.End != end)
        {
            s = new Slice(text, start, end, start == 0 && end == text.Length ? text : text[start..end]);
        }

        return s.Text;
    }

    private readonly record struct Slice(string Source, int Start, int End, string Text);
}
