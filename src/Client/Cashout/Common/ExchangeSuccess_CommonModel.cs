using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>A registered model of the common exchange family that holds nothing.</summary>
public sealed class ExchangeSuccess_CommonModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
