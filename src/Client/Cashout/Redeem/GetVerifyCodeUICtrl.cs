/*
 * Runs the phone number step of the verification: it finds the country of a typed number, checks
 * the number, requests a code and acts on the reply. The view hands its text to SendCode, which
 * goes through NormalizeNumber to RequestCode; the answer returns through OnGetVerifyCode, where
 * Judge picks between error, acceptance and refusal. The country lookups and separator rules are
 * static, so the view and the country list use them without an instance. selectedCountry is static
 * shared state, while PhoneNumber belongs to the controller and is kept from a sent request until
 * the code screen is opened with it.
 */
using System.Text.RegularExpressions;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>
/// The first screen of the phone verification: the player picks a country (or types its calling code), types the
/// number and asks the server to send a code; an accepted request opens the code screen.
/// </summary>
public sealed partial class GetVerifyCodeUICtrl : SingleViewUICtrl<GetVerifyCodeUI>
{
    public const int AcceptedStatus = 200;
    /// <summary>
    /// Has to equal a two-letter code of CountryTable in the same case, since getCountryPhoneInfo
    /// compares ordinally. "CN" finds 86, so the input opens with "+86"; a code outside the table
    /// would leave the input without a prefix.
    /// </summary>
    public const string DefaultCountry = "CN";
    public const string RejectedTip = "Verification failed, please try again";

    private const string Tag = "[GetVerifyCodeUICtrl]";

