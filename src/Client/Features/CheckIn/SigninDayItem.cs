using System.Globalization;
using CS604_checkIn;

namespace FruitMerge.Client.Features.CheckIn;

/// <summary>One day cell of the check-in: the day, its diamonds, and whether it is checked in.</summary>
public sealed class SigninDayItem(com_box box)
{
    public const int OpenPage = 0;
    public const int DonePage = 1;

    public com_box Box { get; } = box;

    public int Day { get; private set; }

    public void SetData(int day, int reward, int shownDays)
    {
        Day = day;
        if (Box.isDisposed)
        {
            return;
        }

        Box.text4.text = "Days " + day.ToString(CultureInfo.InvariantCulture);
        Box.text5.text = "×" + reward.ToString(CultureInfo.InvariantCulture);
        Box.c0.selectedIndex = shownDays >= day ? DonePage : OpenPage;
    }
}
