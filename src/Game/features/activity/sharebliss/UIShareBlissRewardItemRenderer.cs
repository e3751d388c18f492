/*
 * Draws one shared goal as a list row and passes its claim click outward. Start looks up the
 * labels, mark and button and builds a goods item into the row; CommitData then fills them from
 * Data and the goal's table row, with Show switching between button and mark. The renderer sends
 * no request: OnClickGet hands the goal to eventHandler, which ShareBlissController answers by
 * asking the model. After a successful claim the model sets hget to 2 and calls UpdateItem for
 * that goal.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One shared goal: its title and reward from its <c>XmlShare</c> row, the target, the tally against it
/// (red until reached) and the claim button or the mark "not reached" / "claimed". A goal without its row shows
/// its tally alone.</summary>
public class UIShareBlissRewardItemRenderer : UIItemRenderer
{
    public const string NotReach = "NotReach";
    public const string GetBefore = "GetBefore";
    static readonly Vector3 ItemAt = new(-217, -47, 0);

    UILabel? mTitle;
    UILabel? mCondition;
    UILabel? mProgress;
    UISprite? mNoReach;
    UIButton? mGet;
    UIGoodsItemRenderer? itemRenderer;

    public UILabel? Title => mTitle;
    public UILabel? Condition => mCondition;
    public UILabel? Progress => mProgress;
    public UISprite? NoReachMark => mNoReach;
    public UIButton? GetButton => mGet;
    public UIGoodsItemRenderer? Item => itemRenderer;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title");
        mCondition = OndraHelper.GetLabel(this, "Condition");
        mProgress = OndraHelper.GetLabel(this, "Progress");
        mNoReach = OndraHelper.GetSprite(this, "NoReach");
        mGet = OndraHelper.GetButton(this, "Get");
        var item = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (item != null)
        {
            item.LocalPosition = ItemAt;
            item.LocalScale = Vector3.One;
            itemRenderer = item.GetComponent<UIGoodsItemRenderer>();
            itemRenderer?.eventHandler = OnClickItem;
        }
        mGet?.onClick.Add(OnClickGet);
        base.Start();
    }

    void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickGet()
    {
        AudioManager.PlayButtonSound();
        if (Data is ShareBlissItemValue goal) eventHandler?.Invoke(ShareBlissEventType.GET_SHARE_REWARD, goal);
    }

    protected override void CommitData()
    {
        if (Data is not ShareBlissItemValue goal) return;
        var row = XmlModel.Get<XmlShare>(goal.sid);
        // A missing row gives target 0, so a tally of 3 reads "3/0" in green.
        int target = row?.reach_guys ?? 0;
        mTitle?.Text = UILabel.Escape(row?.reach_desc ?? "");
        var reward = row == null ? null : ResourceValue.ChangeToValueByString(row.reach_rewards);
        itemRenderer?.Node.SetActive(reward != null);
        itemRenderer?.Data = reward?.ToValueByBID();
        mCondition?.Text = row == null ? "" : "[00ff00]" + target + "个[FF9900]即可领取";
        // With a target of 5, a tally of 3 gives a red "3/5" and a tally of 5 a green "5/5".
        mProgress?.Text = (goal.cur_num < target ? "[FF0000]" : "[00FF00]") + goal.cur_num + "/" + target + "[-]";
        // The tally's verdict holds only for an hget outside 0 to 2, since the switch below
        // overrides it: a full tally with hget 0 still ends on NotReach without a button.
        if (goal.cur_num >= target) Show(get: true, mark: null);
        switch (goal.hget)
        {
            case 2: Show(get: false, mark: GetBefore); break;
            case 1: Show(get: true, mark: null); break;
            case 0: Show(get: false, mark: NotReach); break;
        }
    }

    /// <summary>
    /// A null mark hides the sprite and leaves its last SpriteName in place.
    /// </summary>
    void Show(bool get, string? mark)
    {
        mGet?.Node.SetActive(get);
        mNoReach?.Node.SetActive(mark != null);
        if (mark != null) mNoReach?.SpriteName = mark;
    }

    protected override void OnDestroy() => mGet?.onClick.Remove(OnClickGet);
}
