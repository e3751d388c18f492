namespace Game;

/// <summary>A gem mark: the gem's sprite "stone_" + its type and the shine "stone_shine_" + its quality.</summary>
public class UITreasureStoneSmallRenderer : UIItemRenderer
{
    Platform.UI.UISprite? mStone;
    Platform.UI.UISprite? mShine;

    protected override void Start()
    {
        mStone = OndraHelper.GetSprite(this, "Stone");
        mShine = OndraHelper.GetSprite(this, "Shine");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not TreasureStoneValue gem) return;
        var row = XmlModel.Get<XmlItemTreasureGem>(gem.item_id);
        if (row == null) return;
        if (mStone != null) mStone.SpriteName = "stone_" + row.type;
        if (mShine != null) mShine.SpriteName = "stone_shine_" + row.quality;
    }
}
