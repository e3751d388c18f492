/*
 * Turns the arena's row, count window and model events into requests, popups and local
 * bookkeeping. OnTriggerEvent receives what the rows and the count window raise. An exchange goes
 * through Exchange, directly or by way of the count window, and SetAside notes its unit price
 * before the request; the result handler then charges that price to the local funds, while a
 * failure drops it. A fight stores its opponent first, so that OnChangeMyRank can compare ranks
 * and play the victory scene, whose end shows a held-back reward or reloads the challenge list.
 */
using System.Numerics;
using Platform.Engine;

namespace Game;

// The cells' and the count window's events, the exchange's bookkeeping and the victory scene.
public partial class ArenaController
{
    /// <summary>
    /// Cases with a type test ignore a payload of another type, and an unknown event name does
    /// nothing.
    /// </summary>
    public void OnTriggerEvent(string type, object? data)
    {
        switch (type)
        {
            case ArenaEventType.RANKING_FIGHT when data is UIArenaItemRenderer cell:
                mArenaTargetItem = cell;
                // Stored before the request because OnChangeMyRank reads it; null when the cell
                // holds other data, and then no victory scene plays.
                mArenaTargetValue = cell.Data as ArenaDefianterInfoValue;
                mModel.DoRankingFight(cell.Data);
                break;
            case ArenaEventType.RANKING_MORE_FIGHT when data is UIArenaItemRenderer cell:
                ArenaOneKeyPopup.Show(cell.Data, null);
                break;
            case ArenaEventType.REFRESH_CHALLENGE_LIST:
                mModel.DoChallengeRefeash();
                break;
            case ArenaEventType.MARK_MY_RANK when data is UIArenaItemRenderer own:
                mArenaNowItem = own;
                // The entry effect plays for the first own row marked after Start; the flag is
                // cleared here, so later lists do not repeat it.
                if (mIsFirstEnrty) own.ShowEntryEffect();
                mIsFirstEnrty = false;
                break;
            case ArenaEventType.SHOW_HERO:
                UIGoodsItemRenderer.ShowItem(data);
                break;
            case ArenaEventType.EXCHANGE_ITEM when data is ArenaExchangeListValue offer:
                Exchange(offer);
                break;
            case ArenaEventType.EXCHANGE_ITEM_NUM when data is ArenaGoodsValue goods:
                // Here a price is a condition: when the offer's row names none, no request is
                // sent.
                if (SetAside(XmlModel.Get<XmlRankingExchange>(goods.exid)))
                {
                    mExChangeNum = goods.num;
                    mModel.DoExchangeGoods(goods.exid, goods.num);
                }
                break;
        }
    }

    /// <summary>An offer of several units at once opens the count window; any other exchanges one unit.</summary>
    void Exchange(ArenaExchangeListValue offer)
    {
        // With moretimes 1, an offer with 5 left opens the window, while one with a single unit
        // left is exchanged at once.
        if (offer.extime > 1 && offer.moretimes == 1)
        {
            // num goes in as the most the offer allows and comes back, in this same object, as the
            // count the player confirmed. With 100 prestige, a price of 30 and num 5, the window's
            // limit is 100 / 30 = 3.
            var goods = new ArenaGoodsValue { exid = offer.exid, num = offer.extime, reputation = mModel.athleticsVal.score, medal = mModel.athleticsVal.medal };
            // Made on first use and then kept, since the window only hides itself. Its
            // confirmation returns through OnTriggerEvent as EXCHANGE_ITEM_NUM.
            if (mArenaChangeController == null)
            {
                var node = LoadAtModule(ArenaChangeWindowController.TemplateName, Module)?.Instantiate(Node);
                if (node != null) node.LocalScale = Vector3.One;
                mArenaChangeController = node?.GetComponent<ArenaChangeWindowController>();
                mArenaChangeController?.eventHandler = OnTriggerEvent;
            }
            mArenaChangeController?.Node.SetActive(true);
            mArenaChangeController?.Data = goods;
            return;
        }
        // The result is not needed: without a price both amounts stay 0 and the reply deducts
        // nothing.
        SetAside(XmlModel.Get<XmlRankingExchange>(offer.exid));
        mExChangeNum = 1;
        mModel.DoExchangeGoods(offer.exid, 1);
    }

    /// <summary>Sets aside the unit price the reply will charge: prestige when the row names it, else badges; false when
    /// it names neither. Both are cleared first, so a price left from an exchange that told no result is never charged.</summary>
    bool SetAside(XmlRankingExchange? row)
    {
        mRedeemReputationNum = mExchangeBadgeNum = 0;
        if (row == null || ArenaGoods.PriceOf(row) is not { } price) return false;
        if (price.Badges) mExchangeBadgeNum = price.Cost;
        else mRedeemReputationNum = price.Cost;
        return true;
    }

