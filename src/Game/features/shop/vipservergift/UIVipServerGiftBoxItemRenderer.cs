using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One box of a VIP tier: its chest, what it needs and its state (6001: met or not, claimed; 6101: the
/// claims left, hidden below the box's level) and a glow while it can be opened. A click previews its rewards; a
/// claimable box's preview claims it when dismissed.</summary>
public class UIVipServerGiftBoxItemRenderer : UIItemRenderer
{
    UISprite? mSprBox;
    UILabel? mLblName;
    UILabel? mLblState;
    Node? mEffect;

    public UISprite? BoxSprite => mSprBox;
    public UILabel? NameLabel => mLblName;
    public Node? Effect => mEffect;

    protected override void Start()
    {
        mSprBox = OndraHelper.GetSprite(this, "Box");
        mLblName = OndraHelper.GetLabel(this, "Name");
        mLblState = OndraHelper.GetLabel(this, "State");
        mEffect = OndraHelper.GetNode(this, "Effect");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    static int PlayerVip => GlobalModel.GetUser().vip_lv;

    /// <summary>Whether the box can be claimed now, as the client sees it (6101 claims are not checked against the level).</summary>
    public static bool Claimable(VipServerGiftBoxItemValue box) =>
        box.activity_id == VipServerGiftKinds.Once ? box.State == 1 : box.State > 0;

    protected override void CommitData()
    {
        if (Data is not VipServerGiftBoxItemValue box) return;
        int level = VipServerGiftKinds.Level(box.xml, box.Number), state = box.State;
        if (box.activity_id == VipServerGiftKinds.Again)
        {
            mEffect?.SetActive(PlayerVip >= level && state > 0);
            mLblName?.Text = "[FFFF00]剩余: " + (PlayerVip < level ? "???" : state.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "[-]\n"
                + string.Format("VIP{0}可领取", level);
        }
        else
        {
            mEffect?.SetActive(state == 1);
            mLblName?.Text = (state != 0 ? "条件满足" : "条件未达成") + "\n" + (state == 2 ? "已领取" : string.Format("VIP{0}可领取", level));
        }
        mSprBox?.SpriteName = box.activity_id != VipServerGiftKinds.Again && state == 2 ? "chest_icon_D" : "chest_icon";
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        if (Data is not VipServerGiftBoxItemValue box) return;
        var rewards = ResourceValue.ChangeToListValueByString(VipServerGiftKinds.Reward(box.xml, box.Number)) ?? [];
        if (Claimable(box))
            RewardPopup.Show(rewards, _ => eventHandler?.Invoke(VipServerGiftTypeEvent.ON_CLICK_GET, box), "奖励预览", ActivityRewards.Depth, 0, "领取");
        else
            RewardPopup.Show(rewards, null, "奖励预览", ActivityRewards.Depth, 0, RewardPopup.DefaultButton);
    }
}
