/*
 * Feeds the inherited sale panel from the festival record: each commit picks the theme's
 * background, then hands the record to the base class's OnSetSellData. Reward texts go through
 * FestivalTheme first.
 */
using Platform.UI;

namespace Game;

/// <summary>The festival's sale: the seven-day sale panel over the festival's table, on the theme's background.</summary>
public class FestivalActivitySellCanvas : SevenDaySellCanvas
{
    public UISprite? mBg;

    protected override void Start()
    {
        mBg = OndraHelper.GetSprite(this, "Sprite");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not FestivalActivityInfoVO record) return;
        if (mBg != null)
        {
            if (AssetManager.Load(FestivalTheme.Atlas, typeof(UIAtlas)) is UIAtlas atlas) mBg.Atlas = atlas;
            mBg.SpriteName = FestivalTheme.SaleBackground(record.templeId);
            // Comes after the atlas and sprite name, since the size is taken from the sprite then
            // set.
            mBg.MakePixelPerfect();
        }
        OnSetSellData(record, 1);
    }

    /// <summary>
    /// A "#" in an entry's second field becomes the model's rewardId, or 0 before any day list has
    /// arrived.
    /// </summary>
    protected override List<ResourceValue> SellRewards(XmlSell? row) =>
        FestivalTheme.Rewards(row?.sell_rewards, ModelManager.GetModel<FestivalActivityModel>().InfoVo?.rewardId ?? 0);
}
