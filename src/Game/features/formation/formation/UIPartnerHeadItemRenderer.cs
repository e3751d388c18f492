/*
 * Shows one partner slot and decides what a click on it does. CommitData resets the shared parts
 * and sizes, then hands over to DrawOpen or DrawLocked according to isLock. Besides drawing, these
 * two set the state that OnClick reads later: mCanBuy, mIsCanForwardBuy and mBuyTips. Requests
 * leave through eventHandler, and just the toast for a locked slot is shown here.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The cell of one partner slot: the partner's head, the plus of an empty slot, or the lock with its opening level
/// and, when the slot may be bought early, the shine and the buy button. A click asks to buy a buyable slot, opens an
/// open one ("ClickHead") and otherwise tells how the slot opens. Data: the slot's <see cref="FormationItemValue"/>.
/// </summary>
public class UIPartnerHeadItemRenderer : UIItemRenderer
{
    UISprite? mHighlight, mIcon, mBorder, mIconBg, mSplit;
    Node? mLocker, mAddition, mPartner, mShine, mGoRedDot;
    UIGrid? mLvGrid;
    UISprite[] mDigits = [];
    UILabel? mOpen, mOpenVip;
    UIButton? mBuy;
    /// <summary>
    /// Written by DrawLocked when buying is not directly open; OnClick reads it after the other
    /// outcomes are ruled out.
    /// </summary>
    string mBuyTips = "";
    bool mCanBuy, mIsCanForwardBuy;

    /// <summary>The toast a locked slot that cannot be bought shows.</summary>
    public string BuyTips => mBuyTips;

    protected override void Start()
    {
        mHighlight = Find<UISprite>("Highlight");
        mBorder = Find<UISprite>("Border");
        mIcon = Find<UISprite>("Border/Icon");
        mIconBg = Find<UISprite>("Border/IconBg");
        mSplit = Find<UISprite>("Split");
        mLocker = Node.Find("Locker");
        mAddition = Node.Find("Addition");
        mPartner = Node.Find("Partner");
        mLvGrid = Find<UIGrid>("Locker/OpenLvGrid");
        mDigits = LockDigits.Under(mLvGrid?.Node);
        mOpen = Find<UILabel>("Locker/Open");
        mOpenVip = Find<UILabel>("Locker/OpenVip");
        mBuy = Find<UIButton>("Locker/Buy");
        mShine = Node.Find("Border/Shine");
        // The buy button raises the same event as a click on a buyable cell, but without testing
        // mCanBuy or the type of Data.
        mBuy?.onClick.Add(() => eventHandler?.Invoke(FormationEventType.BUY_PARTNER_POS, Data));
        mGoRedDot = AssetManager.LoadAtModule("NumberFlag", ModuleName.City)?.Instantiate(Node);
        if (mGoRedDot != null)
        {
            mGoRedDot.Name = "Flag";
            mGoRedDot.LocalScale = Vector3.One;
            mGoRedDot.LocalPosition = new Vector3(36, 33, 0);
            mGoRedDot.SetActive(false);
        }
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    T? Find<T>(string path) where T : Component => Node.Find(path)?.GetComponent<T>();

    protected override void CommitData()
    {
        if (Data is not FormationItemValue slot) return;
        // Cells are reused for different slots, so the parts of the previous state go off first.
        // The shine is not in this list, which is why each drawing path has to set it itself.
        foreach (var part in new[] { mLocker, mAddition, mPartner, mIcon?.Node, mGoRedDot, mSplit?.Node }) part?.SetActive(false);
        mHighlight?.Node.SetActive(slot.isSelected);
        // A selected slot is drawn smaller, with a border of 88 by 86 instead of 98 by 96, and its
        // icon and background shrink along with it.
        Size(mBorder, slot.isSelected ? 88 : 98, slot.isSelected ? 86 : 96);
        Size(mIcon, slot.isSelected ? 76 : 85, slot.isSelected ? 76 : 85);
        Size(mIconBg, slot.isSelected ? 90 : 100, slot.isSelected ? 90 : 100);
        mBorder?.Atlas = PanelIcon.Atlas("Controls");
        if (!slot.isLock) DrawOpen(slot);
        else DrawLocked(slot);
    }

    void DrawOpen(FormationItemValue slot)
    {
        mShine?.SetActive(false);
        mLocker?.SetActive(false);
        LockDigits.Hide(mDigits, mLvGrid);
        // Clears what an earlier locked state may have left; otherwise a click on the open slot
        // would still ask to buy it.
        mCanBuy = false;
        if (slot.isEmpty || slot.hero == null)
        {
            mAddition?.SetActive(true);
            mIconBg?.Node.SetActive(false);
            mBorder?.SpriteName = PanelIcon.HeroFrame + "1";
            mGoRedDot?.SetActive(true);
            // An empty slot ends here unless it is the partner entry, which goes on to get its own
            // picture as well as the plus.
            if (!slot.isPartner) return;
        }
        if (slot.isPartner)
        {
            mPartner?.SetActive(true);
            mBorder?.SpriteName = PanelIcon.HeroFrame + "1";
            return;
        }
        // The hero is non-null here: a slot without one has left through one of the two returns
        // above.
        var row = XmlModel.Get<XmlHero>(slot.hero!.hero_id);
        var quality = row?.quality ?? 1;
        mBorder?.SpriteName = PanelIcon.HeroFrame + quality;
        mIconBg?.Node.SetActive(true);
        mIconBg?.SpriteName = "frame_color_" + quality;
        if (mIcon == null) return;
        mIcon.Node.SetActive(true);
        mIcon.Atlas = PanelIcon.Atlas(PanelIcon.HeadIcon);
        mIcon.SpriteName = UIGoodsItemRenderer.HeroHead(row?.head_icon);
    }

    void DrawLocked(FormationItemValue slot)
    {
        // The table is keyed from 1 while these slots start after position 6, so hpos 7 reads row
        // 1. The row's type is used as the opening level.
        var row = XmlModel.Get<XmlLittleFriend>(slot.hpos - 6);
        mLocker?.SetActive(true);
        mBorder?.SpriteName = PanelIcon.HeroFrame + "1";
        mIconBg?.Node.SetActive(false);
        var level = row?.type ?? 0;
        LockDigits.Show(mDigits, mLvGrid, level);
        var user = GlobalModel.GetUser();
        // A row without a VIP level, or a missing row, takes this branch, so row is non-null in
        // the tests that follow. With type 40 the cell reads "40级" and "开放".
        if ((row?.vip ?? 0) < 1)
        {
            // The level is written out in "OpenVip", where the digits stand.
            LockDigits.Hide(mDigits, mLvGrid);
            mOpenVip?.Text = level + "级";
            mOpen?.Text = "开放";
            mCanBuy = false;
            mBuyTips = level + "级开放或购买开放";
            mShine?.SetActive(true);
        }
        else if (user.vip_lv < row!.vip && user.level < level)
        {
            mShine?.SetActive(false);
            mCanBuy = false;
            mOpenVip?.Text = "";
            mOpen?.Text = "无法\n购买";
            mBuyTips = "需达到vip" + row.vip + "或者达到" + level + "级";
        }
        else
        {
            mShine?.SetActive(true);
            mCanBuy = true;
        }
        // Kept apart from mCanBuy: it lets a click ask to buy even where the branches above said
        // no.
        mIsCanForwardBuy = row?.buyOrnot == 1;
    }

    static void Size(UIWidget? widget, int width, int height)
    {
        if (widget == null) return;
        widget.Width = width;
        widget.Height = height;
    }

    public void OnClick()
    {
        if (Data is not FormationItemValue slot) return;
        // The order matters. DrawOpen resets mCanBuy but not mIsCanForwardBuy, so the open-slot
        // test has to come before the forward-buy test, or a reused cell could ask to buy a slot
        // that is already open.
        if (mCanBuy) eventHandler?.Invoke(FormationEventType.BUY_PARTNER_POS, slot);
        else if (!slot.isLock) eventHandler?.Invoke(UIFormationHeadRenderer.ClickHead, slot);
        else if (mIsCanForwardBuy) eventHandler?.Invoke(FormationEventType.BUY_PARTNER_POS, slot);
        else if (!string.IsNullOrEmpty(mBuyTips)) LabelAlert.Show(mBuyTips, null);
    }
}
