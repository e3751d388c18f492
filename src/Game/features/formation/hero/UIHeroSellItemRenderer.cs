using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A hero in a picking or selling list: head in its quality frame with its advancement, race, level and name,
/// aptitude rating, stars, the silver and souls a sale brings, and a check box. Checking sets the record's
/// selection and reports "Change" with it; the head opens the hero's detail. Data: a <see cref="HeroCheckValue"/>.
/// </summary>
public class UIHeroSellItemRenderer : UIItemRenderer
{
    public const string Change = "Change";

    HeroHead? mHead;
    UILabel? mName;
    UILabel? mQualification;
    UILabel? mRelive;
    UILabel? mPrice;
    UILabel? mSoul;
    Node? mMark;

    protected override void Start()
    {
        mHead = HeroHead.Find(this, "Quality");
        mName = OndraHelper.GetLabel(this, "Name");
        mQualification = OndraHelper.GetLabel(this, "Qualification/Label");
        mRelive = OndraHelper.GetLabel(this, "Head/ReliveLevel");
        mPrice = OndraHelper.GetLabel(this, "SilverCoin/Label");
        mSoul = OndraHelper.GetLabel(this, "Soul/Label");
        mMark = OndraHelper.GetNode(this, "CheckBox/Mark");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HeroCheckValue { hero: { } hero } value) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        mHead?.DrawLine(hero, row, mName, mQualification, mRelive);
        var priced = !string.IsNullOrEmpty(row?.sell_num);
        var (silver, souls) = SellItemPopup.HeroSale(row?.sell_num);
        if (mPrice != null)
        {
            PanelText.Show(mPrice.Node, priced);
            mPrice.Text = silver.ToString();
        }
        if (mSoul != null)
        {
            PanelText.Show(mSoul.Node, priced);
            mSoul.Text = souls.ToString();
        }
        PanelText.Show(mMark, value.isSelected);
    }

    public void OnClickCheck()
    {
        if (mData is not HeroCheckValue value) return;
        value.isSelected = !value.isSelected;
        PanelText.Show(mMark, value.isSelected);
        eventHandler?.Invoke(Change, value);
    }

    public void OnClickHead()
    {
        if (mData is HeroCheckValue { hero: { } hero })
            HeroPopup.Show(hero, PopupBtnType.Back, null, HeroPopup.Type.Owner, null, null);
    }
}
