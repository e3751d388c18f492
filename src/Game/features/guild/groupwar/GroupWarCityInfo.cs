/*
 * Draws one city's bracket from the model's replies and leads from it into a duel view. CommitData
 * fills the reward strip and asks for the bracket; OnBracket then redraws all the slots from the
 * reply and, while a pairing is being fought, schedules the next request, so polling lasts only as
 * long as the replies call for it. A watch button goes through OnClickCheck, which stores the
 * round, place and both guild ids that AskFight sends and that mHost copies into its feed.
 * mSlotRecords links the two halves: OnBracket fills it and OnClickCheck reads the pairing from
 * it.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A city's knock-out on the city day: its rewards, the bracket of four entrants, two finalists and the holder, and a
/// watch button for each pairing being fought, which opens the duel view inside the popup. While a pairing is fought
/// the bracket asks again every three seconds. The final map keeps the popup and gives it each clicked city; its
/// close only hides it and tells the map (an empty trigger).
/// </summary>
public class GroupWarCityInfo : UIScriptBehaviour
{
    public const string Template = "GroupWarCityInfo";
    public const float BracketRefresh = 3;
    /// <summary>
    /// Slots 0 to 3 are the entrants, 4 and 5 the finalists and 6 the holder; mGroups and
    /// mSlotRecords share these indexes.
    /// </summary>
    const int Entrants = 4, Slots = 7;

    public readonly List<UIGroupWarFinalGroupRender> mGroups = [];
    public readonly List<Node> mChecks = [], mArrows = [];
    public Node? mFight;
    public UIGrid? mGrid;
    public readonly List<UIGoodsItemRenderer> mGoods = [];
    public int round, place;
    public string unique1 = "", unique2 = "";
    public GroupWarFinalFighting? mFighting;
    public GroupWarDuelHost? mHost;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();
    readonly VoidEventHandler mAskBracket;
    /// <summary>The records the slots show (null where a slot shows none).</summary>
    readonly GroupWarGroupInfoValue?[] mSlotRecords = new GroupWarGroupInfoValue?[Slots];

    public GroupWarCityInfo() => mAskBracket = AskBracket;

    int CityId => (mData as GroupWarBuildingInfoValue)?.cityid ?? 0;

    protected override void Start()
    {
        mFight = OndraHelper.GetNode(this, "Fight");
        if (mFight != null)
        {
            var cells = new List<UIGroupWarFinalGroupRender>();
            // The order in which the cells are found becomes their slot number, so reordering them
            // under "Fight" moves guilds to other places in the bracket.
            mFight.GetComponentsInChildren(cells, true);
            mGroups.AddRange(cells);
            for (int i = 1; i <= 3; i++)
                if (OndraHelper.GetNode(mFight, "Check" + i) is { } check)
                {
                    mChecks.Add(check);
                    string name = check.Name;
                    if (check.GetComponent<UIButton>() is { } button) button.onClick.Add(() => OnClickCheck(name));
                }
            for (int i = 1; i <= Entrants; i++)
                if (OndraHelper.GetNode(mFight, "Arrow" + i) is { } arrow) mArrows.Add(arrow);
        }
        mGrid = OndraHelper.Get<UIGrid>(this, "Reward/ScrollView/Grid");
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        mModel.AddObserver(GroupWarEventType.GET_CITY_INFO_SUCCEED, OnBracket);
        mModel.AddObserver(GroupWarEventType.GET_CITY_FIGHT_SUCCEED, OnFights);
        // The host gets ways to fetch the view, to ask for the fights and to fill a feed. The last
        // reads CityId, place and both ids when it is called, so it takes the pairing chosen last,
        // not the values at Start.
        mHost = new GroupWarDuelHost(Fighting, AskFight, feed =>
        {
            (feed.day, feed.cityid, feed.place) = (4, CityId, place);
            (feed.ak_unique, feed.df_unique) = (unique1, unique2);
        });
        // Hidden until OnBracket has filled the slots, so the template's own contents don't show
        // while the request is under way.
        mFight?.SetActive(false);
        base.Start();
    }

    protected override void OnDestroy()
    {
        mHost?.Stop();
        mModel.RemoveObserver(GroupWarEventType.GET_CITY_INFO_SUCCEED, OnBracket);
        mModel.RemoveObserver(GroupWarEventType.GET_CITY_FIGHT_SUCCEED, OnFights);
    }

    protected override void CommitData()
    {
        if (mData is not GroupWarBuildingInfoValue city) return;
        GroupWarViews.RewardStrip(mGoods, mGrid, city.cityid);
        AskBracket();
    }

    /// <summary>
    /// The bracket request names no pairing: round 1 and two empty ids. AskFight makes the same
    /// call with the chosen round and ids.
    /// </summary>
    void AskBracket() => mModel.DoGetFinal1(CityId, 1, 1, "", "");

    void AskFight() => mModel.DoGetFinal1(CityId, round, 1, unique1, unique2);

    /// <summary>The bracket's lists: entrants (stage 4 with no place), finalists (stage 2) and the last winner.</summary>
    public static (List<GroupWarGroupInfoValue> Entrants, List<GroupWarGroupInfoValue> Finalists, GroupWarGroupInfoValue? Winner) Split(IEnumerable<GroupWarGroupInfoValue> bracket)
    {
        var list = bracket.ToList();
        // FindAll keeps the reply's order, so entrants take slots 0 to 3 as they are listed. An
        // entrant with a place other than 0 is in neither list; if several records have pos 1, the
        // last one wins.
        return (list.FindAll(g => g.pos == 4 && g.place == 0), list.FindAll(g => g.pos == 2), list.LastOrDefault(g => g.pos == 1));
    }

    void OnBracket(object? data)
    {
        // The fixed indexes below reach 6, so a reply is ignored unless all seven cells were
        // found.
        if (data is not List<GroupWarGroupInfoValue> bracket || mGroups.Count < Slots) return;
        var (entrants, finalists, winner) = Split(bracket);
        // Each reply starts from empty records; otherwise a slot the new bracket leaves open would
        // keep its old guild and could still be watched.
        Array.Clear(mSlotRecords);
        for (int i = 0; i < Entrants; i++)
        {
            if (i < mArrows.Count) mArrows[i].SetActive(false);
            var slot = mGroups[i];
            if (i >= entrants.Count)
            {
                slot.SetEmpty();
                continue;
            }
            var entrant = entrants[i];
            Fill(i, entrant);
            // Only finish 2 gets a result. Such an entrant whose unique is also among the
            // finalists gets its arrow and status 1; one missing there gets status 0 and no arrow.
            if (entrant.finish != 2) continue;
            bool advanced = finalists.Exists(f => f.unique == entrant.unique);
            if (advanced && i < mArrows.Count) mArrows[i].SetActive(true);
            slot.SetWinStatus(advanced ? 1 : 0);
        }
        // Both final slots start as unknown, so one without a finalist in this reply doesn't keep
        // the guild drawn before.
        mGroups[4].SetUnknown();
        mGroups[5].SetUnknown();
        foreach (var finalist in finalists.Take(2))
        {
            // The finalist's place picks the slot, not its position in the list: place 2 goes to
            // slot 5 even when it comes first. Other places are skipped.
            int index = finalist.place switch { 1 => 4, 2 => 5, _ => -1 };
            if (index < 0) continue;
            Fill(index, finalist);
            if (winner != null) mGroups[index].SetWinStatus(finalist.unique == winner.unique ? 1 : 0);
        }
        mGroups[6].Node.SetActive(winner != null);
        if (winner != null) Fill(6, winner);
        foreach (var check in mChecks) check.SetActive(false);
        bool watching = false;
        // Each pair is a slot and an index in mChecks. One side's record stands for its pairing:
        // slot 0 for the first semi-final, 1 for the second and 4 for the final; finish 1 shows
        // the button.
        foreach (var (slot, button) in new[] { (0, 0), (1, 1), (4, 2) })
        {
            if (mSlotRecords[slot]?.finish != 1 || button >= mChecks.Count) continue;
            mChecks[button].SetActive(true);
            watching = true;
        }
        // The next reply comes back through here and schedules again, so the requests end with the
        // first reply in which no watch button is shown.
        if (watching) UIDelayCall.Begin(Node, BracketRefresh, mAskBracket);
        mFight?.SetActive(true);
    }

    void Fill(int slot, GroupWarGroupInfoValue guild)
    {
        mSlotRecords[slot] = guild;
        mGroups[slot].SetNormal();
        mGroups[slot].Data = guild;
    }

    /// <summary>Watches the pairing of a watch button: 1 slots 1 and 3, 2 slots 2 and 4, any other the final.</summary>
    public void OnClickCheck(string name)
    {
        AudioManager.PlayButtonSound();
        // The values are the two slots, the round and the place. "Check2" gives slots 1 and 3,
        // round 4, place 2; the final gives slots 4 and 5, round 2, place 3.
        var (attacker, defender, r, p) = name switch
        {
            "Check1" => (0, 2, 4, 1),
            "Check2" => (1, 3, 4, 2),
            _ => (4, 5, 2, 3),
        };
        (round, place) = (r, p);
        // Both sides must have a record, since the request needs two ids; with an open slot the
        // press asks for nothing.
        if (mSlotRecords[attacker] is not { } ak || mSlotRecords[defender] is not { } df) return;
        (unique1, unique2) = (ak.unique ?? "", df.unique ?? "");
        AskFight();
    }

    void OnFights(object? data) => mHost?.OnFights(data);

    /// <summary>
    /// Gives the duel view made earlier for as long as its node lives, and opens a new one after
    /// that, under "Duel" or, without such a node, under the popup itself.
    /// </summary>
    GroupWarFinalFighting? Fighting()
    {
        if (mFighting != null && !mFighting.Node.IsDestroyed) return mFighting;
        mFighting = GroupWarViews.Open<GroupWarFinalFighting>(GroupWarFinalFighting.Template, OndraHelper.GetNode(this, "Duel") ?? Node);
        return mFighting;
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        // Without the record in slot 4 a press for the final finds no attacker, until a bracket
        // reply fills the slot again.
        mSlotRecords[4] = null;
        // The popup is reused for other cities, so the bracket stays hidden until the next reply
        // has redrawn it.
        mFight?.SetActive(false);
        Node.SetActive(false);
        onTrigger?.Invoke("", null);
    }
}