    /// <summary>Calling code, two-letter code and name, joined by ":"; the countries joined by "|", the text ending with "|".</summary>
    public const string CountryTable = ""
        + "376:AD:Andorra|971:AE:United Arab Emirates|93:AF:Afghanistan|1:AG:Antigua|1:AI:Anguilla|"
        + "355:AL:Albania|374:AM:Armenia|244:AO:Angola|54:AR:Argentina|1:AS:American Samoa|43:AT:Austria|"
        + "61:AU:Australia|297:AW:Aruba|994:AZ:Azerbaijan|387:BA:Bosnia and Herzegovina|1:BB:Barbados|"
        + "880:BD:Bangladesh|32:BE:Belgium|226:BF:Burkina Faso|359:BG:Bulgaria|973:BH:Bahrain|257:BI:Burundi|"
        + "229:BJ:Benin|1:BM:Bermuda|673:BN:Brunei|591:BO:Bolivia|599:BQ:Bonaire, Sint Eustatius and Saba|"
        + "55:BR:Brazil|1:BS:The Bahamas|975:BT:Bhutan|267:BW:Botswana|375:BY:Belarus|501:BZ:Belize|"
        + "1:CA:Canada|243:CD:Democratic Republic of the Congo|236:CF:Central African Republic|"
        + "242:CG:Republic of the Congo|41:CH:Switzerland|225:CI:Côte d'Ivoire|682:CK:Cook Islands|56:CL:Chile|"
        + "237:CM:Cameroon|86:CN:China|57:CO:Colombia|506:CR:Costa Rica|53:CU:Cuba|238:CV:Cape Verde|"
        + "599:CW:Curaçao|357:CY:Cyprus|420:CZ:Czech Republic|49:DE:Germany|253:DJ:Djibouti|45:DK:Denmark|"
        + "1:DM:Dominica|1:DO:Dominican Republic|213:DZ:Algeria|593:EC:Ecuador|372:EE:Estonia|20:EG:Egypt|"
        + "212:EH:Western Sahara|291:ER:Eritrea|34:ES:Spain|251:ET:Ethiopia|358:FI:Finland|679:FJ:Fiji|"
        + "500:FK:Falkland Islands|691:FM:Federated States of Micronesia|298:FO:Faroe Islands|33:FR:France|"
        + "241:GA:Gabon|44:GB:United Kingdom|1:GD:Grenada|995:GE:Georgia|594:GF:French Guiana|44:GG:Guernsey|"
        + "233:GH:Ghana|350:GI:Gibraltar|299:GL:Greenland|220:GM:The Gambia|224:GN:Guinea|590:GP:Guadeloupe|"
        + "240:GQ:Equatorial Guinea|30:GR:Greece|502:GT:Guatemala|1:GU:Guam|245:GW:Guinea-Bissau|592:GY:Guyana|"
        + "852:HK:Hong Kong|504:HN:Honduras|385:HR:Croatia|509:HT:Haiti|36:HU:Hungary|62:ID:Indonesia|"
        + "353:IE:Ireland|972:IL:Israel|44:IM:Isle Of Man|91:IN:India|246:IO:British Indian Ocean Territory|"
        + "964:IQ:Iraq|98:IR:Iran|354:IS:Iceland|39:IT:Italy|44:JE:Jersey|1:JM:Jamaica|962:JO:Jordan|"
        + "81:JP:Japan|254:KE:Kenya|996:KG:Kyrgyzstan|855:KH:Cambodia|686:KI:Kiribati|269:KM:Comoros|"
        + "1:KN:Saint Kitts and Nevis|850:KP:North Korea|82:KR:South Korea|965:KW:Kuwait|1:KY:Cayman Islands|"
        + "7:KZ:Kazakhstan|856:LA:Laos|961:LB:Lebanon|1:LC:St. Lucia|423:LI:Liechtenstein|94:LK:Sri Lanka|"
        + "231:LR:Liberia|266:LS:Lesotho|370:LT:Lithuania|352:LU:Luxembourg|371:LV:Latvia|218:LY:Libya|"
        + "212:MA:Morocco|377:MC:Monaco|373:MD:Moldova|382:ME:Montenegro|261:MG:Madagascar|"
        + "692:MH:Marshall Islands|389:MK:Macedonia|223:ML:Mali|95:MM:Myanmar|976:MN:Mongolia|853:MO:Macau|"
        + "1:MP:Northern Mariana Islands|596:MQ:Martinique|222:MR:Mauritania|1:MS:Montserrat|356:MT:Malta|"
        + "230:MU:Mauritius|960:MV:Maldives|265:MW:Malawi|52:MX:Mexico|60:MY:Malaysia|258:MZ:Mozambique|"
        + "264:NA:Namibia|687:NC:New Caledonia|227:NE:Niger|672:NF:Norfolk Island|234:NG:Nigeria|"
        + "505:NI:Nicaragua|31:NL:Netherlands|47:NO:Norway|977:NP:Nepal|674:NR:Nauru|683:NU:Niue|"
        + "64:NZ:New Zealand|968:OM:Oman|507:PA:Panama|51:PE:Peru|689:PF:French Polynesia|"
        + "675:PG:Papua New Guinea|63:PH:Philippines|92:PK:Pakistan|48:PL:Poland|"
        + "508:PM:Saint Pierre and Miquelon|1:PR:Puerto Rico|970:PS:Palestine|351:PT:Portugal|680:PW:Palau|"
        + "595:PY:Paraguay|974:QA:Qatar|262:RE:Réunion|40:RO:Romania|381:RS:Serbia|7:RU:Russia|250:RW:Rwanda|"
        + "966:SA:Saudi Arabia|677:SB:Solomon Islands|248:SC:Seychelles|249:SD:Sudan|46:SE:Sweden|"
        + "65:SG:Singapore|290:SH:Saint Helena|386:SI:Slovenia|421:SK:Slovakia|232:SL:Sierra Leone|"
        + "378:SM:San Marino|221:SN:Senegal|252:SO:Somalia|597:SR:Suriname|211:SS:South Sudan|"
        + "239:ST:Sao Tome and Principe|503:SV:El Salvador|1:SX:Sint Maarten|963:SY:Syria|268:SZ:Swaziland|"
        + "1:TC:Turks and Caicos Islands|235:TD:Chad|228:TG:Togo|66:TH:Thailand|992:TJ:Tajikistan|"
        + "690:TK:Tokelau|670:TL:Timor-Leste|993:TM:Turkmenistan|216:TN:Tunisia|676:TO:Tonga|90:TR:Turkey|"
        + "1:TT:Trinidad and Tobago|688:TV:Tuvalu|886:TW:Taiwan|255:TZ:Tanzania|380:UA:Ukraine|256:UG:Uganda|"
        + "1:US:United States|598:UY:Uruguay|998:UZ:Uzbekistan|1:VC:Saint Vincent and the Grenadines|"
        + "58:VE:Venezuela|1:VG:British Virgin Islands|1:VI:US Virgin Islands|84:VN:Vietnam|678:VU:Vanuatu|"
        + "681:WF:Wallis and Futuna|685:WS:Samoa|383:XK:Kosovo|967:YE:Yemen|262:YT:Mayotte|27:ZA:South Africa|"
        + "260:ZM:Zambia|263:ZW:Zimbabwe|";

    /// <summary>
    /// selectedCountry is static and so outlives the controller and its view; this clears it when a
    /// run ends. An explicit static constructor runs before the first instance or the first use of
    /// a static property or method, so the cleanup is registered before a country can be stored.
    /// </summary>
    static GetVerifyCodeUICtrl() => RunState.OnRunEnd(typeof(GetVerifyCodeUICtrl), static () => selectedCountry = null);

