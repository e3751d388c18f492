using Platform.UI;

namespace Game;

/// <summary>
/// The dig overlay: given the chosen heap it asks the screen for the match three seconds later (not for a resumed
/// heap), then waits out the mining time. An encounter ends the dig at once; a dig without one shows its gains at the
/// first tick after the mining time; without any result the return button shows three ticks later. Ending the dig
/// ("GetReward") or a new heap stops the timer and drops the gains, so a late result cannot end the dig twice.
/// </summary>
public class DiamondBattleGetCanvas : UIScriptBehaviour
{
    public const string SendItem = "SendItem", GetReward = "GetReward";
    public const float MatchDelay = 3;

    UILabel? mLblDesc;
    UIButton? mBtnReturn;
    int mTime;
    int mReturnTime;
    List<ResourceValue>? mReward;
    bool mTicking;
    // A heap was given and its dig has not ended: a fight result belongs to it.
    bool mDigging;

    public bool Ticking => mTicking;
    public bool ReturnShown => mBtnReturn?.Node.ActiveSelf == true;

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "LabelDesc");
        mBtnReturn = OndraHelper.GetButton(this, "BtnReturn");
        if (mBtnReturn != null)
        {
            mBtnReturn.Node.SetActive(false);
            mBtnReturn.Node.LocalPosition = mBtnReturn.Node.LocalPosition with { Y = Config.RealHeight * 0.5f - 50 };
            mBtnReturn.onClick.Add(OnClickReturn);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DiamondBattleMineVal heap) return;
        StopTimer();
        mReward = null;
        mReturnTime = 0;
        mDigging = true;
        if (heap.outLine == 0) UIDelayCall.Begin(Node, MatchDelay, () => onTrigger?.Invoke(SendItem, heap));
        if (heap.time > 0)
        {
            UpdateManager.GetInstance().AddTimerHandler(OnTick, 1, -1);
            mTicking = true;
        }
        mLblDesc?.Text = "";
        mTime = heap.time + 1;
        mBtnReturn?.Node.SetActive(false);
    }

    public void OnTick()
    {
        mTime--;
        if (mTime >= 0) return;
        ShowReward();
        if (!mTicking) return;
        mReturnTime++;
        if (mReturnTime == 3) mBtnReturn?.Node.SetActive(true);
    }

    void ShowReward()
    {
        if (mReward == null) return;
        StopTimer();
        if (mReward.Count == 0)
        {
            OnRewardClosed(null);
            return;
        }
        RewardPopup.Show(mReward, OnRewardClosed, "", RewardPopup.DefaultDepth, 0, RewardPopup.DefaultButton);
    }

    void OnRewardClosed(object? data)
    {
        Node.SetActive(false);
        End();
    }

    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        End();
    }

    void End()
    {
        StopTimer();
        mReward = null;
        mDigging = false;
        if (Node.GetComponent<UIDelayCall>() is { } match) match.Enabled = false;
        onTrigger?.Invoke(GetReward, null);
    }

    /// <summary>The fight result {win, rewards}: an encounter ends the dig now, a dig without one keeps its gains for
    /// the end of the mining time.</summary>
    public void OnStopTime(object? data)
    {
        if (data is not ASObject result || !mDigging) return;
        ReplyValues.TryReadInt(ReplyValues.Entry(result, "win"), out int win);
        if (win != DiamondBattleModel.NoEncounter)
        {
            End();
            return;
        }
        mReward = ReplyValues.Entry(result, "rewards") as List<ResourceValue> ?? [];
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        mTicking = false;
    }

    protected override void OnDestroy() => StopTimer();
}
