/*
 * Keeps a set of reel columns under one parent, all showing the same entries. SetColumnCount
 * creates or drops columns, then hands out the entries and places them. SetStrings and SetOrigin
 * act on existing columns at once, while SetSpacing and SetAlign only store a value that the next
 * SetOrigin or SetColumnCount applies.
 */
using System.Numerics;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Widgets;

/// <summary>A row of reel columns side by side under a parent, one column width plus a spacing apart.</summary>
public sealed class ScrollUI
{
    private readonly List<OrderRecordListAdapter> _columns = [];
    private readonly GComponent? _parent;
    private string[]? _strings;
    private float _spacing;
    private Vector3 _origin;
    private ScrollAlign _alignment = ScrollAlign.Right;

    public ScrollUI(GComponent? parent) => _parent = parent;

    public IReadOnlyList<OrderRecordListAdapter> Columns => _columns;

    public void SetSpacing(float spacing) => _spacing = spacing;

    public void SetAlign(ScrollAlign alignment) => _alignment = alignment;

    public void SetStrings(string[]? strings)
    {
        _strings = strings ?? [];
        foreach (var column in _columns)
        {
            column.SetEntries(_strings);
        }
    }

    public void SetOrigin(float x, float y, float z)
    {
        _origin = new Vector3(x, y, z);
        MoveColumns();
    }

    /// <summary>
    /// Without a parent nothing is created. A negative count is treated as 0.
    /// </summary>
    public void SetColumnCount(int count)
    {
        if (_parent is null)
        {
            return;
        }

        while (_columns.Count < count)
        {
            var column = new OrderRecordListAdapter();
            if (column.Component is not null)
            {
                _parent.AddChild(column.Component);
            }

            _columns.Add(column);
        }

        // Columns leave from the front, so the remaining ones move down an index and need the
        // placing at the end.
        while (_columns.Count > Math.Max(0, count))
        {
            _columns[0].Dispose();
            _columns.RemoveAt(0);
        }

        // New columns start empty, so the stored entries are given to all of them again.
        foreach (var column in _columns)
        {
            column.SetEntries(_strings ?? []);
        }

        MoveColumns();
    }

    /// <summary>
    /// The first column's width stands for every column; with no columns it is 0.
    /// </summary>
    public float GetFirstColumnWidth() => _columns.Count > 0 ? _columns[0].Component?.width ?? 0f : 0f;

    public Vector3 GetColumnPosition(int index) => ColumnPosition(_origin, GetFirstColumnWidth(), _spacing, _alignment, index);

    /// <summary>Left: one width plus a spacing per column right of the origin; Right: the same leftwards; Center: the origin.</summary>
    public static Vector3 ColumnPosition(Vector3 origin, float firstWidth, float spacing, ScrollAlign alignment, int index)
    {
        // The width counts once and only the spacing grows with the index. With width 100 and
        // spacing 120, index 2 lies 340 from the origin.
        var offset = firstWidth + (spacing * index);
        return alignment switch
        {
            ScrollAlign.Left => origin + new Vector3(offset, 0f, 0f),
            ScrollAlign.Right => origin - new Vector3(offset, 0f, 0f),
            _ => origin,
        };
    }

    private void MoveColumns()
    {
        for (var i = 0; i < _columns.Count; i++)
        {
            if (_columns[i].Component is { } component)
            {
                var at = GetColumnPosition(i);
                // Only X and Y are used; the origin's Z does not reach the component.
                component.SetXY(at.X, at.Y);
            }
        }
    }
}
