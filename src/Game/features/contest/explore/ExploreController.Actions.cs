/*
 * Carries one exploration from click to reward. OnClickNode checks the state and asks for
 * confirmation, PlayAnimation runs the walk, and its end brings up the reward choice. Take then
 * sends the chosen tick, and OnGetSearchingRewardSucceed shows the gift and reloads the list. The
 * steps are tied together by mCurRewradVO, the node whose reward waits.
 */
using Platform.UI;

namespace Game;

// What the player does on the exploration screen: choose a node, watch the walk, take the reward, refresh the list.
public partial class ExploreController
{
    public void OnClickNode(string type, object? data)
    {
        // The checks run in order, so a resting party is told of its rest even when no
        // explorations are left; a node without a table row does nothing.
        if (type != ExploreEventType.CLICK_NODE || data is not ExploreSearchingVO node || State is not { } vo) return;
        if (vo.ctime >= 1) StateHooks.Alerts.ShowToast(RestingToast);
        else if (vo.getnum < 1) StateHooks.Alerts.ShowToast(NoExplorationsToast);
        else if (node.cang == 0) StateHooks.Alerts.ShowToast(ExploredToast);
        else if (XmlModel.Get<XmlSearching>(node.id) is { } row)
            Alert.Show("是否探索" + UILabel.Escape(row.name ?? "") + "？", "", 3, null, detail =>
            {
                if (detail != Alert.YES) return;
                AudioManager.GetInstance().PlaySound(WalkSound);
                mModel?.DoGetSearchingReward(node.id, ExploreModel.TickExplore);
            });
    }

    /// <summary>The leading hero walks across the map; the reward is offered when the walk's tween ends.</summary>
    public void PlayAnimation(object? data)
    {
        ShowPanel(list: false, walk: true);
        if (mOwner != null)
        {
            mOwner.Type = 1;
            mOwner.Data = XmlModel.Get<XmlHero>(GlobalModel.GetUser().hero_id);
            mOwner.Walk(5, 0.4f);
        }
        // Without a tween no finish event would ever come, so the choice is opened at once.
        if (mWalkTween == null)
        {
            AinmationFinish();
            return;
        }
        mWalkTween.Enabled = true;
        mWalkTween.ResetToBeginning();
        // Removing before adding keeps a single handler however often the walk is played.
        mWalkTween.onFinished.Remove(AinmationFinish);
        mWalkTween.onFinished.Add(AinmationFinish);
        mWalkTween.PlayForward();
    }

    /// <summary>
    /// Passes no data because the choice is worked out from the model's state, not from a reply.
    /// </summary>
    public void AinmationFinish() => OnGetSearchingReward2Succeed(null);

    void Take(int tick)
    {
        AudioManager.PlayButtonSound();
        if (mCurRewradVO != null) mModel?.DoGetSearchingReward(mCurRewradVO.id, tick);
    }

    /// <summary>The multiplied amount: the whole number below the rate (decimal text) times the amount.</summary>
    public static long Multiplied(string? rate, long num) =>
        RuleText.TryFloat(rate, out float r) ? (long)Math.Floor(r * num) : num;

    /// <summary>
    /// The reply is matched to the pending node; without one it is ignored.
    /// </summary>
    public void OnGetSearchingRewardSucceed(object? data)
    {
        if (mCurRewradVO is not { } node) return;
        node.cang = 0;
        mCollection.UpdateItem(node);
        if (node.gift is { } gift)
        {
            // The popup gets a copy, so multiplying the amount leaves the node's own gift
            // unchanged.
            var shown = new ResourceValue { tid = gift.tid, bid = gift.bid, id = gift.id, ctype = gift.ctype, num = gift.num };
            // Rounded down: a rate of "1.5" on 5 gives 7.5, shown as 7; a rate that can't be read
            // leaves 5.
            if (data is ExploreModel.TickDouble) shown.num = Multiplied(node.rate, gift.num);
            RewardPopup.Show([shown], null, "", RewardDepth, 0, RewardButton);
        }
        mCurRewradVO = null;
        mModel?.DoOpenSearching();
    }

    /// <summary>
    /// Free refreshes go first and need no confirmation; only when none are left does the paid path
    /// check the day's limit and ask about the price.
    /// </summary>
    public void OnUpdate()
    {
        AudioManager.PlayButtonSound();
        if (State is not { } vo) return;
        if (vo.free > 0)
        {
            mModel?.DoFlashSearching();
            return;
        }
        var (left, price) = PaidRefresh(vo);
        if (left < 1)
        {
            StateHooks.Alerts.ShowToast(NoRefreshToast);
            return;
        }
        Alert.Show("是否花费[ffff00]" + UILabel.Escape(price) + "[-][ffffff]元宝[-]刷新一次探索区域？", "", 3, null, detail =>
        {
            if (detail == Alert.YES) mModel?.DoFlashSearching();
        });
    }
}
