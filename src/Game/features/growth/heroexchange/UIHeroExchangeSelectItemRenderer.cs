using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A hero in the exchange picker: head in its quality frame with its advancement, race, level and name, aptitude,
/// stars and the check box. Ticking reports "Change" with the record; the head opens the hero's detail.
/// Data: a <see cref="HeroCheckValue"/>.
/// </summary>
public class UIHeroExchangeSelectItemRenderer : UIItemRenderer
{
    HeroHead? mHead;
    UILabel? mName;
    UILabel? mQualification;
    UILabel? mRelive;
    UIToggle? mCheckBox;

    protected override void Start()
    {
        mHead = HeroHead.Find(this, "Quality");
        mName = OndraHelper.GetLabel(this, "Name");
        mQualification = OndraHelper.GetLabel(this, "Qualification/Label");
        mRelive = OndraHelper.GetLabel(this, "Head/ReliveLevel");
        mCheckBox = OndraHelper.Get<UIToggle>(this, "CheckBox");
        mCheckBox?.onChange.Add(OnChange);
        if (OndraHelper.GetNode(this, "Head/Icon") is { } icon) UIEventListener.Get(icon).onClick = _ => OnClickHead();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HeroCheckValue { hero: { } hero } value) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        mHead?.DrawLine(hero, row, mName, mQualification, mRelive);
        mCheckBox?.value = value.isSelected;
    }

    void OnChange()
    {
        if (mData is not HeroCheckValue value || mCheckBox == null || value.isSelected == mCheckBox.value) return;
        value.isSelected = mCheckBox.value;
        if (mCheckBox.value) eventHandler?.Invoke(HeroExchangeSelectController.Change, value);
    }

    public void OnClickHead()
    {
        if (mData is HeroCheckValue { hero: { } hero })
            HeroPopup.Show(hero, PopupBtnType.Back, null, HeroPopup.Type.Owner, null, null);
    }
}
