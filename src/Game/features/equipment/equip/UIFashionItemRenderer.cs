/*
 * Fills one list row from an owned fashion piece and its XmlDress table row. Start looks up the
 * labels and sprites once; CommitData then writes to whichever of them were found, so a missing
 * node only loses its own line. AttributeLines builds the attribute texts and CommitData deals
 * them out over the columns. The click handlers only forward: one hands mData to eventHandler, the
 * other opens the dress module.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// A fashion item in a list: frame, name, quality, level, aptitude, the wearer and its attributes, one column
/// label each in turn. The icon asks for the fashion card; "DressBtn" opens the fashion screen.
/// Data: a <see cref="CopyEquipDressValue"/>.
/// </summary>
public class UIFashionItemRenderer : UIItemRenderer
{
    public const string TemplateName = "FashionItemRenderer";

    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    UILabel? mName;
    UILabel? mQuality;
    UILabel? mLevel;
    UISprite? mQualification;
    UILabel? mSetupTips;
    /// <summary>
    /// Empty until Start fills it; the column loop then runs zero times, so the modulo by its
    /// length is not reached with 0.
    /// </summary>
    UILabel?[] mColumns = [];

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mQuality = OndraHelper.GetLabel(this, "Quality/Label");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mQualification = OndraHelper.GetSprite(this, "Qualification/Grade");
        mSetupTips = OndraHelper.GetLabel(this, "SetupTips");
        mColumns = [OndraHelper.GetLabel(this, "Attribute/LLabel"), OndraHelper.GetLabel(this, "Attribute/CLabel"), OndraHelper.GetLabel(this, "Attribute/RLabel")];
        OndraHelper.GetButton(this, "Item")?.onClick.Add(OnClickItem);
        OndraHelper.GetButton(this, "DressBtn")?.onClick.Add(OnClickDress);
        base.Start();
    }

    protected override void CommitData()
    {
        // The entry and its table row are both required; if either is missing, the cell keeps what
        // it showed before.
        if (mData is not CopyEquipDressValue value || XmlModel.Get<XmlDress>(value.item_id) is not { } row) return;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.EquipIcon), row.head_icon, row.quality, PanelIcon.ItemFrame);
        mName?.Text = row.name;
        mName?.Color = ColorConfig.GetColor(row.quality);
        mQuality?.Text = RuleText.Int(row.quality);
        mLevel?.Text = RuleText.Int(value.level);
        mQualification?.SpriteName = "qualification_" + row.qualifications;
        if (mSetupTips != null)
        {
            // Switched both ways, so a cell that showed a wearer hides the line again when it gets
            // a piece with hpos below 1.
            mSetupTips.Node.SetActive(value.hpos >= 1);
            if (value.hpos >= 1)
                mSetupTips.Text = "@ " + UILabel.Escape(ModelManager.GetModel<GlobalModel>().GetHeroByHPos(value.hpos)?.hero_name ?? "");
        }
        var lines = AttributeLines(row);
        // Line k goes to column k % 3: of five lines the left column gets 0 and 3, the centre 1
        // and 4, the right 2. A column without lines gets an empty string, which clears its old
        // text.
        for (int i = 0; i < mColumns.Length; i++)
            mColumns[i]?.Text = string.Concat(lines.Where((_, k) => k % mColumns.Length == i));
    }

    /// <summary>The fashion's attribute lines above 0 in their fixed order, each ending in a line break.</summary>
    public static List<string> AttributeLines(XmlDress row)
    {
        (string, int)[] all =
        [
            ("体力+", row.base_physical), ("力量+", row.base_strength), ("法力+", row.base_magic), ("生命+", row.base_hp),
            ("法防+", row.base_magic_defend), ("物防+", row.base_physical_defend), ("攻击力+", row.base_attack),
        ];
        return [.. all.Where(a => a.Item2 > 0).Select(a => a.Item1 + RuleText.Int(a.Item2) + "\n")];
    }

    public void OnClickItem()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(EquipEventType.SHOW_DRESS_ITEM, mData);
    }

    public void OnClickDress()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Dress);
    }
}
