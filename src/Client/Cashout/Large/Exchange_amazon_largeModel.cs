using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// The large Amazon cards: brings the stored records into line with the table when the main scene shows, fails the
/// running orders of a player who stayed away too long, and gives the list the cards the player may see.
/// </summary>
public sealed class Exchange_amazon_largeModel : BaseModel
{
    private PreferencesMgr? _prefs;
    private List<AmazonValueCardVO>? _cardList;

    /// <summary>The Amazon cards of the player's kind (invited or not).</summary>
    public List<AmazonValueCardVO> CardList => _cardList ??= AmazonValueCardVOModel.Instance.GetVOList()
        .Where(r => r.iscode == InviteInfoHelper.Instance.IsInvited())
        .ToList();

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
        var cards = prefs.GetCard_amazon_largeDic();
        var changed = false;
        if (!prefs.GetIsExchangeInit_amazon_large())
        {
            cards.Clear();
            prefs.GetCardData_amazon_day().SetState(CardState_amazon_large.None, false);
            changed = true;
        }

        prefs.SetIsExchangeInit_amazon_large(true);
        var table = AmazonValueCardVOModel.Instance;
        foreach (var row in table.GetVOList())
        {
            if (!cards.ContainsKey(row.id))
            {
                var card = new CardData_amazon_large_Ref(row.id);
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

        if (changed)
        {
            prefs.SaveCard_amazon_largeDic();
            prefs.SaveCardData_amazon_day();
        }
    }

    /// <summary>Running orders fail once the player was away for the card's day limit.</summary>
    public void OnMainSceneReady(object? argument)
    {
        var prefs = _prefs ?? PreferencesMgr.Instance;
        var days = Exchange_CommonCtrl.Instance?.GetOfflineDays() ?? 0;
        var failed = false;
        foreach (var card in prefs.GetCard_amazon_largeDic().Values)
        {
            if (card.IsExchangeState() && card.VO is { } row && days >= row.CardInvalid)
            {
                card.SetState(CardState_amazon_large.Failure, false);
                failed = true;
            }
        }

        // kept at once: the next start may no longer count the days away, and the stored order would run again
        if (failed)
        {
            prefs.SaveCard_amazon_largeDic();
        }

        var day = prefs.GetCardData_amazon_day();
        if (day.IsExchangeState() && days >= ExchangeCommonVOStatic.AmazoncardInvalid)
        {
            day.SetState(CardState_amazon_large.Failure, false);
            prefs.SaveCard_amazon_largeDic();
            prefs.SaveCardData_amazon_day();
        }
    }

    private void OnInvited(BaseS2CJsonProto reply) => _cardList = null;
}
