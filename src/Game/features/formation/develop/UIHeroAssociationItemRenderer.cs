/*
 * Draws one side of a hero's association and screens its confirm click. Start finds the child
 * nodes by path and wires the button and the cost cells. CommitData redraws from the hero: IsOpen
 * picks the tint, the button look and whether DrawCosts or DrawReset fills the cost area.
 * DrawCosts leaves the silver price in mNeedSilver, which OnClickConfirm compares with the
 * player's silver, so a click relies on the last draw. The cell spends nothing itself; it passes
 * itself to eventHandler.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One side of the association: deification (<see cref="type"/> 1) or demonisation (2). Open while the hero has no
/// mark or this side's, it shows the side's bonus or description and the next level's soul and silver; the other
/// side's mark closes it and shows the reset price instead. Its confirm reports "OnClickChoose" with the cell.
/// Data: the hero's <see cref="HeroValue"/>.
/// </summary>
public class UIHeroAssociationItemRenderer : UIItemRenderer
{
    public const string ClickChoose = "OnClickChoose";
    public const int MaxLevel = 50;
    public const int ResetPrice = 1000, ResetResource = 99902;

    /// <summary>1 deification, 2 demonisation; set on the cell's template.</summary>
    public int type;
    /// <summary>
    /// Written only by DrawCosts, and capped to the int range there.
    /// </summary>
    int mNeedSilver;

    UIButton? mConfirm;
    UISprite? mConfirmSprite;
    UILabel? mConfirmLabel;
    UILabel? mTitle;
    UILabel? mDesc;
    readonly List<UISprite> mTinted = [];
    Node? mCost1;
    Node? mCost2;
    UILabel? mCost1Label;
    UILabel? mCost2Label;
    UIGoodsItemRenderer? mCost1Item;
    UIGoodsItemRenderer? mCost2Item;

    public HeroValue? Hero => mData as HeroValue;
    public int NeedSilver => mNeedSilver;

    protected override void Start()
    {
        mConfirm = OndraHelper.GetButton(this, "Confirm");
        mConfirmSprite = OndraHelper.GetSprite(this, "Confirm");
        mConfirmLabel = OndraHelper.GetLabel(this, "Confirm/Label");
        mDesc = OndraHelper.GetLabel(this, "Desc");
        mTitle = OndraHelper.GetLabel(this, "Desc/Title");
        foreach (var sprite in new[] { Node.GetComponent<UISprite>(), OndraHelper.GetSprite(this, "Background/Bg1"), OndraHelper.GetSprite(this, "Background/Bg2"), OndraHelper.GetSprite(this, "Background/Icon") })
            if (sprite != null) mTinted.Add(sprite);
        mCost1 = OndraHelper.GetNode(this, "Cost1");
        mCost2 = OndraHelper.GetNode(this, "Cost2");
        mCost1Label = OndraHelper.GetLabel(this, "Cost1");
        mCost2Label = OndraHelper.GetLabel(this, "Cost2");
        mCost1Item = CostItem(mCost1);
        mCost2Item = CostItem(mCost2);
        mConfirm?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    UIGoodsItemRenderer? CostItem(Node? cost)
    {
        var item = cost == null ? null : OndraHelper.Get<UIGoodsItemRenderer>(cost, "Item");
        if (item == null) return null;
        // The cell's own count is made transparent; the amount is written to the cost node's label
        // instead.
        OndraHelper.GetLabel(item.Node, "Number")?.Alpha = 0;
        // At half size the cell's name would be too small to read; the cost beside it says what it is.
        OndraHelper.GetNode(item.Node, "Name")?.SetActive(false);
        // The lambda reads this cell's eventHandler when the event arrives, so a handler assigned
        // after Start still receives it.
        item.eventHandler = (kind, data) => eventHandler?.Invoke(kind, data);
        return item;
    }

    bool IsOpen(HeroValue hero) => hero.race_type == 0 || hero.race_type == type;

    protected override void CommitData()
    {
        if (Hero is not { } hero) return;
        // Writes the cap back into the hero object itself, so 53 becomes 50 for its other readers
        // too. It must precede the row lookup, which uses the level as its key.
        if (hero.race_level > MaxLevel - 1) hero.race_level = MaxLevel;
        var row = XmlModel.Get<XmlAssociation>(hero.race_level);
        mTitle?.Text = type == 1 ? "封神加成" : "入魔加成";
        var open = IsOpen(hero);
        foreach (var sprite in mTinted) sprite.Color = open ? ColorConfig.White : ColorConfig.Gray;
        if (mConfirmSprite != null) mConfirmSprite.SpriteName = open ? "btn_oragen" : "btn_blue";
        mConfirm?.NormalSprite = open ? "btn_oragen" : "btn_blue";
        // Narrower than IsOpen: an unmarked hero opens both sides but owns neither, so such a side
        // offers activation, not an upgrade.
        var mine = hero.race_type == type && hero.race_type != 0;
        mConfirmLabel?.Text = hero.race_type == 0 ? "[00A8FF]" + (type == 1 ? "封神" : "入魔")
            : mine ? hero.race_level < MaxLevel ? "升级" : "已满级"
            : "重置";
        mDesc?.Text = Description(hero, row, mine);
        if (open) DrawCosts(row);
        else DrawReset();
    }

    string Description(HeroValue hero, XmlAssociation? row, bool mine)
    {
        var first = mine ? (type == 1 ? "神力: " : "魔力: ") + "[00FF00]" + hero.race_level + "级[-]\n" : "未激活\n";
        var detail1 = type == 1 ? row?.yingxiong_detail_1 : row?.guairen_detail_1;
        var detail2 = type == 1 ? row?.yingxiong_detail_2 : row?.guairen_detail_2;
        if (!mine) return first + detail1 + "\n" + detail2 + "\n[00ff00]属性加成[-]";
        // The effect is stored in tenths of a percent: 125 reads +12.5% on the first detail and
        // -12.5% on the second. A missing row gives 0.
        var effect = (type == 1 ? row?.yingxiong_effect : row?.guairen_effect) ?? 0;
        var tenth = (effect / 10f).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return first + detail1 + "[00FF00]+" + tenth + "%[-]\n" + detail2 + "[FF0000]-" + tenth + "%[-]\n[00FF00]" + string.Join("\n", Attributes(row?.add_num));
    }

    /// <summary>
    /// Parses "id,value" pairs split by "|". Pairs that are too short or not numeric are skipped,
    /// so null or empty text yields nothing. With num_type 1 the value is shown as it is; otherwise
    /// 150 becomes "15%".
    /// </summary>
    static IEnumerable<string> Attributes(string? addNum)
    {
        foreach (var entry in (addNum ?? "").Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out var id) || !RuleText.TryInt(parts[1], out var value)) continue;
            var cell = XmlModel.Get<XmlNumericBaseCell>(id);
            var shown = cell?.num_type == 1 ? value.ToString() : (value / 10f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            yield return (cell?.display ?? "") + ": +" + shown;
        }
    }

    void DrawCosts(XmlAssociation? row)
    {
        var costs = ResourceValue.ChangeToListValueByString(type == 1 ? row?.yingxiong_cost : row?.guairen_cost) ?? [];
        PanelText.Show(mCost1, true);
        PanelText.Show(mCost2, true);
        mCost1?.LocalPosition = new Vector3(-43.8f, -101.4f, 0);
        // Cleared first, so a row without a second cost asks for no silver instead of keeping the
        // previous price.
        mNeedSilver = 0;
        if (costs.Count > 0)
        {
            var soul = costs[0];
            mCost1Item?.Data = soul.ToValueByBID();
            // Only bid 6 adds the held amount, after the needed one: needing 20 and holding 35
            // reads "20/35". A resource the player lacks counts as 0.
            var held = soul.bid == 6 ? "/" + (ModelManager.GetModel<GlobalModel>().GetDirectByID(soul.id)?.num ?? 0) : "";
            mCost1Label?.Text = soul.num + held;
        }
        if (costs.Count > 1)
        {
            var silver = costs[1];
            mCost2Item?.Data = silver.ToValueByBID();
            mCost2Label?.Text = silver.num.ToString();
            // Capped before the cast, since a larger amount would wrap: 3000000000 becomes
            // 2147483647.
            mNeedSilver = (int)Math.Min(silver.num, int.MaxValue);
        }
    }

    void DrawReset()
    {
        PanelText.Show(mCost2, false);
        PanelText.Show(mCost1, true);
        // Lower than the -101.4 DrawCosts uses; each method sets its own position because a redraw
        // can switch between them.
        mCost1?.LocalPosition = new Vector3(-43.8f, -120, 0);
        mCost1Item?.Data = new ResourceValue { bid = 9, id = ResetResource, num = ResetPrice }.ToValueByBID();
        mCost1Label?.Text = ResetPrice.ToString();
    }

    /// <summary>
    /// Only an open side's silver is compared here, and a shortfall ends in the alert without
    /// reporting. A closed side skips the comparison, as mNeedSilver does not describe the reset
    /// price.
    /// </summary>
    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        if (Hero is not { } hero) return;
        if (IsOpen(hero) && GlobalModel.GetUser().silver < mNeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        eventHandler?.Invoke(ClickChoose, this);
    }
}
