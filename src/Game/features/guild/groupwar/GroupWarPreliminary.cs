using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One preliminary day of the guild war, live: the duels the server runs between members of the signed-up guilds,
/// three arenas side by side, each duel played as two clashes of the fighters' figures; then the next duels, until
/// the server says the day is over. The live detail feed slides in over the arenas; the top bar opens the rankings,
/// the records, the paid chat and the reward overviews. It asks the server again only when the first arena's duel
/// ends, when the countdown before the duels runs out, and (every few seconds) while an answer brought nothing; a
/// refused answer ends the stream. The scene shake sits on "Bottom", the arenas' holder, so its end never shares a
/// delay with the screen's own retry.
/// </summary>
public class GroupWarPreliminary : Controller
{
    public const string Template = "GroupWarPreliminary";
    public const string Music = "fight_bg1";
    public const float ShakeSeconds = 0.5f;
    const int TipsHour = 22;

    /// <summary>The preliminary day shown, 1 to 3.</summary>
    public int day = 1;
    public UILabel? mTips;
    public GroupWarMessager? mMessager;
    public BattleSceneShaker? mShaker;
    public readonly List<UIGroupWarPreliminaryArenaRender> mRenders = [];
    public Node? mOtherNavigations;
    public readonly List<Node> mOtherButtons = [];
    public bool mShowPopup;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();
    readonly VoidEventHandler mTick, mAsk;
    bool mTicking;

    public GroupWarPreliminary()
    {
        mTick = OnTick;
        mAsk = Ask;
    }

    protected override void Start()
    {
        mTips = OndraHelper.GetLabel(this, "Top/Label");
        mOtherNavigations = OndraHelper.GetNode(this, "Top/More/OtherNavigations");
        foreach (var name in new[] { "Rank", "Competition", "Participation" })
            if (OndraHelper.GetNode(this, "Top/More/OtherNavigations/Buttons/" + name) is { } button) mOtherButtons.Add(button);
        var bottom = OndraHelper.GetNode(this, "Bottom");
        if (bottom != null)
        {
            foreach (var child in bottom.Children)
                if (child.GetComponent<UIGroupWarPreliminaryArenaRender>() is { } arena) mRenders.Add(arena);
            mShaker = bottom.GetComponent<BattleSceneShaker>() ?? bottom.AddComponent<BattleSceneShaker>();
        }
        Wire("Top/More/OtherNavigations/Overlay", ToggleMenu);
        Wire("Top/More/OtherNavigations/Buttons/Rank", () => OpenReview(GroupWarRankRewardReview.Template, 0));
        Wire("Top/More/OtherNavigations/Buttons/Competition", () => OpenReview(GroupWarRewardReview.Template, 2));
        Wire("Top/More/OtherNavigations/Buttons/Participation", () => OpenReview(GroupWarRewardReview.Template, 1));
        Wire("Top/Rank", () => OpenPopup(GroupWarRank.Template));
        Wire("Top/Record", () => OpenPopup(GroupWarRecord.Template));
        Wire("Top/Chat", () => OpenPopup(GroupWarChat.Template));
        Wire("Top/More/Review", ToggleMenu);
        Wire("Top/Back", OnClickBack);
        if (OndraHelper.GetNode(this, "Center") is { } center)
        {
            mMessager = GroupWarViews.Open<GroupWarMessager>(GroupWarMessager.Template, center);
            mMessager?.onTrigger = (type, _) => mShowPopup = type == GroupWarMessager.Show;
        }
        mModel.AddObserver(GroupWarEventType.GET_PRELIMINARY_THREE_SUCCEED, OnDuels);
        mModel.Day = day;
        Ask();
        if (Config.RealHeight < 950 && bottom != null) bottom.LocalScale = new Vector3(0.8f, 0.8f, 1);
        AudioManager.GetInstance().PlayMusic(Music, true);
        base.Start();
    }

    protected override void OnDestroy()
    {
        AudioManager.GetInstance().PlayMusic(GroupWarController.Music, true);
        StopTimer();
        mModel.CountTime = 0;
        mModel.RemoveObserver(GroupWarEventType.GET_PRELIMINARY_THREE_SUCCEED, OnDuels);
        base.OnDestroy();
    }

