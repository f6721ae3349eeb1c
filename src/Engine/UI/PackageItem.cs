using System.Numerics;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// An item of a package: a picture (its own PNG or a rectangle of an atlas picture), a font, or a component
/// description. Pictures and fonts load on first use; one that fails is logged once and stays empty.
/// </summary>
public sealed class PackageItem
{
    private Texture2D? _texture;
    private bool _textureTried;
    private Font? _font;
    private bool _fontTried;

    internal PackageItem(UIPackage owner, ItemDesc desc, PackageItemType type)
    {
        this.owner = owner;
        this.desc = desc;
        this.type = type;
        id = desc.id!;
        name = desc.name ?? string.Empty;
        file = desc.file;
        url = UIPackage.URL_PREFIX + owner.id + id;
        if (desc.scale9 is { Length: 4 } g)
        {
            scale9Grid = new Vector4(g[0], g[1], g[2], g[3]);
        }

        if (type == PackageItemType.Component)
        {
            kind = desc.kind ?? "component";
            var s = DescParse.Pair(desc.size, Vector2.Zero);
            width = s.X;
            height = s.Y;
        }
    }

    public UIPackage owner { get; }

    public string id { get; }

    public string name { get; }

    public PackageItemType type { get; }

    /// <summary>"ui://" + package id + item id.</summary>
    public string url { get; }

    /// <summary>File of a picture (beside the description) or path of a font (in the content folder).</summary>
    public string? file { get; }

    /// <summary>The component kind ("component", "button"...), for components.</summary>
    public string? kind { get; }

    public float width { get; private set; }

    public float height { get; private set; }

    /// <summary>Nine-slice insets (left, top, right, bottom) of a picture.</summary>
    public Vector4? scale9Grid { get; }

    /// <summary>The description of a component (or of any item, as read).</summary>
    public ItemDesc desc { get; }

    /// <summary>The picture (the atlas picture for an atlas item), or null when it could not be loaded.</summary>
    public Texture2D? texture
    {
        get
        {
            if (type != PackageItemType.Image)
            {
                return null;
            }

            if (AtlasItem is { } atlas)
            {
                return atlas.texture;
            }

            if (!_textureTried || _texture is { IsDestroyed: true })
            {
                _textureTried = true;
                _texture = owner.LoadAsset<Texture2D>(owner.PicturePath(file!));
                if (_texture is null)
                {
                    EngineLog.Error($"[UIPackage]{owner.name}: picture {file} of item {id} could not be loaded");
                }
            }

            return _texture;
        }
    }

    /// <summary>The rectangle of <see cref="texture"/> that is this item's picture.</summary>
    public Rect SourceRect
    {
        get
        {
            if (desc.rect is { Length: 4 } r)
            {
                return new Rect(r[0], r[1], r[2], r[3]);
            }

            var t = texture;
            return t is null ? default : new Rect(0, 0, t.Width, t.Height);
        }
    }

    public Font? font
    {
        get
        {
            if (type != PackageItemType.Font)
            {
                return null;
            }

            if (!_fontTried || _font is { IsDestroyed: true })
            {
                _fontTried = true;
                _font = owner.LoadAsset<Font>(file!);
                if (_font is null)
                {
                    EngineLog.Error($"[UIPackage]{owner.name}: font {file} of item {id} could not be loaded");
                }
            }

            return _font;
        }
    }

    internal PackageItem? AtlasItem { get; set; }

    public override string ToString() => $"{owner.name}/{name} ({url})";

    /// <summary>A picture's size is its rectangle's, known once the picture is read.</summary>
    internal void EnsureSize()
    {
        if (type != PackageItemType.Image || (width > 0f && height > 0f))
        {
            return;
        }

        var r = SourceRect;
        width = r.Width;
        height = r.Height;
    }
}
