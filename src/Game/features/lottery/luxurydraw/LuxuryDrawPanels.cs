/*
 * Holds the two panels that the draw page attaches and feeds with its LuxuryDrawVO. The ten-draw
 * panel sends nothing itself: its buttons raise a trigger, and the page turns that into a request.
 * The gift panel asks LuxuryDrawModel for the gift directly, and the model shows the reward and
 * reloads the page when the reply passes its check. Both redraw in CommitData and leave things as
 * they are when the data is not a LuxuryDrawVO.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The luxury draw's one-and-ten panel of tiers 2 and 3: both buttons priced from the tier's cost, raising
/// "DrawOne" and "DrawTen".</summary>
public class LuxuryDrawTenController : UIScriptBehaviour
{
    public const string DrawOne = "DrawOne", DrawTen = "DrawTen";

    (UISprite? Icon, UILabel? Price, UILabel? Point) mOne, mTen;

    protected override void Start()
    {
        mOne = Bind("BtnDraw", DrawOne);
        mTen = Bind("BtnDraw10", DrawTen);
        base.Start();
    }

    (UISprite?, UILabel?, UILabel?) Bind(string path, string trigger)
    {
        // The handler reads onTrigger and mData at the click, so the page may set both after
        // Start.
        OndraHelper.GetButton(this, path)?.onClick.Add(() => onTrigger?.Invoke(trigger, mData));
        return (OndraHelper.GetSprite(this, path + "/Icon"), OndraHelper.GetLabel(this, path + "/Icon/Label"), OndraHelper.GetLabel(this, path + "/LabelDesc"));
    }

    protected override void CommitData()
    {
        // The tier is found by v.type, which the page must set before it hands the data over.
        if (mData is not LuxuryDrawVO v || v.item?.Find(t => t != null && t.type == v.type) is not { } tier) return;
        long price = tier.consume?.num ?? 0;
        Draw(mOne, tier.consume, price, tier.point);
        // Ten draws cost and earn ten times one: a cost of 50 and 5 points become 500 and 50.
        Draw(mTen, tier.consume, price * 10, tier.point * 10);
    }

    static void Draw((UISprite? Icon, UILabel? Price, UILabel? Point) button, ResourceValue? consume, long price, int point)
    {
        button.Icon?.SpriteName = LuxuryDrawController.CostIcon(consume);
        button.Icon?.SetDimensions(30, 30);
        button.Price?.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        button.Point?.Text = "[00ff00]获得" + point + "积分";
    }
}

/// <summary>The luxury draw's final gift: its rewards, claimable once a day when the day's points reach the maximum.</summary>
public class LuxuryDrawRewardController : UIScriptBehaviour
{
    UIButton? mBtnReward;
    UILabel? mBtnLabel, mLabelDesc;
    UIGrid? mRewardList;
    readonly List<Node> mCells = [];

    public UIButton? ClaimButton => mBtnReward;
    public UILabel? ClaimLabel => mBtnLabel;
    public IReadOnlyList<Node> RewardCells => mCells;

    protected override void Start()
    {
        if (OndraHelper.GetSprite(this, "Background") is { } background) background.Height = (int)Config.RealHeight;
        OndraHelper.GetLabel(this, "Canvas/Top/Label")?.Text = "最终大礼";
        OndraHelper.GetButton(this, "Canvas/BtnClose")?.onClick.Add(() => Node.SetActive(false));
        mBtnReward = OndraHelper.GetButton(this, "Canvas/BtnReward");
        mBtnLabel = mBtnReward == null ? null : OndraHelper.GetLabel(mBtnReward.Node, "Label");
        mBtnReward?.onClick.Add(OnClickReward);
        mRewardList = OndraHelper.Get<UIGrid>(this, "Canvas/RewardPanel/RewardList");
        mLabelDesc = OndraHelper.GetLabel(this, "Canvas/LabelDesc");
        base.Start();
    }

    void OnClickReward()
    {
        AudioManager.PlayButtonSound();
        if (mData is LuxuryDrawVO v) ModelManager.GetModel<LuxuryDrawModel>().DoLuxuryDrawGiftRequest(new ASObject { ["activity_id"] = v.activity_id });
        // Closes at once without waiting for the reply; the model presents the gift when it comes.
        Node.SetActive(false);
    }

    protected override void CommitData()
    {
        if (mData is not LuxuryDrawVO v) return;
        mLabelDesc?.Text = "当天抽奖累计达到[00ff00]" + v.scoreMax + "积分[-]可领取最终大礼\n次日[ffff00]0点[-]清空积分";
        // With a maximum of 100, 80 points are too few and 100 are enough, unless levelSpec says
        // the gift is taken.
        bool claimed = v.levelSpec == 1, ready = !claimed && v.scoreCur >= v.scoreMax;
        mBtnLabel?.Text = claimed ? "已领取" : "领取奖励";
        mBtnReward?.isEnabled = ready;
        mBtnLabel?.Color = ready ? new Platform.Engine.Color(255, 235, 4) : Platform.Engine.Color.White;
        // Each opening commits again, so the old cells must go or the rewards would pile up.
        foreach (var cell in mCells) cell.Destroy();
        mCells.Clear();
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        foreach (var reward in v.item_reward ?? [])
        {
            if (reward == null || mRewardList == null || template?.Instantiate(mRewardList.Node) is not { } go) continue;
            go.LocalScale = Vector3.One;
            if (reward.bid == MajorType.Resource) reward.ctype = "resource";
            if (go.GetComponent<UIGoodsItemRenderer>() is { } cell)
            {
                cell.Data = reward.ToValue();
                // Other events of the cell, and clicks without data, are ignored.
                cell.eventHandler = (type, data) => { if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data); };
            }
            // Kept even without a renderer, so that the next commit destroys it too.
            mCells.Add(go);
        }
        mRewardList?.Reposition();
    }
}
