/*
 * Checks the real module registration: how many models, views, ctrls and UI ctrls there are, which
 * stand first and last, and how their names relate. The constructor runs the four register calls
 * on a fresh ModuleMgr, and both tests only read the tables those calls filled. The first test
 * compares names with classes and name constants; the second strips suffixes to pair entries by
 * feature. Adding or removing a module means updating the counts and exception lists here.
 */
using System.Reflection;
using FruitMerge.Client.App;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Login;

namespace FruitMerge.Client.Tests.Framework.Module;

public sealed class ModuleRegistryTests : IDisposable
{
    private readonly ModuleMgr _mgr;

    public ModuleRegistryTests()
    {
        // The manager is a shared singleton, so it is ended first and fetched again afterwards;
        // otherwise entries left by another test could change the counts.
        ModuleMgr.Instance.Dispose();
        _mgr = ModuleMgr.Instance;
        ModuleRegistry.RegisterModels();
        ModuleRegistry.RegisterUIs();
        ModuleRegistry.RegisterCtrls();
        ModuleRegistry.RegisterUICtrls();
    }

    public void Dispose() => ModuleMgr.Instance.Dispose();

    [Fact]
    public void Every_table_holds_its_count_in_order_and_every_class_bears_its_name()
    {
        var models = _mgr.Models.Select(m => m.Name).ToList();
        var views = _mgr.UITypes.Select(t => t.Key).ToList();
        var ctrls = _mgr.Ctrls.Select(c => c.Name).ToList();
        var uiCtrls = _mgr.UICtrls.Select(c => c.Name).ToList();

        // Count, first and last name are compared as one tuple, so a failure shows all three
        // together.
        Assert.Equal((71, "NM_AchievementModel", "NetworkErrorModel"), (models.Count, models[0], models[^1]));
        Assert.Equal((95, "ScrollUI", "WakeUpUI"), (views.Count, views[0], views[^1]));
        Assert.Equal((72, "OrvantaSDKCtrl", "WeakNetworkCtrl"), (ctrls.Count, ctrls[0], ctrls[^1]));
        Assert.Equal((92, "NM_AchievementUICtrl", "WakeUpUICtrl"), (uiCtrls.Count, uiCtrls[0], uiCtrls[^1]));

        Assert.All(_mgr.Models, m => Assert.Equal(m.Name, m.GetType().Name));
        Assert.All(_mgr.UITypes, t => Assert.Equal(t.Key, t.Value.Name));
        Assert.All(_mgr.Ctrls, c => Assert.Equal(c.Name, c.GetType().Name));
        Assert.All(_mgr.UICtrls, c => Assert.Equal(c.Name, c.GetType().Name));
        // ScrollUI is the one registered view whose class does not derive from BaseUI.
        Assert.Equal(["ScrollUI"], _mgr.UITypes.Where(t => !t.Value.IsSubclassOf(typeof(BaseUI))).Select(t => t.Key));

        // the name lists hold the same names as constants
        Assert.Equal(models.Order(), Constants(typeof(ModelNames)).Order());
        Assert.Equal(ctrls.Order(), Constants(typeof(CtrlNames)).Order());
        Assert.Equal(uiCtrls.Order(), Constants(typeof(UICtrlNames)).Order());

        Assert.IsType<LoginModel>(_mgr.GetModel("LoginModel"));
        Assert.Equal("TaskAchievenmentUI", _mgr.GetUIType("TaskAchievenmentUI")!.Name);
    }

    [Fact]
    public void Names_pair_by_feature_with_the_known_exceptions()
    {
        var models = _mgr.Models.Select(m => m.Name).ToHashSet();
        var views = _mgr.UITypes.Select(t => t.Key).ToHashSet();
        var ctrls = _mgr.Ctrls.Select(c => c.Name).ToHashSet();
        var uiCtrls = _mgr.UICtrls.Select(c => c.Name).ToHashSet();

        Assert.All(uiCtrls, u => Assert.Contains(Stem(u, "UICtrl") + "UI", views));
        // Three views have no UI ctrl, which agrees with the totals: 95 views less 3 leaves 92 UI
        // ctrls.
        Assert.Equal(
            ["ScrollUI", "NM_AchievementTopUI", "RewardBigReceiveUI"],
            _mgr.UITypes.Select(t => t.Key).Where(v => !uiCtrls.Contains(Stem(v, "UI") + "UICtrl")));
        // The two exception counts must agree: 71 models less 15 and 72 ctrls less the 16 listed
        // below both leave 56 pairs.
        Assert.Equal(15, models.Count(m => !ctrls.Contains(Stem(m, "Model") + "Ctrl")));
        Assert.Equal(
            [
                "OrvantaSDKCtrl", "ChannelMsg_CommonCtrl", "CommonInitCtrl", "PreferencesDataReadyCtrl", "RedeemCtrl",
                "TaskAchievementCtrl", "HeartBeatCtrl", "IAPCtrl", "InterstitialCtrl", "LanguageCtrl", "ModuleControlCtrl",
                "OfflineTimeCtrl", "ReconnectCtrl", "StatisticCtrl", "UserSessionCtrl", "WeakNetworkCtrl",
            ],
            _mgr.Ctrls.Select(c => c.Name).Where(c => !models.Contains(Stem(c, "Ctrl") + "Model")));
    }

    /// <summary>
    /// Cuts the suffix off after asserting it is there, so "LoginModel" with "Model" gives "Login".
    /// </summary>
    private static string Stem(string name, string suffix)
    {
        Assert.EndsWith(suffix, name, StringComparison.Ordinal);
        return name[..^suffix.Length];
    }

    /// <summary>
    /// IsLiteral keeps const fields only. The query is lazy, so the check that a constant's value
    /// equals its own name runs when the caller sorts the result.
    /// </summary>
    private static IEnumerable<string> Constants(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f =>
            {
                var value = (string)f.GetRawConstantValue()!;
                Assert.Equal(f.Name, value);
                return value;
            });
}