    /// <summary>The country the phone input stands for, shared by the three screens.</summary>
    public static VerifyCodeEntry? selectedCountry { get; set; }

    /// <summary>The number last asked for a code; empty again at each opening.</summary>
    public string PhoneNumber { get; private set; } = string.Empty;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenGetVerifyCodeUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseGetVerifyCodeUI;

    /// <summary>The country table as entries, in table order; a new list each call.</summary>
    public static List<VerifyCodeEntry> GetCountryList()
    {
        // The entries are new objects as well, so an entry from one call is not the same reference
        // as its counterpart from another; compare calling codes or two-letter codes instead.
        var list = new List<VerifyCodeEntry>();
        foreach (var piece in CountryTable.Split('|'))
        {
            // The closing "|" of the table makes Split return an empty last piece, which ends the
            // loop. An empty piece further up, such as from a doubled "|", would cut off the
            // countries after it.
            if (piece.Length == 0)
            {
                break;
            }

            // "86:CN:China" gives dialCode "86", shortName "CN" and countryName "China". A missing
            // field becomes an empty string, and a ":" inside a name would cut the name short
            // there.
            var fields = piece.Split(':');
            list.Add(new VerifyCodeEntry
            {
                dialCode = fields[0],
                shortName = fields.Length > 1 ? fields[1] : string.Empty,
                countryName = fields.Length > 2 ? fields[2] : string.Empty,
            });
        }

        return list;
    }

    /// <summary>The first entry of that two-letter code, or none.</summary>
    public static VerifyCodeEntry? getCountryPhoneInfo(string? countryShortName) =>
        GetCountryList().Find(e => string.Equals(e.shortName, countryShortName, StringComparison.Ordinal));

