/*
 * Shows the phone number input and keeps its text, the flag and
 * GetVerifyCodeUICtrl.selectedCountry in step. OnOpenBefore fills in the default country and wires
 * the handlers; after that a country comes either from the list through SelectCountry or from
 * typed digits through OnPhoneChanged. Both record _prefixKnown and _lastLength, which Group needs
 * at the next change to decide on a separator.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The phone number screen: the country flag (a tap opens the list), the number with its calling code and the send button.</summary>
public sealed class GetVerifyCodeUI : BaseUI
{
    private readonly GetVerifyCodeUICtrl _ctrl;
    private bool _prefixKnown = true;
    private int _lastLength;

    public GetVerifyCodeUI(GetVerifyCodeUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "GetVerifyCodeUI";
    }

    public CS612_amazon_sns.com_get_verify_code? Root { get; private set; }

    /// <summary>The input after a change: a separator is inserted when a typed number of a known calling code reaches a group's end.</summary>
    public static string Group(string text, VerifyCodeEntry? selected, bool prefixKnown, int lastLength, bool deleteHeld)
    {
        // Only growing text is grouped: deleting from "+86 1" leaves four characters, a length
        // SeparatorAt answers for, and without the comparison a second blank would go in.
        if (text.Length <= lastLength || !prefixKnown || deleteHeld || selected is null)
        {
            return text;
        }

        // For code 86, "+861" has length 4 and becomes "+86 1". Only exact lengths match, so a
        // number pasted whole stays as it is; the index check keeps Insert within the text.
        return GetVerifyCodeUICtrl.SeparatorAt(selected.dialCode, text.Length) is { } at && at.Index <= text.Length
            ? text.Insert(at.Index, at.Separator)
            : text;
    }

    public void SelectCountry(VerifyCodeEntry entry)
    {
        if (Root is not { } root)
        {
            return;
        }

        root.input4.text = string.Empty;
        SetFlag(root.loader2, entry);
        root.input4.text = "+" + entry.dialCode;
        root.input4.caretPosition = root.input4.text!.Length;
        // With "+86" this is 3, so the next digit counts as growth and reaches length 4, where the
        // first separator is due.
        _lastLength = root.input4.text.Length;
        _prefixKnown = true;
        GetVerifyCodeUICtrl.selectedCountry = entry;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (EngineRuntime.Current.Input.IsKeyHeld(Key.Escape))
        {
            _ctrl.CloseUI(null);
        }
    }

    /// <summary>
    /// Lower-cases with the invariant culture, so the asset name does not vary with the device
    /// language; the list rows use it too.
    /// </summary>
    internal static void SetFlag(GLoader loader, VerifyCodeEntry entry) =>
        loader.url = CommonUIAssets.Instance.GetCommonItemURL(entry.shortName.ToLowerInvariant());

    internal static void WireLinks(GObject terms, GObject privacy)
    {
        if (terms is CS612_amazon_sns.btn_terms t)
        {
            t.text0.text = "Terms of Service";
        }

        if (privacy is CS612_amazon_sns.btn_privacy p)
        {
            p.text0.text = "Privacy Policy";
        }

        // The address is read at the tap, and without a current channel the tap does nothing.
        terms.onClick.Set(static () => Channel.current?.OpenWebPage(AppCommonVOStatic.ServiceAgreement));
        privacy.onClick.Set(static () => Channel.current?.OpenWebPage(AppCommonVOStatic.PrivacyPolicyLink));
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS612_amazon_sns";
        info.ComponentName = "com_get_verify_code";
        info.Layer = UILayer.Highest;
        info.NeedUpdate = true;
    }

    protected override void OnBind() => Root = RootComponent as CS612_amazon_sns.com_get_verify_code;

    protected override void OnOpenBefore(object? argument)
    {
        if (Root is not { } root)
        {
            return;
        }

        // Each opening goes back to the default country, replacing whatever selectedCountry held
        // before.
        if (GetVerifyCodeUICtrl.getCountryPhoneInfo(GetVerifyCodeUICtrl.DefaultCountry) is { } entry)
        {
            SelectCountry(entry);
        }

        root.loader2.onClick.Set(() => UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenCountryListDialogUI, null));
        root.btn_send_sms.title = "Send code";
        root.input4.promptText = "Phone number";
        root.btn_send_sms.onClick.Set(() => _ctrl.SendCode(root.input4.text));
        root.input4.onChanged.Set(OnPhoneChanged);
        WireLinks(root.btn_terms, root.btn_privacy);
        root.input4.RequestFocus();
        root.input4.caretPosition = root.input4.text?.Length ?? 0;
    }

    private void OnPhoneChanged()
    {
        if (Root is not { } input0)
        {
            return;
        }

        var input = input0.input4;
        var text = input.text ?? string.Empty;
        if (GetVerifyCodeUICtrl.MatchDialCode(text) is { } match)
        {
            SetFlag(input0.loader2, match);
            GetVerifyCodeUICtrl.selectedCountry = match;
            _prefixKnown = true;
        }
        else
        {
            // selectedCountry keeps the last match here, so this flag is what stops Group from
            // applying that country's separators to an unknown code.
            _prefixKnown = false;
        }

        var deleteHeld = EngineRuntime.Current.Input.IsKeyHeld(Key.Delete) || EngineRuntime.Current.Input.IsKeyHeld(Key.Backspace);
        var grouped = Group(text, GetVerifyCodeUICtrl.selectedCountry, _prefixKnown, _lastLength, deleteHeld);
        if (!string.Equals(grouped, text, StringComparison.Ordinal))
        {
            input.text = grouped;
        }

        input.caretPosition = input.text?.Length ?? 0;
        // Counts an inserted separator as well: "+861" turned into "+86 1" stores 5.
        _lastLength = input.text?.Length ?? 0;
    }
}
