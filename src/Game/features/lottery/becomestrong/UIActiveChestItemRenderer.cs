using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One activity chest (data <see cref="List_scoreValue"/>, row <see cref="XmlEverydayGift"/> of its id): its
/// threshold, a glow while it can be taken and a mark once taken; a click previews what it holds.</summary>
public class UIActiveChestItemRenderer : UIItemRenderer
{
    public const string PreviewInfo = "[00FF00]完成每日任务收集活跃度可获得奖励：[-]";

    UILabel? mActivityNum, mChestLabel;
    Node? mOverLabel, mEffect;
    UISprite? mChest;

    protected override void Start()
    {
        mActivityNum = OndraHelper.GetLabel(this, "ActivityNum");
        mOverLabel = OndraHelper.GetNode(this, "OverLabel");
        mEffect = OndraHelper.GetNode(this, "Effect");
        mChest = OndraHelper.GetSprite(this, "Chest");
        mChestLabel = OndraHelper.GetLabel(this, "Chest/Label");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not List_scoreValue chest) return;
        var row = BecomeStrongRows.Gift(chest.id);
        int limit = row?.vitality_limit ?? 0;
        mChest?.Node.SetActive(true);
        mChestLabel?.Text = limit + "积分";
        mActivityNum?.Text = limit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mOverLabel?.SetActive(chest.finish == 2);
        mEffect?.SetActive(chest.finish == 1);
    }

    /// <summary>The chest's preview, whose confirm claims it: enabled only while it can be taken.</summary>
    public void OnClick()
    {
        if (Data is not List_scoreValue chest) return;
        var row = BecomeStrongRows.Gift(chest.id);
        var rewards = new System.Collections.ArrayList();
        foreach (var reward in BecomeStrongRows.Rewards(row?.vitality_reward)) rewards.Add(reward.ToValueByBID());
        RewardPreviewPopup.Show(rewards, (row?.vitality_limit ?? 0) + "活跃宝箱", PreviewInfo, "", _ =>
            eventHandler?.Invoke(BecomeStrongEventType.ACTIVE_RECEIVE_AWARD, chest.id), 0, chest.finish == 1, chest.finish == 2 ? "已领取" : "领取");
    }
}
