namespace FruitMerge.Engine.Rendering;

/// <summary>An RGBA colour of four bytes, as pixels are stored.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    public static implicit operator Color32(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
