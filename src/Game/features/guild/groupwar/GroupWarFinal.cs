/*
 * Runs the final-days map as a loop of requests and replies. Start finds the scene's nodes,
 * registers observers on the shared GroupWarModel and builds two duel hosts before ShowContest
 * sends the first request, so a reply finds its handlers in place. Refresh picks the request from
 * type, and the answers come back as model events that fill the building cells, the palace bracket
 * or the duel view. Clicks either open a popup, kept in a field for reuse in several cases, or
 * store the chosen contest and ask for its fights. Two timers, the refresh and the final's
 * countdown, each have a flag that keeps them from running twice, and OnDestroy must undo both
 * along with the observers and hosts.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The map of the guild war's three final days (the cities, the strongholds, the palace): who holds each building,
/// which contest is fought, the palace bracket between the city holders with the final's countdown, and the door to
/// the finals' popups, the live duels of the stronghold and palace contests, the chat, the rankings, the records and
/// the reward overviews. It asks for its contest again every <see cref="Config.GroupWarRequestTime"/> seconds
/// (paused while a city's bracket is open, asked at once when it closes or when the main screen's countdown ends).
/// </summary>
public class GroupWarFinal : UIScriptBehaviour
{
    public const string Template = "GroupWarFinal";
    /// <summary>
    /// The ids form adjoining ranges that other code relies on: OnHolders treats 100005 to 100008
    /// as strongholds, and OnPalaceBracket turns a city id into an arrow number with % 100000.
    /// </summary>
    public const int FirstCity = 100001, FirstStronghold = 100005, Palace = 100009;
    const int TipsHour = 22, PatternDepth = 64;
    const float LightSeconds = 4, LightFade = 1;
    /// <summary>
    /// Indexed directly by type, so slot 0 is only filler; ShowContest reads the array for types 1
    /// to 3 alone.
    /// </summary>
    static readonly string[] Lights = ["", "GroupWarCityLight", "GroupWarStrongholdLight", "GroupWarPalaceLight"];

    /// <summary>1 the city contest, 2 the strongholds, 3 the palace; set by the opener.</summary>
    public int type = 1;
    /// <summary>
    /// Filled once by FindBuildings; replies carry building ids and reach their cells through this
    /// map.
    /// </summary>
    public readonly Dictionary<int, UIGroupWarFinalBuildingRender> mBuildings = [];
    public GroupWarCityInfo? mCityInfo;
    public GroupWarStrongholdInfo? mStrongholdInfo;
    public GroupWarPalaceInfo? mPalaceInfo;
    public GroupWarFinalFighting? mFighting;
    public Node? mPalaceFight1, mPalaceFight2, mPalaceFight3, mParty, mFinalEncounter, mFinalVS, mFinalTimeParent;
    /// <summary>
    /// Arrow n of the scene sits in slot n - 1; a slot is null when the scene lacks that arrow.
    /// </summary>
    public readonly Node?[] mArrows = new Node?[4];
    public UIButton? mPartyButton;
    public UILabel? mPartyLabel, mTips, mFinalTime, mFinalName1, mFinalName2;
    public UIPatternItemRenderer? mFinalTeam1, mFinalTeam2;
    public Node? mOtherNavigations, mCenter;
    public readonly List<Node> mOtherButtons = [];
    /// <summary>
    /// The contest last asked for by a click. The duel hosts read these when they ask for the next
    /// duel, not when they are built, so they must be set before the request is sent.
    /// </summary>
    public int mClickCityID, mClickRound, mClickType;
    public GroupWarDuelHost? mStrongholdHost, mPalaceHost;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();
    /// <summary>
    /// Held in fields so that adding and removing a timer pass the same delegate.
    /// </summary>
    readonly VoidEventHandler mRefreshTick, mFinalTick;
    /// <summary>
    /// Each registration made through Observe, kept so OnDestroy can remove exactly those from the
    /// model.
    /// </summary>
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];
    bool mRefreshing, mFinalCounting;

    public GroupWarFinal()
    {
        mRefreshTick = Refresh;
        mFinalTick = OnFinalTick;
    }

    protected override void Start()
    {
        mCenter = OndraHelper.GetNode(this, "Center");
        mTips = OndraHelper.GetLabel(this, "Top/Label");
        mOtherNavigations = OndraHelper.GetNode(this, "Top/More/OtherNavigations");
        foreach (var name in new[] { "Rank", "Competition", "Participation" })
            if (OndraHelper.GetNode(this, "Top/More/OtherNavigations/Buttons/" + name) is { } button) mOtherButtons.Add(button);
        const string palace = "Center/Palace/";
        mPalaceFight1 = OndraHelper.GetNode(this, palace + "Fighting1");
        mPalaceFight2 = OndraHelper.GetNode(this, palace + "Fighting2");
        mPalaceFight3 = OndraHelper.GetNode(this, palace + "Fighting");
        for (int i = 0; i < 4; i++) mArrows[i] = OndraHelper.GetNode(this, palace + "Arrow/Arrow" + (i + 1));
        mParty = OndraHelper.GetNode(this, palace + "Master/Party");
        mPartyButton = mParty?.GetComponent<UIButton>();
        mPartyLabel = OndraHelper.GetLabel(this, palace + "Master/Party/Label");
        mFinalEncounter = OndraHelper.GetNode(this, palace + "Encounter");
        mFinalTime = OndraHelper.GetLabel(this, palace + "Encounter/Time/Label");
        mFinalTimeParent = mFinalTime?.Node.Parent;
        mFinalName1 = OndraHelper.GetLabel(this, palace + "Encounter/Team1/Name");
        mFinalName2 = OndraHelper.GetLabel(this, palace + "Encounter/Team2/Name");
        mFinalTeam1 = OndraHelper.Get<UIPatternItemRenderer>(this, palace + "Encounter/Team1/Pattern");
        mFinalTeam2 = OndraHelper.Get<UIPatternItemRenderer>(this, palace + "Encounter/Team2/Pattern");
        mFinalVS = OndraHelper.GetNode(this, palace + "Encounter/Sprite");
        // The banners' own panels over the map's.
        mFinalTeam1?.Depth = PatternDepth;
        mFinalTeam2?.Depth = PatternDepth;
        WireButtons();
        FindBuildings();
        Observe(GroupWarEventType.GET_CITY_MASTER_SUCCEED, OnHolders);
        Observe(GroupWarEventType.GET_STRONGHOLD_MASTER_SUCCEED, OnHolders);
        Observe(GroupWarEventType.GET_STRONGHOLD_FIGHT_SUCCEED, data => mStrongholdHost?.OnFights(data));
        Observe(GroupWarEventType.GET_PALACE_MASTER_SUCCEED, OnPalaceHolders);
        Observe(GroupWarEventType.GET_PALACE_INFO_SUCCEED, OnPalaceBracket);
        Observe(GroupWarEventType.GET_PALACE_FIGHT_SUCCEED, data => mPalaceHost?.OnFights(data));
        Observe(GroupWarEventType.GET_PALACE_PARTY_SUCCEED, OnParty);
        Observe(GroupWarEventType.TIME_FINISH, _ => Refresh());
        // The lambdas capture this screen rather than an id, so each follow-up asks for whichever
        // stronghold was clicked last. The feed's day 5 equals type 2 + 3, the same sum
        // ShowContest uses.
        mStrongholdHost = new GroupWarDuelHost(Fighting, () => mModel.DoGetFinal2(mClickCityID, 1, 1, ""),
            feed => (feed.day, feed.cityid, feed.place) = (5, mClickCityID, 0));
        mPalaceHost = new GroupWarDuelHost(Fighting, () => mModel.DoGetFinal3(mClickRound, 1, mClickType, ""),
            feed => (feed.day, feed.cityid, feed.place) = (6, mClickCityID, mClickType));
        // Sends the first request, so it comes after the observers, the building map and the hosts
        // are ready.
        ShowContest();
        // An aspect of 0.75 shrinks the three groups to 0.8 in x and y, while 0.5625 leaves them
        // at full size.
        if (Config.Aspect > 0.7f)
            foreach (var group in new[] { "Stronghold", "City", "Palace" })
                if (OndraHelper.GetNode(this, "Center/" + group) is { } node) node.LocalScale = new Vector3(0.8f, 0.8f, node.LocalScale.Z);
        // A building without a row in the city table keeps the name its cell already has.
        foreach (var (id, cell) in mBuildings)
            if (XmlModel.Get<XmlGvGCity>(id) is { } row) cell.SetName(row.name);
        SubUserInfoController.Show(Node, 70, -32, SubUserInfoType.Normal, 0, 0, 0);
        // ShowContest has already asked once; the timer only brings the later requests.
        StartRefresh();
        base.Start();
    }

    /// <summary>
    /// The timers and observers are held by the update manager and the model, not by this node, so
    /// without this cleanup they would go on calling into a destroyed screen.
    /// </summary>
    protected override void OnDestroy()
    {
        StopRefresh();
        StopFinalCountdown();
        mStrongholdHost?.Stop();
        mPalaceHost?.Stop();
        foreach (var (name, observer) in mObservers) mModel.RemoveObserver(name, observer);
        mObservers.Clear();
    }

    void Observe(string name, NotificationObserver observer)
    {
        mModel.AddObserver(name, observer);
        mObservers.Add((name, observer));
    }

    /// <summary>
    /// Prefers a button at the path and otherwise makes the plain node clickable; a path that finds
    /// neither is skipped silently.
    /// </summary>
    void Wire(string path, Action click)
    {
        if (OndraHelper.GetButton(this, path) is { } button) button.onClick.Add(click);
        else if (OndraHelper.GetNode(this, path) is { } node) UIEventListener.Get(node).onClick = _ => click();
    }

    void WireButtons()
    {
        Wire("Top/Rank", () => Open(GroupWarRank.Template));
        Wire("Top/Record", () => Open(GroupWarRecord.Template));
        Wire("Top/Chat", () => Open(GroupWarChat.Template));
        Wire("Top/More/Review", ToggleMenu);
        Wire("Top/Back", OnClickBack);
        mPartyButton?.onClick.Add(OnClickParty);
        Wire("Center/Palace/Fighting1", () => AskPalaceFight(4, 1));
        Wire("Center/Palace/Fighting2", () => AskPalaceFight(4, 2));
        Wire("Center/Palace/Fighting", () => AskPalaceFight(2, 3));
        Wire("Top/More/OtherNavigations/Overlay", ToggleMenu);
        Wire("Top/More/OtherNavigations/Buttons/Rank", () => OpenReview(GroupWarRankRewardReview.Template, 0));
        Wire("Top/More/OtherNavigations/Buttons/Competition", () => OpenReview(GroupWarRewardReview.Template, 2));
        Wire("Top/More/OtherNavigations/Buttons/Participation", () => OpenReview(GroupWarRewardReview.Template, 1));
    }

    /// <summary>The building cells by id: the cities' in their group's order from 100001, the strongholds' from 100005,
    /// the palace's own 100009.</summary>
    void FindBuildings()
    {
        // Ids follow child order, and a child without a building cell uses none up. Four city
        // cells get 100001 to 100004; a fifth would take 100005 and then be overwritten by the
        // first stronghold.
        void Group(string name, int first, Action<UIGroupWarFinalBuildingRender> click)
        {
            if (OndraHelper.GetNode(this, "Center/" + name) is not { } group) return;
            int id = first;
            foreach (var child in group.Children)
            {
                if (child.GetComponent<UIGroupWarFinalBuildingRender>() is not { } cell) continue;
                mBuildings[id++] = cell;
                UIEventListener.Get(child).onClick = _ => click(cell);
            }
        }
        Group("City", FirstCity, OnClickCity);
        Group("Stronghold", FirstStronghold, OnClickStronghold);
        if (OndraHelper.Get<UIGroupWarFinalBuildingRender>(this, "Center/Palace") is { } palace)
        {
            mBuildings[Palace] = palace;
            UIEventListener.Get(palace.Node).onClick = _ => OnClickPalace();
        }
    }

    void ShowContest()
    {
        var strongholds = OndraHelper.GetNode(this, "Center/Stronghold");
        // Strongholds are hidden only for the city contest; the palace contest keeps them on the
        // map.
        strongholds?.SetActive(type != 1);
        if (type == 3)
        {
            if (OndraHelper.GetSprite(this, "Center/Palace/Sprite") is { } picture) picture.Color = Color.White;
            OndraHelper.GetNode(this, "Center/Palace/Locker")?.SetActive(false);
            OndraHelper.GetNode(this, "Center/Palace/Arrow")?.SetActive(true);
        }
        // Types 1, 2 and 3 become days 4, 5 and 6. TipsTime looks up the status of this day, so it
        // is set before any reply is handled.
        mModel.Day = type + 3;
        Refresh();
        string group = type switch { 1 => "City", 2 => "Stronghold", _ => "Palace" };
        // The range check protects the Lights index, since type is a public field the opener may
        // set to anything.
        if (type is >= 1 and <= 3) Light(Lights[type], OndraHelper.GetNode(this, "Center/" + group));
    }

    /// <summary>A glow over the contest's buildings that pulses in and out and goes after a few seconds.</summary>
    void Light(string template, Node? group)
    {
        if (GroupWarViews.Make(template, group) is not { } light) return;
        if (light.Find("Light") is { } glow)
        {
            // Begin fades towards 1; starting from 0 with ping-pong makes the glow rise for one
            // second and sink for the next.
            var pulse = TweenAlpha.Begin(glow, LightFade, 1);
            pulse.from = 0;
            pulse.style = TweenStyle.PingPong;
        }
        // Four seconds hold two full pulses of two seconds each, so the glow is removed as it
        // reaches dark. The delay belongs to the light's own node.
        UIDelayCall.Begin(light, LightSeconds, light.Destroy);
    }

    /// <summary>
    /// Sends the overview request for the current contest and returns at once; the handlers
    /// registered in Start draw the answer. A type outside 1 to 3 asks for nothing.
    /// </summary>
    public void Refresh()
    {
        switch (type)
        {
            case 1: mModel.DoGetFinal1(0, 0, 1, "", ""); break;
            case 2: mModel.DoGetFinal2(0, 0, 1, ""); break;
            case 3: mModel.DoGetFinal3(0, 1, 0, ""); break;
        }
    }

    /// <summary>
    /// Stops a running timer first, so repeated calls restart the interval instead of stacking a
    /// second timer.
    /// </summary>
    void StartRefresh()
    {
        StopRefresh();
        UpdateManager.GetInstance().AddTimerHandler(mRefreshTick, Config.GroupWarRequestTime, -1);
        mRefreshing = true;
    }

    /// <summary>
    /// Does nothing when no timer runs, so callers need not check first.
    /// </summary>
    void StopRefresh()
    {
        if (!mRefreshing) return;
        UpdateManager.GetInstance().RemoveTimerHandler(mRefreshTick);
        mRefreshing = false;
    }

    public bool IsRefreshing => mRefreshing;

    /// <summary>
    /// True while the day's status is 1 and the device clock is before 22:00: 21:59 still counts,
    /// 22:00 does not.
    /// </summary>
    bool TipsTime => mModel.GetDayStatus(mModel.Day) == 1 && TimeHelper.DeviceNow().Hour < TipsHour;

    /// <summary>
    /// Serves both the city and the stronghold replies. Ids without a cell on the map are skipped,
    /// and a payload of another type is ignored.
    /// </summary>
    void OnHolders(object? data)
    {
        if (data is not List<GroupWarBuildingInfoValue> buildings) return;
        foreach (var building in buildings)
        {
            if (!mBuildings.TryGetValue(building.cityid, out var cell)) continue;
            // Only ids 100005 to 100008 get the sign-up status; cities and the palace are left
            // out.
            if (building.cityid is >= FirstStronghold and < Palace) cell.SetSign(mModel.FinalSignStatus);
            cell.Data = building;
        }
        // TrueForAll is true for an empty list, so the count check keeps an empty reply from
        // touching the tips. Unless every building has flag 2, the tips stay as they were.
        if (buildings.Count > 0 && buildings.TrueForAll(b => b.flag == 2)) mTips?.Node.SetActive(TipsTime);
    }

    /// <summary>
    /// Unlike OnHolders, marks each cell it fills as belonging to the palace contest, and leaves
    /// the tips to ShowWinner.
    /// </summary>
    void OnPalaceHolders(object? data)
    {
        if (data is not List<GroupWarBuildingInfoValue> buildings) return;
        foreach (var building in buildings)
        {
            if (!mBuildings.TryGetValue(building.cityid, out var cell)) continue;
            cell.isPalace = true;
            cell.Data = building;
        }
    }

    /// <summary>
    /// Redraws the bracket from one reply, which GroupWarCityInfo.Split divides into entrants,
    /// finalists and a possible winner. It runs again with each refresh, so whatever it shows must
    /// also be right when shown twice.
    /// </summary>
    void OnPalaceBracket(object? data)
    {
        if (data is not List<GroupWarGroupInfoValue> bracket) return;
        var (entrants, finalists, winner) = GroupWarCityInfo.Split(bracket);
        // Cleared first, so an arrow from an earlier reply does not linger.
        foreach (var arrow in mArrows) arrow?.SetActive(false);
        foreach (var entrant in entrants)
        {
            // City 100003 gives 3, which is mArrows[2]. The arrow lights only when the entrant's
            // pairing has finish 2 and the same unique appears among the finalists.
            int arrow = entrant.cityid % 100000;
            if (entrant.finish == 2 && arrow is >= 1 and <= 4 && finalists.Exists(f => f.unique == entrant.unique)) mArrows[arrow - 1]?.SetActive(true);
            // One entrant stands for each pairing: 100001 for the first and 100003 for the second.
            // Finish 1 shows that pairing's fight node, and any other value hides it.
            if (entrant.cityid == FirstCity) mPalaceFight1?.SetActive(entrant.finish == 1);
            else if (entrant.cityid == FirstCity + 2) mPalaceFight2?.SetActive(entrant.finish == 1);
        }
        // The final's fight node appears only once the countdown has run out. This line never
        // hides it; ShowWinner does.
        if (mModel.FinalTime < 1 && finalists.Exists(f => f.finish == 1)) mPalaceFight3?.SetActive(true);
        if (winner != null) ShowWinner(winner);
        else if (finalists.Count >= 2)
        {
            mFinalEncounter?.SetActive(true);
            // Reads the fight node's state, so it must come after the line that may show it: the
            // versus sprite gives way to the fight node.
            mFinalVS?.SetActive(mPalaceFight3 is not { ActiveSelf: true });
            foreach (var finalist in finalists)
            {
                // Finalists from 100001 and 100002 take the first banner and later ids the second,
                // matching the pairings above, so list order does not matter.
                bool first = finalist.cityid < FirstCity + 2;
                var (name, banner) = first ? (mFinalName1, mFinalTeam1) : (mFinalName2, mFinalTeam2);
                GroupWarViews.Text(name, GroupWarViews.Literal(finalist.family_name));
                banner?.Data = finalist.pattern ?? "";
                name?.Node.Parent?.SetActive(true);
            }
        }
        // Each reply with time left restarts the one-second timer from the model's current value;
        // stopping first prevents two timers from counting double.
        if (mModel.FinalTime >= 1)
        {
            mFinalTimeParent?.SetActive(true);
            GroupWarViews.Text(mFinalTime, TimeHelper.GetString(mModel.FinalTime));
            StopFinalCountdown();
            UpdateManager.GetInstance().AddTimerHandler(mFinalTick, 1, -1);
            mFinalCounting = true;
        }
    }

    /// <summary>
    /// Ends the bracket display: the fight node and the encounter go, and the winner's cell gets a
    /// newly built value with flag 2, the value OnHolders looks for before touching the tips.
    /// </summary>
    void ShowWinner(GroupWarGroupInfoValue winner)
    {
        mPalaceFight3?.SetActive(false);
        if (mBuildings.TryGetValue(winner.cityid, out var cell))
            cell.Data = new GroupWarBuildingInfoValue { family_name = winner.family_name, platformid = winner.platformid, pattern = winner.pattern, cityid = winner.cityid, flag = 2 };
        // Status 0 hides the party button, 1 shows it enabled, and 2 shows it disabled with the
        // other label.
        int party = mModel.PartyStatus;
        GroupWarViews.Text(mPartyLabel, party == 2 ? GroupWarPalaceInfo.Partied : GroupWarPalaceInfo.Party);
        mParty?.SetActive(party > 0);
        mPartyButton?.isEnabled = party == 1;
        mTips?.Node.SetActive(TipsTime);
        mFinalEncounter?.SetActive(false);
    }

    /// <summary>
    /// Counts down the model's own FinalTime and shows it no lower than 0. From 1 it drops to 0,
    /// shows zero and stops. It sends no request, so the fight node waits for the next bracket
    /// reply that finds the time below 1.
    /// </summary>
    void OnFinalTick()
    {
        mModel.FinalTime--;
        GroupWarViews.Text(mFinalTime, TimeHelper.GetString(Math.Max(0, mModel.FinalTime)));
        if (mModel.FinalTime < 1) StopFinalCountdown();
    }

    void StopFinalCountdown()
    {
        if (!mFinalCounting) return;
        UpdateManager.GetInstance().RemoveTimerHandler(mFinalTick);
        mFinalCounting = false;
    }

    public bool IsFinalCounting => mFinalCounting;

    /// <summary>
    /// Opens the city's bracket popup. A cell that has received no data yet ignores the click.
    /// </summary>
    public void OnClickCity(UIGroupWarFinalBuildingRender cell)
    {
        if (cell.Data is not GroupWarBuildingInfoValue city) return;
        AudioManager.PlayButtonSound();
        if (mCityInfo == null && GroupWarViews.Open<GroupWarCityInfo>(GroupWarCityInfo.Template, Node) is { } made)
        {
            mCityInfo = made;
            // Wired only when the popup is made, since later clicks reuse it. Any event from it
            // asks for the map at once and resumes the timer stopped below.
            made.onTrigger = (_, _) =>
            {
                Refresh();
                StartRefresh();
            };
        }
        if (mCityInfo == null) return;
        mCityInfo.Node.SetActive(true);
        mCityInfo.Data = city;
        // Comes last, so a popup that could not be made leaves the refresh running.
        StopRefresh();
    }

    /// <summary>
    /// The building's flag picks the outcome: 2 opens the holder view for that id, 1 asks for the
    /// live duels, and anything else opens the reusable info popup.
    /// </summary>
    public void OnClickStronghold(UIGroupWarFinalBuildingRender cell)
    {
        if (cell.Data is not GroupWarBuildingInfoValue stronghold) return;
        AudioManager.PlayButtonSound();
        switch (stronghold.flag)
        {
            case 2:
                if (GroupWarViews.Make(GroupWarFinalStrongholdMaster.Template, Node)?.GetComponent<GroupWarFinalStrongholdMaster>() is { } master)
                    master.cityID = stronghold.cityid;
                break;
            case 1:
                // Stored before the request because the host's follow-up and live feed read it
                // once the reply arrives through OnFights.
                mClickCityID = stronghold.cityid;
                mModel.DoGetFinal2(stronghold.cityid, 1, 1, "");
                break;
            default:
                mStrongholdInfo ??= GroupWarViews.Open<GroupWarStrongholdInfo>(GroupWarStrongholdInfo.Template, Node);
                if (mStrongholdInfo == null) return;
                mStrongholdInfo.Node.SetActive(true);
                mStrongholdInfo.Data = stronghold;
                break;
        }
    }

    public void OnClickPalace()
    {
        AudioManager.PlayButtonSound();
        mPalaceInfo ??= GroupWarViews.Open<GroupWarPalaceInfo>(GroupWarPalaceInfo.Template, Node);
        if (mPalaceInfo == null) return;
        mPalaceInfo.Node.SetActive(true);
        // Passes null when the scene has no palace cell, so the popup still opens.
        mPalaceInfo.Data = mBuildings.TryGetValue(Palace, out var palace) ? palace.Data : null;
    }

    /// <summary>
    /// Rounds and types go in pairs: round 4 with type 1 or 2 for the two opening pairings, round 2
    /// with type 3 for the final. Both are stored first so that mPalaceHost can repeat the same
    /// request for the next duel.
    /// </summary>
    public void AskPalaceFight(int round, int ctype)
    {
        AudioManager.PlayButtonSound();
        (mClickRound, mClickType) = (round, ctype);
        mModel.DoGetFinal3(round, 1, ctype, "");
    }

    public void OnClickParty()
    {
        AudioManager.PlayButtonSound();
        mModel.DoCelebration();
    }

    /// <summary>
    /// Opens the winner popup only for a payload of the expected type, and does nothing if the
    /// popup cannot be made.
    /// </summary>
    void OnParty(object? data)
    {
        if (data is GroupWarPartyValue party && GroupWarViews.Open<GroupWarFinalWinner>(GroupWarFinalWinner.Template, Node) is { } winner)
            winner.Data = party;
    }

    /// <summary>
    /// Both duel hosts share this one view. A host destroys it when a pairing's day is over, so a
    /// destroyed view is replaced on the next reply; the result is null if it cannot be made.
    /// </summary>
    GroupWarFinalFighting? Fighting()
    {
        if (mFighting != null && !mFighting.Node.IsDestroyed) return mFighting;
        mFighting = GroupWarViews.Open<GroupWarFinalFighting>(GroupWarFinalFighting.Template, mCenter ?? Node);
        return mFighting;
    }

    public void ToggleMenu() => GroupWarViews.ToggleMenu(mOtherNavigations, mOtherButtons);

    void OpenReview(string template, int reviewType)
    {
        // Toggles only when the menu is open; otherwise the call would open it behind the popup.
        if (mOtherNavigations is { ActiveSelf: true }) ToggleMenu();
        var node = Open(template);
        // A reviewType of 0 means the template takes no type, as with the rank rewards.
        if (reviewType > 0 && node?.GetComponent<GroupWarRewardReview>() is { } review) review.type = reviewType;
    }

    Node? Open(string template)
    {
        AudioManager.PlayButtonSound();
        return GroupWarViews.Make(template, Node);
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        // Destroying the node is the whole exit; OnDestroy then releases the timers and observers.
        Node.Destroy();
    }
}
