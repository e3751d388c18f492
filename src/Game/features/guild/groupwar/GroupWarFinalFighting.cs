using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The duel of a guild-war final that the server reported last: both fighters with their guild, server, power and
/// team left, the two figures clashing twice until the loser flies off, and between duels the seconds to the next
/// one. Its host asks for the duels and owns the countdown; the view tells it when a duel has been shown
/// ("MatchFinish") and when the player asks for the replay ("CheckReport"). It also carries the live detail feed.
/// The scene shake sits on the child "Scene" that holds the fighters, so its end never shares a delay with the view's
/// own waits.
/// </summary>
public class GroupWarFinalFighting : UIScriptBehaviour
{
    public const string Template = "GroupWarFinalFighting";
    public const string CheckReport = "CheckReport", MatchFinish = "MatchFinish";
    public const string Music = "fight_bg1";
    public const float ShakeSeconds = 0.5f;
    /// <summary>The sides' panels, over the view's own (72) and under the feed's (75).</summary>
    const int FigureDepth = 73;
    static readonly GroupWarDuelSteps.Marks Marks = new(Entry: 460, Home: 160, Meet: 40, Y: -48);

    /// <summary>Made when the view finds its parts: a copy of the template would share the prototype's.</summary>
    public Side mLeft = null!, mRight = null!;
    public UILabel? mCountTime;
    public Node? mCheck, mScene;
    public BattleSceneShaker? mShaker;
    public GroupWarMessager? mMessager;
    public bool mShowPopup;
    public GroupWarDuelSteps? mSteps;

    /// <summary>One fighter's side: the info panel with the guild's banner and the fighter's figures.</summary>
    public sealed class Side
    {
        public Node? Info;
        public UIPatternItemRenderer? Pattern;
        public UILabel? Server, FName, Survival, Power, Name;
        public Node? Self;
        public UIGroupWarHeroRender? Hero;

        public void Find(Component view, string prefix)
        {
            string info = "Scene/" + prefix + "Info";
            Info = OndraHelper.GetNode(view, info);
            Pattern = OndraHelper.Get<UIPatternItemRenderer>(view, info + "/PatternItemRenderer");
            Pattern?.Depth = FigureDepth;
            Server = OndraHelper.GetLabel(view, info + "/Server");
            FName = OndraHelper.GetLabel(view, info + "/FName");
            Survival = OndraHelper.GetLabel(view, info + "/Survival");
            Power = OndraHelper.GetLabel(view, info + "/Power");
            Name = OndraHelper.GetLabel(view, info + "/Name");
            Self = OndraHelper.GetNode(view, info + "/Self");
            Hero = OndraHelper.Get<UIGroupWarHeroRender>(view, "Scene/" + prefix + "Hero");
        }

        /// <summary>Whether the figure already shows this fighter (same name on the same server).</summary>
        public bool Shows(GroupWarFightValue? fighter) =>
            fighter != null && Hero?.Data is GroupWarFightValue shown && shown.name == fighter.name && shown.pid == fighter.pid;

        public void Fill(GroupWarFightValue fighter)
        {
            Pattern?.Data = fighter.pattern ?? "";
            GroupWarViews.Text(Server, GroupWarViews.Server(fighter.pid));
            GroupWarViews.Text(FName, GroupWarViews.Literal(fighter.fname));
            GroupWarViews.Text(Survival, fighter.curnum + "人");
            Hero?.Data = fighter;
            Self?.SetActive(fighter.iself == 1);
            GroupWarViews.Text(Power, fighter.power.ToString(System.Globalization.CultureInfo.InvariantCulture));
            GroupWarViews.Text(Name, GroupWarViews.Literal(fighter.name));
        }

        public void Show(bool shown)
        {
            Info?.SetActive(shown);
            Hero?.Node.SetActive(shown);
        }
    }

    protected override void Start()
    {
        mScene = OndraHelper.GetNode(this, "Scene");
        (mLeft, mRight) = (new Side(), new Side());
        mLeft.Find(this, "Left");
        mRight.Find(this, "Right");
        mCountTime ??= OndraHelper.GetLabel(this, "Scene/CountTime");
        mCheck = OndraHelper.GetNode(this, "Scene/Check");
        if (mScene != null) mShaker = mScene.GetComponent<BattleSceneShaker>() ?? mScene.AddComponent<BattleSceneShaker>();
        if (mLeft.Hero != null && mRight.Hero != null && mScene != null)
            mSteps = new GroupWarDuelSteps(Node, mScene, Marks, streaks: true, FigureDepth, mLeft.Hero, mRight.Hero, mLeft.Info, mRight.Info)
            {
                FirstClash = OnFirstClash,
                Finished = report => onTrigger?.Invoke(MatchFinish, report),
            };
        if (OndraHelper.GetButton(this, "Scene/Check") is { } check) check.onClick.Add(OnClickCheck);
        if (OndraHelper.GetButton(this, "Close") is { } close) close.onClick.Add(OnClickClose);
        AudioManager.GetInstance().PlayMusic(Music, true);
        base.Start();
        if (mData is not GroupWarReportValue) SetStatus(false);
    }

    protected override void OnDestroy() => AudioManager.GetInstance().PlayMusic(GroupWarController.Music, true);

    /// <summary>The fight (replay button, both sides) or the countdown between duels; nothing before the view starts.</summary>
    public void SetStatus(bool isFight)
    {
        if (!mIsStart) return;
        mCheck?.SetActive(isFight);
        mLeft.Show(isFight);
        mRight.Show(isFight);
        mCountTime?.Node.SetActive(!isFight);
    }

    public void SetCountTime(int seconds)
    {
        mCountTime ??= OndraHelper.GetLabel(this, "Scene/CountTime");
        SetStatus(false);
        GroupWarViews.Text(mCountTime, "对战即将开始（" + seconds + "秒）");
    }

    /// <summary>The feed of this duel's contest, made on first need; its host sets what it watches.</summary>
    public GroupWarMessager? GetMessager()
    {
        if (mMessager != null) return mMessager;
        mMessager = GroupWarViews.Open<GroupWarMessager>(GroupWarMessager.Template, Node);
        mMessager?.onTrigger = (type, _) => mShowPopup = type == GroupWarMessager.Show;
        return mMessager;
    }

    protected override void CommitData()
    {
        if (mData is not GroupWarReportValue report || report.akinfo is not { } attacker || report.dfinfo is not { } defender) return;
        SetStatus(true);
        bool leftStays = mLeft.Shows(attacker), rightStays = mRight.Shows(defender);
        mLeft.Fill(attacker);
        mRight.Fill(defender);
        // The same pair again enters anew; otherwise only a new fighter jumps in.
        if (leftStays && rightStays) leftStays = rightStays = false;
        mSteps?.Begin(report, !leftStays, !rightStays);
    }

    void OnFirstClash()
    {
        if (!mShowPopup) mShaker?.Shake(ShakeSeconds, BattleSceneShaker.Type.Horizontal);
    }

    public void OnClickCheck()
    {
        AudioManager.PlayButtonSound();
        if (mData is GroupWarReportValue report) onTrigger?.Invoke(CheckReport, report);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
    }

    /// <summary>The clashes shown in the current duel (0 or 1).</summary>
    public int mCount => mSteps?.mCount ?? 0;
}
