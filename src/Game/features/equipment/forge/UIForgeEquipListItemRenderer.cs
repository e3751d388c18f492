/*
 * Fills one cell of the forging list from an equipment record and its XmlItemArm row. Start looks
 * up the widgets by node path and hooks the two buttons; CommitData then writes the current mData
 * into whichever widgets were found. Stat text comes from StatLines, refine text from EquipHelper.
 * The buttons read mData at tap time, so a cell given another record acts on that one.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// One equipment of the forging list: icon and frame, quality, name, level, aptitude, slot, the first two stats,
/// the refine bonuses and its wearer; "Setup" chooses it and a tap on the icon opens its detail.
/// Data: an <see cref="EquipValue"/>.
/// </summary>
public class UIForgeEquipListItemRenderer : UIItemRenderer
{
    public const string TemplateName = "ForgeEquipListItemRenderer";
    /// <summary>
    /// Indexed in step with the stats array in StatLines: life, attack, physical defence, magic
    /// defence. Reordering one without the other puts the wrong label on a value.
    /// </summary>
    static readonly string[] StatLabels = ["生命: +", "攻击: +", "物防: +", "法防: +"];

    UISprite? mEquipIcon;
    UISprite? mEquipBorder;
    UISprite? mEquipIconBg;
    UILabel? mLevel;
    UILabel? mEquipName;
    UISprite? mQualification;
    UISprite? mType;
    UILabel? mQuality;
    UILabel? mLineupTips;
    UILabel? mAttributeLeft;
    UILabel? mAttributeRight;
    UIButton? mChoose;

    protected override void Start()
    {
        mEquipIcon = OndraHelper.GetSprite(this, "EquipBorder/Icon");
        mEquipBorder = OndraHelper.GetSprite(this, "EquipBorder");
        mEquipIconBg = OndraHelper.GetSprite(this, "EquipBorder/IconBg");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mEquipName = OndraHelper.GetLabel(this, "Name");
        mQualification = OndraHelper.GetSprite(this, "Qualification/Label");
        mType = OndraHelper.GetSprite(this, "Type/Icon");
        mQuality = OndraHelper.GetLabel(this, "Quality/Label");
        mLineupTips = OndraHelper.GetLabel(this, "LineupTips");
        mAttributeLeft = OndraHelper.GetLabel(this, "AttributeLeft");
        mAttributeRight = OndraHelper.GetLabel(this, "AttributeRight");
        mChoose = OndraHelper.GetButton(this, "Setup");
        mChoose?.onClick.Add(OnClickChoose);
        OndraHelper.GetButton(this, "EquipBorder")?.onClick.Add(OnClickIcon);
        base.Start();
    }

    protected override void CommitData()
    {
        // With other data, or an item_id that has no row, the cell keeps what it last drew.
        if (mData is not EquipValue equip || XmlModel.Get<XmlItemArm>(equip.item_id) is not { } row) return;
        if (mEquipIcon != null)
        {
            mEquipIcon.Atlas = PanelIcon.Atlas(PanelIcon.EquipIcon);
            mEquipIcon.SpriteName = row.head_icon;
        }
        mEquipBorder?.SpriteName = PanelIcon.ItemFrame + row.quality;
        mEquipIconBg?.SpriteName = "frame_color_" + row.quality;
        mQuality?.Text = "[4A190A]" + row.quality;
        if (mEquipName != null)
        {
            mEquipName.Text = row.name;
            mEquipName.Color = ColorConfig.GetColor(row.quality);
        }
        mLevel?.Text = RuleText.Int(equip.level);
        if (mQualification != null)
        {
            mQualification.SpriteName = "qualification_" + row.qualifications;
            // Comes after the sprite name is set, because the size is taken from the sprite then
            // shown.
            mQualification.MakePixelPerfect();
        }
        mType?.SpriteName = "equiptype_" + row.minor_type;
        mAttributeLeft?.Text = "[4A190A]" + StatLines(EquipHelper.CalculateAttribute(equip));
        mAttributeRight?.Text = "[4A190A]" + EquipHelper.GetForgeAttributeString(equip);
        if (mLineupTips == null) return;
        // An hpos below 1 means no wearer, so the tip is switched off as well as on: the cell may
        // have shown a worn piece before.
        mLineupTips.Node.SetActive(equip.hpos >= 1);
        if (equip.hpos >= 1 && ModelManager.GetModel<GlobalModel>().GetHeroByHPos(equip.hpos) is { } hero)
            mLineupTips.Text = "@" + UILabel.Escape(hero.hero_name ?? "");
    }

    /// <summary>The first two stats above 0 in the order life, attack, physical and magic defence, each with its line break.</summary>
    public static string StatLines(AttributeValue value)
    {
        // Each value is paired with its index before the filter, so it keeps its own label. With
        // hp 0, damage 120, phyDefend 30 and magDefend 15, the result is the attack line and the
        // physical defence line; magic defence is cut by Take(2). If no stat is above 0 the text
        // is empty.
        float[] stats = [value.hp, value.damage, value.phyDefend, value.magDefend];
        return string.Concat(stats.Select((v, i) => (v, i)).Where(s => s.v > 0).Take(2).Select(s => StatLabels[s.i] + RuleText.Plain(s.v) + "\n"));
    }

    public void OnClickChoose()
    {
        AudioManager.PlayButtonSound();
        // Passes the whole record on; the cell itself changes no selection, that is left to
        // whoever set eventHandler.
        eventHandler?.Invoke(ForgeEquipEventType.CHOOSE_FORGE_EQUIP, mData);
    }

    public void OnClickIcon()
    {
        if (mData is EquipValue equip) EquipPopup.Show(equip, EquipPopup.None, null, EquipPopup.Type.Owner);
    }
}
