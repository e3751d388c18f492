using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A hero in a picking or selling list: head in its quality frame, race, level and name, aptitude
/// rating, advancement, sell price and a check box. Checking sets the record's selection and reports
/// "Change" with it; the head opens the hero's detail. Data: a <see cref="HeroCheckValue"/>.
/// </summary>
public class UIHeroSellItemRenderer : UIItemRenderer
{
    public const string Change = "Change";

    UISprite? mColor;
    UISprite? mFrame;
    UISprite? mIcon;
    UISprite? mRace;
    UILabel? mName;
    UILabel? mQualification;
    UILabel? mRelive;
    UILabel? mPrice;
    Node? mMark;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Head/Color");
        mFrame = OndraHelper.GetSprite(this, "Head/Frame");
        mIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mRace = OndraHelper.GetSprite(this, "Race");
        mName = OndraHelper.GetLabel(this, "Name");
        mQualification = OndraHelper.GetLabel(this, "Qualification");
        mRelive = OndraHelper.GetLabel(this, "Relive");
        mPrice = OndraHelper.GetLabel(this, "SilverCoin/Label");
        mMark = OndraHelper.GetNode(this, "Check/Mark");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HeroCheckValue { hero: { } hero } value) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        PanelIcon.Set(mColor, mFrame, mIcon, PanelIcon.Atlas(PanelIcon.HeadIcon), row?.head_icon, row?.quality ?? 1, PanelIcon.HeroFrame);
        mRace?.SpriteName = "race_" + (row?.race ?? 0);
        if (mName != null)
        {
            var name = string.IsNullOrEmpty(hero.hero_name) ? row?.name ?? "" : UILabel.Escape(hero.hero_name);
            mName.Text = "Lv." + hero.hero_level + " " + name;
            mName.Color = ColorConfig.GetColor(row?.quality ?? 1);
        }
        mQualification?.Text = "资质: " + (row?.qualifications ?? 0);
        mRelive?.Text = hero.relive_level > 0 ? "+" + hero.relive_level : "";
        mPrice?.Text = SellItemPopup.HeroSale(row?.sell_num).silver.ToString();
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
