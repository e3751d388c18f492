using Platform.UI;

namespace Game;

// The tabs, the model's answers and the clicks of the race view.
public partial class HeroRankPointRaceController
{
    public const string T1 = "积分赛赛程介绍\n1、比赛阶段\n每周一00：00至周五23：00是积分赛挑战时间，战胜不同的对手会获得不同的积分和斗魂奖励，斗魂可用来兑换各种强力奖励。每日胜利场次达到目标也有斗魂奖励。周五23：00将会通过领奖中心发送排名奖励。\n休战阶段\n每周五23：00至周日23：59为积分赛休战阶段，休战期间不能进入积分赛界面。\n2、挑战规则\n每天有15次免费刷新次数和15次免费挑战次数，免费刷新次数用完后可使用元宝刷新对手。\n挑战对手次数也可用元宝购买，每日24点将重置次数（VIP等级越高，每日可购买次数越多）。\n3、晋级规则\n积分赛结束后，排行前500名的玩家获得参加当届排位赛资格，同时周五23：00每个区服竞技场前6名（等级达到70级或以上）也获得参加当届争霸赛的资格。\n\n";
    const string T2Head = "排位赛赛程介绍\n1、筹备阶段";
    const string T2Preparing = "每周五23：00至周六6：00为排位赛筹备阶段，此阶段排位赛无法进入。";
    const string T2Rest = "每周五23：00积分赛排名前500的玩家和各区竞技场排名前6的玩家（等级达到70级或以上）将进入排位赛。\n分组阶段\n排位赛会将区服时间相近100名玩家分到同一组比赛。（最后不足100人的玩家将合并到前一组）\n排位阶段\n每周六6：00至周日23：00为排位阶段，此阶段玩家可在排位赛挑战区击败对手获得更高的名次，也可在排位强者区观摩大神的风采。周日23：00将会通过领奖中心发送排名奖励。排名靠前的玩家更可以获得英雄称号。\n休战阶段\n每周日23：00至下周五23：00为排位赛休战阶段，休战期间不能进入排位赛界面。\n2、挑战规则\n每天有15次免费挑战次数，挑战次数用完后可用元宝购买（VIP等级越高，每日可购买次数越多）\n3、奖励规则\n排位赛中战斗胜利可以获得100斗魂，失败可获得10斗魂，排位赛结束后可根据排位赛排名领取排行奖励。\n4、排位强者\n排位赛中前20名排名发生变化的战斗，将会以录像的形式储存在排位强者中供大家参考学习，想一览大神的风采不要忘记来看喔。";
    public const string T2 = T2Head + T2Preparing + T2Rest;
    /// <summary>The ranked race's text as the point race's help continues it, with a line break after its first heading.</summary>
    public const string T2b = T2Head + "\n" + T2Preparing + T2Rest;
    public const string NoNeedToBuy = "您还有挑战次数，不需要购买";
    /// <summary>The wait before the counters and the beaten mark redraw after a fight.</summary>
    public const float RedrawDelay = 0.2f;

    bool IsPoint => mHeroRankModel.BattleType == HeroRankModel.PointRace;

    /// <summary>Every toggle change lands here; the first tab that is on decides what the list shows. A switch of tabs
    /// announces the tab going off as well: only the one coming on acts, so each switch asks once.</summary>
    public void OnChangeToggle()
    {
        if (UIToggle.current is { value: false }) return;
        foreach (var toggle in mToggles)
        {
            bool on = toggle!.value;
            OndraHelper.GetNode(toggle.Node, "LabelSelect")?.SetActive(on);
            OndraHelper.GetNode(toggle.Node, "LabelNormal")?.SetActive(!on);
        }
        mFamousController?.Node.SetActive(false);
        int type = mHeroRankModel.BattleType;
        switch (SelectedTab)
        {
            case TabOpponents:
                if (mHeroRankModel.OpenEnterArenaListValue != null) CommitData();
                else mHeroRankModel.DoOpenHeroRankBattle(type, 0);
                break;
            case TabSecond:
                if (type == HeroRankModel.RankedRace) ShowBands(mXmlFightPaiweirewards.Select(r => (r.id, (string?)r.reward, r.chenghao)));
                else if (type == HeroRankModel.PointRace) mHeroRankModel.DoOpenHeroRankReward(HeroRankModel.PointRace);
                break;
            case TabThird:
                if (type == HeroRankModel.PointRace) ShowBands(mXmlFightJifenrewards.Select(r => (r.id, (string?)r.reward, 0)));
                else mHeroRankModel.DoHeroRankBattleRecord();
                break;
            case TabFourth:
                if (type == HeroRankModel.RankedRace)
                {
                    mListContent?.DataProvider = null;
                    if (mHeroRankModel.ListHeroRankFamous != null) OnFamous(null);
                    else mHeroRankModel.DoGetHeroRankFamous();
                }
                else mHeroRankModel.DoGetHeroRankRank();
                break;
        }
        InitializeData();
    }

