namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A square of glyph pictures (one coverage byte a pixel), filled shelf by shelf. Glyphs already on it never move,
/// so a device copies only the rectangle that changed since it last looked.
/// </summary>
public sealed class GlyphPage
{
    /// <summary>Empty pixels around each picture, so filtering never reads a neighbour.</summary>
    internal const int Padding = 2;

    private int _shelfY;
    private int _shelfHeight;
    private int _cursorX;
    private int _dirtyX0 = int.MaxValue;
    private int _dirtyY0 = int.MaxValue;
    private int _dirtyX1;
    private int _dirtyY1;

    internal GlyphPage(int index, int size)
    {
        Index = index;
        Size = size;
        Coverage = new byte[size * size];
    }

    public int Index { get; }

    /// <summary>Width and height in pixels.</summary>
    public int Size { get; }

    /// <summary>Row-major coverage, row 0 at the top.</summary>
    public byte[] Coverage { get; }

    /// <summary>Counts the pictures put on the page; a device compares it with the count it copied.</summary>
    public int Version { get; private set; }

    /// <summary>The rectangle changed since the last call (x, y, width, height), and forgets it; false when none.</summary>
    public bool TakeDirty(out int x, out int y, out int width, out int height)
    {
        if (_dirtyX1 <= _dirtyX0 || _dirtyY1 <= _dirtyY0)
        {
            x = y = width = height = 0;
            return false;
        }

        x = _dirtyX0;
        y = _dirtyY0;
        width = _dirtyX1 - _dirtyX0;
        height = _dirtyY1 - _dirtyY0;
        _dirtyX0 = _dirtyY0 = int.MaxValue;
        _dirtyX1 = _dirtyY1 = 0;
        return true;
    }

    /// <summary>Makes room for a picture; false when the page is full.</summary>
    internal bool TryReserve(int width, int height, out int x, out int y)
    {
        var w = width + Padding;
        var h = height + Padding;
        if (w > Size - Padding || h > Size - Padding)
        {
            x = y = 0;
            return false;
        }

        if (_cursorX + w > Size - Padding)
        {
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
            _cursorX = 0;
        }

        if (_shelfY + h > Size - Padding)
        {
            x = y = 0;
            return false;
        }

        x = _cursorX + Padding;
        y = _shelfY + Padding;
        _cursorX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }

    /// <summary>Marks a reserved rectangle as drawn.</summary>
    internal void Changed(int x, int y, int width, int height)
    {
        Version++;
        _dirtyX0 = Math.Min(_dirtyX0, x);
        _dirtyY0 = Math.Min(_dirtyY0, y);
        _dirtyX1 = Math.Max(_dirtyX1, x + width);
        _dirtyY1 = Math.Max(_dirtyY1, y + height);
    }
}
