namespace FruitMerge.Client.UI.Loading;

/// <summary>The loading view its UI ctrl builds: takes the tag text and the progress bar.</summary>
public sealed class LoadingUIEx : LoadingUI
{
    public const float ProgressSeconds = 0.3f;

    public LoadingUIEx(LoadingUICtrl uiCtrl)
        : base(uiCtrl)
    {
    }

    public void SetProgress(int value) => SetLoadingValue(value, ProgressSeconds, null);

    protected override void OnBind()
    {
        base.OnBind();
        TagText = LoadingComponent?.text1;
        ProgressBar = LoadingComponent?.progressBar2;
    }

    protected override void OnOpen(object? argument)
    {
        base.OnOpen(argument);
        ShowServerTag();
    }
}
