using System.Numerics;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>The task screen's cell events and claims, the shake that follows a claimed row's stamp, and the hostess.</summary>
public partial class BecomeStrongController
{
    public const float ShakeSpeed = 1.3f;
    const int TalkSeconds = 5;
    const string TalkColour = "[ff9494]";

    bool mTalking;
    float mTalkTick;

    public void OnListEvent(string type, object? data)
    {
        switch (type)
        {
            case BecomeStrongEventType.RECEIVE_AWARDS when data is List_taskValue task:
                mRecordDailyTask = task;
                mModel.DoGetTaskAward(task.id);
                break;
            case BecomeStrongEventType.ACTIVE_RECEIVE_AWARD when data is int chest:
                mModel.DoGetScoreAward(chest);
                break;
            case BecomeStrongEventType.RECEIVE_ACHIEVEMENT_AWARDS when data is List_taskValue achievement:
                mAchievementTask = achievement;
                mModel.DoGetAchievementAward(achievement.id);
                break;
            case BecomeStrongEventType.JUMP_MODULE:
                BecomeStrongJump.Jump(data);
                break;
            case BecomeStrongEventType.JUMP_DUNGEON_MODULE:
                BecomeStrongJump.EliteJump(data as List_taskValue);
                break;
            case BecomeStrongEventType.WOMAN_SAY:
                Say(data as string ?? "");
                break;
        }
    }

    /// <summary>The claimed task's rewards; once the popup closes its row stamps, the screen shakes and the points
    /// and chests are asked for again while the list keeps its order.</summary>
    void OnActiveGeneralAward(object? data)
    {
        if (mRecordDailyTask is not { } task) return;
        ShowRewards(BecomeStrongRows.Rewards(BecomeStrongRows.Everyday(task.id)?.minor_reward), () =>
        {
            Stamp(task);
            Shake(ShakeSpeed, null);
            isUpdate = 1;
            mModel.DoGetTaskInfo();
        });
    }

    void OnActiveReceiveAward(object? data)
    {
        if (data is int chest) ShowRewards(BecomeStrongRows.Rewards(BecomeStrongRows.Gift(chest)?.vitality_reward), null);
    }

    /// <summary>The stage's reward; once the popup closes the achievements are asked for again. A last stage keeps its
    /// stamped row (the reply leaves the list) and shakes; a middle stage gives way to the next.</summary>
    void OnActiveAchievementAward(object? data)
    {
        if (mAchievementTask is not { } record) return;
        var row = BecomeStrongRows.Achievement(record.id);
        int k = BecomeStrongRows.StageIndex(row, record.task);
        mIsShock = BecomeStrongRows.IsLastStage(row, k) ? 1 : 0;
        ShowRewards(BecomeStrongRows.StageReward(row, k), () =>
        {
            mModel.DoGetAchievementInfo();
            Stamp(record);
            if (mIsShock != 1) return;
            Shake(ShakeSpeed, null);
            isUpdate = 1;
        });
    }

    /// <summary>The shared reward popup; a claim whose row names no reward goes straight on to what follows it.</summary>
    static void ShowRewards(List<ResourceValue> rewards, Action? closed)
    {
        if (rewards.Count == 0)
        {
            closed?.Invoke();
            return;
        }
        RewardPopup.Show(rewards, closed == null ? null : _ => closed(), "", RewardPopup.DefaultDepth, 0, RewardPopup.DefaultButton);
    }

    void Stamp(List_taskValue record)
    {
        record.finish = 2;
        record.showAni = 1;
        mList?.DataProvider?.UpdateItem(record);
    }

    /// <summary>Down by 10, then left and right by 5, quicker for a higher speed; then the action, and back in place.</summary>
    public void Shake(float speed, Action? then)
    {
        var p = Node.LocalPosition;
        var steps = new (Vector3 To, float Seconds)[]
        {
            (p with { Y = p.Y - 10 }, 0.04f / speed), (new Vector3(p.X - 5, p.Y - 10, p.Z), 0.03f / speed), (new Vector3(p.X + 5, p.Y - 10, p.Z), 0.06f / speed),
        };
        void Run(int i)
        {
            if (i == steps.Length)
            {
                then?.Invoke();
                Node.LocalPosition = p;
                return;
            }
            TweenPosition.Begin(Node, steps[i].Seconds, steps[i].To).onFinished.Add(() => Run(i + 1));
        }
        Run(0);
    }

    /// <summary>A random line of the pool in the bubble; nothing for an empty pool.</summary>
    public void OnClickWoman()
    {
        if (mTalkArr.Count == 0) return;
        Say(mTalkArr[Runtime.Current.Random.Range(0, mTalkArr.Count - 1)]);
    }

    /// <summary>Shows a line in the bubble for about six seconds after the last one.</summary>
    void Say(string line)
    {
        mTalkLabel?.Text = TalkColour + line;
        SetBubble(1);
        ttime = TalkSeconds;
        mTalking = true;
        mTalkTick = 0;
    }

    public void HideTalkBubble() => SetBubble(0);

    void SetBubble(float alpha)
    {
        mTalkBubble?.Alpha = alpha;
        mTalkLabel?.Alpha = alpha;
    }

    void StopTalk() => mTalking = false;

    /// <summary>The talk timer: once a second it counts down, and the first tick that finds nothing left hides the bubble.</summary>
    protected override void Update(float deltaTime)
    {
        if (!mTalking) return;
        mTalkTick += deltaTime;
        while (mTalking && mTalkTick >= 1)
        {
            mTalkTick -= 1;
            if (ttime >= 1) ttime--;
            else
            {
                StopTalk();
                HideTalkBubble();
            }
        }
    }
}
