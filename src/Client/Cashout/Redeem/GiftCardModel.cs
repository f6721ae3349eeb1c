using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The gift-card catalogue of the player's country, as the server last gave it, and the flat list of its cards.</summary>
public sealed class GiftCardModel : BaseModel
{
    /// <summary>Providers of this name pay out through the cash pages, not as gift cards.</summary>
    public const string PayPalProvider = "PayPal";

    private string _country = string.Empty;
    private List<DiamondTypeCardData>? _giftList;
    private List<RedeemLoginUIData>? _cardList;

    /// <summary>The catalogue of the last accepted reply; none until one arrives.</summary>
    public List<DiamondTypeCardData>? GiftList
    {
        get => _giftList;
        set => _giftList = value;
    }

    public string GetCountry() => _country;

    public void SetCountry(string? country) => _country = country ?? string.Empty;

    public List<RedeemLoginUIData> GetCardList()
    {
        if (_cardList is null)
        {
            RebuildCardList();
        }

        return _cardList!;
    }

    /// <summary>Every offer of every provider but PayPal, in the catalogue's order, named after its provider.</summary>
    public void RebuildCardList()
    {
        if (_cardList is null)
        {
            _cardList = [];
        }
        else
        {
            _cardList.Clear();
        }

        if (_giftList is null)
        {
            return;
        }

        foreach (var group in _giftList)
        {
            if (group?.gifts is null || string.Equals(group.provider, PayPalProvider, StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var offer in group.gifts)
            {
                if (offer is not null)
                {
                    _cardList.Add(RedeemLoginUIData.From(offer, group.provider));
                }
            }
        }
    }

    protected override void OnInit() => _country = string.Empty;

    protected override void OnDispose()
    {
    }
}
