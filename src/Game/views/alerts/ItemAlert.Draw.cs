/*
 * Turns the alert's current kind into what the player sees. CommitData picks the item to offer,
 * stores it in mItemid and mCurType, places the labels and buttons, and ends with CreatData for
 * the price, the owned count and the button states. CreatData is also called alone after a
 * purchase, when only those numbers change. Use and OnBuy act on the fields stored here, so
 * drawing decides what a click uses or buys.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

// Drawing the shortage alert: the item, the two sentences, the buttons, the price and the owned count.
public partial class ItemAlert
{
    protected override void CommitData()
    {
        if (mLblTittle != null) mLblTittle.Text = "提示";
        var entries = Entries(mType);
        // With several entries the first one owned wins, in listed order, and the last is the
        // fallback. For silver, owning 12013 and 12011 picks 12013. A kind without entries offers
        // the id given to Show.
        var entry = entries.Count > 1 ? entries.FirstOrDefault(e => Owned(e.Id) != null, entries[^1])
            : entries.Count == 1 ? entries[0] : (Bid: ResourceType.DirectBid, Id: mItemid, Extra: 0);
        // Written in the same three-part form as the kind constants, so that Entries can read it
        // back in CreatData and OnBuy.
        mCurType = entries.Count == 0 ? "" : entry.Bid + "," + entry.Id + "," + entry.Extra;
        if (mType != OTHERS) mItemid = entry.Id;
        var row = XmlModel.Get<XmlItemDirect>(mItemid);
        if (mItem != null) mItem.Data = new ResourceValue { bid = entry.Bid, id = mItemid, num = 0, ctype = ResourceType.Direct }.ToValue();

        var silver = false;
        // The amounts for endurance and stamina are literals because their entry's third number is
        // a shop id. For silver that number is the amount itself, so 12013 shows "+500000".
        var (name, amount) = (mType == OTHERS, mItemid) switch
        {
            (true, _) => (row?.name ?? "", "+1"),
            (false, EnduranceItem) => ("耐力", "+10"),
            (false, StaminaItem) => ("体力", "+25"),
            _ => ("银币", "+" + entry.Extra),
        };
        // Whatever is neither OTHERS, endurance nor stamina counts as silver, which loses its buy
        // button.
        silver = mType != OTHERS && mItemid != EnduranceItem && mItemid != StaminaItem;

        PlaceShortage(name);
        PlaceTip(row?.name ?? "", mType == OTHERS ? "可开启宝箱" : "可以增加" + name);
        PlaceButtons(mType == ENDURACE, silver);
        CreatData(0, mCurType);
        if (mItemDesc != null)
        {
            mItemDesc.Text = name + amount;
            mItemDesc.Color = ColorConfig.Green;
        }
    }

    /// <summary>"您的" name "不足", the name in the middle and the two words 5 units to either side of it.</summary>
    void PlaceShortage(string name)
    {
        if (mLblItem == null || mLblItemDesc == null || mLblItemDescEnd == null) return;
        mLblItem.Text = "您的";
        mLblItemDesc.Text = name;
        mLblItemDescEnd.Text = "不足";
        mLblItemDesc.ResizeToText();
        // The width is valid only after ResizeToText. A name 60 wide gives 35, so the outer words
        // go to -35 and 35.
        var half = mLblItemDesc.Width / 2 + 5;
        var y = mLblItemDesc.Node.LocalPosition.Y;
        mLblItem.Node.LocalPosition = new Vector3(-half, y, 0);
        mLblItemDescEnd.Node.LocalPosition = new Vector3(half, y, 0);
    }

    /// <summary>"使用" item "可以增加…": three labels 5 units apart, centred as a row.</summary>
    void PlaceTip(string item, string gain)
    {
        if (mLblTip == null || mLblTipItem == null || mLblTipDesc == null) return;
        mLblTip.Text = "使用";
        mLblTipItem.Text = item;
        mLblTipDesc.Text = gain;
        foreach (var label in new[] { mLblTip, mLblTipItem, mLblTipDesc }) label.ResizeToText();
        var y = mLblTip.Node.LocalPosition.Y;
        // The 10 is the two gaps of 5. Widths 40, 100 and 120 start at -135, -90 and 15, and the
        // row ends at 135.
        float x = (-mLblTip.Width - mLblTipItem.Width - mLblTipDesc.Width - 10) / 2;
        foreach (var label in new[] { mLblTip, mLblTipItem, mLblTipDesc })
        {
            label.Node.LocalPosition = new Vector3(x, y, 0);
            x += label.Width + 5;
        }
    }

    void PlaceButtons(bool endurance, bool silver)
    {
        // Silver leaves Use alone in the centre. Endurance spreads Buy and Use to -130 and 130 to
        // make room for the ten-times button between them; the other kinds use -95 and 95.
        var row = new Vector3(0, -120, 0);
        mBtnRecharge?.Node.SetActive(!silver);
        mBtnUseTen?.Node.SetActive(endurance);
        if (mBtnRecharge != null) mBtnRecharge.Node.LocalPosition = row + new Vector3(endurance ? -130 : -95, 0, 0);
        if (mBtnUse != null) mBtnUse.Node.LocalPosition = row + new Vector3(silver ? 0 : endurance ? 130 : 95, 0, 0);
    }

    /// <summary>Price of the item's goods after <paramref name="e"/> purchases in this alert, and the owned count.</summary>
    void CreatData(int e, string entry)
    {
        var id = mItemid;
        if (id == StaminaItem || id == EnduranceItem || mType == OTHERS)
        {
            // For OTHERS the shop id comes from the item's own row, or is 0 without one; for
            // stamina and endurance it is the entry's third number.
            mShopid = mType == OTHERS ? XmlModel.Get<XmlItemDirect>(id)?.buy_shop ?? 0 : Entries(entry).Select(x => x.Extra).FirstOrDefault();
            foreach (var goods in mData ?? [])
            {
                if (goods.shopid != mShopid) continue;
                var row = XmlModel.Get<XmlItemShop>(goods.shopid);
                // proc_count holds the purchases known when the list arrived, and e adds those
                // made since. Without a matching goods entry the label keeps its former text.
                if (row != null && mLblGold != null) mLblGold.Text = Price(row, e + goods.proc_count).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        var count = Owned(id)?.num ?? 0;
        if (mLblHave != null) mLblHave.Text = "[ffff00]当前拥有：[00ff00]" + count;
        if (mBtnUse != null) mBtnUse.isEnabled = count > 0;
        // Using ten at once needs at least ten in the bag.
        if (mBtnUseTen != null) mBtnUseTen.isEnabled = count > 9;
    }

    /// <summary>The goods price after <paramref name="bought"/> purchases: gold_cost plus a step per purchase, up to a cap
    /// ("need_cost_change" = start, step, cap; "0,0,0" for a fixed price).</summary>
    public static int Price(XmlItemShop row, int bought)
    {
        // With gold_cost 20 and "20,10,50", two purchases give 40 and five give 50, since 70 is
        // over the cap. The start value isn't read, as gold_cost takes its place; a list too short
        // or not numeric gives plain gold_cost.
        var change = (row.need_cost_change ?? "0,0,0").Split(',');
        if (row.need_cost_change == "0,0,0" || change.Length < 3 || !int.TryParse(change[1], out var step) || !int.TryParse(change[2], out var cap))
            return row.gold_cost;
        return Math.Min(row.gold_cost + step * bought, cap);
    }
}
