using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The code screen: which number the code went to, the code input and the submit button.</summary>
public sealed class VerifyCodeUI : BaseUI
{
    private readonly VerifyCodeUICtrl _ctrl;

    public VerifyCodeUI(VerifyCodeUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "VerifyCodeUI";
    }

    public CS612_amazon_sns.com_verify_code_2? Root { get; private set; }

    public static string Prompt(string number) => "Enter the code that was sent to [color=#33ffff]\n" + UBBParser.Escape(number) + "[/color]";

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (EngineRuntime.Current.Input.IsKeyHeld(Key.Escape))
        {
            _ctrl.CloseUI(null);
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS612_amazon_sns";
        info.ComponentName = "com_verify_code_2";
        info.Layer = UILayer.Highest;
        info.NeedUpdate = true;
    }

    protected override void OnBind() => Root = RootComponent as CS612_amazon_sns.com_verify_code_2;

    protected override void OnOpenBefore(object? argument)
    {
        if (Root is not { } root)
        {
            return;
        }

        var number = argument as string ?? string.Empty;
        root.richText1.text = Prompt(number);
        GetVerifyCodeUI.WireLinks(root.btn_terms, root.btn_privacy);
        root.input3.promptText = "Code";
        root.button4.title = "Verify";
        root.input3.RequestFocus();
        root.button4.onClick.Set(() => _ctrl.VerifyCode(number, (root.input3.text ?? string.Empty).Trim()));
    }
}
