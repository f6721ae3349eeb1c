using System.Numerics;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Base of every UI object: place, size, pivot, scale, rotation, opacity, visibility, touchability, its parent,
/// relations to its parent or siblings, looks that follow controllers, and touch events.
/// <para>Position is the top-left corner in the parent's space, or the pivot's place when the pivot is used as
/// anchor; scale and rotation turn about the pivot. Changes take effect at once: relations and groups follow in
/// the same call, drawing and hit testing read the values each frame.</para>
/// <para>Building from a package, in order: the object is made (the registered class for its URL or its kind's
/// class), its own description is applied (<see cref="GComponent"/> builds controllers, children, relations,
/// looks and transitions, then calls <see cref="GComponent.OnConstruct"/>), and then the parent applies the
/// child's settings from its own description.</para>
/// </summary>
public partial class GObject
{
    private float _x;
    private float _y;
    private float _width;
    private float _height;
    private float _pivotX;
    private float _pivotY;
    private float _scaleX = 1f;
    private float _scaleY = 1f;
    private float _rotation;
    private float _alpha = 1f;
    private bool _visible = true;
    private bool _touchable = true;
    private bool _grayed;
    private bool _pivotAsAnchor;
    private int _sortingOrder;
    private GGroup? _group;
    private Relations? _relations;

    public string name { get; set; } = string.Empty;

    /// <summary>Anything the game hangs on the object.</summary>
    public object? data { get; set; }

    /// <summary>The package item the object was made from, if any.</summary>
    public PackageItem? packageItem { get; internal set; }

    public string? resourceURL => packageItem?.url;

    public GComponent? parent { get; internal set; }

    public bool isDisposed { get; private set; }

    /// <summary>Size the description gave the object (or its first size).</summary>
    public float initWidth { get; internal set; }

    public float initHeight { get; internal set; }

    /// <summary>The stage root above this object, if it is on the stage.</summary>
    public GRoot? root
    {
        get
        {
            for (var o = this; o is not null; o = o.parent)
            {
                if (o is GRoot r)
                {
                    return r;
                }
            }

            return null;
        }
    }

    public bool onStage => root is { IsLive: true };

    public float x
    {
        get
        {
            EnsureSizeCorrect();
            return _x;
        }
        set => SetXY(value, _y);
    }

    public float y
    {
        get
        {
            EnsureSizeCorrect();
            return _y;
        }
        set => SetXY(_x, value);
    }

    public Vector2 xy
    {
        get => new(x, y);
        set => SetXY(value.X, value.Y);
    }

    public float width
    {
        get
        {
            EnsureSizeCorrect();
            return _width;
        }
        set => SetSize(value, _height);
    }

    public float height
    {
        get
        {
            EnsureSizeCorrect();
            return _height;
        }
        set => SetSize(_width, value);
    }

    public Vector2 size
    {
        get => new(width, height);
        set => SetSize(value.X, value.Y);
    }

    /// <summary>Width on screen, with the scale.</summary>
    public float actualWidth => width * MathF.Abs(_scaleX);

    public float actualHeight => height * MathF.Abs(_scaleY);

    public float pivotX
    {
        get => _pivotX;
        set => SetPivot(value, _pivotY, _pivotAsAnchor);
    }

    public float pivotY
    {
        get => _pivotY;
        set => SetPivot(_pivotX, value, _pivotAsAnchor);
    }

    public Vector2 pivot
    {
        get => new(_pivotX, _pivotY);
        set => SetPivot(value.X, value.Y, _pivotAsAnchor);
    }

    /// <summary>The position is the pivot's place rather than the top-left corner.</summary>
    public bool pivotAsAnchor => _pivotAsAnchor;

    public float scaleX
    {
        get => _scaleX;
        set => SetScale(value, _scaleY);
    }

    public float scaleY
    {
        get => _scaleY;
        set => SetScale(_scaleX, value);
    }

    public Vector2 scale
    {
        get => new(_scaleX, _scaleY);
        set => SetScale(value.X, value.Y);
    }