    void OnExchangeGoodsResult(object? data)
    {
        if (data is not ASObject result) return;
        ReplyValues.TryReadInt(ReplyValues.Entry(result, "exid"), out var exid);
        ReplyValues.TryReadInt(ReplyValues.Entry(result, "num"), out var num);
        // Walks a copy, so that UpdateItem cannot disturb the enumeration.
        foreach (var item in mListCollection.Cast<object>().ToList())
            if (item is ArenaExchangeListValue offer && offer.exid == exid)
            {
                // Stops at zero: 5 left less 3 gives 2, 2 left less 3 gives 0.
                offer.extime = Math.Max(0, offer.extime - num);
                mListCollection.UpdateItem(offer);
            }
        // Charges unit price times the count noted at the request, e.g. 30 * 3 = 90 takes 100
        // prestige to 10. Only the currency set aside is above 0, so the other is untouched.
        if (mRedeemReputationNum > 0) mModel.athleticsVal.score -= mRedeemReputationNum * mExChangeNum;
        if (mExchangeBadgeNum > 0) mModel.athleticsVal.medal -= mExchangeBadgeNum * mExChangeNum;
        // Cleared once charged, so a further result without a new SetAside costs nothing.
        mRedeemReputationNum = mExchangeBadgeNum = 0;
        DrawExchangeFunds();
        DrawExchangeRedDot();
    }

    /// <summary>
    /// The funds were not touched at the request, so forgetting the price is enough.
    /// </summary>
    void OnExchangeFail(object? data) => mRedeemReputationNum = mExchangeBadgeNum = 0;

    void OnExchangeList(object? data)
    {
        // A reply that arrives after the player has left the exchange tab must not replace the
        // other tab's list; the red dot is redrawn either way.
        if (mTabExchange is { value: true } && data is ListCollection list)
        {
            ShowArea(exchangeInfo);
            updateUserInfo();
            mListCollection.Clear();
            // Kept as the current collection because OnExchangeGoodsResult looks up and updates
            // the offers in it.
            mListCollection = list;
            mListCollection.Sort(ArenaStoreComparer.Instance.Compare);
            mListContent?.DataProvider = mListCollection;
        }
        DrawExchangeRedDot();
    }

    void DrawExchangeRedDot() => mTabExchange?.Node.FindChild(ToggleTabController.RedName)?.SetActive(mModel.CheckExchangeGoodsRedDot());

    void OnMutiFightSuccess(object? data)
    {
        if (data is List<ResourceValue> { Count: > 0 } rewards)
            RewardPopup.Show(rewards, null, "", ArenaModel.RewardDepth, 0, RewardPopup.DefaultButton);
    }

    /// <summary>A won fight: over a better rank the victory scene plays; over a worse one the player keeps the rank.</summary>
    void OnChangeMyRank(object? data)
    {
        // A lower number is the better rank: at rank 80, beating rank 50 plays the scene, beating
        // rank 90 returns here.
        if (mArenaTargetValue is not { } enemy || enemy.order_num >= mAreanNowItemValue.order_num) return;
        var value = new AreanEffectValue { enemyValue = enemy, myValue = mAreanNowItemValue, height = DesignHeight() - 408 };
        AudioManager.PlayButtonSound();
        // The scene destroys its own node when it ends, so the field can hold a dead script; only
        // a live one is reused.
        if (mArenaWinEffect is not { Node.IsDestroyed: false, Node.IsDestroying: false })
        {
            var node = LoadAtModule("ArenaEffect", Module)?.Instantiate(Node);
            if (node == null) return;
            node.SetActive(true);
            mArenaWinEffect = ScriptManager.AddScript<UIScriptBehaviour>(node, typeof(AreanWinEffectController).FullName!);
            mArenaWinEffect?.onTrigger = OnAreanWinEffectTrigger;
        }
        if (mArenaWinEffect == null) return;
        mArenaWinEffect.Data = value;
        mArenaWinEffect.Call("Show");
    }

    /// <summary>
    /// With a live reward popup only that is shown; otherwise the challenge list is requested again
    /// to bring in the new ranks.
    /// </summary>
    void OnAreanWinEffectTrigger(string type, object? data)
    {
        if (rewardGo is { } reward) reward.SetActive(true);
        else mModel.DoChallengeList();
    }

    /// <summary>The rank-change reward waits behind the victory scene: hidden now, shown when the scene ends.</summary>
    void OnHideArenaRank(object? data)
    {
        // With no popup open nothing is held back, and the scene's end goes on to reload the list.
        mRewardGo = RewardPopup.Instance?.Node;
        mRewardGo?.SetActive(false);
    }
}
