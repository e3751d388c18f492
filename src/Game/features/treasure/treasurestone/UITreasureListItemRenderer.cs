/*
 * Fills one cell of a treasure list from the treasure in mData and its XmlItemTreasure row. Start
 * looks up the widgets and hooks the clicks, CommitData then writes the record into them, and the
 * click handlers read mData again at the moment of the tap. Fixed properties such as name, quality
 * and kind come from the row, while level, refine, wearer and crystals come from the treasure
 * itself. Subclasses change the button by overriding Caption and Chosen.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A treasure of the inlay screen's choice list: frame and icon of its row, name, star, level, base attributes,
/// refine level, aptitude, kind, the hero wearing it and, where the template has their grid, its crystals. "镶嵌"
/// reports "CHOOSE_TREASURE_TO_INSERT" with the treasure; a tap on the icon opens its details. Data: a <see cref="TreasureValue"/>.
/// </summary>
public class UITreasureListItemRenderer : UIItemRenderer
{
    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    Node? mNew;
    UILabel? mName;
    UILabel? mQuality;
    UILabel? mLevel;
    UILabel? mBase;
    UILabel? mRefine;
    UISprite? mQualification;
    UISprite? mType;
    UILabel? mSetupTips;
    /// <summary>
    /// The gem marks found under "Item/StoneGrid", in child order, so index i here shows
    /// listStone[i]. It stays empty when the template has no grid, and CommitData's loop then does
    /// nothing.
    /// </summary>
    readonly List<UITreasureStoneSmallRenderer> mStones = [];

    /// <summary>
    /// Read once, in Start, so an override has to return a fixed text rather than one that depends
    /// on the record.
    /// </summary>
    protected virtual string Caption => "镶嵌";

    /// <summary>What the button reports with the treasure.</summary>
    protected virtual string Chosen => TreasureStoneEventType.CHOOSE_TREASURE_TO_INSERT;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mNew = OndraHelper.GetNode(this, "Item/New");
        mName = OndraHelper.GetLabel(this, "Name");
        mQuality = OndraHelper.GetLabel(this, "Quality/Label");
        mLevel = OndraHelper.GetLabel(this, "Level/Label");
        mBase = OndraHelper.GetLabel(this, "Attribute/Base");
        mRefine = OndraHelper.GetLabel(this, "Attribute/Refine");
        mQualification = OndraHelper.GetSprite(this, "Qualification/Sprite");
        mType = OndraHelper.GetSprite(this, "Type");
        mSetupTips = OndraHelper.GetLabel(this, "SetupTips");
        if (Node.Find("Item/StoneGrid") is { } grid)
            foreach (var child in grid.Children)
                if (child.GetComponent<UITreasureStoneSmallRenderer>() is { } small) mStones.Add(small);
        OndraHelper.GetLabel(this, "ButtonEvoluation/Label")?.Text = Caption;
        OndraHelper.GetButton(this, "ButtonEvoluation")?.onClick.Add(OnClickChoose);
        // The border sprite takes the tap for the whole icon, through a listener rather than a
        // button.
        if (mBorder != null) UIEventListener.Get(mBorder.Node).onClick = _ => OnClickIcon();
        base.Start();
    }

    protected override void CommitData()
    {
        // Both the record type and its table row are needed; without either, no widget is touched.
        if (mData is not TreasureValue treasure || XmlModel.Get<XmlItemTreasure>(treasure.item_id) is not { } row) return;
        mColor?.SpriteName = "frame_color_" + row.quality;
        mBorder?.SpriteName = "item_frame_" + row.quality;
        mIcon?.SpriteName = row.head_icon ?? "";
        mNew?.SetActive(treasure.isNew);
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality);
        }
        mQuality?.Text = RuleText.Int(row.quality);
        mLevel?.Text = RuleText.Int(treasure.level);
        mBase?.Text = TreasureHelper.GetBaseAttributeString(treasure);
        mRefine?.Text = treasure.refine != 0 ? "精炼等级 +" + treasure.refine : "";
        if (mQualification != null)
        {
            // The sprite is named first because the pixel-perfect sizing works from the sprite
            // then shown.
            mQualification.SpriteName = "qualification_" + row.qualifications;
            mQualification.MakePixelPerfect();
        }
        // Kinds from 8 up share the lower numbers' sprites: 8 becomes 5 and 9 becomes 6. Both 7
        // and 10 come out as 7, for which the sprite is hidden.
        int type = row.minor_type < 8 ? row.minor_type : row.minor_type - 3;
        mType?.Node.SetActive(type != 7);
        mType?.SpriteName = "equiptype_" + type;
        Wearer(treasure);
        for (int i = 0; i < mStones.Count; i++)
        {
            // Marks beyond the treasure's crystals are hidden, since a cell can get another
            // record; with 4 marks and 2 crystals, marks 0 and 1 show. Crystals beyond the last
            // mark are not drawn.
            bool shown = i < treasure.listStone.Count;
            mStones[i].Node.SetActive(shown);
            if (shown) mStones[i].Data = treasure.listStone[i];
        }
    }

    void Wearer(TreasureValue treasure)
    {
        if (mSetupTips == null) return;
        // An hpos below 1 means nobody wears the treasure, so the label is hidden.
        mSetupTips.Node.SetActive(treasure.hpos >= 1);
        if (ModelManager.GetModel<GlobalModel>().GetHeroByHPos(treasure.hpos) is { } hero) mSetupTips.Text = "@" + UILabel.Escape(hero.hero_name ?? "");
    }

    void OnClickChoose()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(Chosen, mData);
    }

    void OnClickIcon()
    {
        if (mData is TreasureValue treasure) TreasurePopup.Show(treasure, "Confirm", null);
    }
}
