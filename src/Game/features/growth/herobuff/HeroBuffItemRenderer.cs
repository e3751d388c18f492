/*
 * Draws a collection cell in one of three states (lit, ready to light, not available) and passes
 * its clicks to the panel. Start looks up the labels, sprites and button and adds a nested item
 * cell; CommitData then picks DrawHero or DrawEntry by the type of Data, and both finish in Draw,
 * which sets the look shared by the two kinds. Clicks leave through eventHandler together with
 * Data, so the panel receives the entry itself. Nothing here changes the entry: a new state shows
 * once the panel commits the cell again.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One collection entry: the item cell, its name and bonus, and the light-up (or level-up) button. Its data is
/// a favour record (hero panel) or a collection entry (equipment and treasure panels). A tap on the cell opens
/// the entry's detail popup with "返回" and "查看掉落"; the latter is raised as "DropSearch" with the entry.
/// </summary>
public class HeroBuffItemRenderer : UIItemRenderer
{
    public const string CLICK_HERO = "click_hero";
    public const string BUFF_UP = "buff_up";
    public const string PopupFlags = "Back|DropSearch";
    const string Light = "激活", Lit = "已激活", Raise = "升级", Top = "已满级";

    UIGoodsItemRenderer? mItem;
    UILabel? mLblName, mLblBuff, mLblBtn, mLblLevel;
    UISprite? mBlack, mShadow, mRedDot;
    UIButton? mBtn;

    public UIGoodsItemRenderer? Item => mItem;
    public UIButton? Button => mBtn;

    protected override void Start()
    {
        var background = OndraHelper.GetSprite(this, "Background");
        mItem = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node)?.GetComponent<UIGoodsItemRenderer>();
        if (mItem != null)
        {
            // Half the background's width puts the item cell at the middle of a background that
            // starts at x 0: a width of 201 gives 100.5, as the division is by a float. Without a
            // background, x is 0.
            mItem.Node.LocalPosition = new Vector3((background?.Width ?? 0) / 2f, -60, 0);
            mItem.Node.LocalScale = Vector3.One;
            // The cell takes the tap, so the popup opens for the entry rather than as the item cell's own.
            mItem.Node.GetComponent<UIBoxCollider>()?.Destroy();
            // The nested cell's own name is hidden because LabelName shows the entry's name,
            // coloured by Draw.
            OndraHelper.GetNode(mItem.Node, "Name")?.SetActive(false);
        }
        mLblName = OndraHelper.GetLabel(this, "LabelName");
        mLblBuff = OndraHelper.GetLabel(this, "Buff/Label");
        mBlack = OndraHelper.GetSprite(this, "Black");
        mBlack?.Node.SetActive(false);
        mShadow = OndraHelper.GetSprite(this, "Shadow");
        mBtn = OndraHelper.GetButton(this, "Btn");
        mLblBtn = OndraHelper.GetLabel(this, "Btn/Label");
        mLblLevel = OndraHelper.GetLabel(this, "Level");
        mLblLevel?.Node.SetActive(false);
        mRedDot = OndraHelper.GetSprite(this, "RedDot");
        mRedDot?.Node.SetActive(false);
        UIEventListener.Get(Node).onClick = _ => OnClickHero();
        mBtn?.onClick.Add(OnClickBtn);
        base.Start();
    }

    protected override void CommitData()
    {
        // The type of Data decides how its activate field is read: 1 means lit for a hero record,
        // but ready to light for a collection entry, whose lit value is 2. Data of another type,
        // or null, leaves the cell as it was last drawn.
        switch (Data)
        {
            case DaoHengHeroValue hero: DrawHero(hero); break;
            case CollectInfoVO entry: DrawEntry(entry); break;
        }
    }

    void DrawHero(DaoHengHeroValue hero)
    {
        // DrawEntry can turn the level label and the red dot on, and a hero record uses neither,
        // so both are put back to hidden here.
        mLblLevel?.Node.SetActive(false);
        mRedDot?.Node.SetActive(false);
        mLblBuff?.Text = hero.buff ?? "";
        mItem?.Data = new ResourceValue { num = 1, id = hero.hero_id, ctype = ResourceType.Hero }.ToValue();
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        mLblName?.Text = row?.name ?? "";
        // A hero that is owned but not lit (is_have 1, activate 0) gets the black cover, the
        // shadow and an enabled button; one that is not owned gets the cover and a disabled
        // button. Passing quality 0 for both is what makes Draw use grey.
        bool owned = hero.is_have == 1, lit = hero.activate == 1;
        if (lit) Draw(black: false, shadow: false, row?.quality ?? hero.quality, Lit, enabled: false);
        else Draw(black: true, shadow: owned, 0, Light, enabled: owned);
    }

    /// <summary>
    /// An entry with activate 2 is lit and shows its level, 1 can be lit now, and any other value
    /// leaves the button disabled.
    /// </summary>
    void DrawEntry(CollectInfoVO entry)
    {
        mLblBuff?.Text = entry.buff ?? "";
        mRedDot?.Node.SetActive(entry.redDot == 1);
        mItem?.Data = new ResourceValue { num = 1, id = entry.id, ctype = entry.type }.ToValue();
        // An entry without a configuration row comes back as a null name, quality 0 and top level
        // 0, so it is drawn nameless and grey.
        var (name, quality, topLevel) = EntryRow(entry);
        mLblName?.Text = name ?? "";
        mLblLevel?.Node.SetActive(entry.activate == 2);
        if (entry.activate == 2)
        {
            mLblLevel?.Text = "[00ff00]+" + entry.level;
            // With a top level of 5, level 4 still offers the raise, while level 5 shows the top
            // caption and disables the button.
            bool top = entry.level >= topLevel;
            Draw(black: false, shadow: false, quality, top ? Top : Raise, enabled: !top);
        }
        else Draw(black: true, shadow: entry.activate == 1, 0, Light, enabled: entry.activate == 1);
    }

    /// <summary>The name, quality and top level of an entry's equipment or treasure row.</summary>
    public static (string? Name, int Quality, int TopLevel) EntryRow(CollectInfoVO entry) => entry.type switch
    {
        ResourceType.Equip when XmlModel.Get<XmlItemArm>(entry.id) is { } arm => (arm.name, arm.quality, arm.level_attribute),
        ResourceType.Treasure when XmlModel.Get<XmlItemTreasure>(entry.id) is { } treasure => (treasure.name, treasure.quality, treasure.level_attribute),
        _ => (null, 0, 0),
    };

    /// <summary>A lit entry (quality above 0) shows its name in its quality's colour and its bonus green; any other is grey.</summary>
    void Draw(bool black, bool shadow, int quality, string caption, bool enabled)
    {
        mBlack?.Node.SetActive(black);
        mShadow?.Node.SetActive(shadow);
        mLblName?.Color = quality > 0 ? ColorConfig.GetColor(quality) : ColorConfig.Gray;
        mLblBuff?.Color = quality > 0 ? ColorConfig.Green : ColorConfig.Gray;
        mLblBtn?.Text = caption;
        mBtn?.isEnabled = enabled;
    }

    /// <summary>
    /// The same button lights an entry or raises it. Only a collection entry that is already lit
    /// raises BUFF_UP; a hero record gives CLICK_HERO whatever its state, and Draw has disabled the
    /// button for a lit one.
    /// </summary>
    public void OnClickBtn()
    {
        var type = Data is CollectInfoVO { activate: 2 } ? BUFF_UP : CLICK_HERO;
        eventHandler?.Invoke(type, Data);
    }

    public void OnClickHero()
    {
        // Without a handler the popup's drop search choice would have no receiver, so no popup is
        // opened.
        if (eventHandler == null) return;
        // The popups get values built here from the entry's id, at level 1 for heroes and
        // equipment and level 0 for treasure, so they don't show the level the entry has reached.
        switch (Data)
        {
            case DaoHengHeroValue hero:
                HeroPopup.Show(new HeroValue { hero_id = hero.hero_id, hero_level = 1, hero_name = "" }, PopupFlags, OnClickItemResult, HeroPopup.Type.Owner, null, null);
                break;
            case CollectInfoVO { type: ResourceType.Equip } entry:
                EquipPopup.Show(new EquipValue { item_id = entry.id, level = 1, property_add = new AttributeAddValue() }, PopupFlags, OnClickItemResult, EquipPopup.Type.Owner);
                break;
            case CollectInfoVO { type: ResourceType.Treasure } entry:
                TreasurePopup.Show(new TreasureValue { item_id = entry.id, level = 0 }, PopupFlags, OnClickItemResult);
                break;
        }
    }

    void OnClickItemResult(string type, object? data)
    {
        // The cell's own Data is sent on instead of the popup's argument, because the panel's
        // handler matches on the entry's type. Other choices, such as going back, need nothing
        // from the panel.
        if (type == HeroBuffController.DropSearch) eventHandler?.Invoke(HeroBuffController.DropSearch, Data);
    }
}
