namespace Game;

/// <summary>
/// Stands in for the discount-offer icon until the shop's limited offers exist: it keeps the offer it is given and
/// reports a click with the offer's kind as "ClickLimitShopGoodsItem"; the stand-in popup never gives it a live offer.
/// </summary>
public class UILimitShopGoods : UIItemRenderer
{
    public const string TemplateName = "LimitShopGoods";
    public const string ClickEvent = "ClickLimitShopGoodsItem";

    public void OnClick()
    {
        if (Data is LimitShopValue offer) eventHandler?.Invoke(ClickEvent, offer.type);
    }
}
