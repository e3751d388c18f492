using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A piece in the equipment screen's list (and inside the forge hall's choice cells): its icon, name, quality,
/// level, the first two stats it gives, its wash degree, aptitude and slot, forge mark and refine level, the
/// wearer's name, and the strengthen and refine buttons (enabled only for a piece a hero wears).
/// Data: a <see cref="CopyEquipValue"/>.
/// </summary>
public class UIEquipItemRenderer : UIItemRenderer
{
    public const string TemplateName = "EquipItemRenderer";
    static readonly Vector3 WornStrengthen = new(235.5f, -62, 0), WornRefine = new(235.5f, -117, 0);
    static readonly Vector3 SpareStrengthen = new(235.5f, -50, 0), SpareRefine = new(235.5f, -110, 0);

    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    Node? mNew;
    UILabel? mName;
    UILabel? mLevel;
    UILabel? mLAttribute;
    UILabel? mRAttribute;
    UILabel? mBAttribute;
    UILabel? mQuality;
    UISprite? mQualification;
    UILabel? mQualificationTitle;
    UILabel? mSetupTips;
    UIButton? mButtonStrengthen;
    UIButton? mButtonRefine;
    UISprite? mType;
    Node? mEffect;
    UISprite? mForgeQuality;
    UILabel? mLblRefine;
    int mDttributeIndex;

    /// <summary>How many attribute lines the left column took (0 to 4, by the stat it ended on).</summary>
    public int DttributeIndex => mDttributeIndex;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mNew = OndraHelper.GetNode(this, "Item/New");
        mName = OndraHelper.GetLabel(this, "Name");
        mLevel = OndraHelper.GetLabel(this, "Level/Label");
        mLAttribute = OndraHelper.GetLabel(this, "Attribute/LLabel");
        mRAttribute = OndraHelper.GetLabel(this, "Attribute/RLabel");
        mBAttribute = OndraHelper.GetLabel(this, "Attribute/BLabel");
        mQuality = OndraHelper.GetLabel(this, "Quality/Label");
        mQualification = OndraHelper.GetSprite(this, "Qualification/Sprite");
        mQualificationTitle = OndraHelper.GetLabel(this, "Qualification/Title");
        mSetupTips = OndraHelper.GetLabel(this, "SetupTips");
        mButtonStrengthen = OndraHelper.GetButton(this, "ButtonStrengthen");
        mButtonRefine = OndraHelper.GetButton(this, "ButtonRefine");
        mType = OndraHelper.GetSprite(this, "Type");
        mEffect = OndraHelper.GetNode(this, "Item/Effect");
        mForgeQuality = OndraHelper.GetSprite(this, "ForgeFlag");
        mLblRefine = OndraHelper.GetLabel(this, "RefineLevel");
        mForgeQuality?.SetDimensions(40, 40);
        OndraHelper.GetButton(this, "Item")?.onClick.Add(OnClickItem);
        mButtonStrengthen?.onClick.Add(OnClickStrengthen);
        mButtonRefine?.onClick.Add(OnClickRefine);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not CopyEquipValue value || XmlModel.Get<XmlItemArm>(value.item_id) is not { } row) return;
        var equip = value.GetEquipValue();
        mEffect?.SetActive(false);
        mNew?.SetActive(value.isNew);
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.EquipIcon), row.head_icon, row.quality, PanelIcon.ItemFrame);
        mName?.Text = UILabel.Escape(row.name ?? "");
        mName?.Color = ColorConfig.GetColor(row.quality);
        mQuality?.Text = "[FFFFFF]" + row.quality;
        mLevel?.Text = value.level.ToString();
        var (left, index) = LeftAttributeString(EquipHelper.CalculateAttribute(equip));
        mLAttribute?.Text = "[FFFFFF]" + left;
        mDttributeIndex = index;
        mBAttribute?.Text = "[FFFFFF]" + EquipWash.Degree(equip, row);
        if (mQualification != null)
        {
            mQualification.SpriteName = "qualification_" + row.qualifications;
            mQualification.MakePixelPerfect();
        }
        mQualificationTitle?.Text = "[FFFFFF]品";
        mType?.SpriteName = "equiptype_" + row.minor_type;
        mForgeQuality?.Node.SetActive(value.evolve_lv > 0);
        if (value.evolve_lv > 0) mForgeQuality?.SpriteName = "forge_quality_" + value.evolve_lv;
        bool worn = value.hpos >= 1;
        if (worn && ModelManager.GetModel<GlobalModel>().GetHeroByHPos(value.hpos) is { } hero) mSetupTips?.Text = "@" + UILabel.Escape(hero.hero_name ?? "");
        mSetupTips?.Node.SetActive(worn);
        mButtonStrengthen?.Node.LocalPosition = worn ? WornStrengthen : SpareStrengthen;
        mButtonRefine?.Node.LocalPosition = worn ? WornRefine : SpareRefine;
        mButtonStrengthen?.isEnabled = value.hero_id > 0;
        mButtonRefine?.isEnabled = value.hero_id > 0;
        mLblRefine?.Text = value.refine >= 1 ? "+" + value.refine : "";
    }

    /// <summary>The first two positive stats in the order life, attack, physical and magic defence, one line each,
    /// and where the column stopped (0 none, 1 a single line, else 2 to 4 by the stat the second line is).</summary>
    public static (string Text, int Index) LeftAttributeString(AttributeValue stats)
    {
        (string Title, float Value, int Index)[] lines =
            [("生命: +", stats.hp, 1), ("攻击: +", stats.damage, 2), ("物防: +", stats.phyDefend, 3), ("法防: +", stats.magDefend, 4)];
        var text = "";
        int count = 0, index = 0;
        foreach (var (title, value, at) in lines)
        {
            if (value <= 0) continue;
            text += title + Math.Round(value) + "\n";
            count++;
            index = count == 1 ? 1 : at;
            if (count == 2) break;
        }
        return (text, index);
    }

    /// <summary>The stats after those of the left column, as the right column would list them; the cell leaves that
    /// column as its template has it.</summary>
    public string GetRightAttributeString()
    {
        if (mData is not CopyEquipValue value) return "";
        var stats = EquipHelper.CalculateAttribute(value.GetEquipValue());
        (string Title, float Value, int Index)[] lines =
            [("生命: +", stats.hp, 1), ("攻击: +", stats.damage, 2), ("物防: +", stats.phyDefend, 3), ("法防: +", stats.magDefend, 4)];
        return string.Concat(lines.Where(l => l.Index > Math.Max(mDttributeIndex, 1) && l.Value > 0).Select(l => l.Title + Math.Round(l.Value) + "\n"));
    }

    public void OnClickItem()
    {
        AudioManager.PlayButtonSound();
        if (eventHandler != null) eventHandler(EquipEventType.SHOW_EQUIP_ITEM, mData);
    }

    public void OnClickStrengthen()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(EquipEventType.OPEN_STRENGTHEN_WIN, mData);
    }

    public void OnClickRefine()
    {
        AudioManager.PlayButtonSound();
        if (mData is CopyEquipValue value) eventHandler?.Invoke(EquipEventType.OPEN_SUCCINCT_WIN, value.GetEquipValue());
    }
}
