using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>
/// The name block: name in its quality colour, advancement, aptitude rating, level against the
/// player's, the three aptitudes and the four attributes. Attributes come from <see cref="Attribute"/>
/// when one was set (before the data), else they are computed from the hero once and kept.
/// </summary>
public class HeroAttribute : UIAutoCommitBehaviour
{
    HeroValue? mData;
    AttributeValue? mAtt;

    UILabel? mName;
    UILabel? mRelive;
    UILabel? mQualification;
    UILabel? mLevel;
    UILabel? mAptitude;
    UILabel? mAttribute;

    public HeroValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public AttributeValue? Attribute { set => mAtt = value; }

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mRelive = OndraHelper.GetLabel(this, "Relive");
        mQualification = OndraHelper.GetLabel(this, "Qualification");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mAptitude = OndraHelper.GetLabel(this, "Aptitude");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null || XmlModel.Get<XmlHero>(mData.hero_id) is not { } row) return;
        if (mName != null)
        {
            // A hero's own name was chosen by a player: shown literally.
            mName.Text = string.IsNullOrEmpty(mData.hero_name) ? row.name ?? "" : UILabel.Escape(mData.hero_name);
            mName.Color = ColorConfig.GetColor(row.quality);
        }
        mRelive?.Text = "+" + mData.relive_level;
        mQualification?.Text = row.qualifications.ToString();
        mLevel?.Text = "等级: " + mData.hero_level + "/" + GlobalModel.GetUser().level;
        mAptitude?.Text = PanelText.Lines(
            ("体力: ", row.physical + mData.physical_add),
            ("力量: ", row.strength + mData.strength_add),
            ("法力: ", row.magic + mData.magic_add));
        mAtt ??= HeroHelper.CalculateAttribute(mData);
        mAttribute?.Text = PanelText.Lines(
            ("攻击: ", PanelText.Whole(mAtt.damage)),
            ("生命: ", PanelText.Whole(mAtt.hp)),
            ("物防: ", PanelText.Whole(mAtt.phyDefend)),
            ("法防: ", PanelText.Whole(mAtt.magDefend)));
    }
}