    /// <summary>The bands of the rows, each from the rank after the previous band's last (a row that follows it by
    /// exactly one, or the first, is a band of one rank).</summary>
    public static List<HeroRankRankRewardItemValue> Bands(IEnumerable<(int Id, string? Reward, int Chenghao)> rows)
    {
        var bands = new List<HeroRankRankRewardItemValue>();
        int? previous = null;
        foreach (var (id, reward, chenghao) in rows)
        {
            int first = previous is not { } p || id == p + 1 ? id : p + 1;
            bands.Add(new HeroRankRankRewardItemValue { rank1 = first, rank2 = id, reward = reward ?? "", chenghao = chenghao });
            previous = id;
        }
        return bands;
    }

    void ShowBands(IEnumerable<(int Id, string? Reward, int Chenghao)> rows)
    {
        mListContent?.DataProvider = null;
        ShowList(UIHeroRankRankRewardItemRenderer.TemplateName, 170, new ListCollection(Bands(rows)));
    }

    void DrawRedDot() =>
        mSprRewardRedDot?.Node.SetActive(IsPoint && (mHeroRankModel.ListOpenWinArenaValue?.Any(r => r.reach == OpenWinArenaValue.Claimable) ?? false));

    void OnOpenReward(object? data)
    {
        if (SelectedTab == TabSecond)
        {
            var items = new ListCollection();
            foreach (var reward in mHeroRankModel.ListOpenWinArenaValue ?? [])
                items.Add(new HeroRankWinItemValue { info = reward, winNum = mHeroRankModel.WinNum });
            ShowList(UIHeroRankWinRewardItemRender.TemplateName, 215, items);
        }
        DrawRedDot();
    }

    /// <summary>A claim: the listed rewards take their new states, and the claimed one's rewards show.</summary>
    void OnGetReward(object? data)
    {
        foreach (var item in mListCollection.Cast<object>().OfType<HeroRankWinItemValue>().ToList())
            if (mHeroRankModel.ListOpenWinArenaValue?.Find(r => r.id == item.info.id) is { } kept)
            {
                item.info.reach = kept.reach;
                mListCollection.UpdateItem(item);
            }
        DrawRedDot();
        RewardPopup.Show(data as List<ResourceValue>, null, "", HeroRankModel.RewardDepth, 0, HeroRankModel.RewardButton);
        DrawMoney(mHeroRankModel.Money);
    }

    // A list arriving after its tab was left behind would cover the chosen tab's: only the tab that asked shows it.
    void OnRank(object? data)
    {
        if (SelectedTab != TabFourth) return;
        var items = new ListCollection();
        foreach (var row in (data as OpenArenaTopListValue)?.arenalistvo ?? []) if (row != null) items.Add(row);
        ShowList(UIHeroRankRankItemRender.TemplateName, 180, items);
    }

    void OnBattleRecord(object? data)
    {
        if (SelectedTab != TabThird) return;
        var items = new ListCollection();
        foreach (var entry in data as List<ArenaReportItemValue> ?? []) if (entry != null) items.Add(entry);
        ShowList(UIHeroRankBattleReportItemRender.TemplateName, 158, items);
    }

    void OnFamous(object? data)
    {
        if (SelectedTab != TabFourth) return;
        mFamousController?.Node.SetActive(true);
        mFamousController?.Data = mHeroRankModel.ListHeroRankFamous;
    }

