using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.CheckIn;

/// <summary>The two layouts of the check-in's day cells: the first week day by day, then the milestones of the month.</summary>
public sealed class CheckInModel : BaseModel
{
    public IReadOnlyList<int> FirstWeekDays { get; } = [1, 2, 3, 4, 5, 6, 7];

    public IReadOnlyList<int> MilestoneDays { get; } = [7, 14, 21, 28, 29, 30];

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
