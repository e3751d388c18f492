using Platform.UI;

namespace Game;

/// <summary>A good of the season store: its first reward drawn from its configuration row (icon on the quality
/// plate, name in the quality's colour, description), the count, the price and the exchange button, which asks the
/// screen to buy one.</summary>
public class UIHeroRankStoreItemRender : UIItemRenderer
{
    public const string TemplateName = "HeroRankStoreItemRender";

    public UILabel? mLblPrice;
    public UISprite? mSprColor;
    public UISprite? mSprBorder;
    public UISprite? mSprIcon;
    public UILabel? mLblNumber;
    public UILabel? mLblItemName;
    public UILabel? mLblDescription;
    public UIButton? mBtnExchange;
    public UIAtlas? atlas;

    protected override void Start()
    {
        mLblPrice = OndraHelper.GetLabel(this, "Price");
        mSprColor = OndraHelper.GetSprite(this, "Canvas/Item/Color");
        mSprBorder = OndraHelper.GetSprite(this, "Canvas/Item/Border");
        mSprIcon = OndraHelper.GetSprite(this, "Canvas/Item/Icon");
        mLblNumber = OndraHelper.GetLabel(this, "Canvas/Number/Label");
        mLblItemName = OndraHelper.GetLabel(this, "Canvas/Name");
        mLblDescription = OndraHelper.GetLabel(this, "Canvas/Description");
        mBtnExchange = OndraHelper.GetButton(this, "Exchange");
        mBtnExchange?.onClick.Add(OnClickExchange);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ShopArenaItemValue good) return;
        mLblPrice?.Text = good.cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (good.reward is not [{ } first, ..]) return;
        mLblNumber?.Text = "数量:" + first.num;
        if (new ArenaGoods(first.bid, first.id, (int)Math.Min(first.num, int.MaxValue)).Find() is not { } shown) return;
        atlas = shown.Draw(mSprIcon, mSprColor, mSprBorder, mLblItemName, mLblDescription);
        first.ctype = shown.Ctype;
    }

    public void OnClickExchange()
    {
        AudioManager.PlayButtonSound();
        if (Data is ShopArenaItemValue good) eventHandler?.Invoke(HeroRankController.ClickExchange, new ASObject { ["id"] = good.id, ["num"] = 1 });
    }
}
