/*
 * Draws one VIP tier of the server gift from the VipShareServerListValue set as its data.
 * CommitData finds the tier's table row through VipServerGiftKinds, writes the title and the
 * player count, then wraps each box pair that passes its checks in a VipServerGiftBoxItemValue for
 * the strip. The box cells read level, reward and state from that value. Events they raise travel
 * back through the handler set in Start, which is how a claim reaches the page.
 */
using Platform.UI;

namespace Game;

/// <summary>One VIP tier of the server gift: its title, the players counted against its target (green once met) and its
/// boxes. A box whose place the row leaves empty, whose number is outside 1 to 4, or past the fourth pair, is not shown.</summary>
public class UIVipServerGiftItemRenderer : UIItemRenderer
{
    public const string BoxTemplate = "VipServerGiftBoxItemRenderer";

    UILabel? mLblDesc;
    UILabel? mLblTitle;
    UIListContent? mListContent;
    ListCollection? mListCollection;

    public UILabel? DescLabel => mLblDesc;
    public UILabel? TitleLabel => mLblTitle;
    public ListCollection? Boxes => mListCollection;

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "Desc");
        mLblTitle = OndraHelper.GetLabel(this, "Title/Label");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollPanel/ListContent");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtModule(BoxTemplate, VipServerGiftController.Module)?.Instantiate());
            // The lambda reads eventHandler when a box raises an event, so a handler given to this
            // cell after Start is still reached.
            mListContent.eventHandler = (type, data) => eventHandler?.Invoke(type, data);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not VipShareServerListValue tier) return;
        var row = VipServerGiftKinds.Row(tier.activity_id, tier.sid);
        // For 6001 the text is level_target: "8_50" gives level "8" and target 50. Split returns
        // at least one field, so fields[0] exists even when the row is missing, and is then empty.
        var fields = (row?.done_limit ?? "").Split('_');
        string level = fields[0];
        int target;
        if (tier.activity_id == VipServerGiftKinds.Once)
        {
            target = fields.Length > 1 && int.TryParse(fields[1], out int t) ? t : 0;
            mLblTitle?.Text = string.Format("VIP{0} 福利", UILabel.Escape(level));
            mLblDesc?.Text = string.Format("VIP{0} 玩家达标数[ffff00]{1}人[-] (当前{2}人[-])\n全服玩家可领取奖励（点击宝箱）", UILabel.Escape(level), target, Count(tier, target));
        }
        else
        {
            target = int.TryParse(level, out int l) ? l : 0;
            mLblTitle?.Text = string.Format("VIP{0} 福利", target);
            mLblDesc?.Text = string.Format("VIP{0} 玩家每增加[ffff00]{1}人[-] (当前{2}人[-])即可不断领奖（点击宝箱）", target, 1, Count(tier, target));
        }
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        var pairs = tier.list ?? [];
        if (pairs.Count > VipServerGiftKinds.Boxes) Logger.Log("VIP返利: tier " + tier.sid + " names " + pairs.Count + " boxes; shown are the first " + VipServerGiftKinds.Boxes, true);
        for (int i = 0; i < pairs.Count && i < VipServerGiftKinds.Boxes; i++)
        {
            // The pair is passed by reference, not copied: a state the page later writes into the
            // tier's list is what box.State returns at the next redraw.
            var box = new VipServerGiftBoxItemValue { box = pairs[i], xml = row, info = tier, activity_id = tier.activity_id };
            if (box.Number < 1 || box.Number > VipServerGiftKinds.Boxes)
            {
                Logger.Log("VIP返利: tier " + tier.sid + " names box " + box.Number + "; shown boxes are 1 to 4", true);
                continue;
            }
            // Tests the pair's place in the list: with limits 5, 0, 8 and three pairs, the second
            // is left out. Without a row no box is shown.
            if (row?.get_limit is { } limits && i < limits.Length && limits[i] != 0) mListCollection.Add(box);
        }
        if (mListContent == null) return;
        mListContent.DataProvider = null;
        mListContent.DataProvider = mListCollection;
    }

    /// <summary>
    /// Opens a colour tag and leaves it open; the "[-]" after the count in the caller's format
    /// closes it. With 3 players against a target of 5 it returns "[ff0000]3".
    /// </summary>
    static string Count(VipShareServerListValue tier, int target) => (tier.cur_num >= target ? "[00ff00]" : "[ff0000]") + tier.cur_num;
}