    /// <summary>Degrees, clockwise on screen, about the pivot.</summary>
    public float rotation
    {
        get => _rotation;
        set => _rotation = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Opacity 0..1; a component's opacity multiplies its children's.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
            {
                return;
            }

            _visible = value;
            HandleVisibleChanged();
        }
    }

    /// <summary>Drawn without colour; a component's children are grayed with it. Touches are not affected.</summary>
    public bool grayed
    {
        get => _grayed;
        set => _grayed = value;
    }

    /// <summary>Off: neither the object nor (for a component) its children take touches.</summary>
    public bool touchable
    {
        get => _touchable;
        set => _touchable = value;
    }

    /// <summary>Children with a higher order are drawn above (and touched before) the others, whatever their index.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (value < 0)
            {
                value = 0;
            }

            if (_sortingOrder == value)
            {
                return;
            }

            var old = _sortingOrder;
            _sortingOrder = value;
            parent?.ChildSortingOrderChanged(this, old, value);
        }
    }

    /// <summary>The group (a sibling) this object belongs to; hiding or moving the group does the same to it.</summary>
    public GGroup? group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value))
            {
                return;
            }

            _group?.SetBoundsChangedFlag();
            _group = value;
            _group?.SetBoundsChangedFlag();
            HandleVisibleChanged();
        }
    }

    /// <summary>A touch that moves far enough drags the object (see <see cref="onDragStart"/>).</summary>
    public bool draggable { get; set; }

    public bool dragging => Stage.instOrNull?.draggingObject == this;

    /// <summary>The relations this object keeps to others.</summary>
    public Relations relations => _relations ??= new Relations(this);

    /// <summary>Visible and shown by its display look and its groups: drawn and touchable.</summary>
    internal bool finalVisible => _visible && internalVisible;

    internal bool internalVisible =>
        (_gearDisplay is null || _gearDisplay.connected) && (_group is null || _group.finalVisible);

    /// <summary>The text the object shows, for kinds that show one.</summary>
    public virtual string? text
    {
        get => null;
        set
        {
        }
    }

    /// <summary>The icon URL, for kinds that show one.</summary>
    public virtual string? icon
    {
        get => null;
        set
        {
        }
    }

    public GComponent? asCom => this as GComponent;

    public GImage? asImage => this as GImage;

    public GGraph? asGraph => this as GGraph;

    public GTextField? asTextField => this as GTextField;

    public GLoader? asLoader => this as GLoader;

    public GGroup? asGroup => this as GGroup;

    internal float xMin
    {
        get => _pivotAsAnchor ? _x - (_width * _pivotX) : _x;
        set => SetXY(_pivotAsAnchor ? value + (_width * _pivotX) : value, _y);
    }

    internal float yMin
    {
        get => _pivotAsAnchor ? _y - (_height * _pivotY) : _y;
        set => SetXY(_x, _pivotAsAnchor ? value + (_height * _pivotY) : value);
    }

    internal float RawX => _x;

    internal float RawY => _y;

    internal float RawWidth => _width;

    internal float RawHeight => _height;

    internal List<RelationItem>? RelationDependents { get; set; }

    public void SetXY(float xv, float yv)
    {
        if (!float.IsFinite(xv) || !float.IsFinite(yv))
        {
            return;
        }

        // a group or text brings its bounds up to date first, so the move is measured from where it really is
        EnsureSizeCorrect();
        if (_x == xv && _y == yv)
        {
            return;
        }

        var dx = xv - _x;
        var dy = yv - _y;
        _x = xv;
        _y = yv;
        HandlePositionChanged(dx, dy);
        _gearXY?.UpdateState();
        _group?.SetBoundsChangedFlag();
        NotifyDependents();
        var l = GetListener(UIEventType.PositionChanged);
        l?.Call();
    }

    /// <summary>
    /// Sets the size. With a pivot that is not an anchor the pivot's place stays, unless <paramref name="ignorePivot"/>.
    /// Relations of others to this object follow at once.
    /// </summary>
    public void SetSize(float wv, float hv, bool ignorePivot = false)
    {
        if (!float.IsFinite(wv) || !float.IsFinite(hv))
        {
            return;
        }

        wv = MathF.Max(0f, wv);
        hv = MathF.Max(0f, hv);
        if (_width == wv && _height == hv)
        {
            return;
        }

        var dw = wv - _width;
        var dh = hv - _height;
        _width = wv;
        _height = hv;
        if ((_pivotX != 0f || _pivotY != 0f) && !_pivotAsAnchor && !ignorePivot)
        {
            // the pivot stays where it was
            _x -= _pivotX * dw;
            _y -= _pivotY * dh;
        }

        HandleSizeChanged();
        _group?.SetBoundsChangedFlag();
        NotifyDependents();
        GetListener(UIEventType.SizeChanged)?.Call();
    }

    /// <summary>Sets the pivot (0..1 of the size). Not as anchor, the object stays where it is on screen only when unscaled and unrotated.</summary>
    public void SetPivot(float px, float py, bool asAnchor = false)
    {
        if (!float.IsFinite(px) || !float.IsFinite(py))
        {
            return;
        }

        _pivotX = px;
        _pivotY = py;
        _pivotAsAnchor = asAnchor;
    }

    public void SetScale(float sx, float sy)
    {
        if (!float.IsFinite(sx) || !float.IsFinite(sy))
        {
            return;
        }

        _scaleX = sx;
        _scaleY = sy;
    }

    /// <summary>Centres the object in its parent (or in the stage root when it has none).</summary>
    public void Center()
    {
        GComponent? r = parent ?? (Stage.instOrNull?.root);
        if (r is null)
        {
            return;
        }

        SetXY(MathF.Round((r.width - width) / 2f), MathF.Round((r.height - height) / 2f));
    }

    /// <summary>The stage root's size, placed at its top-left.</summary>
    public void MakeFullScreen()
    {
        if (Stage.instOrNull?.root is { } r)
        {
            SetSize(r.width, r.height);
        }
    }

    public void AddRelation(GObject target, RelationType relationType, bool usePercent = false) =>
        relations.Add(target, relationType, usePercent);

    public void RemoveRelation(GObject target, RelationType relationType) => _relations?.Remove(target, relationType);

    public void RemoveFromParent() => parent?.RemoveChild(this);

    /// <summary>Takes the object off its parent and frees what it holds; the object is not used again.</summary>
    public virtual void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        RemoveFromParent();
        isDisposed = true;
        KillTweensOnDispose();
        if (Stage.instOrNull is { } stage)
        {
            stage.Forget(this);
        }

        _relations?.ClearAll();
        if (RelationDependents is { } deps)
        {
            // others that follow this object stop following it
            for (var i = deps.Count - 1; i >= 0 && i < deps.Count; i--)
            {
                deps[i].owner.relations.ClearFor(this);
            }

            RelationDependents = null;
        }

        DisposeGears();
        _group = null;
        _listeners = null;
        data = null;
    }

    public override string ToString() => $"{GetType().Name}({name})";

    /// <summary>Kinds whose size follows their content (text, groups) bring it up to date here.</summary>
    protected internal virtual void EnsureSizeCorrect()
    {
    }

    protected virtual void HandleSizeChanged()
    {
    }

    protected virtual void HandlePositionChanged(float dx, float dy)
    {
    }

    protected virtual void HandleVisibleChanged() => _group?.SetBoundsChangedFlag();

    /// <summary>Sets the position without moving others (relations, groups, looks): used while those apply.</summary>
    internal void SetXYQuiet(float xv, float yv)
    {
        _x = xv;
        _y = yv;
    }

    private void NotifyDependents()
    {
        if (RelationDependents is not { Count: > 0 } deps)
        {
            return;
        }

        for (var i = 0; i < deps.Count; i++)
        {
            deps[i].OnTargetChanged();
        }
    }
}
