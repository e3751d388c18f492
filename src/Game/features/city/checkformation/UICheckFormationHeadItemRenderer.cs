/*
 * Paints one small cell of the lineup strips and reports taps as ClickHead with the cell's data.
 * CommitData first clears the optional parts and sets the sizes, then picks one case: locked slot,
 * extra entry, empty slot, partner or hero. Extra and the locked case share ShowLock, which spells
 * the opening level in digit sprites and leaves the centring to CentreLevel. DrawHero fills frame,
 * background and icon from the hero's table row.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// A head of the lineup view's strips: a hero in its quality frame, an empty or partner slot, a locked slot
/// with its opening level in digit sprites, or one of the tactics, rune-stone and collection entries.
/// The selected head is drawn smaller inside its highlight. Data: a <see cref="FormationItemValue"/>.
/// </summary>
public class UICheckFormationHeadItemRenderer : UIItemRenderer
{
    public const string ClickHead = "ClickHead";

    UISprite? highlight, icon, border, iconBg, open;
    Platform.Engine.Node? locker, addition, partner;
    UISprite[] lvs = [];
    UIGrid? lvGrid;

    protected override void Start()
    {
        highlight = OndraHelper.GetSprite(this, "Highlight");
        icon = OndraHelper.GetSprite(this, "Icon");
        border = OndraHelper.GetSprite(this, "Border");
        iconBg = OndraHelper.GetSprite(this, "IconBg");
        locker = OndraHelper.GetNode(this, "Locker");
        addition = OndraHelper.GetNode(this, "Addition");
        partner = OndraHelper.GetNode(this, "Partner");
        open = OndraHelper.GetSprite(this, "Locker/Open");
        lvGrid = OndraHelper.Get<UIGrid>(this, "Locker/Grid");
        // Digit sprites the template lacks are dropped, so the array may hold fewer than three;
        // the loops go by its length.
        lvs = [.. new[] { "0", "1", "2" }.Select(i => OndraHelper.GetSprite(this, "Locker/Grid/Lv" + i)).OfType<UISprite>()];
        // Data and eventHandler are read at the moment of the tap, so one binding serves whatever
        // the cell shows by then.
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(ClickHead, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not FormationItemValue value) return;
        locker?.SetActive(false);
        addition?.SetActive(false);
        partner?.SetActive(false);
        icon?.Node.SetActive(false);
        highlight?.Node.SetActive(value.isSelected);
        Size(border, value.isSelected ? 88 : 98, value.isSelected ? 86 : 96);
        Size(icon, value.isSelected ? 76 : 85, value.isSelected ? 76 : 85);
        Size(iconBg, value.isSelected ? 90 : 100, value.isSelected ? 90 : 100);
        // Tested first, so a locked slot shows its lock whatever other flags it carries, and
        // returns before the digits are cleared below.
        if (value.isLock)
        {
            ShowLock(value.lockLevel);
            border?.SpriteName = "hero_frame_1";
            return;
        }
        foreach (var digit in lvs) digit.Node.SetActive(false);
        open?.Node.SetActive(false);
        lvGrid?.Reposition();
        // The three extra entries come before the hero test, because one without a hero would
        // otherwise be drawn as an empty slot. The digits are already cleared here, and Extra
        // turns them on again when its entry is locked.
        if (value.isTactics) Extra("head_Tactics", value.isLockTactics, CheckFormationModel.TacticsLevel);
        else if (value.isStone) Extra("head_stone", value.isLockStone, CheckFormationModel.StoneLevel);
        else if (value.isCollection) Extra("head_Collection", value.isLockCollection, CheckFormationModel.CollectionLevel);
        else if (value.isEmpty || value.hero == null)
        {
            iconBg?.Node.SetActive(false);
            border?.SpriteName = "hero_frame_1";
        }
        else if (value.isPartner)
        {
            partner?.SetActive(true);
            border?.SpriteName = "hero_frame_1";
        }
        else DrawHero(value.hero);
    }

    void Extra(string frame, bool locked, int level)
    {
        iconBg?.Node.SetActive(false);
        border?.SpriteName = frame;
        if (locked) ShowLock(level);
        else locker?.SetActive(false);
    }

    /// <summary>
    /// Writes the level one digit per sprite, each sprite being named after its digit: 45 shows "4"
    /// and "5" and hides the third. The grid is repositioned after the digits are switched, and
    /// CentreLevel then shifts the whole group.
    /// </summary>
    void ShowLock(int level)
    {
        locker?.SetActive(true);
        var text = level.ToString();
        for (int k = 0; k < lvs.Length; k++)
        {
            lvs[k].Node.SetActive(k < text.Length);
            if (k < text.Length) lvs[k].SpriteName = text[k].ToString();
        }
        open?.Node.SetActive(true);
        lvGrid?.Reposition();
        CentreLevel(text.Length);
    }

    /// <summary>The digits and "级" read as one word under the lock: the group is centred on it, whatever the
    /// number of digits, with "级" right after the last one.</summary>
    void CentreLevel(int digits)
    {
        if (lvGrid == null || open == null || digits == 0 || lvs.Length == 0) return;
        // The sum takes the first digit as centred on the grid's origin. With cell 20, digit width
        // 18, open.Width 24 and two digits, span is 38 and left is -31, so the grid goes to -22
        // and the word to 19; the group then reaches from -31 to 31.
        float cell = lvGrid.cellWidth, digit = lvs[0].Width;
        float span = (digits - 1) * cell + digit, left = -(span + open.Width) / 2;
        lvGrid.Node.SetLocalX(left + digit / 2);
        open.Node.SetLocalX(left + span + open.Width / 2);
    }

    void DrawHero(HeroValue hero)
    {
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        if (row == null) return;
        var controls = PanelIcon.Atlas("Controls");
        if (border != null)
        {
            border.Atlas = controls;
            border.SpriteName = "hero_frame_" + row.quality;
        }
        if (iconBg != null)
        {
            iconBg.Atlas = controls;
            iconBg.SpriteName = "frame_color_" + row.quality;
            iconBg.Node.SetActive(true);
        }
        if (icon != null)
        {
            icon.Atlas = PanelIcon.Atlas(PanelIcon.HeadIcon);
            // The picture variant is a name suffix, used only when IsShowVip is off and
            // TextureType is at least 1: head "h7" with TextureType 2 becomes "h7_2".
            icon.SpriteName = (row.head_icon ?? "") + (!Config.IsShowVip && Config.TextureType >= 1 ? "_" + Config.TextureType : "");
            icon.Node.SetActive(true);
        }
    }

    static void Size(UISprite? sprite, int width, int height)
    {
        if (sprite == null) return;
        sprite.Width = width;
        sprite.Height = height;
    }
}
