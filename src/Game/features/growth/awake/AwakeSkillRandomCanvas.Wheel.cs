namespace Game;

/// <summary>
/// The candidate wheel: after a wash the light runs over the cells in the order 0-4 forward, then the rest from the
/// last one back, one lap at 0.04 s a step, one at 0.06 s, then, 0.2 s on, at 0.25 s a step until it reaches the
/// washed skill; 0.6 s later the wash is announced done. The box blocks touches meanwhile. Timers run on
/// <see cref="UpdateManager"/> and stop with the view.
/// </summary>
public partial class AwakeSkillRandomCanvas
{
    const int ForwardCells = 5, Laps = 3;
    const float FirstLap = 0.04f, SecondLap = 0.06f, LastLapStart = 0.2f, LastLapStep = 0.25f, FinishDelay = 0.6f;

    int mTime;
    int mPlayNum;
    int mAwardIndex;

    /// <summary>Where the light stops in the visiting order.</summary>
    public int AwardIndex => mAwardIndex;

    /// <summary>The cell lit now, or -1.</summary>
    public int LitCell => mParts.Cells.FindIndex(c => c.Data is ResourceValue { tid: 0 });

    /// <summary>Starts the wheel for the washed skill (an <see cref="AwakenSkillVO"/>); a skill that is not a
    /// candidate stops the light where the last wash stopped it.</summary>
    public void OnSkillResult(object? data)
    {
        if (data is not AwakenSkillVO skill) return;
        StopWheel();
        var cells = mParts.Cells;
        int n = cells.Count;
        if (n == 0)
        {
            Finish();
            return;
        }
        mTime = n;
        mPlayNum = Laps;
        DimAll();
        int index = cells.FindLastIndex(c => c.Data is ResourceValue prize && prize.id == skill.id);
        // The position is kept from the last wash when the skill is not a candidate, not turned into a cell again.
        if (index >= 0) mAwardIndex = index >= ForwardCells ? n - index + ForwardCells - 1 : index;
        UpdateManager.GetInstance().AddTimerHandler(OnPlay, FirstLap, -1);
    }

    /// <summary>One step of the light.</summary>
    public void OnPlay()
    {
        // The scheduler runs before the frame that carries out a destruction.
        if (IsDestroyed || Node.IsDestroying)
        {
            UpdateManager.GetInstance().RemoveTimerHandler(OnPlay);
            return;
        }
        var cells = mParts.Cells;
        int n = cells.Count;
        mBox?.SetActive(true);
        mTime -= 1;
        DimAll();
        int k = n - mTime - 1;
        int visited = k < ForwardCells ? k : mTime + ForwardCells;
        if (visited < 0 || visited >= n)
        {
            StopWheel();
            return;
        }
        if (mPlayNum == 1)
        {
            UpdateManager.GetInstance().RemoveTimerHandler(OnPlay);
            if (k < mAwardIndex) UpdateManager.GetInstance().AddTimerHandler(OnPlay, LastLapStep, -1);
            else UIDelayCall.Begin(Node, FinishDelay, Finish);
        }
        Light(cells[visited], 0);
        if (mTime > 0) return;
        mPlayNum -= 1;
        UpdateManager.GetInstance().RemoveTimerHandler(OnPlay);
        if (mPlayNum == 2 || mPlayNum == 1)
        {
            mTime = n;
            UpdateManager.GetInstance().AddTimerHandler(OnPlay, mPlayNum == 2 ? SecondLap : LastLapStart, -1);
        }
    }

    void Finish()
    {
        LabelAlert.Show("洗练完成", null);
        mBox?.SetActive(false);
        mBtnSkill?.isEnabled = true;
    }

    void DimAll()
    {
        foreach (var cell in mParts.Cells) Light(cell, 1);
    }

    static void Light(UIItemRenderer cell, int tid)
    {
        if (cell.Data is not ResourceValue prize) return;
        prize.tid = tid;
        cell.Data = prize;
    }

    void StopWheel()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnPlay);
        if (Node.GetComponent<UIDelayCall>() is { } call) call.Enabled = false;
        mBox?.SetActive(false);
    }
}