    void OnOpenStore(object? data)
    {
        var items = new ListCollection();
        foreach (var good in mHeroRankModel.ShopArenaListValue ?? []) items.Add(good);
        ShowList(UIHeroRankStoreItemRender.TemplateName, 215, items);
    }

    void OnBuyStore(object? data)
    {
        if (!Node.ActiveInHierarchy || data is not OpenArenaListValue reply) return;
        if (mListCollection.Cast<object>().OfType<ShopArenaItemValue>().FirstOrDefault(g => g.id == mHeroRankModel.BuyStoreId) is { } good)
            HeroRankStoreController.ShowBought(good, mHeroRankModel.BuyStoreNum);
        DrawMoney(reply.num);
    }

    /// <summary>The replay starts at once; the counters and the beaten mark follow a moment later.</summary>
    void OnFight(object? data)
    {
        UIDelayCall.Begin(Node, RedrawDelay, UpdateData);
        if (data is not ArenaResultValue result) return;
        if (IsPoint) mHeroRankModel.DoStartReportBattle(result.battle_key);
        else mHeroRankModel.DoCheckTopBattleRecord(result.battle_key);
    }

    /// <summary>The reload after a point-race fight.</summary>
    void OnUpdateInfo(object? data)
    {
        mLblRank?.Text = "排名: " + mHeroRankModel.SelfRank;
        mData = mHeroRankModel.OpenEnterArenaListValue;
        DrawMoney(mHeroRankModel.Money);
        UpdateFightNum();
        mHeroRankModel.DoOpenHeroRankReward(mHeroRankModel.BattleType);
    }

    void OnAddTime(object? data) => UpdateData();

    /// <summary>The opponents take their beaten marks from the model's list; counters, currency, points and gold redraw.</summary>
    public void UpdateData()
    {
        mData = mHeroRankModel.OpenEnterArenaListValue;
        if (mData != null)
            foreach (var item in mListCollection.Cast<object>().OfType<HeroRankBattleItemValue>().ToList())
                if (mData.arenalistvo.Find(e => e != null && e.accountid == item.enemy.accountid && e.serverid == item.enemy.serverid) is { } entry)
                {
                    item.enemy.isf = entry.isf;
                    mListCollection.UpdateItem(item);
                }
        UpdateFightNum();
        DrawMoney(mHeroRankModel.Money);
        mLblPoint?.Text = "当前积分: " + mHeroRankModel.Num;
        mLblGold?.Text = GlobalModel.GetUser().gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickDesc()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(IsPoint ? T1 + T2b : T2);
    }

    /// <summary>A free refresh goes out at once; without one, a refresh is offered at its price (no VIP limit).</summary>
    public void OnClickRefresh()
    {
        AudioManager.PlayButtonSound();
        if (mHeroRankModel.OpenEnterArenaListValue?.otherinfo is not { } other) return;
        if (other.flash_num > 0)
        {
            mHeroRankModel.DoRefreshRankEnemy(mHeroRankModel.BattleType);
            return;
        }
        Alert.Show(HeroRankPurchase.RefreshOffer(other.buy_flash_num), HeroRankPurchase.Title, Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mHeroRankModel.DoAddHeroRankTime(1, 0);
        });
    }

    /// <summary>Buys a challenge without a fight, once none is left.</summary>
    public void OnClickAdd()
    {
        AudioManager.PlayButtonSound();
        if (mHeroRankModel.OpenEnterArenaListValue?.otherinfo is not { } other) return;
        if (other.fight_num > 0) StateHooks.Alerts.ShowToast(NoNeedToBuy);
        else HeroRankPurchase.OfferChallenge(mHeroRankModel, mJifenXmls.Count, 0);
    }

    public void OnClickTopBattle()
    {
        AudioManager.PlayButtonSound();
        mHeroRankModel.DoGetHeroRankTopBattleRecord();
    }

    /// <summary>Back to the entry view; the screen asks for nothing new.</summary>
    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        // The next race opens on its opponents.
        if (mToggles is [{ } first, ..]) first.value = true;
        Node.SetActive(false);
        OndraHelper.GetNode(Node.Parent!, "ReadyView")?.SetActive(true);
    }
}
