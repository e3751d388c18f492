/*
 * Draws one exchange cell and reports a press of its button. Start binds the nodes and the item
 * cells; CommitData turns the bound row's configuration into costs and a reward through Entries,
 * picks the layout by the number of costs and has Fill spread them over it. The exchange itself is
 * not sent from here: OnClickControl raises the reward event with the cell's data and leaves the
 * request to the listener.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// An exchange (<c>XmlGodWishReplace</c>): what it costs (an item, the merit currency, the stones: whichever the row
/// names) and the one reward, laid out for one cost ("Type1") or two ("Type2"), with the exchanges left. A row of no
/// cost or of three has no layout and shows neither; its button still exchanges.
/// </summary>
public class UIGodWishingExchangeItemRenderer : UIItemRenderer
{
    const string Where = "神社许愿兑换";

    UIGoodsItemRenderer?[] mItems = [];
    Node? mType1;
    Node? mType2;
    UIButton? mBtnControl;
    UILabel? mLblControl;
    UILabel? mLblTimes;

    public Node? Type1 => mType1;
    public Node? Type2 => mType2;
    public IReadOnlyList<UIGoodsItemRenderer?> Items => mItems;
    public UIButton? Control => mBtnControl;
    public UILabel? ControlLabel => mLblControl;
    public UILabel? TimesLabel => mLblTimes;

    protected override void Start()
    {
        mType1 = OndraHelper.GetNode(this, "Type1");
        mType2 = OndraHelper.GetNode(this, "Type2");
        // CommitData addresses these by position: 0 and 1 are the one-cost layout, 2 to 4 the
        // two-cost layout, the reward last in each. Reordering them means changing the index lists
        // there too.
        mItems =
        [
            OndraHelper.Get<UIGoodsItemRenderer>(this, "Type1/Cost"), OndraHelper.Get<UIGoodsItemRenderer>(this, "Type1/Reward"),
            OndraHelper.Get<UIGoodsItemRenderer>(this, "Type2/Cost1"), OndraHelper.Get<UIGoodsItemRenderer>(this, "Type2/Cost2"),
            OndraHelper.Get<UIGoodsItemRenderer>(this, "Type2/Reward"),
        ];
        foreach (var item in mItems) item?.eventHandler = OnClickItem;
        mBtnControl = OndraHelper.GetButton(this, "Control");
        mLblControl = OndraHelper.GetLabel(this, "Control/Label");
        mLblTimes = OndraHelper.GetLabel(this, "Times");
        mBtnControl?.onClick.Add(OnClickControl);
        base.Start();
    }

    static void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>The row's costs in order (the item, the merit currency, the stones), then its reward.</summary>
    public static (List<ResourceValue> Costs, ResourceValue? Reward) Entries(XmlGodWishReplace? row)
    {
        var costs = new List<ResourceValue>();
        if (row == null) return (costs, null);
        // An empty or unparsable text adds no cost and so lowers the count that picks the layout:
        // an item plus merit gives two, merit alone gives one.
        if (!string.IsNullOrEmpty(row.need_num) && ResourceValue.ChangeToValueByString(row.need_num) is { } item) costs.Add(item);
        if (row.need_sx >= 1) costs.Add(new ResourceValue { bid = ResourceType.DirectBid, id = GodWishingItems.Merit, num = row.need_sx });
        if (row.need_xyl > 0) costs.Add(new ResourceValue { bid = ResourceType.DirectBid, id = GodWishingItems.Stone, num = row.need_xyl });
        return (costs, ResourceValue.ChangeToValueByString(row.reward));
    }

    protected override void CommitData()
    {
        if (Data is not GodWisherListTwoValue row) return;
        var (costs, reward) = Entries(XmlModel.Get<XmlGodWishReplace>(row.id));
        int k = costs.Count;
        // Both nodes are set on each commit, so a cell given another row does not keep its
        // previous layout showing.
        mType1?.SetActive(k == 1);
        mType2?.SetActive(k == 2);
        if (k == 1) Fill([0, 1], costs, reward);
        else if (k == 2) Fill([2, 3, 4], costs, reward);
        else Logger.Log(Where + ": row " + row.id + " has " + k + " costs; no layout shows it", true);
        mLblControl?.Text = "兑换";
        // For exchanges ged is the number left, not a claim state: 3 enables the button, 0
        // disables it.
        mBtnControl?.isEnabled = row.ged > 0;
        mLblTimes?.Text = string.Format("剩余:[00ff00]{0}[-]次", row.ged);
    }

    void Fill(int[] cells, List<ResourceValue> costs, ResourceValue? reward)
    {
        // The index list must be one longer than the costs, because the position after the last
        // cost takes the reward: with two costs and [2, 3, 4], cells 2 and 3 get the costs and
        // cell 4 the reward. A reward that did not parse sets its cell's data to null.
        for (int i = 0; i < cells.Length; i++)
        {
            var entry = i < costs.Count ? costs[i] : reward;
            mItems[cells[i]]?.Data = entry?.ToValueByBID();
        }
    }

    public void OnClickControl()
    {
        if (Data != null) eventHandler?.Invoke(UIGodWishingListItemRenderer.ON_GET_REWARD, Data);
    }

    protected override void OnDestroy() => mBtnControl?.onClick.Remove(OnClickControl);
}
