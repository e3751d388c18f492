namespace Game.PartHeroPopup;

/// <summary>A hero offered as strengthen material: the hero list cell without its price, and the experience it gives.</summary>
public class UIHeroMaterialItemRenderer : MaterialItemRenderer<UIHeroSellItemRenderer>
{
    protected override string InnerModule => ModuleName.Hero;
    protected override string InnerTemplate => "HeroSellItemRenderer";

    protected override void CommitData()
    {
        if (mData is not HeroCheckValue { hero: { } hero } value) return;
        mItemRender?.Data = value;
        if (mExp == null) return;
        mExp.Text = HeroHelper.CalculateExperience(hero).ToString();
        mExp.ResizeToText();
    }
}
