using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One arena of a preliminary day: the two fighters of a duel with their guild, server, power and team left, played
/// as two clashes of their figures; before the duels the seconds to their start; on a finished day the end flag.
/// The first arena reports the first clash ("ShakeScene") and the end of its duel ("MatchFinish") through
/// <see cref="UIScriptBehaviour.onTrigger"/>; every arena reports its replay button ("CheckReport") through
/// <see cref="UIItemRenderer.eventHandler"/>. Data: a <see cref="GroupWarReportValue"/>.
/// </summary>
public class UIGroupWarPreliminaryArenaRender : UIGroupWarPartsRender
{
    public const string Template = "GroupWarPreliminaryArenaRender";
    public const string ShakeScene = "ShakeScene", MatchFinish = "MatchFinish", CheckReport = "CheckReport";
    /// <summary>The sides' panels, over the screen's own (62, over the guild frame's bars).</summary>
    const int FigureDepth = 63;
    static readonly GroupWarDuelSteps.Marks Marks = new(Entry: 485, Home: 120, Meet: 30, Y: 75);

    /// <summary>Made when the view finds its parts: a copy of the template would share the prototype's.</summary>
    public Side mLeft = null!, mRight = null!;
    public UILabel? mCountdown;
    public Node? mCheck, mStartFlag, mFinishFlag;
    public GroupWarDuelSteps? mSteps;

    /// <summary>One fighter's side of the arena.</summary>
    public sealed class Side
    {
        public Node? Info, Self;
        public UIPatternItemRenderer? Pattern;
        public UILabel? Power, Name, Label, Survival;
        public UIGroupWarHeroRender? Hero;

        public void Find(Component cell, string prefix)
        {
            string info = prefix + "Info";
            Info = OndraHelper.GetNode(cell, info);
            Pattern = OndraHelper.Get<UIPatternItemRenderer>(cell, info + "/Pattern");
            Pattern?.Depth = FigureDepth;
            Power = OndraHelper.GetLabel(cell, info + "/Power");
            Name = OndraHelper.GetLabel(cell, info + "/Name");
            Label = OndraHelper.GetLabel(cell, info + "/Label");
            Survival = OndraHelper.GetLabel(cell, info + "/Survival");
            Self = OndraHelper.GetNode(cell, info + "/Self");
            Hero = OndraHelper.Get<UIGroupWarHeroRender>(cell, prefix + "Hero");
        }

        public void Fill(GroupWarFightValue fighter)
        {
            Pattern?.Data = fighter.pattern ?? "";
            GroupWarViews.Text(Power, fighter.power.ToString(CultureInfo.InvariantCulture));
            GroupWarViews.Text(Name, GroupWarViews.Literal(fighter.name));
            GroupWarViews.Text(Label, "[ffff00]" + GroupWarViews.Literal(fighter.pid) + "\n[00ff00]" + GroupWarViews.Literal(fighter.fname));
            Hero?.Data = fighter;
            GroupWarViews.Text(Survival, fighter.curnum + "人");
            Self?.SetActive(fighter.iself == 1);
        }

        public void Hide()
        {
            Info?.SetActive(false);
            Hero?.Node.SetActive(false);
        }
    }

    protected override void FindParts()
    {
        (mLeft, mRight) = (new Side(), new Side());
        mLeft.Find(this, "Left");
        mRight.Find(this, "Right");
        mCountdown = OndraHelper.GetLabel(this, "Countdown");
        mCheck = OndraHelper.GetNode(this, "Check");
        mStartFlag = OndraHelper.GetNode(this, "StartFlag");
        mFinishFlag = OndraHelper.GetNode(this, "FinishFlag");
        if (OndraHelper.GetButton(this, "Check") is { } check) check.onClick.Add(OnClickCheck);
        if (mLeft.Hero != null && mRight.Hero != null)
            mSteps = new GroupWarDuelSteps(Node, Node, Marks, streaks: false, FigureDepth, mLeft.Hero, mRight.Hero, mLeft.Info, mRight.Info)
            {
                FirstClash = () => onTrigger?.Invoke(ShakeScene, null),
                Finished = report => onTrigger?.Invoke(MatchFinish, report),
            };
    }

    protected override void CommitData()
    {
        if (mData is not GroupWarReportValue report || report.akinfo is not { } attacker || report.dfinfo is not { } defender) return;
        mLeft.Fill(attacker);
        mRight.Fill(defender);
        mCheck?.SetActive(true);
        mFinishFlag?.SetActive(false);
        mStartFlag?.SetActive(false);
        mCountdown?.Node.SetActive(false);
        mSteps?.Begin(report, true, true);
    }

    public void SetCountTime(int value)
    {
        Find();
        if (mCountdown == null) return;
        if (!mCountdown.Node.ActiveSelf)
        {
            mCountdown.Node.SetActive(true);
            mStartFlag?.SetActive(false);
            mFinishFlag?.SetActive(false);
        }
        mCountdown.Text = "对战即将开始（" + value + "秒）";
    }

    /// <summary>The day is over here: no fighters, the end flag.</summary>
    public void SetFinish()
    {
        Find();
        mSteps?.Stop();
        mLeft.Hide();
        mRight.Hide();
        mFinishFlag?.SetActive(true);
        mStartFlag?.SetActive(false);
        mCountdown?.Node.SetActive(false);
        mCheck?.SetActive(false);
    }

    public void OnClickCheck()
    {
        AudioManager.PlayButtonSound();
        if (mData is GroupWarReportValue report) eventHandler?.Invoke(CheckReport, report);
    }
}
