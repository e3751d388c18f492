/*
 * Applies server replies to the owned stones and tells the observers. A handler checks the result,
 * merges returned stones or consumes spent ones, and then raises its event, so observers already
 * find the owned records updated. The request is read again where the reply does not say which
 * stones, line or wash kind were meant. Handlers that report a before-and-after take the old
 * values first, because a merge writes into the owned record. The filtered list, the sell list and
 * the wash counters are shared with the rest of the model.
 */
namespace Game;

// The fourteen replies. Every one is checked in toast mode first and changes nothing on a failure. Stones a
// request consumes leave the owned list before the shown lists, so no consumed stone stays listed.
public partial class StoneModel
{
    public const string WashedText = "洗练成功", ResetTitle = "重置成功", RewardButton = "确 定";
    const int RewardDepth = 95;

    static bool Passed(object? block) => ActionResult.Check(ObjectHelper.Get<ActionResult>(block), false, true);

    static bool PassedBlock(ASObject? response) => Passed(ReplyValues.Entry(response, "actionResult"));

    static List<StoneValue> StoneList(ASObject? response) => ReplyValues.Records<StoneValue>(ReplyValues.Entry(response, "stoneList"), "stoneList");

    /// <summary>
    /// A missing or unreadable entry reads as 0, which callers treat as "not given".
    /// </summary>
    static int RequestInt(ASObject? request, string key) => ReplyValues.TryReadInt(ReplyValues.Entry(request, key), out var v) ? v : 0;

    static string RequestText(ASObject? request, string key) => ReplyValues.Entry(request, key)?.ToString() ?? "";

    static IEnumerable<int> Etids(string text, char separator)
    {
        // Pieces that are no number are skipped: "12,x,15" yields 12 and 15.
        foreach (var piece in RuleText.Split(text, separator))
            if (RuleText.TryInt(piece, out int tid)) yield return tid;
    }

    /// <summary>Merges each listed stone into the owned one; the last merged stone (none for an unowned etid).</summary>
    StoneValue? Merge(List<StoneValue> stones)
    {
        // Overwritten on every turn, so an unowned stone at the end gives null even if earlier
        // ones were merged.
        StoneValue? last = null;
        foreach (var stone in stones)
        {
            last = mGlobalModel.UpdateStone(stone);
            if (last == null) Logger.Log("回复的符石未拥有: " + stone.etid, false);
            UpdateStone(last);
        }
        return last;
    }

    /// <summary>A consumed stone: out of the owned list (its count 0), then out of the two shown lists.</summary>
    void Consume(int tid)
    {
        // Must come first: the two calls below drop an entry only when its count is under 1, and
        // they see the count through the shared record.
        mGlobalModel.RemoveStone(tid);
        UpdateStone(tid);
        UpdateSellStone(tid);
    }