    void Wire(string path, Action click)
    {
        if (OndraHelper.GetButton(this, path) is { } button) button.onClick.Add(click);
        else if (OndraHelper.GetNode(this, path) is { } node) UIEventListener.Get(node).onClick = _ => click();
    }

    void Ask() => mModel.DoGetPreliminary(day, 1, 1, "");

    void OnDuels(object? data)
    {
        var duels = data as List<GroupWarReportValue> ?? [];
        if (mModel.PreliminaryFinish)
        {
            mMessager?.day = -1;
            foreach (var arena in mRenders) arena.SetFinish();
            mTips?.Node.SetActive(mModel.GetDayStatus(day) == 1 && TimeHelper.DeviceNow().Hour < TipsHour);
            return;
        }
        if (mModel.CountTime >= 1)
        {
            StopTimer();
            UpdateManager.GetInstance().AddTimerHandler(mTick, 1, -1);
            mTicking = true;
            foreach (var arena in mRenders) arena.SetCountTime(mModel.CountTime);
            return;
        }
        if (duels.Count > 0)
        {
            mMessager?.day = day;
            foreach (var arena in mRenders) arena.onTrigger = null;
            for (int i = 0; i < mRenders.Count; i++)
            {
                var arena = mRenders[i];
                if (i >= duels.Count)
                {
                    arena.SetFinish();
                    continue;
                }
                arena.eventHandler = OnArenaEvent;
                if (i == 0) arena.onTrigger = OnArenaEvent;
                arena.Data = duels[i];
            }
            return;
        }
        UIDelayCall.Begin(Node, Config.GroupWarRequestTime, mAsk);
    }

    void OnTick()
    {
        int left = mModel.CountTime;
        mModel.CountTime = left - 1;
        if (left == 1)
        {
            StopTimer();
            Ask();
        }
        foreach (var arena in mRenders) arena.SetCountTime(mModel.CountTime);
    }

    void StopTimer()
    {
        if (!mTicking) return;
        UpdateManager.GetInstance().RemoveTimerHandler(mTick);
        mTicking = false;
    }

    void OnArenaEvent(string type, object? data)
    {
        switch (type)
        {
            case UIGroupWarPreliminaryArenaRender.MatchFinish:
                Ask();
                break;
            case UIGroupWarPreliminaryArenaRender.ShakeScene:
                if (!mShowPopup) mShaker?.Shake(ShakeSeconds, BattleSceneShaker.Type.Horizontal);
                break;
            case UIGroupWarPreliminaryArenaRender.CheckReport:
                if (data is GroupWarReportValue report) ModelManager.GetModel<BattleModel>().StartGroupWarReportBattle(report.bkey ?? "");
                break;
        }
    }

    public void ToggleMenu() => GroupWarViews.ToggleMenu(mOtherNavigations, mOtherButtons);

    void OpenReview(string template, int type)
    {
        if (mOtherNavigations is { ActiveSelf: true }) ToggleMenu();
        var node = OpenPopup(template);
        if (type > 0 && node?.GetComponent<GroupWarRewardReview>() is { } review) review.type = type;
    }

    /// <summary>Opens one of the five popups over the arenas, which stop shaking the screen until it closes.</summary>
    Node? OpenPopup(string template)
    {
        AudioManager.PlayButtonSound();
        var node = GroupWarViews.Make(template, Node);
        if (node == null) return null;
        mShowPopup = true;
        VoidEventHandler closed = () => mShowPopup = false;
        if (node.GetComponent<GroupWarRank>() is { } rank) rank.OnClose = closed;
        if (node.GetComponent<GroupWarRecord>() is { } record) record.OnClose = closed;
        if (node.GetComponent<GroupWarChat>() is { } chat) chat.OnClose = closed;
        if (node.GetComponent<GroupWarRankRewardReview>() is { } rankReward) rankReward.OnClose = closed;
        if (node.GetComponent<GroupWarRewardReview>() is { } reward) reward.OnClose = closed;
        return node;
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
    }
}