    /// <summary>The first entry whose calling code is the text's first one, two or three digits; "+" are left out first.</summary>
    public static VerifyCodeEntry? MatchDialCode(string? inputText)
    {
        // Only outer blanks are trimmed, so "+86 138" becomes "86 138" and its first two
        // characters still give the code. A null, empty or lone "+" input ends with no match.
        var text = (inputText ?? string.Empty).Replace("+", string.Empty, StringComparison.Ordinal).Trim();
        if (text.Length == 0)
        {
            return null;
        }

        // Table order decides between countries sharing a code: "44" gives GB, which stands before
        // GG, IM and JE. Reordering CountryTable therefore changes which flag a typed code shows.
        foreach (var entry in GetCountryList())
        {
            // Tries three prefix lengths because the table's codes have one to three digits: "355
            // 6" is compared as "3", "35" and "355", and the last one finds Albania. A longer code
            // added to the table would not be found.
            if (Starts(text, 1, entry) || Starts(text, 2, entry) || Starts(text, 3, entry))
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The separator to insert, and where, when the input (with its "+") has just reached that length.</summary>
    public static (int Index, string Separator)? SeparatorAt(string? dialCode, int length) => (dialCode, length) switch
    {
        ("86", 4) => (3, " "),
        ("86", 8) => (7, " "),
        ("86", 13) => (12, " "),
        ("1", 3) => (2, " "),
        ("1", 7) => (6, "-"),
        ("1", 11) => (10, "-"),
        ("62", 4) => (3, " "),
        ("62", 8) => (7, "-"),
        ("62", 12) => (11, "-"),
        ("55", 4) => (3, " "),
        ("55", 7) => (6, " "),
        ("55", 12) => (11, "-"),
        _ => null,
    };

    /// <summary>The number the server is asked about: blanks and "-" left out; none when it is no phone number.</summary>
    public static string? NormalizeNumber(string? inputText)
    {
        // Undoes the grouping that the view inserts: "+86 138 1234 5678" becomes "+8613812345678".
        // The leading "+" stays in the number that is sent.
        var text = (inputText ?? string.Empty).Replace(" ", string.Empty, StringComparison.Ordinal)
            .Replace("-", string.Empty, StringComparison.Ordinal).Trim();
        return text.Length > 0 && PhonePattern().IsMatch(text) ? text : null;
    }

    /// <summary>What a verification reply means: accepted only with no error and status 200.</summary>
    public static VerifyOutcome Judge(BaseS2CJsonProto reply, int status) =>
        reply.HasError ? VerifyOutcome.ServerError : status == AcceptedStatus ? VerifyOutcome.Accepted : VerifyOutcome.Rejected;

    public override void OpenUI(object? argument)
    {
        // A view that is already closed goes through the base close first, so that the null check
        // below can start a new one. An open message that arrives while the screen is showing
        // passes both checks without effect and keeps PhoneNumber.
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        if (View is null)
        {
            PhoneNumber = string.Empty;
            base.OpenUI(argument);
        }
    }

    public void SendCode(string? inputText)
    {
        // Text that NormalizeNumber turns down ends here, with no request and no tip.
        if (NormalizeNumber(inputText) is { } number)
        {
            RequestCode(number);
        }
    }

    /// <summary>
    /// Sends the number as given, without the check of SendCode, so a direct caller must pass one
    /// that is already normalized.
    /// </summary>
    public void RequestCode(string number)
    {
        // A failed send returns before any state changes: PhoneNumber keeps its former value and
        // the loading screen is not opened, as no reply would come to close it.
        if (!new C2S_get_verify_code { data = new C2S_get_verify_code_data { phone_number = number } }.Send())
        {
            LogUtil.LogWarning(Tag + "the code request was not sent");
            InfoHelper.Instance.ShowTipsText(FruitMerge.Client.Cashout.Common.Exchange_CommonCtrl.NetworkTip);
            return;
        }

        // Kept here because the accepted reply passes this stored number on to the code screen,
        // rather than reading one from the reply.
        PhoneNumber = number;
        // Stays up while the reply is awaited; the three outcomes in OnGetVerifyCode each close
        // it.
        UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
    }

    protected override GetVerifyCodeUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        // OpenUI is the override of this class, so an open message also resets PhoneNumber when it
        // creates a view. RemoveListener has to name the same three handlers.
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenGetVerifyCodeUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseGetVerifyCodeUI, CloseUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CountrySelected, OnCountryChosen);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenGetVerifyCodeUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseGetVerifyCodeUI, CloseUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CountrySelected, OnCountryChosen);
    }

    /// <summary>
    /// The subscription key is the message type's own name, so renaming S2C_get_verify_code would
    /// change which replies arrive here.
    /// </summary>
    protected override void AddServerListener() => WSNetDispatcher!.AddListener(nameof(S2C_get_verify_code), OnGetVerifyCode);

    protected override void RemoveServerListener() => WSNetDispatcher!.RemoveListener(nameof(S2C_get_verify_code), OnGetVerifyCode);

    /// <summary>
    /// The length test comes first because the slice would throw on a text shorter than the wanted
    /// digits.
    /// </summary>
    private static bool Starts(string text, int digits, VerifyCodeEntry entry) =>
        text.Length >= digits && string.Equals(text[..digits], entry.dialCode, StringComparison.Ordinal);

    private void OnCountryChosen(object? payload)
    {
        // A pick that arrives with no open view is dropped, and selectedCountry stays as it was,
        // since SelectCountry is what stores it.
        if (payload is VerifyCodeEntry entry && View is { IsClosed: false } view)
        {
            view.SelectCountry(entry);
        }
    }

    private void OnGetVerifyCode(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_get_verify_code reply)
        {
            return;
        }

        // A reply without data counts as status 0, which Judge treats as a refusal unless the
        // reply carries an error. The error is tested first, so status 200 together with an error
        // is still a ServerError.
        switch (Judge(reply, reply.data?.status ?? 0))
        {
            case VerifyOutcome.ServerError:
                // A server error shows the server's own text and closes this screen, unlike a
                // refusal, which leaves it open for another try.
                InfoHelper.Instance.ShowTipsText(reply.err ?? string.Empty);
                UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
                CloseUI(null);
                break;
            case VerifyOutcome.Accepted:
                UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
                // Hands over the number with the message, so the code screen is asked for before
                // this screen closes.
                UICtrlDispatcher.Dispatch(UICtrlMsg.OpenVerifyCodeUI, PhoneNumber);
                CloseUI(null);
                break;
            default:
                // no error yet no code: the player is told and may ask again from the same screen
                LogUtil.LogWarning(Tag + "code request refused, status " + (reply.data?.status ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
                UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
                InfoHelper.Instance.ShowTipsText(RejectedTip);
                break;
        }
    }

    /// <summary>
    /// Needs at least one digit: any number of "+", an optional "(", one to four digits, an
    /// optional ")", then digits, blanks, "-", "." or "/" to the end. "+" alone and text with
    /// letters fail.
    /// </summary>
    [GeneratedRegex(@"^[+]*[(]{0,1}[0-9]{1,4}[)]{0,1}[-\s\./0-9]*$", RegexOptions.CultureInvariant)]
    private static partial Regex PhonePattern();
}
