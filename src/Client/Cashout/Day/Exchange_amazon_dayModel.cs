using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>The Amazon three-day exchange's model: its state lives in the player record.</summary>
public sealed class Exchange_amazon_dayModel : BaseModel
{
    public PreferencesMgr? Prefs { get; private set; }

    protected override void OnInit() => Prefs = PreferencesMgr.Instance;

    protected override void OnDispose() => Prefs = null;
}
