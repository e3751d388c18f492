namespace Game;

// The replies of dest 14 and the rank-change push. The refresh and exchange replies carry their result at the top level.
public partial class ArenaModel
{
    void ChallengeListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true))
        {
            // Without its list the arena has nothing to show: back to the city.
            ModuleManager.Show(ModuleName.Home);
            return;
        }
        ReadAthletics(response);
        if (ReplyValues.TryReadInt(ReplyValues.Entry(response, "ctime"), out var seconds)) ctime = seconds;
        var list = Players(response, "challenge list");
        foreach (var entry in list) FormatRankPowerNum(entry);
        list.Sort(myReverserClass.Instance);
        NotifyAnObserver(ArenaEventType.GET_CHALLENGE_LIST_SUCC, new ListCollection(list));
    }

    void ChallengeRefeashCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, true)) return;
        StateHooks.Alerts.ShowToast(RefreshDone);
        DoChallengeList();
    }

    void RankingListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        ReadAthletics(response);
        NotifyAnObserver(ArenaEventType.GET_RANK_LIST_SUCC, new ListCollection(Players(response, "ranking list")));
    }

    void ExchangeListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        ReadAthletics(response);
        mExchangeList = new ListCollection(ReplyValues.Records<ArenaExchangeListValue>(ReplyValues.Entry(response, "exchangeList"), "arena exchange list")
            .Where(Exchangeable).ToList());
        NotifyAnObserver(ArenaEventType.GET_EXCHANGE_LIST_SUCC, mExchangeList);
    }

    /// <summary>An offer shows only with its exchange row and the goods' row: without them its cell would be a blank
    /// plate with a live button. One left out is logged.</summary>
    static bool Exchangeable(ArenaExchangeListValue offer)
    {
        if (ArenaGoods.Of(XmlModel.Get<XmlRankingExchange>(offer.exid))?.Find() != null) return true;
        Logger.Log("竞技场兑换第" + offer.exid + "项缺少配置，不显示", true);
        return false;
    }

    void ExchangeGoodsCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, false))
        {
            // Status 0 says why as a toast; the other statuses raised their own alert in the check.
            var failure = ObjectHelper.Get<ActionResult>(response);
            if (failure is { result: ActionResult.FAIL, status: 0 }) StateHooks.Alerts.ShowToast(failure.msg ?? "");
            NotifyAnObserver(ArenaEventType.EXCHANGE_FAIL, null);
            return;
        }
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "exid"), out var exid);
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "num"), out var num);
        var result = new ASObject { ["exid"] = exid, ["num"] = num };
        if (ArenaGoods.Of(XmlModel.Get<XmlRankingExchange>(mExid)) is not { } goods) return;
        if (goods.Find() is { } row)
        {
            var reward = new ResourceValue { id = row.Id, num = (long)num * goods.Count, ctype = row.Ctype };
            RewardPopup.Show([reward.ToValue()], null, "", RewardDepth, 0, RewardPopup.DefaultButton);
        }
        NotifyAnObserver(ArenaEventType.EXCHANGE_GOODS_RESULT, result);
    }

    void OneKeyChallengeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        var rewards = ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "rewardinfo"), "one-key challenge rewards");
        NotifyAnObserver(ArenaEventType.RANKING_MORE_FIGHT_SUCCESS, rewards);
    }

    /// <summary>The best rank rose: its gold is shown two seconds later (the arena screen may hold it back
    /// behind the victory scene), and closing it asks for the challenge list again.</summary>
    void RankChangeCallback(ASObject? response, ASObject? request)
    {
        ReplyValues.TryReadLong(ReplyValues.Entry(response, "gold"), out var gold);
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "order_num"), out var order);
        mList = [new ResourceValue { bid = 9, id = 99902, num = gold, ctype = "resource" }];
        mDesc = RankChangeTitle + order.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateManager.GetInstance().DelayCall(ShowRankChangeReward, RankChangeDelay);
    }

    void ShowRankChangeReward()
    {
        RewardPopup.Show(mList, CloseRankChangeReward, mDesc, RankChangeDepth, 0, RewardPopup.DefaultButton);
        NotifyAnObserver(ArenaEventType.HIDE_ARENA_RANK, null);
    }

    void CloseRankChangeReward(object? detail) => DoChallengeList();

    void ReadAthletics(ASObject? response)
    {
        if (ReplyValues.Entry(response, "athletics") is ASObject athletics) athleticsVal = ObjectHelper.Get<ArenaAthleticsValue>(athletics);
    }

    /// <summary>The reply's players, empty entries (<c>userid</c> 0) dropped.</summary>
    static List<ArenaDefianterInfoValue> Players(ASObject? response, string what) =>
        ReplyValues.Records<ArenaDefianterInfoValue>(ReplyValues.Entry(response, "defianterList"), what).FindAll(p => p.userid != 0);
}
