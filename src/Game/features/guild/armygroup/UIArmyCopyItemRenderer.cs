using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One boss card of the guild dungeon (data: a <see cref="FamilyBpBossListVO"/>): its cover and name; the open
/// boss with its hit points, a killed one with its reward button, a locked one dimmed with the boss to kill first.</summary>
public class UIArmyCopyItemRenderer : UIItemRenderer
{
    public const string Killed = "该副本BOSS已被击杀";
    static readonly Color Dimmed = new(0, 1, 1, 1);

    public UISprite? mCopyImage;
    public UILabel? mCopyName, mConditionLabel, mClearanceLabel;
    public UIButton? mRewardBtn;
    public UILabel? mRewardLabel;
    public UIProgressBar? mProgress;
    public UILabel? mProgressLabel;

    protected override void Start()
    {
        mCopyImage = OndraHelper.GetSprite(this, "CopyImage");
        mCopyName = OndraHelper.GetLabel(this, "CopyName");
        mConditionLabel = OndraHelper.GetLabel(this, "ConditionLabel");
        mClearanceLabel = OndraHelper.GetLabel(this, "ClearanceLabel");
        mRewardBtn = OndraHelper.GetButton(this, "RewardBtn");
        mRewardLabel = OndraHelper.GetLabel(this, "RewardBtn/Label");
        mProgress = OndraHelper.Get<UIProgressBar>(this, "Progress");
        mProgressLabel = OndraHelper.GetLabel(this, "Progress/Label");
        mRewardBtn?.onClick.Add(OnReward);
        base.Start();
    }

    FamilyBpBossListVO? Boss => Data as FamilyBpBossListVO;

    protected override void CommitData()
    {
        if (Boss is not { } boss) return;
        var row = XmlModel.Get<XmlBpDungeon>(boss.fuben_id);
        DungeonPictures.Show(mCopyImage, row?.cover_image);
        mCopyName?.Text = UILabel.Escape(row?.name ?? "");
        mRewardBtn?.Node.SetActive(boss.opend == 2);
        mProgress?.Node.SetActive(boss.opend == 1);
        mCopyImage?.Color = boss.opend is 1 or 2 ? Color.White : Dimmed;
        switch (boss.opend)
        {
            case 1:
                mClearanceLabel?.Text = "";
                mConditionLabel?.Text = "";
                mProgress?.value = Share(boss.hp, boss.maxhp);
                mProgressLabel?.Text = boss.hp + "/" + boss.maxhp;
                break;
            case 2:
                mClearanceLabel?.Text = "已通关";
                mConditionLabel?.Text = "已击杀";
                mRewardBtn?.isEnabled = boss.rstatus == 1;
                mRewardLabel?.Text = boss.rstatus == 1 ? "领取" : "已领取";
                break;
            default:
                mClearanceLabel?.Text = "";
                if (Before(row) is { } before) mConditionLabel?.Text = "击杀" + UILabel.Escape(before.name ?? "") + "开启";
                break;
        }
    }

    /// <summary>Hit points over their maximum, 0 to 1; a maximum of 0 or less is an empty bar.</summary>
    public static float Share(long hp, long maxhp) => maxhp <= 0 ? 0 : Math.Clamp((float)((double)hp / maxhp), 0, 1);

    static XmlBpDungeon? Before(XmlBpDungeon? row) => row == null ? null : XmlModel.Get<XmlBpDungeon>(row.before_eliteid);

    void OnReward()
    {
        AudioManager.PlayButtonSound();
        if (Boss is { } boss) eventHandler?.Invoke(ArmyCopyWin.OPEN_COPY_REWARD_WIN, boss);
    }

    /// <summary>The card's own press: the open boss's fight panel, or a toast for a killed or locked boss.</summary>
    public void OnClick()
    {
        if (Boss is not { } boss) return;
        switch (boss.opend)
        {
            case 2: StateHooks.Alerts.ShowToast(Killed); break;
            case 1: eventHandler?.Invoke(ArmyCopyWin.OPEN_COPY_TEAM_WIN, boss); break;
            default:
                StateHooks.Alerts.ShowToast("击杀" + (Before(XmlModel.Get<XmlBpDungeon>(boss.fuben_id))?.name ?? "") + "后开启");
                break;
        }
    }

    protected override void OnDestroy() => mRewardBtn?.onClick.Remove(OnReward);
}
