using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Config;

/// <summary>
/// Chooses the language when the Local tables are parsed and answers text look-ups: the current language's text,
/// else the fall-back language's, else the key. With multiple languages off (this build) the language is the default
/// one. Before the choice every look-up answers with the key (or the fallback text).
/// </summary>
public sealed class LanguageCtrl : BaseCtrl
{
    private static readonly string[] NotLanguages = ["id", "key", "keyDesc"];

    private readonly Action<object?> _onLocalConfigParsed;

    static LanguageCtrl() => RunState.OnRunEnd(typeof(LanguageCtrl), static () => Instance = null);

    public LanguageCtrl() => _onLocalConfigParsed = _ => ChooseLanguage();

    /// <summary>The live ctrl: set by its init, cleared by its dispose.</summary>
    public static LanguageCtrl? Instance { get; private set; }

    /// <summary>The languages the table has columns for; none until chosen with multiple languages on.</summary>
    public List<string>? Languages { get; set; }

    /// <summary>None until the Local tables are parsed.</summary>
    public string? CurrentLanguage { get; set; }

    public static bool IsMultiLanguage() => AppConst.IsMultiLanguage;

    /// <summary>The key's text in the current language, else in the fall-back language, else the key.</summary>
    public static string Get(string key) => Instance?.Lookup(key) ?? key;

    /// <summary>With multiple languages off the fallback text at once; otherwise as <see cref="Get(string)"/>, with the fallback text in place of the key.</summary>
    public static string Get(string key, string fallback)
    {
        if (!IsMultiLanguage())
        {
            return fallback;
        }

        return Instance?.Lookup(key) ?? fallback;
    }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener() => AppDispatcher.Instance.AddListener(AppMsg.LocalConfigParsed, _onLocalConfigParsed);

    protected override void RemoveListener() => AppDispatcher.Instance.RemoveListener(AppMsg.LocalConfigParsed, _onLocalConfigParsed);

    /// <summary>Picks the current language from the table's columns and the device's language.</summary>
    public void ChooseLanguage()
    {
        if (!IsMultiLanguage())
        {
            CurrentLanguage = AppConst.DefaultLanguage;
            return;
        }

        Languages = [];
        var table = LanguageVOModel.Instance;
        if (!table.HasFieldKeys)
        {
            return;
        }

        foreach (var field in table.GetFieldKeys())
        {
            if (!NotLanguages.Contains(field, StringComparer.Ordinal))
            {
                Languages.Add(field);
            }
        }

        CurrentLanguage = LanguageUtil.GetLanguage(Languages);
    }

    // none before the language is chosen
    private string? Lookup(string key)
    {
        if (CurrentLanguage is null)
        {
            return null;
        }

        var table = LanguageVOModel.Instance;
        var text = table.GetStringByFieldKey(key, CurrentLanguage);
        if (!string.IsNullOrWhiteSpace(text))
        {
            return text;
        }

        text = table.GetStringByFieldKey(key, AppConst.FallbackLanguage);
        return string.IsNullOrWhiteSpace(text) ? null : text;
    }
}
