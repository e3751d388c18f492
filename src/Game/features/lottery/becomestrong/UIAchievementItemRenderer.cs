using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One achievement (data <see cref="List_taskValue"/>, row <see cref="XmlAchievement"/> of its id), drawn at
/// its current stage: the text with the stage's numbers, the title, the progress and the stage's reward.</summary>
public class UIAchievementItemRenderer : UITaskItemRenderer
{
    UILabel? mTitleLabel;

    protected override Vector3 ItemPlace => new(-235, -90, 1);

    protected override void BindStart() => mTitleLabel = OndraHelper.GetLabel(this, "Center/TitleLabel");

    /// <summary>The progress: the record's count over the first number of the stage's target.</summary>
    public static string ProgressText(List_taskValue record, XmlAchievement? row, int k) =>
        "[ffff00]进度:[-][ffffff]" + record.num + "/" + BecomeStrongRows.Target(row, k).Split('_')[0] + "[-]";

    protected override void CommitData()
    {
        if (Data is not List_taskValue record) return;
        var row = BecomeStrongRows.Achievement(record.id);
        int k = BecomeStrongRows.StageIndex(row, record.task);
        mInfoLabel?.Text = BecomeStrongRows.AchievementText(row, k);
        mTitleLabel?.Text = "[FFFF00]" + row?.title + "[-]";
        mCompleteLabel?.Text = ProgressText(record, row, k);
        if (GlobalModel.GetUser().level < (row?.level_limit ?? 0)) ShowGate(row!.level_limit);
        else
            switch (record.finish)
            {
                case 0: Show(go: true, receive: false, stamp: false); break;
                case 1: Show(go: false, receive: true, stamp: false); break;
                default:
                    mGoBtn?.Node.SetActive(false);
                    mOpenLabel?.Node.SetActive(false);
                    // A claimed stage that is not the last keeps the rest until the refreshed list shows the next.
                    if (BecomeStrongRows.IsLastStage(row, k))
                    {
                        mReceiveBtn?.Node.SetActive(false);
                        ShowStamp(record);
                    }
                    break;
            }
        ShowItem(BecomeStrongRows.StageReward(row, k));
    }

    protected override void OnClickGo()
    {
        Click();
        if (Data is not List_taskValue record) return;
        var row = BecomeStrongRows.Achievement(record.id);
        if (row?.module_name == BecomeStrongJump.EliteDungeon) eventHandler?.Invoke(BecomeStrongEventType.JUMP_DUNGEON_MODULE, record);
        else eventHandler?.Invoke(BecomeStrongEventType.JUMP_MODULE, row);
    }

    protected override void OnClickReceive()
    {
        Click();
        if (Data is List_taskValue record) eventHandler?.Invoke(BecomeStrongEventType.RECEIVE_ACHIEVEMENT_AWARDS, record);
    }
}
