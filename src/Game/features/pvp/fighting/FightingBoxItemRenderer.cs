using Platform.UI;

namespace Game;

/// <summary>A reward step of the day: its label and its first two rewards; a resource shows its icon and amount, any
/// other kind leaves its slot as the template has it.</summary>
public class FightingBoxItemRenderer : UIItemRenderer
{
    public UILabel? mWinLabel;
    public readonly UISprite?[] mRewards = new UISprite?[2];
    public readonly UILabel?[] mRewardLabels = new UILabel?[2];

    protected override void Start()
    {
        mWinLabel = OndraHelper.GetLabel(this, "WinLabel");
        for (int i = 0; i < 2; i++)
        {
            mRewards[i] = OndraHelper.GetSprite(this, "WinLabel/Reward" + (i + 1));
            mRewardLabels[i] = OndraHelper.GetLabel(this, "WinLabel/Reward" + (i + 1) + "/Label");
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not XmlFightDayAward row) return;
        mWinLabel?.Text = "[00ff18]" + row.info + "：";
        var parts = (row.award ?? "").Split('|');
        for (int i = 0; i < 2 && i < parts.Length; i++)
        {
            var reward = FightingModel.GetResourceValue(parts[i]);
            if (reward.type != ResourceType.ResourceBid) continue;
            mRewards[i]?.Atlas = PanelIcon.Atlas(PanelIcon.DirectIcon);
            mRewards[i]?.SpriteName = XmlModel.Get<XmlResourceBaseCell>(reward.id)?.head_icon;
            mRewardLabels[i]?.Text = "[f0ff00]x" + reward.count;
        }
    }
}
