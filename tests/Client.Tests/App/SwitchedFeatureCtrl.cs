/*
 * Counts the ShowScene messages that reach its handler, and runs the base Init and Dispose only if
 * FeatureFlags.Redeem is true at the moment of each call.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Tests.App;

/// <summary>A feature behind the Redeem switch, written the way switched features are: base steps only while on.</summary>
public sealed class SwitchedFeatureCtrl : BaseCtrl
{
    /// <summary>
    /// One delegate instance is kept so that RemoveListener passes the very one AddListener
    /// registered.
    /// </summary>
    private readonly Action<object?> _onShow;

    public SwitchedFeatureCtrl() => _onShow = _ => Shows++;

    public int Shows { get; private set; }

    public override void Init()
    {
        if (FeatureFlags.Redeem)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (FeatureFlags.Redeem)
        {
            base.Dispose();
        }
    }

    protected override void AddListener() => CtrlDispatcher!.AddListener(CtrlMsg.ShowScene, _onShow);

    /// <summary>
    /// Tolerates a null dispatcher, where AddListener requires one.
    /// </summary>
    protected override void RemoveListener() => CtrlDispatcher?.RemoveListener(CtrlMsg.ShowScene, _onShow);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
