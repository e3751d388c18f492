using Platform.UI;

namespace Game;

/// <summary>
/// What the bag's two treasure cells draw alike: the icon in its quality frame with its crystals, forge mark and
/// refine level; the name in its quality colour, quality, level, base attributes and what the next refine adds,
/// aptitude and kind. Each cell binds it once when it starts and draws its own parts besides.
/// </summary>
public sealed class BagTreasureParts : Platform.Engine.IOwnedByComponent
{
    public const int StoneSlots = 4;

    UISprite? mColor, mBorder, mIcon, mForgeFlag, mQualification, mType;
    UILabel? mName, mQuality, mLevel, mBase, mRefine, mRefineLevel;
    readonly List<UITreasureStoneSmallRenderer> mStones = [];

    public IReadOnlyList<UITreasureStoneSmallRenderer> Stones => mStones;

    public void Bind(Platform.Engine.Component cell)
    {
        mColor = OndraHelper.GetSprite(cell, "Item/Color");
        mBorder = OndraHelper.GetSprite(cell, "Item/Border");
        mIcon = OndraHelper.GetSprite(cell, "Item/Icon");
        mForgeFlag = OndraHelper.GetSprite(cell, "Item/ForgeFlag");
        mRefineLevel = OndraHelper.GetLabel(cell, "Item/Label");
        mName = OndraHelper.GetLabel(cell, "Name");
        mQuality = OndraHelper.GetLabel(cell, "Quality/Label");
        mLevel = OndraHelper.GetLabel(cell, "Level/Label");
        mBase = OndraHelper.GetLabel(cell, "Attribute/Base");
        mRefine = OndraHelper.GetLabel(cell, "Attribute/Refine");
        mQualification = OndraHelper.GetSprite(cell, "Qualification/Sprite");
        mType = OndraHelper.GetSprite(cell, "Type");
        mForgeFlag?.SetDimensions(40, 40);
        if (OndraHelper.Get<UIGrid>(cell, "Item/StoneGrid") is not { } grid) return;
        var template = AssetManager.LoadAtControls("TreasureStoneSmallRenderer");
        for (var i = 0; i < StoneSlots; i++)
            if (template?.Instantiate(grid.Node)?.GetComponent<UITreasureStoneSmallRenderer>() is { } stone)
            {
                stone.Node.SetActive(false);
                mStones.Add(stone);
            }
        grid.Reposition();
    }

    /// <summary>Draws the treasure; the row, or null when the table lacks it (then only the icon, name and counts show).</summary>
    public XmlItemTreasure? Draw(TreasureValue treasure)
    {
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        var quality = row?.quality ?? 1;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.TreasureIcon), row?.head_icon, quality, PanelIcon.ItemFrame);
        mName?.Text = UILabel.Escape(row?.name ?? "");
        mName?.Color = ColorConfig.GetColor(quality);
        mQuality?.Text = quality.ToString();
        mLevel?.Text = treasure.level.ToString();
        ShowStones(treasure);
        mForgeFlag?.Node.SetActive(treasure.evolve_lv > 0);
        if (treasure.evolve_lv > 0) mForgeFlag?.SpriteName = "forge_quality_" + treasure.evolve_lv;
        if (row == null) return null;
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
        return row;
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
}
