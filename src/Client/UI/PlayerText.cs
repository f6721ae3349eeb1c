using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI;

/// <summary>Puts text from the server or another player into a field so that it shows as written, never as markup.</summary>
public static class PlayerText
{
    public static void Set(GTextField? field, string? text)
    {
        if (field is null)
        {
            return;
        }

        field.text = field is GRichTextField ? UBBParser.Escape(text) : text ?? string.Empty;
    }
}
