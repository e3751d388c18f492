using Platform.UI;

namespace Game;

/// <summary>One damage step of the money stage and the silver it pays, as the table stores them.</summary>
public class UIDungeonFarmValueItemRenderer : UIItemRenderer
{
    public UILabel? hurtValue, rewardValue;

    protected override void Start()
    {
        hurtValue = OndraHelper.GetLabel(this, "HurtLabel");
        rewardValue = OndraHelper.GetLabel(this, "RewardLabel");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlActivityCoins row) return;
        if (hurtValue != null) hurtValue.Text = UILabel.Escape(row.damage_rate ?? "");
        if (rewardValue != null) rewardValue.Text = UILabel.Escape(row.rewards_coins ?? "");
    }
}
