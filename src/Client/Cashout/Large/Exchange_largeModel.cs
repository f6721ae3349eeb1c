using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// The large PayPal cards: brings the stored records into line with the table when the main scene shows, fails the
/// running orders of a player who stayed away too long, and gives the list the cards the player may see.
/// </summary>
public sealed class Exchange_largeModel : BaseModel
{
    private PreferencesMgr? _prefs;
    private List<ActivityCardVO>? _cardList;
    private ActivityCardVO? _vipCardVO;
    private bool _vipLooked;
    private CardData_large_Ref? _vipCardData;

    /// <summary>The PayPal cards of the player's kind (invited or not), the VIP card left out.</summary>
    public List<ActivityCardVO> CardList => _cardList ??= ActivityCardVOModel.Instance.GetVOList()
        .Where(r => r.CardType == 2 && r.cardType_1 != 2 && r.iscode == IsInvited())
        .ToList();

    public ActivityCardVO? VipCardVO
    {
        get
        {
            if (!_vipLooked)
            {
                _vipCardVO = ActivityCardVOModel.Instance.GetVOList()
                    .FirstOrDefault(r => r.CardType == 2 && r.cardType_1 == 2 && r.iscode == IsInvited());
                _vipLooked = true;
            }

            return _vipCardVO;
        }
    }

    public CardData_large_Ref? VipCardData => _vipCardData ??= CardExchangeCheck.GetCardData(VipCardVO);

    /// <summary>No VIP card, or the VIP card was exchanged and collected.</summary>
    public bool IsVipCardHidden => VipCardData is not { } vip || (vip.exchangeCount > 0 && vip.state == CardState_large.None);

    protected override void OnInit() => _prefs = PreferencesMgr.Instance;

    protected override void OnDispose() => _prefs = null;

    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
        CtrlDispatcher.AddListener(CtrlMsg.ShowScene, OnMainSceneReady);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
        CtrlDispatcher.RemoveListener(CtrlMsg.ShowScene, OnMainSceneReady);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(nameof(S2C_invited), OnInvited);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(nameof(S2C_invited), OnInvited);

    /// <summary>Records for every row, none for rows that are gone; the first start of a player clears the family.</summary>
    public void OnMainSceneShown(object? argument)
    {
        var prefs = _prefs ?? PreferencesMgr.Instance;
        var cards = prefs.GetCard_largeDic();
        var changed = false;
        if (!prefs.GetIsExchangeInit_large())
        {
            cards.Clear();
            prefs.GetCardData_day().SetState(CardState_large.None, false);
            changed = true;
        }

        prefs.SetIsExchangeInit_large(true);
        var table = ActivityCardVOModel.Instance;
        foreach (var row in table.GetVOList())
        {
            if (!cards.ContainsKey(row.id))
            {
                var card = new CardData_large_Ref(row.id);
                card.Init();
                cards[row.id] = card;
                changed = true;
            }
        }

        foreach (var id in cards.Keys.Where(id => !table.HasVO(id)).ToList())
        {
            cards.Remove(id);
            changed = true;
        }

        // a record made again here is a new object: the cached VIP record would be a stale copy
        _vipCardData = null;
        if (changed)
        {
            prefs.SaveCardLargeDic();
            prefs.SaveCardData_day();
        }
    }

    /// <summary>Running orders fail once the player was away for the card's day limit.</summary>
    public void OnMainSceneReady(object? argument)
    {
        var prefs = _prefs ?? PreferencesMgr.Instance;
        var days = Exchange_CommonCtrl.Instance?.GetOfflineDays() ?? 0;
        var failed = false;
        foreach (var card in prefs.GetCard_largeDic().Values)
        {
            if (card.IsExchangeState() && card.VO is { } row && days >= row.CardInvalid)
            {
                card.SetState(CardState_large.Failure, false);
                failed = true;
            }
        }

        // kept at once: the next start may no longer count the days away, and the stored order would run again
        if (failed)
        {
            prefs.SaveCardLargeDic();
        }

        var day = prefs.GetCardData_day();
        if (day.IsExchangeState() && days >= ExchangeCommonVOStatic.cardInvalid)
        {
            day.SetState(CardState_large.Failure, false);
            prefs.SaveCardLargeDic();
            prefs.SaveCardData_day();
        }
    }

    private static bool IsInvited() => InviteInfoHelper.Instance.IsInvited();

    private void OnInvited(BaseS2CJsonProto reply)
    {
        _cardList = null;
        _vipCardVO = null;
        _vipLooked = false;
    }
}
