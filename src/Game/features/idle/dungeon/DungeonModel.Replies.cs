/*
 * Turns server replies about chapters, elite and activity stages, rankings, chests and sweeps into
 * this model's fields, then raises a notice so that screens re-read them. The constructor
 * registers these callbacks by command number, and each one checks for failure before it touches
 * any state. Replies do not repeat the ids they concern, so callbacks take those from the request
 * that was sent. Fields are filled before the notice goes out, because observers read the model
 * and not the reply. The sweep reply is the longest path: it totals the fights, merges the items,
 * spends the node's tries and only then notifies.
 */
namespace Game;

// The list, chest, collect-star, try and ranking replies. Three failure styles, each pair keeping its own: the
// server's message in the one-button dialog, the standard check of the "actionResult" entry, and the standard
// check of the reply itself (its result fields at the top level).
public partial class DungeonModel
{
    public const string RewardButton = "确 定";
    /// <summary>
    /// StackingKind is the value of a bag cell row's stacking column that lets Merge add counts
    /// together.
    /// </summary>
    const int RewardDepth = 95, StackingKind = 1;

    static object? Entry(ASObject? response, string key) => ReplyValues.Entry(response, key);

    /// <summary>A failed "actionResult" shows the server's message in the one-button dialog; a reply without one only logs.</summary>
    static bool Dialog(ASObject? response)
    {
        // ObjectHelper turns the entry into a typed result, and null means there was nothing to
        // judge, so the reply counts as failed without any dialog.
        var block = ObjectHelper.Get<ActionResult>(Entry(response, "actionResult"));
        if (block == null)
        {
            Logger.Log("DungeonModel: a reply without its actionResult", true);
            return false;
        }
        if (block.result == ActionResult.OK) return true;
        StateHooks.Alerts.ShowMessage(block.msg ?? "", null);
        return false;
    }

    static bool Checked(ASObject? response) => ActionResult.Check(Entry(response, "actionResult"), true);

    /// <summary>
    /// Here the whole reply is read as the ActionResult, so a callback whose result sits under
    /// "actionResult" must use Checked or Dialog instead.
    /// </summary>
    static bool CheckedReply(ASObject? response) => ActionResult.Check(ObjectHelper.Get<ActionResult>(response), true, false);

    /// <summary>
    /// A missing or unreadable number becomes 0, so callers cannot tell it from a 0 that was sent.
    /// </summary>
    static int Int(ASObject? response, string key) => ReplyValues.TryReadInt(Entry(response, key), out int value) ? value : 0;

    static List<T> List<T>(ASObject? response, string key) where T : class => ReplyValues.Records<T>(Entry(response, key), key);

