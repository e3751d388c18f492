/*
 * Keeps the guild war screen in step with the state the model reports. Start finds the nodes,
 * registers the observers, asks for the state and wires the buttons; each reply then reaches
 * OnInit, which redraws the phase, the sign-up, the countdown and the days. The countdown closes
 * the loop: when it runs out, OnTick asks for the state again, and that reply sets the next text
 * or timer. OnDestroy undoes what Start and the countdown registered with the model and the update
 * manager.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild war's screen ("GroupWar", opened inside the guild screen): the week's phase, the guild's sign-up and the
/// rule for who fights, a countdown to the next deadline and the six contest days; from it the player signs up, opens
/// a preliminary day or a final, and looks at the signed-up guilds, last week's bonus, the reward overviews, the rules
/// and the store. Every state reply redraws it, but a sign-up once shown stays shown.
/// </summary>
public partial class GroupWarController : Controller
{
    public const string Music = "dungeon_bg3";
    public const string Registered = "已报名";
    public const string Ended = "已\n结\n束";
    public const string PreliminaryTemplate = "GroupWarPreliminary", FinalTemplate = "GroupWarFinal";
    public const string SignListTemplate = "GroupWarSignList", AdditionTemplate = "GroupWarAddition", DescriptionTemplate = "GroupWarDescription";
    public const string NoRank = "暂未产生上周排名，没有任何属性加成鼓励";
    public const string TopRank = "你的帮派在上周登天战中名列前茅，未能获得任何鼓励哦";
    public static readonly string[] DayButtons = ["Preliminary1", "Preliminary2", "Preliminary3", "Final1", "Final2", "Final3"];

    /// <summary>The contests' names by the state's <c>showinfo.sid</c>.</summary>
    public readonly string[] mEventString;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();
    public UILabel? mStartTime, mGroupInfo, mRegisterStatus, mRegisterLabel;
    public UIButton? mRegister;
    public Node? mRegisterRed;
    /// <summary>
    /// Both arrays follow the order of DayButtons, as does the round array of the state: index 0 is
    /// the first preliminary, index 5 the last final. An entry is null if its node wasn't found.
    /// </summary>
    public readonly UILabel?[] mTimeLabel = new UILabel?[6];
    public readonly UIButton?[] mEventButton = new UIButton?[6];
    /// <summary>
    /// Popups made on first use and kept for the next one; null until then.
    /// </summary>
    public Node? mAddition, mSignList, mDescription;
    public Node? mOtherNavigations;
    public readonly List<Node> mOtherButtons = [];
    public string mCountText = "";
    public int mCountTime;
    /// <summary>
    /// True while mTick is registered with the update manager. StartCountdown and StopTimer keep it
    /// so, which holds the screen to one timer.
    /// </summary>
    bool mTicking;
    /// <summary>
    /// Kept in a field so that the timer is removed with the same delegate it was added with.
    /// </summary>
    readonly VoidEventHandler mTick;

    public GroupWarController()
    {
        // Index 0 is blank because the contests count from 1; sid 1 to 3 share the preliminary's
        // name and sid 5 gives "附属争夺战".
        mEventString = ["", "预选赛", "预选赛", "预选赛", "城市争夺战", "附属争夺战", "皇城争夺战"];
        mTick = OnTick;
    }

    protected override void Start()
    {
        mStartTime = OndraHelper.GetLabel(this, "Bottom/StartTime");
        mGroupInfo = OndraHelper.GetLabel(this, "Bottom/GroupInfo");
        mRegisterStatus = OndraHelper.GetLabel(this, "Bottom/RegisterStatus");
        mRegister = OndraHelper.GetButton(this, "Bottom/Register");
        mRegisterLabel = OndraHelper.GetLabel(this, "Bottom/Register/Label");
        mRegisterRed = OndraHelper.GetNode(this, "Bottom/Register/Red");
        mOtherNavigations = OndraHelper.GetNode(this, "Bottom/More/OtherNavigations");
        for (int i = 0; i < DayButtons.Length; i++)
        {
            mEventButton[i] = OndraHelper.GetButton(this, "Center/" + DayButtons[i]);
            mTimeLabel[i] = OndraHelper.GetLabel(this, "Center/" + DayButtons[i] + "/Label");
        }
        foreach (var name in new[] { "Rank", "Competition", "Participation" })
            if (OndraHelper.GetNode(this, "Bottom/More/OtherNavigations/Buttons/" + name) is { } button) mOtherButtons.Add(button);
        // The observers come before the request, so that a reply finds the screen listening
        // however soon it arrives.
        mModel.AddObserver(GroupWarEventType.INIT_SUCCEED, OnInit);
        mModel.AddObserver(GroupWarEventType.SIGN_SUCCEED, OnSigned);
        mModel.AddObserver(GroupWarEventType.GET_SIGN_LIST_SUCCEED, OnSignList);
        mModel.AddObserver(GroupWarEventType.GET_ADDITION_SUCCEED, OnAddition);
        mModel.DoInitiliaze();
        // Needs mEventButton and mRegister, so it must come after the lookups above; a button
        // still null here would get no handler.
        WireButtons();
        // An OPEN_TYPE of 1 asks for the third final to open along with the screen. It is set back
        // to 0 so that the request counts for one opening only.
        if (GroupWarModel.OPEN_TYPE == 1)
        {
            OpenFinal(3);
            GroupWarModel.OPEN_TYPE = 0;
        }
        if (Config.Aspect > 0.7f && OndraHelper.GetNode(this, "Center") is { } center) center.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
        AudioManager.GetInstance().PlayMusic(Music, true);
        SubUserInfoController.Show(Node, 60, -70, SubUserInfoType.Normal, 0, 0, 0);
        base.Start();
    }

    protected override void OnDestroy()
    {
        AudioManager.GetInstance().PlayMusic(BattleFinishNavigation.ReturnMusic(), true);
        // The update manager holds mTick, so a timer left running would go on calling a destroyed
        // screen.
        StopTimer();
        mModel.RemoveObserver(GroupWarEventType.INIT_SUCCEED, OnInit);
        mModel.RemoveObserver(GroupWarEventType.SIGN_SUCCEED, OnSigned);
        mModel.RemoveObserver(GroupWarEventType.GET_SIGN_LIST_SUCCEED, OnSignList);
        mModel.RemoveObserver(GroupWarEventType.GET_ADDITION_SUCCEED, OnAddition);
        base.OnDestroy();
    }

    void OnInit(object? data)
    {
        if (data is not GroupWarValue war) return;
        GroupWarViews.Text(mGroupInfo, "帮派出战人数：[00ff00]" + war.join_num + "\n玩家达到" + war.nlv + "级，且最近" + war.nday + "天\n内有上线才可为帮派出战[-]");
        ShowPhase(war.passhow);
        // Must follow ShowPhase, which enables the button in phase 1; the other way round, a guild
        // already signed up could press it again.
        if (war.sign_flag == 2) ShowRegistered();
        ShowCountdown(war);
        ShowDays(war.round ?? []);
    }

    void ShowPhase(int passhow)
    {
        (string text, Color colour, bool open)? phase = passhow switch
        {
            1 => ("接受报名中", new Color(0, 1, 0, 1), true),
            2 => ("登天战进行中", new Color(1, 0, 0, 1), false),
            3 => ("登天战已结束", new Color(1, 1, 1, 1), false),
            _ => null,
        };
        // An unknown phase leaves the status, the red mark and the button as they are.
        if (phase is not { } p) return;
        if (mRegisterStatus != null)
        {
            mRegisterStatus.Text = p.text;
            mRegisterStatus.Color = p.colour;
        }
        mRegisterRed?.SetActive(p.open);
        mRegister?.isEnabled = p.open;
    }

    /// <summary>
    /// Reached both from a state reply with sign_flag 2 and from the model's notice that a sign-up
    /// succeeded, so the button locks without waiting for the next state.
    /// </summary>
    void ShowRegistered()
    {
        mRegisterRed?.SetActive(false);
        GroupWarViews.Text(mRegisterLabel, Registered);
        mRegister?.isEnabled = false;
    }

    /// <summary>
    /// The first match decides: a finished week, then a sign_flag of 1 with the time left to sign
    /// up, then the state of the contests. Branches with a fixed text stop the timer first, since
    /// the next tick would write over it. A flag other than 0, 1 or 2 changes neither text nor
    /// timer.
    /// </summary>
    void ShowCountdown(GroupWarValue war)
    {
        var show = war.showinfo ?? new GroupWarShowinfoValue();
        if (war.passhow == 3 || show.cfight == 0)
        {
            StopTimer();
            GroupWarViews.Text(mStartTime, "本周登天战已结束，下周一重新接受报名");
            return;
        }
        if (war.sign_flag == 1)
        {
            StartCountdown("距离报名截至还剩余：", show.ctime);
            return;
        }
        switch (show.flag)
        {
            case 2:
                StopTimer();
                GroupWarViews.Text(mStartTime, "本周登天战已经结束");
                break;
            case 1:
                StopTimer();
                // The range check turns an unknown sid into an empty name instead of an exception.
                GroupWarViews.Text(mStartTime, "当前" + (show.sid >= 0 && show.sid < mEventString.Length ? mEventString[show.sid] : "") + "正在进行中");
                break;
            case 0:
                StartCountdown("距离下一场比赛举行剩余：", show.ctime);
                break;
        }
    }

    /// <summary>
    /// Shows the full time at once, as the first tick comes only after a second.
    /// </summary>
    void StartCountdown(string prefix, int seconds)
    {
        mCountText = prefix;
        mCountTime = seconds;
        GroupWarViews.Text(mStartTime, prefix + TimeHelper.GetString(Math.Max(0, seconds)));
        // Each state reply can start a countdown, so the old timer goes first; two at once would
        // count down twice as fast.
        StopTimer();
        // With no time left the text shows zero and no timer starts, so a reply with 0 seconds
        // doesn't set off another request.
        if (seconds < 1) return;
        UpdateManager.GetInstance().AddTimerHandler(mTick, 1, -1);
        mTicking = true;
    }

    /// <summary>
    /// Counts down and, at zero, reports the end and asks for the new state. From 2 seconds the
    /// first tick shows 1 and returns; the second shows 0 and goes on to the request.
    /// </summary>
    void OnTick()
    {
        mCountTime--;
        GroupWarViews.Text(mStartTime, mCountText + TimeHelper.GetString(Math.Max(0, mCountTime)));
        if (mCountTime >= 1) return;
        // Stopped before the request, because the reply may start a new countdown, which a later
        // stop would cancel.
        StopTimer();
        mModel.NotifyAnObserver(GroupWarEventType.TIME_FINISH, null);
        mModel.DoInitiliaze();
    }

    void StopTimer()
    {
        // Does nothing without a running timer, so callers needn't check first.
        if (!mTicking) return;
        UpdateManager.GetInstance().RemoveTimerHandler(mTick);
        mTicking = false;
    }

    /// <summary>
    /// Applies one value per day: 0 disables the button, any other enables it, and 2 also marks the
    /// day as ended. With [2, 1, 0] the first day reads as ended but can still be opened, the
    /// second is open and the third is disabled. A shorter array leaves the remaining days
    /// untouched, and entries past the sixth are ignored.
    /// </summary>
    void ShowDays(int[] round)
    {
        for (int i = 0; i < round.Length && i < mEventButton.Length; i++)
        {
            mTimeLabel[i]?.Node.SetActive(true);
            mEventButton[i]?.isEnabled = round[i] != 0;
            if (round[i] == 2 && mTimeLabel[i] is { } label)
            {
                label.Text = Ended;
                label.Color = new Color(1, 0, 0, 1);
            }
        }
    }
}
