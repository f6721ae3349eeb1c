namespace FruitMerge.Tools.ModuleGen;

/// <summary>One table of the module manager: how its lines are written in the manifest and how the registry fills it.</summary>
public sealed class ModuleKind
{
    public static readonly ModuleKind Model = new("model", "Model", "RegisterModels", "RegisterModel", "ModelNames", "models");

    public static readonly ModuleKind View = new("view", "UI", "RegisterUIs", "RegisterUI", null, "views");

    public static readonly ModuleKind Ctrl = new("ctrl", "Ctrl", "RegisterCtrls", "RegisterCtrl", "CtrlNames", "ctrls");

    public static readonly ModuleKind UICtrl = new("uictrl", "UICtrl", "RegisterUICtrls", "RegisterUICtrl", "UICtrlNames", "UI ctrls");

    private ModuleKind(string keyword, string suffix, string method, string register, string? namesClass, string plural)
    {
        Keyword = keyword;
        Suffix = suffix;
        Method = method;
        Register = register;
        NamesClass = namesClass;
        Plural = plural;
    }

    /// <summary>The kinds in the order the registry's operations are called.</summary>
    public static IReadOnlyList<ModuleKind> All { get; } = [Model, View, Ctrl, UICtrl];

    /// <summary>The first word of a manifest line.</summary>
    public string Keyword { get; }

    /// <summary>The ending every class name of the kind carries.</summary>
    public string Suffix { get; }

    /// <summary>The registry operation that registers the kind.</summary>
    public string Method { get; }

    /// <summary>The module manager's registration call.</summary>
    public string Register { get; }

    /// <summary>The class of name constants; views have none.</summary>
    public string? NamesClass { get; }

    public string Plural { get; }

    /// <summary>The kind a class name's ending says; the longest ending wins, so "UICtrl" is not a ctrl.</summary>
    public static ModuleKind? OfName(string name) =>
        All.Where(k => name.Length > k.Suffix.Length && name.EndsWith(k.Suffix, StringComparison.Ordinal))
            .OrderByDescending(k => k.Suffix.Length)
            .FirstOrDefault();

    public override string ToString() => Keyword;
}
