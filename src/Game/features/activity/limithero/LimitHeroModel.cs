namespace Game;

/// <summary>
/// The limited hero draw ("限时神将", hub row 8): the event's state (24,13) and a draw (24,14), type 1 the free draw
/// and 2 a paid one. The state lives until the return to login, so a reopened page draws it at once; a draw patches
/// the counters and the ranking of it and names the hero drawn.
/// </summary>
public class LimitHeroModel : Model
{
    public const int FreeDraw = 1;
    public const int PaidDraw = 2;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    LimitHeroValue? mData;

    public LimitHeroValue? Data => mData;

    public LimitHeroModel()
    {
        mSocketManager.RegisterCallback(24, 13, InitializeCallback, true);
        mSocketManager.RegisterCallback(24, 14, BuyCallback, true);
    }

    public void DoInitialize() => mSocketManager.PushMessage(24, 13, null);

    public void DoBuy(int type) => mSocketManager.PushMessage(24, 14, new ASObject { ["type"] = type });

    void InitializeCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        bool first = mData == null;
        mData = ObjectHelper.Get<LimitHeroValue>(ReplyValues.Entry(response, "listVO"));
        NotifyAnObserver(first ? LimitHeroEventType.INITIALIZE : LimitHeroEventType.UPDATE, null);
    }

    void BuyCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        var drawn = ObjectHelper.Get<LimitHeroBuyValue>(ReplyValues.Entry(response, "listVO"));
        if (mData != null)
        {
            mData.my_rank = drawn.my_rank;
            mData.my_core = drawn.my_core;
            mData.next_num = drawn.next_num;
            mData.gold_cost = drawn.gold_cost;
            mData.free_time = drawn.free_time;
            mData.rankListVO = ObjectHelper.Get<List<LimitRankValue>>(ReplyValues.Entry(response, "rankListVO")) ?? [];
        }
        NotifyAnObserver(LimitHeroEventType.BUY_SUCCEED, drawn.heroid);
    }
}
