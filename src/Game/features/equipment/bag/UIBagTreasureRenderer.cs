using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A treasure in the bag (and in the lists of other features): icon with its crystals, forge mark, new mark and
/// refine level, name, quality, level, base attributes and what the next refine adds, aptitude, kind, the crystal
/// red dot, the wearer's name and the strengthen and refine buttons (enabled only for a worn treasure). The icon
/// reports "ClickTreasure", the buttons "TreasureStrengthen" and "TreasureRefine". Data: a <see cref="TreasureValue"/>.
/// </summary>
public class UIBagTreasureRenderer : UIItemRenderer
{
    public const int StoneSlots = 4;
    static readonly Vector3 WornStrengthen = new(220, -62, 0), WornRefine = new(220, -117, 0);
    static readonly Vector3 SpareStrengthen = new(220, -50, 0), SpareRefine = new(220, -110, 0);

    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    UISprite? mForgeFlag;
    Node? mNew;
    Node? mRedDot;
    UILabel? mName;
    UILabel? mQuality;
    UILabel? mLevel;
    UILabel? mBase;
    UILabel? mRefine;
    UILabel? mRefineLevel;
    UISprite? mQualification;
    UISprite? mType;
    UILabel? mSetupTips;
    UIButton? mButtonStrengthen;
    UIButton? mButtonRefine;
    readonly List<UITreasureStoneSmallRenderer> mStones = [];

    public IReadOnlyList<UITreasureStoneSmallRenderer> Stones => mStones;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mForgeFlag = OndraHelper.GetSprite(this, "Item/ForgeFlag");
        mNew = OndraHelper.GetNode(this, "Item/New");
        mRedDot = OndraHelper.GetNode(this, "Item/RedDot");
        mRefineLevel = OndraHelper.GetLabel(this, "Item/Label");
        mName = OndraHelper.GetLabel(this, "Name");
        mQuality = OndraHelper.GetLabel(this, "Quality/Label");
        mLevel = OndraHelper.GetLabel(this, "Level/Label");
        mBase = OndraHelper.GetLabel(this, "Attribute/Base");
        mRefine = OndraHelper.GetLabel(this, "Attribute/Refine");
        mQualification = OndraHelper.GetSprite(this, "Qualification/Sprite");
        mType = OndraHelper.GetSprite(this, "Type");
        mSetupTips = OndraHelper.GetLabel(this, "SetupTips");
        mButtonStrengthen = OndraHelper.GetButton(this, "ButtonStrengthen");
        mButtonRefine = OndraHelper.GetButton(this, "ButtonRefine");
        mForgeFlag?.SetDimensions(40, 40);
        BuildStones();
        OndraHelper.GetButton(this, "Item")?.onClick.Add(OnClickItem);
        mButtonStrengthen?.onClick.Add(() => Report(BagController.TreasureStrengthen));
        mButtonRefine?.onClick.Add(() => Report(BagController.TreasureRefine));
        base.Start();
    }

    void BuildStones()
    {
        if (OndraHelper.Get<UIGrid>(this, "Item/StoneGrid") is not { } grid) return;
        var template = AssetManager.LoadAtControls("TreasureStoneSmallRenderer");
        for (var i = 0; i < StoneSlots; i++)
            if (template?.Instantiate(grid.Node)?.GetComponent<UITreasureStoneSmallRenderer>() is { } stone)
            {
                stone.Node.SetActive(false);
                mStones.Add(stone);
            }
        grid.Reposition();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureValue treasure) return;
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        var quality = row?.quality ?? 1;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.TreasureIcon), row?.head_icon, quality, PanelIcon.ItemFrame);
        mName?.Text = UILabel.Escape(row?.name ?? "");
        mName?.Color = ColorConfig.GetColor(quality);
        mNew?.SetActive(treasure.isNew);
        mQuality?.Text = quality.ToString();
        mLevel?.Text = treasure.level.ToString();
        ShowStones(treasure);
        mForgeFlag?.Node.SetActive(treasure.evolve_lv > 0);
        if (treasure.evolve_lv > 0) mForgeFlag?.SpriteName = "forge_quality_" + treasure.evolve_lv;
        if (row == null) return;
        mBase?.Text = TreasureHelper.GetBaseAttributeString(treasure);
        mRefine?.Text = treasure.refine != 0 ? TreasureHelper.GetNextRefineAttributeString(treasure) : "";
        mRefineLevel?.Text = treasure.refine != 0 ? "[00ff00]+" + treasure.refine : "";
        if (mQualification != null)
        {
            mQualification.SpriteName = "qualification_" + row.qualifications;
            mQualification.MakePixelPerfect();
        }
        var kind = KindSprite(row.minor_type);
        mType?.Node.SetActive(kind != 7);
        mType?.SpriteName = "equiptype_" + kind;
        ShowRedDot(treasure, row);
        ShowWearer(treasure);
    }

    /// <summary>The kind sprite's number: the minor type below 8, three less from 8 on (7 has no sprite).</summary>
    public static int KindSprite(int minorType) => minorType < 8 ? minorType : minorType - 3;

    void ShowStones(TreasureValue treasure)
    {
        foreach (var stone in mStones) stone.Node.SetActive(false);
        for (var i = 0; i < Math.Min(treasure.listStone.Count, mStones.Count); i++)
        {
            mStones[i].Data = treasure.listStone[i];
            mStones[i].Node.SetActive(true);
        }
    }

    void ShowRedDot(TreasureValue treasure, XmlItemTreasure row)
    {
        if (mRedDot == null || XmlModel.Get<XmlOpenConditions>(ModuleName.TreasureStone) == null || FeatureGate.Locked(ModuleName.TreasureStone) != null) return;
        mRedDot.SetActive(row.quality > 3 && row.minor_type is 5 or 6 && ModelManager.GetModel<GlobalModel>().isHasLeisureTreasureStone()
            && treasure.listStone.Count < TreasureStoneHelper.openCount(treasure));
    }

    void ShowWearer(TreasureValue treasure)
    {
        bool worn = treasure.hpos >= 1;
        if (worn) mSetupTips?.Text = "@" + UILabel.Escape(ModelManager.GetModel<GlobalModel>().GetHeroByHPos(treasure.hpos)?.hero_name ?? "");
        mSetupTips?.Node.SetActive(worn);
        mButtonStrengthen?.Node.LocalPosition = worn ? WornStrengthen : SpareStrengthen;
        mButtonRefine?.Node.LocalPosition = worn ? WornRefine : SpareRefine;
        mButtonStrengthen?.isEnabled = treasure.hpos > 0;
        mButtonRefine?.isEnabled = treasure.hpos > 0;
    }

    public void OnClickItem()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(BagEventType.CLICK_TREASURE, mData);
    }

    void Report(string type)
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(type, mData);
    }
}
