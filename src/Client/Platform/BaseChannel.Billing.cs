using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

public partial class BaseChannel
{
    public const string TestPrice = "US$0";

    public virtual void ClickInAppButton(string skuId) => Log("ClickInAppButton " + skuId);

    public virtual void ClickSubscribeButton(string skuId) => Log("ClickSubscribeButton " + skuId);

    public virtual void QueryPurchaseHistory() => Log("QueryPurchaseHistory");

    public virtual void QueryProductDetails(ProductDetailsData data)
    {
        Log("QueryProductDetails " + JsonUtil.ToJson(data));
        DesktopChannelAnswers.KnowProducts(data);
    }

    public virtual void QueryBillingPurchaseHistory() => Log("QueryBillingPurchaseHistory");

    public virtual bool IsBillingInitSuccess()
    {
        Log("IsBillingInitSuccess: True");
        return true;
    }

    public virtual string GetProductPrice(string productID)
    {
        Log("GetProductPrice " + productID + ": " + TestPrice);
        return TestPrice;
    }

    public virtual string GetProductOriginalPrice(string productID)
    {
        Log("GetProductOriginalPrice " + productID + ": " + TestPrice);
        return TestPrice;
    }

    /// <summary>Without a device the product is bought at once: a subscription ("subs_" in the id) or an in-app product.</summary>
    public virtual void LaunchBillingFlow(string productID)
    {
        Log("LaunchBillingFlow " + productID);
        DesktopChannelAnswers.AnswerLaunchBillingFlow(callBackApi, productID);
    }

    /// <summary>An error line of the log for the device's crash reports; no log line of its own, or it would report itself.</summary>
    public virtual void ReportError(string text)
    {
    }
}
