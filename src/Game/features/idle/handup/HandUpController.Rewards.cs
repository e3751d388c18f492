namespace Game;

/// <summary>The away report on entering the game, the claim, mop-up and fast idle results, and the handlers the
/// panel gives the idle popups.</summary>
public partial class HandUpController
{
    const int SilverId = 99901, ExpId = 99911, ResourceBid = 9;

    /// <summary>Shows what the idle battle earned while the player was away (only once the opening guide is done),
    /// then asks for the idle state.</summary>
    public void GetOutLineReward(object? data)
    {
        if (User.gj is { } r && (!string.IsNullOrEmpty(r.reward) || r.silver > 0 || r.uexp > 0) && User.is_newer == 1)
            HangUpFastRewardPopup.Show(OutLineReport(r), OnOutLineRewardClose, HangUpFastRewardPopup.OfflineDesc(r),
                "离线挂机报告", 95, 0, "确 定");
        mHandUpModel.DoHandUpBattleList();
    }

    /// <summary>The panel lives only inside a login, so an enter it hears is the silent reconnect's: the away report
    /// and the offer after it were shown when the panel started, and would now come over whatever screen is open.</summary>
    void OnEnteredAgain(object? data) => mHandUpModel.DoHandUpBattleList();

    /// <summary>The report's cells: the merged rewards, with the silver and experience as their own entries when
    /// the reward text does not list them, so a report of silver or experience alone is never empty.</summary>
    static List<ResourceValue> OutLineReport(HandUpLeaveValue r)
    {
        var list = GetOutLineRewardList(r) ?? [];
        if (r.silver > 0 && !list.Exists(v => v.bid == ResourceBid && v.id == SilverId))
            list.Add(new ResourceValue { bid = ResourceBid, id = SilverId, num = r.silver });
        if (r.uexp > 0 && !list.Exists(v => v.bid == ResourceBid && v.id == ExpId))
            list.Add(new ResourceValue { bid = ResourceBid, id = ExpId, num = r.uexp });
        return list;
    }

    /// <summary>The away rewards summed by kind and id (a hero and an item of one id stay apart), in the order they
    /// first appear; null for an empty reward text. A malformed entry is left out with a log line.</summary>
    public static List<ResourceValue>? GetOutLineRewardList(HandUpLeaveValue val)
    {
        if (string.IsNullOrEmpty(val.reward)) return null;
        var list = new List<ResourceValue>();
        var byKey = new Dictionary<(int, int), ResourceValue>();
        foreach (var part in val.reward.Split('|'))
        {
            if (ResourceValue.ChangeToValueByString(part) is not { } entry)
            {
                Logger.Log("HandUpController: an away reward entry is not bid,id,num: " + part, true);
                continue;
            }
            if (byKey.TryGetValue((entry.bid, entry.id), out var same)) same.num += entry.num;
            else list.Add(byKey[(entry.bid, entry.id)] = new ResourceValue { bid = entry.bid, id = entry.id, num = entry.num });
        }
        return list;
    }

    /// <summary>After the away report: the first limited VIP offer, or the activity hall for a player above level
    /// 19, both only where VIP features show.</summary>
    void OnOutLineRewardClose(object? sender)
    {
        if (!Config.IsShowVip) return;
        if (FirstVipOffer() is { } offer) VipLimitPopup.Show(offer);
        else if (User.level > 19) ShowModuleAndHideHandUp("HeroShowActivity");
    }

    void OnHandUpGetRewardComplete(object? data)
    {
        if (data is HandUpGetRewardValue value) RewardPopup.Show(value.rewardinfo, null, "", 95, 0, "确 定");
        // The box just claimed no longer counts as full while the state is on its way.
        if (mHandUpModel.HandUpBattleListValue is { } state && state.gid != FirstStage) ShowBox(state);
        mHandUpModel.DoHandUpBattleList();
    }

    void OnHandUpQuickBattleComplete(object? data)
    {
        if (data is HandUpQuickBattleValue value) RewardPopup.Show(value.rewardinfo, null, "扫荡奖励", 95, 0, "确 定");
    }

    void OnHandUpTimeJumpComplete(object? data)
    {
        if (data is not HandUpTimeJumpValue value) return;
        int gid = mHandUpModel.HandUpBattleListValue?.gid ?? FirstStage;
        HangUpFastRewardPopup.Show(value.rewardVO, null, HangUpFastRewardPopup.FastDesc(gid), "快速挂机报告", 95, 0, "确 定");
    }

    /// <summary>The stage box's claim: the first box before any was claimed, else the one after the last claimed.</summary>
    void OnBoxHandler(string type, object? data)
    {
        int hgbox = mHandUpModel.HandUpBattleListValue?.hgbox ?? 0;
        int next = HandUpBoxRewardPopup.NextBox(hgbox, mXmlsGift);
        if (next != 0) mHandUpModel.DoHandUpGetReward(next);
        else if (hgbox == 0) Logger.Log("HandUpController: no XmlGuajiGift rows to claim", true);
        else LabelAlert.Show("已领取所有关卡奖励", null);
    }

    void OnMopupHandler(string type, object? data)
    {
        if (data is int num) mHandUpModel.DoHandUpQuickBattle(num);
    }

    void OnTimeJumpHandler(string type, object? data) => mHandUpModel.DoHandUpTimeJump();
}