    /// <summary>The chapter list, newest first. A refusal shows its standard alert and keeps the list the player had.</summary>
    void InitializeGeneralDungeonCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response))
        {
            Logger.Log("普通副本数据返回异常！", false);
            return;
        }
        var chapters = List<FubenDungeonListVO>(response, "listvo");
        foreach (var chapter in chapters)
        {
            // A list sent as null reads as empty (null entries were left out where the reply was mapped).
            chapter.npc_info ??= [];
            chapter.change ??= [];
            // State 1 is a claimable chest and 2 a claimed one, so states 2,1,0 light the point
            // and 2,2,0 do not.
            chapter.isRedPoint = chapter.change.Contains(1) ? 1 : 0;
        }
        // The front of the list has to be the newest chapter, because AddLockedChapter inserts
        // later ones at index 0.
        chapters.Reverse();
        // The entries are new objects while mCurDungeonVO keeps the one it held, which is why
        // UpdateBoxRewardData and UpdateMopUpSuccess write to both.
        mGeneralDungeonList = new ListCollection(chapters);
        mGeneralCount = chapters.Count;
        mDungeonSweepNPCTime = Int(response, "ctime");
        // Restarting removes the old handler first, so repeated list replies never make the
        // countdown run twice as fast.
        StarMopUpTimer();
        mDungeonSweepNPCCleanCount = Int(response, "clean_time");
        // Sums over mGeneralDungeonList, so the new list must already be in place.
        mCurDungeonAllStar = GetCurStarCount();
        // Six stars or more at load ask for the collect-star state; during play UpdateFightSuccess
        // asks only when the total is exactly six.
        if (mCurDungeonAllStar > 5) DoDungeonCollectStar();
        NotifyAnObserver(DungeonEventType.GENERAL_DUNGEON_RESULT, true);
        Logger.Log("普通副本数据转换完毕！", false);
    }

    void InitializeEliteDungeonCallback(ASObject? response, ASObject? request)
    {
        if (!Dialog(response)) return;
        var proc = ObjectHelper.Get<List<int>>(Entry(response, "proc"));
        // Used and allowed tries, with further numbers dropped: 2,5,9 gives 2,5. A missing or
        // shorter list gives 0,0, which leaves UpdateEliteFightSuccess nothing to count.
        mEliteCount = proc is [var used, var allowed, ..] ? [used, allowed] : [0, 0];
        var stages = List<FubenEliteListVO>(response, "listvo");
        stages.Reverse();
        mEliteDungeonList = new ListCollection(stages);
        mDungeonEliteCount = stages.Count;
        NotifyAnObserver(DungeonEventType.ELITE_DUNGEON_RESULT, null);
        Logger.Log("精英副本数据转换完毕！", false);
    }

    void RankListCallback(ASObject? response, ASObject? request)
    {
        if (!Dialog(response)) return;
        mSelfRankInfo = ObjectHelper.Get<FubenOrderListVO>(Entry(response, "selfinfo"));
        var lines = List<FubenOrderListVO>(response, "listvo");
        foreach (var line in lines) line.type = DungeonEventType.DUNGEON_RANK_TYPE;
        mDungeonRankListInfo = new ListCollection(lines);
        NotifyAnObserver(DungeonEventType.DUNGEON_RANK_LIST_RESULT, 1);
    }

    /// <summary>A chest claimed. A refusal shows its standard alert and changes nothing.</summary>
    void GetStarRewardCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        RewardPopup.Show(List<ResourceValue>(response, "rewardvo"), null, "", RewardDepth, 0, RewardButton);
        NotifyAnObserver(DungeonEventType.GET_DUNGEON_STAR_REWARD, null);
        // The chest states are not changed here. UpdateBoxRewardData writes them, and the red
        // point follows whatever states stand when this runs.
        UpdateDungeonRewardPoint(RequestInt(request, "dungeon_id"));
    }

    void GetActivityFubenCallback(ASObject? response, ASObject? request)
    {
        if (!Dialog(response)) return;
        mActivityDungeonList = new ListCollection(List<FubenActivityListVO>(response, "listvo"));
        NotifyAnObserver(DungeonEventType.ACTIVITY_DUNGEON_RESULT, false);
    }

    void PreBuyFubenCallback(ASObject? response, ASObject? request)
    {
        if (!Dialog(response)) return;
        mFubenPreBuyData.type = RequestInt(request, "ftype");
        mFubenPreBuyData.gold = Int(response, "gold");
        mFubenPreBuyData.has_buy = Int(response, "has_buy");
        mFubenPreBuyData.vip_lv = Int(response, "vip_lv");
        mFubenPreBuyData.max_buy = Int(response, "max_buy");
        // With no purchase left, the toast replaces the notice, though the fields above are
        // already filled. A reply lacking both numbers compares 0 with 0 and ends here too.
        if (mFubenPreBuyData.has_buy == mFubenPreBuyData.max_buy)
        {
            StateHooks.Alerts.ShowToast("今日副本次数已用完！");
            return;
        }
        NotifyAnObserver(DungeonEventType.GET_FUBEN_PRE_BUY, null);
    }

    /// <summary>A bought try goes only to an entry of the kind that had none left.</summary>
    void BuyFubenCallback(ASObject? response, ASObject? request)
    {
        if (!CheckedReply(response)) return;
        // The kind comes from this field and not from the request, so it must be set before the
        // reply arrives; DoBuyFuben does not set it.
        if (mCurBuyActivityDungeonId < 1)
        {
            StateHooks.Alerts.ShowMessage("DungeonModel code:411 出错了！", null);
            return;
        }
        foreach (var entry in mActivityDungeonList.OfType<FubenActivityListVO>().Where(a => a.dungeon_id == mCurBuyActivityDungeonId))
        {
            if (entry.proc < 1)
            {
                entry.proc++;
                StateHooks.Alerts.ShowToast("购买成功");
            }
            else Logger.Log("活动副本购买次数异常！", false);
        }
        NotifyAnObserver(DungeonEventType.ACTIVITY_DUNGEON_RESULT, false);
        // Clearing the kind makes another buy reply stop at the guard above until a kind is set
        // again.
        mCurBuyActivityDungeonId = 0;
    }

    void CleanQuickProcCallback(ASObject? response, ASObject? request)
    {
        if (!CheckedReply(response)) return;
        // A countdown still running sees 0 on its next tick and removes itself.
        mDungeonSweepNPCTime = 0;
        mDungeonSweepNPCCleanCount++;
        NotifyAnObserver(DungeonEventType.DUNGEON_TOPUP_CLEAN_RESULT, null);
    }

    void DungeonSweepDataCallback(ASObject? response, ASObject? request)
    {
        if (!Dialog(response)) return;
        mDungeonSweepNPCTime = Int(response, "ctime");
        mDungeonSweepNPCCleanCount = Int(response, "clean_time");
    }

    void DungeonCollectStarCallback(ASObject? response, ASObject? request)
    {
        if (!Dialog(response)) return;
        FillCollectStar(response);
        NotifyAnObserver(DungeonEventType.GET_COLLECT_STAR_SUCCESS, null);
    }

    void FillCollectStar(ASObject? response)
    {
        // This value doubles as the XmlCollectStar row id when a reward is claimed.
        mCollectStarData.starGetRewardStateAndId = Int(response, "has");
        mCollectStarData.hasNum = Int(response, "pnum");
        mCollectStarData.starId = Int(response, "star_id");
    }

    /// <summary>The reward of the stage held before this reply, normal or upgraded as the request asked; a refusal
    /// still ends the claim, so the popup that waits for it closes.</summary>
    void DungeonCollectStarRewardCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response))
        {
            NotifyAnObserver(DungeonEventType.DUNGEON_COLLECT_STAR_RESULT, null);
            return;
        }
        var row = XmlModel.Get<XmlCollectStar>(mCollectStarData.starGetRewardStateAndId);
        if (row == null) Logger.Log("DungeonModel: no XmlCollectStar row " + mCollectStarData.starGetRewardStateAndId, true);
        else if (GetResourceValue(RequestInt(request, "is_gold") < 1 ? row.reward1 : row.reward2) is { } reward)
            RewardPopup.Show([reward], null, "", RewardDepth, 0, RewardButton);
        // Must follow the row lookup, since it overwrites the id that lookup uses; done earlier,
        // the popup would show the reward for the new id. A missing row skips only the popup.
        FillCollectStar(response);
        NotifyAnObserver(DungeonEventType.DUNGEON_COLLECT_STAR_RESULT, null);
        NotifyAnObserver(DungeonEventType.GET_COLLECT_STAR_SUCCESS, null);
    }

    void DungeonGetChallengeProcCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var offer = new DungeonGoldBuyFightData { num = Int(response, "num"), gold = Int(response, "gold"), proc_count = Int(response, "proc_count") };
        NotifyAnObserver(DungeonEventType.DUNGEON_GOLD_BUY_FIGHT_RESULT, offer);
    }

    void DungeonBuyChallengeProcCallback(ASObject? response, ASObject? request)
    {
        if (!CheckedReply(response)) return;
        if (NodeOf(GetDungeonData(RequestInt(request, "dungeon_id")), RequestInt(request, "npc_id")) is not { } node) return;
        // The field counts tries used, so 0 gives back all of the row's fight_times.
        node.fight = 0;
        NotifyAnObserver(DungeonEventType.DUNGEON_GOLD_BUY_FIGHT_SUCCESS, node);
    }

    /// <summary>The sweep's totals: resources summed by kind, spoils and lucky items merged where their kind stacks,
    /// then the node's tries.</summary>
    void QuickBattleCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var totals = new FubenMopUpRewardData();
        // Later additions go to this same object, so the field sees the finished totals.
        mMopUpReward = totals;
        var lucky = new ListCollection();
        var fights = List<RewardInfoVO>(response, "rewardinfo");
        for (int k = 0; k < fights.Count; k++)
        {
            // The pattern also drops null entries. Resources of another bid, or with an id not
            // listed below, are not totalled.
            foreach (var resource in fights[k].rewardinfo.Where(r => r is { bid: 9 }))
            {
                switch (resource.id)
                {
                    case 99901: totals.silverNum += resource.num; break;
                    case 99903: totals.soulNum += resource.num; break;
                    case 99911: totals.expNum += resource.num; break;
                }
            }
            foreach (var spoil in fights[k].spoils.Where(s => s != null))
            {
                // A spoil of bid 1 without a positive id stands for an empty fight and must not
                // become an item.
                if (spoil.bid == 1 && spoil.id < 1)
                {
                    Logger.Log("第" + k + "次战斗没有获得任何奖励！", false);
                    continue;
                }
                Merge(totals.itemList, spoil);
            }
            foreach (var extra in fights[k].luckyinfo.Where(s => s != null)) Merge(lucky, extra);
        }
        // Lucky items are kept apart from itemList and replace the previous extras, leaving an
        // empty array and not null when there were none.
        mExtraReward = [.. lucky.OfType<ItemValue>().Select(i => new ItemValue { type = i.type, id = i.id, count = i.count })];
        totals.difficulty = RequestInt(request, "type_army");
        // Runs before the notice so that observers find the tries already spent.
        UpdateMopUpSuccess(RequestInt(request, "npc_id"), totals.difficulty);
        NotifyAnObserver(DungeonEventType.QUICK_BATTLE_REWARD_RESULT, 3);
    }

    static void Merge(ListCollection items, FubenRewardVO reward)
    {
        // A bid without a row does not stack. Counts 3 and 4 of one stacking item become a single
        // entry of 7; otherwise they stay two entries.
        bool stacks = XmlModel.Get<XmlBagBaseCell>(reward.bid)?.stacking == StackingKind;
        if (stacks && items.OfType<ItemValue>().FirstOrDefault(i => i.type == reward.bid && i.id == reward.id) is { } same)
        {
            same.count += reward.num;
            items.UpdateItem(same);
            return;
        }
        items.Add(new ItemValue { type = reward.bid, id = reward.id, count = reward.num });
    }

    /// <summary>A sweep of a node with tries left clears the cool-down and spends up to ten of its tries, no more than
    /// the stamina paid for; <paramref name="degree"/> is not used.</summary>
    public void UpdateMopUpSuccess(int npcId, int degree)
    {
        if (mCurDungeonVO is not { } chapter || NodeOf(chapter, npcId) is not { } node) return;
        if (XmlModel.Get<XmlStronghold>(npcId) is not { } row)
        {
            Logger.Log("DungeonModel: no XmlStronghold row " + npcId, true);
            return;
        }
        if (node.fight < row.fight_times)
        {
            mDungeonSweepNPCTime = 0;
            StarMopUpTimer();
            // mQuickBattleTimes was fixed when the sweep was sent. With 12 paid for, 10 allowed
            // and 3 used, the smallest of 12, 7 and 10 adds 7 and fills the node; with 5 paid for,
            // it ends at 8.
            node.fight += Math.Min(Math.Min(mQuickBattleTimes, row.fight_times - node.fight), 10);
        }
        // After a list reload the two chapters can be different objects; sharing the node array
        // lets the listed one show the spent tries.
        if (GetDungeonData(chapter.dungeon_id) is { } listed && listed != chapter) listed.npc_info = chapter.npc_info;
    }
}
