using Platform.UI;

namespace Game;

/// <summary>The closed boss's panel: who landed the last hit, the opening times and a countdown to the next opening,
/// after which the screen asks for the state again.</summary>
public class BossBattleTimeKiller : UIAutoCommitBehaviour
{
    const float RefreshDelay = 1f;

    public UILabel? lblKiller;
    public UILabel? lblTime;
    public UILabel? lblNextTime;
    BossBattleVO? mData;
    bool mCounting;

    /// <summary>Asks the state of the owning screen's kind; the screen sets it.</summary>
    public VoidEventHandler? onRefresh;

    public object? Data
    {
        get => mData;
        set { if (value is BossBattleVO vo) mData = vo; }
    }

    protected override void CommitData()
    {
        if (mData is not { } data) return;
        lblKiller?.Text = "上轮击杀：" + UILabel.Escape(data.last_win_name?.kname ?? "");
        lblTime?.Text = "开启时间：" + UILabel.Escape(data.time_list ?? "");
        SetLeftTime(data.left_time);
        StopCountdown();
        if (data.left_time > 0)
        {
            mCounting = true;
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
        }
    }

    public void SetLeftTime(int t) => lblNextTime?.Text = "下次开启时间：" + BossBattleController.LeftTimeText(t);

    void TimeHandler()
    {
        if (mData == null) return;
        mData.left_time--;
        if (mData.left_time >= 0) SetLeftTime(mData.left_time);
        else
        {
            StopCountdown();
            UIDelayCall.Begin(Node, RefreshDelay, () => onRefresh?.Invoke());
        }
    }

    void StopCountdown()
    {
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
    }

    protected override void OnDestroy()
    {
        StopCountdown();
        base.OnDestroy();
    }
}
