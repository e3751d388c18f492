using Platform.UI;

namespace Game;

/// <summary>The guild temple (data: the temple building): its level, the guild's points and what the temple still needs,
/// the contribution a worship costs, the worship button (off once the player has worshipped) and the wage table. A
/// worship raises "Call_on_temple" with the temple's level; the contribution is the server's to check.</summary>
public class ArmyYasukuniWin : ArmyWin
{
    public const string CALL_ON_TEMPLE = "Call_on_temple";

    public UILabel? lvLabel, buildingInfo, expendLabel;
    public UIButton? rewardBtn, yasukuniBtn;
    public RewardTipCanvas? rewardTipCanvas;
    ArmyGroupModel mModel = null!;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        lvLabel = OndraHelper.GetLabel(this, "LvLabel");
        buildingInfo = OndraHelper.GetLabel(this, "BuildingInfo");
        expendLabel = OndraHelper.GetLabel(this, "ExpendLabel");
        rewardBtn = OndraHelper.GetButton(this, "RewardBtn");
        yasukuniBtn = OndraHelper.GetButton(this, "YasukuniBtn");
        rewardTipCanvas = OndraHelper.Get<RewardTipCanvas>(this, "RewardTipCanvas");
        rewardTipCanvas?.Node.SetActive(false);
        rewardBtn?.onClick.Add(OnReward);
        yasukuniBtn?.onClick.Add(OnYasukuni);
    }

    protected override void CommitData()
    {
        if (mData is not FamilyTeachInfoValue temple) return;
        var guild = mModel.MyFamilyData;
        lvLabel?.Text = "Lv." + temple.lv;
        buildingInfo?.Text = "[ffc900]总建设度：[-]" + (guild?.familyInfo.allscore ?? 0) + "\n[ffc900]升级所需：[-]" + ArmyHallWin.Needed(temple);
        expendLabel?.Text = "[00FF06]消耗个人贡献：[-][00FF06]" + (XmlModel.Get<XmlBpTemple>(temple.lv)?.gx_cost ?? 0) + "[-]";
        yasukuniBtn?.isEnabled = guild?.temple != 1;
    }

    public void OnYasukuni()
    {
        if (mData is FamilyTeachInfoValue temple) Raise(CALL_ON_TEMPLE, temple.lv);
    }

    /// <summary>Shows the wage table, built on its first showing.</summary>
    public void OnReward()
    {
        AudioManager.PlayButtonSound();
        rewardTipCanvas?.Open();
    }

    /// <summary>The worship is done for today: the button goes off.</summary>
    public void OverTemple()
    {
        EnsureBound();
        AudioManager.PlayButtonSound();
        yasukuniBtn?.isEnabled = false;
    }

    public override void OnClose()
    {
        AudioManager.PlayButtonSound();
        base.OnClose();
    }
}
