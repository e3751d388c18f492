/*
 * Draws one head of the row from its slot record. CommitData hides the optional parts, sets what
 * is common to the states (highlight, level, sizes, frame atlas), then takes one of three exits:
 * locked, empty or filled. Bind finds the child nodes and hooks the click once, whether Start or
 * CommitData comes first.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The head of a lineup slot in the head row: the hero's head in its quality frame with a red dot when the slot
/// has something to do, the plus of an empty slot, or the lock with its opening level. A selected head is drawn
/// a little smaller inside its highlight. Data: a <see cref="FormationItemValue"/>; a click reports "ClickHead".
/// </summary>
public class UIFormationHeadRenderer : UIItemRenderer
{
    public const string ClickHead = "ClickHead";

    UISprite? highlight, icon, border, iconBg;
    Node? locker, addition, partner;
    UISprite[] lvs = [];
    UIGrid? lvGrid;
    UIWidget? open;
    UILabel? mLblLevel;
    UISprite? mSprRedDot;
    bool mBound;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        highlight = Node.Find("Highlight")?.GetComponent<UISprite>();
        icon = Node.Find("Icon")?.GetComponent<UISprite>();
        border = Node.Find("Border")?.GetComponent<UISprite>();
        iconBg = Node.Find("IconBg")?.GetComponent<UISprite>();
        locker = Node.Find("Locker");
        addition = Node.Find("Addition");
        partner = Node.Find("Partner");
        lvGrid = Node.Find("Digits")?.GetComponent<UIGrid>();
        lvs = LockDigits.Under(Node.Find("Digits"));
        open = Node.Find("Open")?.GetComponent<UIWidget>();
        mLblLevel = Node.Find("Level")?.GetComponent<UILabel>();
        mSprRedDot = Node.Find("RedDot")?.GetComponent<UISprite>();
        UIEventListener.Get(Node).onClick = _ => OnClick();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not FormationItemValue slot) return;
        // The branches below only switch on what they need, so a reused head must first lose the
        // marks of its previous slot. The red dot relies on this: the locked and empty exits
        // return before it is set.
        foreach (var part in new[] { locker, addition, partner, icon?.Node, mSprRedDot?.Node }) part?.SetActive(false);
        highlight?.Node.SetActive(slot.isSelected);
        // Visibility follows isEmpty while the text follows hero, so a slot not marked empty but
        // without a hero shows a blank label.
        mLblLevel?.Node.SetActive(!slot.isEmpty);
        mLblLevel?.Text = slot.hero != null ? slot.hero.hero_level.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        // Selection takes 10 off the frame's width and height, 98 by 96 becoming 88 by 86, while
        // the icon loses 9 and its background 10.
        Size(border, slot.isSelected ? 88 : 98, slot.isSelected ? 86 : 96);
        Size(icon, slot.isSelected ? 76 : 85, slot.isSelected ? 76 : 85);
        Size(iconBg, slot.isSelected ? 90 : 100, slot.isSelected ? 90 : 100);
        border?.Atlas = PanelIcon.Atlas("Controls");
        // The lock is tested before emptiness, so a locked slot shows its opening level and not
        // the plus.
        if (slot.isLock)
        {
            locker?.SetActive(true);
            LockDigits.Show(lvs, lvGrid, slot.lockLevel);
            open?.Node.SetActive(true);
            border?.SpriteName = PanelIcon.HeroFrame + "1";
            return;
        }
        open?.Node.SetActive(false);
        LockDigits.Hide(lvs, lvGrid);
        if (slot.isEmpty || slot.hero == null)
        {
            addition?.SetActive(true);
            icon?.Node.SetActive(false);
            iconBg?.Node.SetActive(false);
            border?.SpriteName = PanelIcon.HeroFrame + "1";
            return;
        }
        var row = XmlModel.Get<XmlHero>(slot.hero.hero_id);
        // A hero without an XmlHero row is drawn as quality 1. The number picks both sprites:
        // quality 4 gives the frame name ending in 4 and "frame_color_4".
        var quality = row?.quality ?? 1;
        border?.SpriteName = PanelIcon.HeroFrame + quality;
        iconBg?.Node.SetActive(true);
        iconBg?.SpriteName = "frame_color_" + quality;
        if (icon != null)
        {
            icon.Node.SetActive(true);
            icon.Atlas = PanelIcon.Atlas(PanelIcon.HeadIcon);
            icon.SpriteName = UIGoodsItemRenderer.HeroHead(row?.head_icon);
        }
        // One flag of the four is enough to light the dot.
        mSprRedDot?.Node.SetActive(slot.isEquipRedDot || slot.isLevelUpRedDot || slot.isReliveRedDot || slot.isFriendShipRedDot);
    }

    static void Size(UIWidget? widget, int width, int height)
    {
        if (widget == null) return;
        widget.Width = width;
        widget.Height = height;
    }

    public void OnClick()
    {
        // The whole slot record is sent in each state, locked and empty included; without a
        // handler the click does nothing.
        if (eventHandler != null) eventHandler(ClickHead, Data);
    }
}