    void InsertStoneCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        var merged = Merge(StoneList(response));
        // Wearing a stone changes what may be sold, so the next GetSellStones builds the list
        // anew. Cleared before the event, so an observer asking for it gets the new one.
        mSellStones = null;
        NotifyAnObserver(StoneEventType.INSERT_SUCCEED, merged);
        UpdateHeroEmptyStoneRedForCity();
    }

    void ForgeStoneCallback(ASObject? response, ASObject? request) => Forged(response, StoneEventType.FORGE_SUCCEED);

    void MultiForgeStoneCallback(ASObject? response, ASObject? request) => Forged(response, StoneEventType.MULTI_FORGE_SUCCEED);

    // The new stones arrive through the inventory push; the lists are rebuilt from the owned list then. The
    // reply's own records are given their main line as the push's will be, or the result card would show none.
    void Forged(ASObject? response, string eventName)
    {
        if (!PassedBlock(response)) return;
        var made = StoneList(response);
        foreach (var stone in made) mGlobalModel.FormatStoneWashAddBuyOne(stone);
        NotifyAnObserver(eventName, made);
        // With both lists dropped, lookups by tid find nothing until a view filters again or asks
        // for the sell list.
        mIsInvalid = true;
        mSelectStones = null;
        mSellStones = null;
    }

    void RefineStoneCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        var stones = StoneList(response);
        var merged = Merge(stones);
        // A passed reply without stones raises no event.
        if (stones.Count > 0) NotifyAnObserver(StoneEventType.REFINE_SUCCEED, merged);
    }

    void DropStoneCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        var stones = StoneList(response);
        var merged = Merge(stones);
        if (stones.Count > 0) NotifyAnObserver(StoneEventType.DROP_SUCCEED, merged);
        UpdateHeroEmptyStoneRedForCity();
    }

    void UpStoneLevelCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        // The materials go before the stone list is looked at, so they are consumed even when the
        // reply brings no stone back.
        foreach (var tid in Etids(RequestText(request, "istr"), ',')) Consume(tid);
        var stones = StoneList(response);
        if (stones.Count == 0)
        {
            Logger.Log("升级回复没有符石: " + RequestInt(request, "etid"), false);
            NotifyAnObserver(StoneEventType.UPGRADE_SUCCESS, null);
            return;
        }
        StoneValue? old = null;
        // A copy is needed only when the level moves. An owned level 3 against a replied 4 is
        // copied and shown in the popup after the merge; a gain in experience alone keeps the
        // level, so there is no copy and no popup.
        if (mGlobalModel.GetStoneByTID(RequestInt(request, "etid")) is { } owned && owned.level != stones[0].level)
        {
            old = new StoneValue();
            old.Copy(owned);
        }
        var merged = Merge(stones);
        if (old != null && merged != null && old.level != merged.level) StoneUpgradeSuccPopup.Show(old, merged);
        NotifyAnObserver(StoneEventType.UPGRADE_SUCCESS, merged);
    }

    void DecomStoneCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        ShowRewards(response, "rewardinfo", "");
        // A single decomposition names its stone in "etid"; with none given, the comma-separated
        // "istr" lists the stones.
        int etid = RequestInt(request, "etid");
        if (etid < 1)
            foreach (var tid in Etids(RequestText(request, "istr"), ',')) Consume(tid);
        else Consume(etid);
        NotifyAnObserver(StoneEventType.DECOM_SUCCESS, null);
    }

    static void ShowRewards(ASObject? response, string key, string title)
    {
        var rewards = ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, key), key);
        // No rewards, no popup.
        if (rewards.Count > 0) RewardPopup.Show(rewards, null, title, RewardDepth, 0, RewardButton);
    }

    void WashStoneCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        Merge(StoneList(response));
        if (mStoneWashBD != null && XmlModel.Get<XmlFushiWish>(RequestInt(request, "wtype")) is { } wish)
        {
            // help_type counts from 1, the array from 0. Each counter runs from 0 to 10: a wash at
            // 9 makes it 10, and the next makes it 11, which wraps to 0. Until GetStoneBdCallback
            // has filled the array, nothing is counted.
            int group = wish.help_type - 1;
            if (group >= 0 && group < mStoneWashBD.Length)
            {
                mStoneWashBD[group]++;
                if (mStoneWashBD[group] > 10) mStoneWashBD[group] = 0;
            }
            else Logger.Log("洗练保底组不存在: " + wish.help_type, false);
        }
        LabelAlert.Show(WashedText, null);
        NotifyAnObserver(StoneEventType.WASH_STONE_SUCCESS, null);
    }

    void ReplaceStoneWashCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        int od = RequestInt(request, "od"), line = RequestInt(request, "line");
        int oldValue = 0;
        // Read before the merge overwrites the line. A value going from 30 to 45 reports a gain of
        // 15, and a line that was not there before counts from 0.
        if (od >= 1 && mGlobalModel.GetStoneByTID(RequestInt(request, "etid")) is { } owned)
            oldValue = LineValue(FindLine(owned, line));
        var merged = Merge(StoneList(response));
        StoneAddWashValue? gain = null;
        if (od >= 1 && merged != null && FindLine(merged, line) is { } replaced)
        {
            // The gain goes into a copy, so the stone's own line keeps its full value.
            gain = new StoneAddWashValue();
            gain.Copy(replaced);
            gain.value = RuleText.Int(LineValue(replaced) - oldValue);
        }
        NotifyAnObserver(StoneEventType.REPLACE_STONE_WASH_SUCCESS, gain);
    }

    /// <summary>
    /// Slots of the array may be null and are passed over.
    /// </summary>
    static StoneAddWashValue? FindLine(StoneValue stone, int line) => Array.Find(stone.stone_add_data ?? [], l => l != null && l.line == line);

    static int LineValue(StoneAddWashValue? line) => RuleText.TryInt(line?.value, out int v) ? v : 0;

    void ChangeStoneProperyCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        Merge(StoneList(response));
        NotifyAnObserver(StoneEventType.CHANGE_STONE_PROPERY_SUCCESS, null);
    }

    void ResetStoneProperyCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        Merge(StoneList(response));
        ShowRewards(response, "rewardvo", ResetTitle);
        NotifyAnObserver(StoneEventType.RETSET_STONE_PROPERY_SUCCESS, null);
    }

    void GetStoneBdCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        var counters = ReplyValues.Entry(response, "listvo") as System.Collections.IList ?? Array.Empty<object>();
        // Replaces all counters at once; a reply without the list leaves an empty array, not null.
        mStoneWashBD = new int[counters.Count];
        for (int i = 0; i < counters.Count; i++)
            if (!ReplyValues.TryReadInt(counters[i], out mStoneWashBD[i])) Logger.Log("洗练保底不是整数: " + counters[i], false);
        NotifyAnObserver(StoneEventType.GET_STONE_DB_SUCCESS, null);
    }

    void StoneChangeCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        // Only this pair of types shows the before-and-after popup, whatever the levels are. Every
        // other pair merges and raises CHANGE_NEW_SUCCESS.
        if (RequestInt(request, "type1") == 1 && RequestInt(request, "type2") == 1)
        {
            StoneValue? old = null;
            if (mGlobalModel.GetStoneByTID(RequestInt(request, "etid")) is { } owned)
            {
                old = new StoneValue();
                old.Copy(owned);
            }
            var merged = Merge(StoneList(response));
            StoneUpgradeSuccPopup.Show(old, merged);
            NotifyAnObserver(StoneEventType.CHANGE_SUCCESS, merged);
            return;
        }
        NotifyAnObserver(StoneEventType.CHANGE_NEW_SUCCESS, Merge(StoneList(response)));
    }

    // The pair is shared with the equipment, item and hero sales; only stone sales are ours. The push that
    // follows sets the sold stones' counts to 0 and takes them out of the owned list, so the shown lists drop
    // them here at once rather than waiting on a count.
    void SellStoneCallback(ASObject? response, ASObject? request)
    {
        // Tested before the result, so a failed sale of another kind is not reported from here.
        // This reply is itself the result block, hence Passed and not PassedBlock.
        if (RequestInt(request, "bid") != StoneBid) return;
        if (!Passed(response)) return;
        var pieces = RuleText.Split(RequestText(request, "istr"), '|');
        // Entries look like "tid:...", each closed by '|', so the piece after the last '|' is left
        // out. "12:1|15:1|" drops stones 12 and 15. An unreadable entry is logged and the rest
        // still go.
        for (int i = 0; i < pieces.Length - 1; i++)
        {
            if (!RuleText.TryInt(pieces[i].Split(':')[0], out int tid)) { Logger.Log("出售的符石不可读: " + pieces[i], false); continue; }
            DropFromLists(tid);
        }
        NotifyAnObserver(StoneEventType.SELL_SUCCEED, null);
    }
}
