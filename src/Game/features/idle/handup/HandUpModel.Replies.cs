using System.Collections;

namespace Game;

// The replies beside the loop: mop-up, stage box, fast idle and the limited VIP offers with their countdown.
public partial class HandUpModel
{
    void HandUpQucikBattleCallback(ASObject? response, ASObject? request)
    {
        if (Record<HandUpQuickBattleValue>(response, "mop-up") is not { } value || !ActionResult.Check(value.actionResult, true)) return;
        NotifyAnObserver(HandUpEventType.HAND_UP_QUICK_BATTLE_COMPLETE, value);
    }

    void HandUpGetRewardCallback(ASObject? response, ASObject? request)
    {
        if (Record<HandUpGetRewardValue>(response, "stage box") is not { } value || !ActionResult.Check(value.actionResult, true)) return;
        // The box is claimed from now on: the bar and the next claim move past it before the state comes again.
        if (mHandUpBattleListValue != null && ReplyValues.TryReadInt(ReplyValues.Entry(request, "gid"), out var gid)) mHandUpBattleListValue.hgbox = gid;
        NotifyAnObserver(HandUpEventType.HAND_UP_GET_REWARD_COMPLETE, value);
    }

    void HandUpTimeJumpCallback(ASObject? response, ASObject? request)
    {
        if (Record<HandUpTimeJumpValue>(response, "fast idle") is not { } value || !ActionResult.Check(value.actionResult, true)) return;
        value.rewardVO = MergeRewards(value.rewardinfo);
        if (mHandUpBattleListValue != null) mHandUpBattleListValue.qjump++;
        NotifyAnObserver(HandUpEventType.HAND_UP_TIME_JUMP_COMPLETE, value);
    }

    /// <summary>"bid,id,num" entries joined by "|", summed per kind and id in the order of first appearance. Two kinds
    /// share ids (an item and a hero may both be 10), so the kind is part of the key; a malformed entry is skipped
    /// with the parser's warning.</summary>
    internal static List<ResourceValue> MergeRewards(string? text)
    {
        var list = new List<ResourceValue>();
        // Looked up by key, not by a walk of the list: a reply of 20,000 kinds costs 20,000 steps, not 200 million.
        var byKey = new Dictionary<(int, int), ResourceValue>();
        foreach (var part in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ResourceValue.ChangeToValueByString(part) is not { } reward) continue;
            if (byKey.TryGetValue((reward.bid, reward.id), out var same)) same.num += reward.num;
            else list.Add(byKey[(reward.bid, reward.id)] = reward);
        }
        return list;
    }

    // The offers come on every idle state. Two sets of records are read into in turn: the popup and its tabs take the
    // new list at its notice and hold only the set of the reply before, so the set before that one is free.
    readonly List<VipLimitChangerShopVO>[] mOfferSets = [[], []];
    int mOfferSet;

    void VipConsGuideLimitCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(VipLimitTick);
        mVipLimitConsGuide ??= new VipLimitConsGuideValue();
        mVipLimitConsGuide.status = ReplyValues.TryReadLong(ReplyValues.Entry(response, "status"), out long status) ? (int)status : 0;
        ReadOffers(mVipLimitConsGuide.listvo, ReplyValues.Entry(response, "listvo"));
        Renumber();
        NotifyAnObserver(HandUpEventType.VIP_LIMIT_CONS_GUIDE_SUCCESS, null);
        updates.AddTimerHandler(VipLimitTick, 1, -1);
    }

    /// <summary>The reply's offers into the free set's records. An entry that is no offer record is left out (logged
    /// as the mapping logs it) rather than ticking as a hole in the list.</summary>
    void ReadOffers(List<VipLimitChangerShopVO> offers, object? entries)
    {
        offers.Clear();
        var set = mOfferSets[mOfferSet ^= 1];
        if (entries is not IList list || entries is IDictionary)
        {
            Logger.Log("Do not support data format!!", false);
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not IDictionary<string, object?> keyed)
            {
                if (list[i] != null) Logger.Log(typeof(VipLimitChangerShopVO).FullName + " set value failed!!", false);
                continue;
            }
            if (offers.Count == set.Count) set.Add(new VipLimitChangerShopVO());
            var offer = set[offers.Count].Cleared();
            try
            {
                offers.Add(TypeHelper.FillRecord(offer, keyed));
            }
            catch (Exception)
            {
                Logger.Log(typeof(VipLimitChangerShopVO).FullName + " set value failed!!", false);
            }
        }
    }

    /// <summary>The offer with the fewest seconds left, the first of equal ones; null without offers.</summary>
    public VipLimitChangerShopVO? GetVipLimitShortTimeData()
    {
        VipLimitChangerShopVO? shortest = null;
        foreach (var offer in mVipLimitConsGuide?.listvo ?? [])
            if (shortest == null || offer.cimte < shortest.cimte) shortest = offer;
        return shortest;
    }

    /// <summary>Once a second; the first offer to run out ends the tick, so the ones after it wait a second.</summary>
    void OnVipConsGuideLimitTimerHandler()
    {
        var offers = mVipLimitConsGuide?.listvo;
        if (offers == null) return;
        foreach (var offer in offers)
        {
            offer.cimte--;
            if (offer.cimte >= 1) continue;
            UpdateManager.GetInstance().RemoveTimerHandler(VipLimitTick);
            offers.Remove(offer);
            UpdateVipLimitData();
            return;
        }
    }

    void UpdateVipLimitData()
    {
        if (mVipLimitConsGuide!.listvo.Count == 0) mVipLimitConsGuide.status = 0;
        else Renumber();
        NotifyAnObserver(HandUpEventType.VIP_LIMIT_CONS_GUIDE_SUCCESS, null);
        UpdateManager.GetInstance().AddTimerHandler(VipLimitTick, 1, -1);
    }

    void Renumber()
    {
        for (int i = 0; i < mVipLimitConsGuide!.listvo.Count; i++) mVipLimitConsGuide.listvo[i].order = i + 1;
    }
}
