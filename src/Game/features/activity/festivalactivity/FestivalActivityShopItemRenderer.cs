using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>A festival shop row: the sundries goods cell inside, without its former price, its plate and button in the
/// theme's sprites; a purchase comes out as "BuyShopGoods" with the whole entry.</summary>
public class FestivalActivityShopItemRenderer : UIItemRenderer
{
    UISundriesShopGoodItemRenderer? mInner;

    public UISundriesShopGoodItemRenderer? Inner => mInner;

    protected override void Start()
    {
        var node = AssetManager.LoadAtModule(UISundriesShopGoodItemRenderer.TemplateName, UISundriesShopGoodItemRenderer.Module)?.Instantiate(Node);
        if (node != null)
        {
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
            node.Find("OldPrice")?.SetActive(false);
            mInner = node.GetComponent<UISundriesShopGoodItemRenderer>();
            mInner?.eventHandler = (type, _) =>
            {
                if (type == UISundriesShopGoodItemRenderer.BUY_SHOP_GOODS) eventHandler?.Invoke(UISundriesShopGoodItemRenderer.BUY_SHOP_GOODS, Data);
            };
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ASObject entry || mInner == null) return;
        FestivalTheme.ThemeCell(mInner.Node.Find("Background")?.GetComponent<UISprite>(), mInner.Node.Find("Change"), entry.GetValueOrDefault("templeId") as string);
        mInner.Data = entry.GetValueOrDefault("itemData");
    }
}
