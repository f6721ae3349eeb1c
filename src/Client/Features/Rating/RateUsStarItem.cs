using CS602_rateUs;

namespace FruitMerge.Client.Features.Rating;

/// <summary>One star of the rating row: its index (0 to 4) and its button, lit or dark.</summary>
public sealed class RateUsStarItem
{
    public const int Lit = 1;
    public const int Dark = 0;

    public RateUsStarItem(int index, btn_star star)
    {
        Index = index;
        Star = star;
    }

    public int Index { get; }

    public btn_star Star { get; }

    public bool IsLit => Star.c0.selectedIndex == Lit;

    public void SetLit(bool lit) => Star.c0.selectedIndex = lit ? Lit : Dark;
}
