using System.Globalization;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Gameplay.NumSlot;

/// <summary>
/// One digit wheel of the number slot. Its position counts turns of the wheel: the fractional part is the share of
/// one turn that shows the digit, so rolling from 9 to 10 moves the units forward through the repeated 0.
/// </summary>
public sealed class NumSlotScroller
{
    public const float RollSeconds = 2f;

    /// <summary>The digits 0 to 9 and a second 0, so the wheel can roll over from 9 to 0.</summary>
    public const int ItemCount = 11;

    // the powers of ten an int holds
    private static readonly int[] Divisors = [1, 10, 100, 1000, 10000, 100000, 1000000, 10000000, 100000000, 1000000000];

    public NumSlotScroller(int index, double position, int count)
    {
        this.index = index;
        this.position = position;
        targetPosition = position;
        this.count = count;
    }

    public int index;
    public int count;
    public GList? list;
    public GComponent? holder;
    public double position;
    public double targetPosition;
    public float rollTime;

    /// <summary>The wheel's position for digit <paramref name="index"/> of <paramref name="value"/>, in turns.</summary>
    public static double Position(int value, int index)
    {
        return (value / Divisors[Math.Clamp(index, 0, Divisors.Length - 1)]) / 10.0;
    }

    /// <summary>The share of one turn that the list is scrolled to.</summary>
    public static float Fraction(double position) => (float)(position - Math.Floor(position));

    /// <summary>How many wheels a value needs: one for 0, else its decimal digits.</summary>
    public static int DigitCount(int value) => value <= 0 ? 1 : (int)Math.Floor(Math.Log10(value)) + 1;

    public void Bind(GComponent holder, GList list)
    {
        this.holder = holder;
        this.list = list;
        list.itemRenderer = RenderItem;
        list.numItems = ItemCount;
        ScrollToPosition();
    }

    public void RollTo(int value)
    {
        targetPosition = Position(value, index);
        rollTime = RollSeconds;
    }

    /// <summary>Closes the gap to the target by the frame's share of the time left, so the wheel slows as it arrives.</summary>
    public void Step(float frameTime)
    {
        if (rollTime <= 0f)
        {
            return;
        }

        var k = frameTime / rollTime;
        if (k > 0f)
        {
            position = k >= 1f ? targetPosition : position + ((targetPosition - position) * k);
            ScrollToPosition();
        }

        rollTime -= frameTime;
    }

    public string ItemText(int item) => count switch
    {
        0 => item.ToString(CultureInfo.InvariantCulture),
        -1 => "0",
        _ => (item % count).ToString(CultureInfo.InvariantCulture),
    };

    private void RenderItem(int item, GObject obj)
    {
        if (obj is NM_numSlot.com_num num)
        {
            num.text0.text = ItemText(item);
        }
        else if (obj is GComponent { numChildren: > 0 } component && component.GetChildAt(0) is GTextField text)
        {
            text.text = ItemText(item);
        }
    }

    private void ScrollToPosition() => list?.scrollPane.SetPercY(Fraction(position), false);
}
