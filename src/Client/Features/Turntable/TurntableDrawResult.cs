namespace FruitMerge.Client.Features.Turntable;

/// <summary>One card of a fragment draw.</summary>
public sealed class TurntableDrawResult
{
    public const int PayPalCard = 1;
    public const int IPhoneCard = 3;
    public const int PS5Card = 4;
    public const int LosingCard = 5;

    /// <summary>1 PayPal card, 3 iPhone prize, 4 PS5 prize, 5 losing card.</summary>
    public int kind;

    /// <summary>The card's reward; none for the prize card.</summary>
    public TurntableRewardData? rewardData;

    /// <summary>Run by the card draw once the card is turned and its reward claimed.</summary>
    public Action? onTurned;
}
