using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>
/// The withdrawal ticker's lines, made up on the device: masked addresses of the e-mail table in a shuffled order,
/// the value of a random card offer and a random number of minutes.
/// </summary>
public sealed class ExchangeScroll_CommonModel : BaseModel
{
    public const string TickerText = "{0} withdrawal in ${1} in {2} mins ago";

    /// <summary>The line when no card offer matches the player: no amount can be named.</summary>
    public const string TickerTextNoAmount = "{0} withdrawal {1} mins ago";

    public const int MinMinutes = 10;
    public const int MaxMinutes = 30;

    private readonly List<string> _names = [];
    private readonly Action<object?> _onMainSceneShown;
    private List<ActivityCardVO>? _cardList;

    public ExchangeScroll_CommonModel() => _onMainSceneShown = _ => OnMainSceneShown();

    /// <summary>The masked names in the order the lines use them.</summary>
    public IReadOnlyList<string> Names => _names;

    public int Cursor { get; private set; }

    /// <summary>The card offers matching the player's invitation state when first asked; kept from then on.</summary>
    public IReadOnlyList<ActivityCardVO> CardList => _cardList ??= BuildCardList();

    /// <summary>One ticker line; the names come round again in the same order.</summary>
    public string NextTickerText
    {
        get
        {
            var name = string.Empty;
            if (Cursor < _names.Count)
            {
                name = _names[Cursor];
                Cursor++;
            }

            if (Cursor >= _names.Count)
            {
                Cursor = 0;
            }

            var minutes = RandomUtil.Range(MinMinutes, MaxMinutes + 1);
            return CardList.Count == 0
                ? string.Format(CultureInfo.InvariantCulture, TickerTextNoAmount, name, minutes)
                : string.Format(CultureInfo.InvariantCulture, TickerText, name, RandomDenomination, minutes);
        }
    }

    /// <summary>The value of a card offer drawn at random; 0 when there is none.</summary>
    public int RandomDenomination => CardList.Count == 0 ? 0 : CardList[RandomUtil.Range(0, CardList.Count)].CardDenomination;

    /// <summary>
    /// The names afresh from the e-mail table, shuffled. Built anew at each show rather than added to, so a second
    /// show of the scene does not list every address twice.
    /// </summary>
    public void OnMainSceneShown()
    {
        _names.Clear();
        foreach (var row in EmailVOModel.Instance.GetVOList())
        {
            _names.Add(GameUtil.MaskEmail(row.email));
        }

        for (var i = _names.Count - 1; i > 0; i--)
        {
            var j = RandomUtil.Range(0, i + 1);
            (_names[i], _names[j]) = (_names[j], _names[i]);
        }

        if (Cursor >= _names.Count)
        {
            Cursor = 0;
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener() => CtrlDispatcher!.AddPriorityListener(CtrlMsg.ShowSceneBefore, _onMainSceneShown);

    protected override void RemoveListener() => CtrlDispatcher!.RemovePriorityListener(CtrlMsg.ShowSceneBefore, _onMainSceneShown);

    private static List<ActivityCardVO> BuildCardList()
    {
        var invited = InviteInfoHelper.Instance.IsInvited();
        return ActivityCardVOModel.Instance.GetVOList().Where(row => row.iscode == invited).ToList();
    }
}
