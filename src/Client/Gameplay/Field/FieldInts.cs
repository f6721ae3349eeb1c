namespace FruitMerge.Client.Gameplay.Field;

/// <summary>Boxed small ints for message payloads, so drops and merges post without allocating.</summary>
internal static class FieldInts
{
    private static readonly object[] Boxes = MakeBoxes(256);

    public static object Box(int value) => (uint)value < (uint)Boxes.Length ? Boxes[value] : value;

    private static object[] MakeBoxes(int count)
    {
        var boxes = new object[count];
        for (var i = 0; i < count; i++)
        {
            boxes[i] = i;
        }

        return boxes;
    }
}
