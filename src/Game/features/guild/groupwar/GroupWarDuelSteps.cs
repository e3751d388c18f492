using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The choreography of one guild-war duel between two figures, shared by the duel view and the preliminary arenas:
/// the figures jump in, close, clash, fall back and clash again; the second clash fells the loser, who spins away; the
/// loser's side fades and the winner strikes its victory pose. Every duel shows exactly two clashes. The waits between
/// steps are delays bound to the owner's object; a newer duel drops every step still pending from the one before.
/// </summary>
public sealed class GroupWarDuelSteps
{
    public const string Effect = "130112";
    const float StepSeconds = 0.2f, EntryWait = 0.05f, ClashShake = 0.25f, FallWait = 0.4f, FadeSeconds = 0.2f;
    const int EffectDepth = 50;

    /// <summary>Where the figures stand: the entry x a side jumps in from, its place, the x where the two meet, and the
    /// ground line (the right side's x; the left's are mirrored).</summary>
    public readonly record struct Marks(float Entry, float Home, float Meet, float Y);

    readonly Node mOwner, mStage;
    readonly Marks mMarks;
    readonly bool mStreaks;
    readonly int mDepth;
    readonly UIGroupWarHeroRender mLeft, mRight;
    readonly Node? mLeftInfo, mRightInfo;
    int mRun;

    /// <summary>The clash effect, made at the first clash and played again for every other.</summary>
    public UIAnimation? mAnimation;
    /// <summary>The clashes already shown in the current duel (0 or 1).</summary>
    public int mCount;
    public GroupWarReportValue? mReport;
    /// <summary>Runs at the first clash of a duel.</summary>
    public Action? FirstClash;
    /// <summary>Runs when the winner's pose has ended, with the duel.</summary>
    public Action<GroupWarReportValue>? Finished;

    /// <param name="owner">Holds the waits between steps.</param>
    /// <param name="stage">The parent of the figures, where the clash effect shows.</param>
    /// <param name="streaks">Whether a winner on a streak strikes the streak pose (the finals); the preliminaries never do.</param>
    /// <param name="depth">The figures' panel depth; the clash effect shows on the panel above.</param>
    public GroupWarDuelSteps(Node owner, Node stage, Marks marks, bool streaks, int depth, UIGroupWarHeroRender left, UIGroupWarHeroRender right, Node? leftInfo, Node? rightInfo)
    {
        mDepth = depth;
        foreach (var figure in new[] { left, right })
            if (figure.Node.GetComponent<UIPanel>() is { } panel) panel.Depth = depth;
        mOwner = owner;
        mStage = stage;
        mMarks = marks;
        mStreaks = streaks;
        mLeft = left;
        mRight = right;
        mLeftInfo = leftInfo;
        mRightInfo = rightInfo;
    }

    /// <summary>Plays <paramref name="report"/>; the sides that enter jump in (at least one must), a side that stays keeps its place.</summary>
    public void Begin(GroupWarReportValue report, bool enterLeft, bool enterRight)
    {
        mRun++;
        mReport = report;
        mCount = 0;
        HideEffect();
        var approach = Current(() => UIDelayCall.Begin(mOwner, EntryWait, Current(Approach)));
        if (enterLeft) Enter(mLeft, mLeftInfo, -1, enterRight ? null : approach);
        if (enterRight) Enter(mRight, mRightInfo, 1, approach);
    }

    /// <summary>Drops every step still pending: no duel is shown any more.</summary>
    public void Stop()
    {
        mRun++;
        mReport = null;
        mCount = 0;
        HideEffect();
    }

    /// <summary><paramref name="step"/> only while the duel it was made for is still the one shown.</summary>
    VoidEventHandler Current(VoidEventHandler step)
    {
        int run = mRun;
        return () =>
        {
            if (run == mRun) step();
        };
    }

    void Enter(UIGroupWarHeroRender figure, Node? info, int side, VoidEventHandler? landed)
    {
        if (info != null)
        {
            info.SetActive(true);
            SetAlpha(info, 1);
        }
        figure.Node.SetActive(true);
        figure.Revive();
        figure.Node.LocalPosition = new Vector3(side * mMarks.Entry, mMarks.Y, 0);
        figure.Jump(side * mMarks.Home, mMarks.Y, 0, landed);
    }

    void Approach()
    {
        mLeft.Move(-mMarks.Meet, mMarks.Y, 0, StepSeconds, null);
        mRight.Move(mMarks.Meet, mMarks.Y, 0, StepSeconds, Current(Clash));
    }

    void Clash()
    {
        mLeft.Shake(ClashShake);
        mRight.Shake(ClashShake);
        if (mCount == 0)
        {
            mCount = 1;
            FirstClash?.Invoke();
        }
        else
        {
            mCount = 0;
            bool rightFalls = mReport?.wside == 1;
            var loser = rightFalls ? mRight : mLeft;
            loser.IsDead = true;
            UIDelayCall.Begin(loser.Node, FallWait, Current(() => loser.Dead(rightFalls ? -1 : 1)));
        }
        var effect = mAnimation ??= MakeEffect();
        if (effect == null)
        {
            Retreat();
            return;
        }
        effect.Node.SetActive(true);
        effect.onFinished = Current(Retreat);
        effect.ResetToBeginning();
    }

    UIAnimation? MakeEffect()
    {
        if (AssetManager.Load(AssetURI.GetEffectPath(Effect))?.Instantiate(mStage) is not { } node) return null;
        node.LocalPosition = new Vector3(0, mMarks.Y, 0);
        node.LocalScale = Vector3.One;
        // Over the figures, which draw on panels of their own.
        (node.GetComponent<UIPanel>() ?? node.AddComponent<UIPanel>()).Depth = mDepth + 1;
        var effect = node.GetComponent<UIAnimation>();
        if (effect == null) return null;
        effect.loop = false;
        effect.destroyOnFinish = false;
        effect.depth = EffectDepth;
        return effect;
    }

    void HideEffect() => mAnimation?.Node.SetActive(false);

    void Retreat()
    {
        HideEffect();
        if (mLeft.IsDead) mRight.Move(mMarks.Home, mMarks.Y, 0, StepSeconds, Current(Finish));
        else if (mRight.IsDead) mLeft.Move(-mMarks.Home, mMarks.Y, 0, StepSeconds, Current(Finish));
        else
        {
            mLeft.Move(-mMarks.Home, mMarks.Y, 0, StepSeconds, Current(() => UIDelayCall.Begin(mOwner, StepSeconds, Current(Approach))));
            mRight.Move(mMarks.Home, mMarks.Y, 0, StepSeconds, null);
        }
    }

    void Finish()
    {
        if (mReport is not { } report) return;
        bool leftWins = report.wside == 1;
        var (winner, loser, loserInfo) = leftWins ? (mLeft, mRight, mRightInfo) : (mRight, mLeft, mLeftInfo);
        if (loserInfo != null) TweenAlpha.Begin(loserInfo, FadeSeconds, 0);
        TweenAlpha.Begin(loser.Node, FadeSeconds, 0);
        bool streak = mStreaks && report.wintype == (leftWins ? 1 : 2);
        winner.PlayWin(streak, Current(() => Finished?.Invoke(report)));
    }

    /// <summary>A side part's opacity, a fade still running on it stopped.</summary>
    public static void SetAlpha(Node node, float alpha)
    {
        if (node.GetComponent<TweenAlpha>() is { } fade) fade.Enabled = false;
        if (node.GetComponent<UIPanel>() is { } panel) panel.Alpha = alpha;
        else if (node.GetComponent<UIWidget>() is { } widget) widget.Alpha = alpha;
    }
}
