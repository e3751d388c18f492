namespace Game;

/// <summary>
/// The share rewards ("有福同享", hub row 25): the goals (24,25) and the claim of one (24,26). The goals are shown
/// claimable first, then open, then claimed; a later list while they are shown only updates them in place, so
/// the order a player sees never jumps under a refresh. A failure shows its message as a toast.
/// </summary>
public class ShareBlissModel : Model, IShareBlissModel
{
    readonly SocketManager mSocket = SocketManager.GetInstance();
    ShareBlissValue? mData;
    int mSid;
    readonly ListCollection mShareBlissItemListCollection = new();

    public ShareBlissValue? Data => mData;
    public ListCollection ShareBlissItemListCollection => mShareBlissItemListCollection;

    public ShareBlissModel()
    {
        mSocket.RegisterCallback(24, 25, InitCallback, true);
        mSocket.RegisterCallback(24, 26, GetRewardCallback, true);
    }

    public void DoInitialize() => mSocket.PushMessage(24, 25, null);

    public void DoGetReward(int sid)
    {
        mSid = sid;
        mSocket.PushMessage(24, 26, new ASObject { ["sid"] = sid });
    }

    /// <summary>The goals in the order shown: ready to claim, then not met, then claimed, each as the server sent
    /// them; any other state is left out.</summary>
    public static List<ShareBlissItemValue> DisplayOrder(IEnumerable<ShareBlissItemValue> goals)
    {
        var all = goals.ToList();
        return [.. all.Where(g => g.hget == 1), .. all.Where(g => g.hget == 0), .. all.Where(g => g.hget == 2)];
    }

    void InitCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mData = ObjectHelper.Get<ShareBlissValue>(response);
        var ordered = DisplayOrder(mData.listInfo ?? []);
        if (mShareBlissItemListCollection.Count == 0)
        {
            foreach (var goal in ordered) mShareBlissItemListCollection.Add(goal);
            NotifyAnObserver(ShareBlissEventType.INIT_SUCCEED, null);
            return;
        }
        foreach (var goal in ordered)
        {
            foreach (ShareBlissItemValue shown in mShareBlissItemListCollection)
            {
                if (shown.sid != goal.sid) continue;
                shown.hget = goal.hget;
                shown.cur_num = goal.cur_num;
                mShareBlissItemListCollection.UpdateItem(shown);
            }
        }
    }

    void GetRewardCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        ActivityRewards.Show(ObjectHelper.Get<List<ResourceValue>>(ReplyValues.Entry(response, "rewardinfo")) ?? []);
        foreach (ShareBlissItemValue shown in mShareBlissItemListCollection)
        {
            if (shown.sid != mSid) continue;
            shown.hget = 2;
            mShareBlissItemListCollection.UpdateItem(shown);
        }
    }
}
