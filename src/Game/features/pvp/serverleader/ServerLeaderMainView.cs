/*
 * Draws the server leader's screen from one held state object and turns its clicks into requests
 * through ServerLeaderModel. Start finds the template's nodes, adds the click handlers and
 * observers, and only then lets CommitData draw. Worship, a type 0 build and a finished challenge
 * battle end in DoEnterLeaderPanel, whose reply the model announces as OPEN_SERVER_LEADER_SUCCEED;
 * this view does not observe that event, so the new state has to be assigned to Data from outside.
 * The state object is shared with the popups opened here, and OnCoolDown lowers its ctime in
 * place.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The leader view: the leader's figure and name, worship, the leader's broadcast switch, the candidates, the prestige
/// bar and the bonus panel. The figure opens the leader's details (and from there the challenge); every action ends
/// with a fresh state, which redraws the view. It keeps counting the challenge cool-down of the state it holds, which
/// the detail window reads.
/// </summary>
public class ServerLeaderMainView : Controller
{
    public const string BecameCandidate = "恭喜您成为了候选人!";
    public const string Rules = "1.捐献100W金币即可成为界王\n2.VIP15级以上玩家可以3折成为界王\n3.必须在竞技场排名前5时才有资格捐献金币成为界王\n4.成为界王可以获得界王光环，在参加跨服PVP活动时将会获得高额加成（本服功能比如挑战首领等不会获得加成）\n5.当该服务器有界王后，同服的所有玩家参与所有的跨服活动都可以获得状态：“界王光辉”，在战斗时获得额外属性加成。\n6.成为界王后，会逐渐积累界王名望，名望可以通过其他玩家的称赞来提升。名望等级越高，界王的自身属性加成和同服其他玩家的属性加成越高。\n7.当服务器已有一名玩家成为界王后，其他玩家也可以捐献100W金币（VIP15以上玩家3折，需要竞技场排名前5）成为界王候选人，候选人获得与界王一样的属性加成，点击界王雕像可以挑战界王，挑战胜利后雕像将会变更，原来的界王会变为候选人。候选人数量每增加１个，所需捐献金额提高10Ｗ，最高200Ｗ";

    UITexture? mBody;
    UILabel? mName, mControlLabel, mAttributeLabel, mExpTitle, mExpLabel;
    UIButton? mControl;
    Node? mRedDot, mSwitch, mGou;
    UIProgressBar? mExp;
    ServerLeaderAttributeAddController? mAttribute;
    OpenDistrictLeaderValue? mData;
    /// <summary>
    /// False until Start has bound the nodes; CommitData does nothing before that, so Data may be
    /// assigned earlier and is drawn by Start.
    /// </summary>
    bool mIsInit;
    ServerLeaderModel? mModel;

    /// <summary>Kept and drawn at once once the view has started.</summary>
    public OpenDistrictLeaderValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            CommitData();
        }
    }

    /// <summary>
    /// Counts each run of OnCoolDown, including one that finds no state; a redraw does not reset
    /// it.
    /// </summary>
    public int TimerTicks { get; private set; }

    (string Name, NotificationObserver Observer)[] Observers =>
    [
        (ServerLeaderTypeEvent.WORSHIP_SERVER_LEADER_SUCCEED, OnWorship), (ServerLeaderTypeEvent.BUILD_SERVER_LEADER_SUCCEED, OnBuild),
        (ServerLeaderTypeEvent.SET_SERVER_LEADER_BROCAST_SUCCEED, OnBrocast), (ServerLeaderTypeEvent.CHALLENGE_SERVER_LEADER_SUCCEED, OnChallenge),
    ];

    protected override void Start()
    {
        if (Config.Aspect > Config.DesignAspect)
        {
            // The wider the screen, the smaller both halves become: an aspect of 0.6 would give a
            // scale of 0.8.
            float scale = 1.4f - Config.Aspect;
            foreach (var half in new[] { "Bottom", "Center" })
                if (OndraHelper.GetNode(this, half) is { } node) node.LocalScale = new Vector3(scale, scale, 1);
        }
        mBody = OndraHelper.Get<UITexture>(this, "Center/Body");
        mName = OndraHelper.GetLabel(this, "Center/Name");
        mControl = OndraHelper.GetButton(this, "Center/Control");
        mControlLabel = OndraHelper.GetLabel(this, "Center/Control/Label");
        mRedDot = OndraHelper.GetNode(this, "Center/Control/RedDot");
        mSwitch = OndraHelper.GetNode(this, "Center/Switch");
        mGou = OndraHelper.GetNode(this, "Center/Switch/Gou");
        mExp = OndraHelper.Get<UIProgressBar>(this, "Bottom/Exp/ProgressBar");
        mExpLabel = OndraHelper.GetLabel(this, "Bottom/Exp/ProgressBar/Label");
        mExpTitle = OndraHelper.GetLabel(this, "Bottom/Exp/Title");
        mAttributeLabel = OndraHelper.GetLabel(this, "Center/Attribute/Label");
        mAttribute = OndraHelper.Get<ServerLeaderAttributeAddController>(this, "Bottom/AttributeAdd");
        SetText("Top/Title", "界王");
        SetText("Center/Attribute/Title", "界王满级属性");
        SetText("Center/Attribute/Tips", "(属性只作用于跨服PVP系统)");
        SetText("Center/BackUp/Label", "候选人");
        mControl?.onClick.Add(OnClickControl);
        OndraHelper.GetButton(this, "Center/BackUp")?.onClick.Add(OnClickBackUp);
        OndraHelper.GetButton(this, "Center/Body")?.onClick.Add(OnClickBody);
        OndraHelper.GetButton(this, "Center/Switch")?.onClick.Add(OnClickSwitch);
        OndraHelper.GetButton(this, "Center/Desc")?.onClick.Add(OnClickDesc);
        mModel = ModelManager.GetModel<ServerLeaderModel>();
        // Registered before the first draw and taken off again in OnDestroy, so both must go
        // through the same Observers list.
        foreach (var (name, observer) in Observers) mModel.AddObserver(name, observer);
        mIsInit = true;
        CommitData();
        base.Start();
    }

    void SetText(string path, string text)
    {
        if (OndraHelper.GetLabel(this, path) is { } label) label.Text = text;
    }

    protected override void OnDestroy()
    {
        // Null when Start never ran, in which case nothing was registered on the model.
        if (mModel != null)
            foreach (var (name, observer) in Observers) mModel.RemoveObserver(name, observer);
        mModel = null;
        UpdateManager.GetInstance().RemoveTimerHandler(OnCoolDown);
        // The view can go while a challenge battle is still running, so the observer OnChallenge
        // added is taken off here too.
        ModelManager.GetModel<BattleModel>().RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        base.OnDestroy();
    }

    /// <summary>"[00ff9e]", the name and, with one, the guild in brackets; names from players are shown literally.</summary>
    public static string NameLine(CandinfoValue player, string colour = "[00ff9e]")
    {
        var line = colour + UILabel.Escape(player.nickname ?? "") + "[-] ";
        return string.IsNullOrEmpty(player.family_name) ? line : line + "[ff6600]" + UILabel.Escape("[" + player.family_name + "]");
    }

    public void CommitData()
    {
        if (!mIsInit || mData?.listvo is not { } state) return;
        // A state without a leader is drawn with an empty player, giving a blank name instead of a
        // failure; if no hero row is found, the figure keeps its present texture.
        var leader = state.leader ?? new CandinfoValue();
        if (mBody != null && XmlModel.Get<XmlHero>(leader.hero_id) is { } hero) mBody.TexturePath = AssetURI.GetHeroPath(hero.body_img ?? "");
        mName?.Text = NameLine(leader);
        // Entry 1 less entry 0 is what remains: 1 - 0 leaves the button and red dot on, 1 - 1
        // turns both off and changes the label.
        bool canWorship = DistrictLeaderValue.At(state.worship, 1) - DistrictLeaderValue.At(state.worship, 0) > 0;
        mRedDot?.SetActive(canWorship);
        mControl?.isEnabled = canWorship;
        mControlLabel?.Text = canWorship ? "膜拜" : "已膜拜";
        mSwitch?.SetActive(DistrictLeaderValue.At(state.showbro, 0) == 1);
        mGou?.SetActive(DistrictLeaderValue.At(state.showbro, 1) == 1);
        DrawPrestige(state);
        // Taken off first, so repeated draws never leave two timers lowering the same ctime.
        UpdateManager.GetInstance().RemoveTimerHandler(OnCoolDown);
        if (state.ctime > 0) UpdateManager.GetInstance().AddTimerHandler(OnCoolDown, 1, -1);
        mAttribute?.Data = mData;
        // TopLevel is the last table position; with an empty table it is -1 and GetAttribute
        // answers with empty text.
        mAttributeLabel?.Text = "[00ff00]" + mModel?.GetAttribute(mModel.TopLevel);
    }

    /// <summary>The bar and numbers of the level's experience; a level the table lacks, or one filled by 0, shows an
    /// empty bar and no numbers.</summary>
    void DrawPrestige(DistrictLeaderValue state)
    {
        int level = DistrictLeaderValue.At(state.prestige, 0), exp = DistrictLeaderValue.At(state.prestige, 1);
        // Looked up by the row's lv, not by its position in the table as GetAttribute does.
        var row = mModel?.Xmls.Find(r => r.lv == level);
        bool known = row is { need_exp: > 0 };
        // Experience 150 of 200 fills the bar to 0.75; 250 of 200 is held at 1, while the label
        // still shows 250/200.
        mExp?.value = known ? Math.Clamp((float)exp / row!.need_exp, 0, 1) : 0;
        mExpLabel?.Text = known ? exp + "/" + row!.need_exp : "";
        mExpTitle?.Text = "界王声望: 等级" + level;
    }

    /// <summary>One second of the held cool-down; the timer ends with it.</summary>
    public void OnCoolDown()
    {
        TimerTicks++;
        if (mData?.listvo is not { } state)
        {
            UpdateManager.GetInstance().RemoveTimerHandler(OnCoolDown);
            return;
        }
        // Changes the state object itself, so a window holding the same object sees the lower
        // value. From 1 it falls to 0 and the timer stops in that same run.
        state.ctime--;
        if (state.ctime <= 0) UpdateManager.GetInstance().RemoveTimerHandler(OnCoolDown);
    }

    public void OnClickControl()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoWorshipLeader();
    }

    public void OnClickBackUp()
    {
        AudioManager.PlayButtonSound();
        ServerLeaderBackUpPopup.Show(mData);
    }

    public void OnClickBody()
    {
        AudioManager.PlayButtonSound();
        // The window gets the held state and reports back through OnDetail, where only its battle
        // click sends the challenge.
        ServerLeaderDetailPopup.Show(mData, OnDetail);
    }

    void OnDetail(string type, object? data)
    {
        if (type == ServerLeaderDetailPopup.BattleClick) mModel?.DoChallengeLeader();
    }

    public void OnClickSwitch()
    {
        AudioManager.PlayButtonSound();
        // Asks for the opposite of the mark shown: 0 when it is visible, 1 when it is hidden or
        // absent. The mark itself waits for OnBrocast.
        mModel?.DoSetLeaderBrocast(mGou is { ActiveSelf: true } ? 0 : 1);
    }

    public void OnClickDesc()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(Rules);
    }

    /// <summary>The worship reward of row 1, then the new state.</summary>
    public void OnWorship(object? data)
    {
        // Without a readable reward no popup opens, but the new state is still requested.
        if (ResourceValue.ChangeToListValueByString(XmlModel.Get<XmlLeaderLike>(1)?.reward) is { } rewards)
            RewardPopup.Show(rewards, null, "", RewardPopup.DefaultDepth, 1, "确 定");
        mModel?.DoEnterLeaderPanel();
    }

    public void OnBuild(object? data)
    {
        // The value is the type sent with the build request, and the model gives 0 when it cannot
        // be read. The donation view sends 1, which is passed over here.
        if (data is not 0) return;
        StateHooks.Alerts.ShowToast(BecameCandidate);
        mModel?.DoEnterLeaderPanel();
    }

    /// <summary>The mark moves only on the server's word.</summary>
    public void OnBrocast(object? data) => mGou?.SetActive(data is 1);

    public void OnChallenge(object? data)
    {
        // A reply without a battle key starts no battle and leaves the observers as they are.
        if (data is not ChallengeDistrictLeaderValue { listvo.battle_key: { } key }) return;
        var battle = ModelManager.GetModel<BattleModel>();
        battle.StartReportBattle(key);
        // Removing before adding keeps one registration when a second challenge comes before the
        // first battle has finished.
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        battle.AddObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
    }

    public void OnBattleFinish(object? data)
    {
        // Works once per challenge; otherwise later battles of other features would also request
        // the leader state.
        ModelManager.GetModel<BattleModel>().RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        mModel?.DoEnterLeaderPanel();
    }
}
