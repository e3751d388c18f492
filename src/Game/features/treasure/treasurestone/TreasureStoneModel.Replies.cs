namespace Game;

// The five replies, each checked in toast mode first. (3,43) carries its result block at the top of the body, the
// others under "actionResult"; the shard count travels in the block's exp.
public partial class TreasureStoneModel
{
    static ActionResult? Block(object? value) => ObjectHelper.Get<ActionResult>(value);

    static bool Passed(ActionResult? result) => ActionResult.Check(result, false, true);

    void TreasureInsertCallback(ASObject? response, ASObject? request)
    {
        var result = Block(ReplyValues.Entry(response, "actionResult"));
        if (!Passed(result)) return;
        StateHooks.Alerts.ShowToast(result!.msg ?? "");
        var moved = ReplyValues.Records<TreasureStoneValue>(ReplyValues.Entry(response, "listvo"), "listvo");
        var merged = moved.Select(stone => mGlobalModel.UpdateTreasureStone(stone) ?? stone).ToList();
        int pos = ReplyValues.TryReadInt(ReplyValues.Entry(request, "pos"), out int p) ? p : 0;
        // The owned record stands for a moved crystal the player holds: the screen draws it, and it carries the
        // type the reply may leave out.
        foreach (var stone in merged)
            if (stone.position == pos) NotifyAnObserver(TreasureStoneEventType.DO_INSERT_STONE_SUCCEEED, stone);
    }

    void GambleInitCallback(ASObject? response, ASObject? request)
    {
        var result = Block(response);
        if (!Passed(result)) return;
        mCuilianZhi = result!.exp;
        NotifyAnObserver(TreasureStoneEventType.GET_GAMBLE_INIT_SUCCEED, null);
    }

    void GambleStoneCallback(ASObject? response, ASObject? request)
    {
        var value = ObjectHelper.Get<TreasureGambleValue>(response);
        if (!Passed(value.actionResult))
        {
            mIsGambling = false;
            return;
        }
        value.culianzhi = value.actionResult!.exp - mCuilianZhi;
        mCuilianZhi = value.actionResult.exp;
        NotifyAnObserver(TreasureStoneEventType.GAMBLE_STONE_SUCCEED, value);
    }

    /// <summary>Each bought article is opened at once from the bag; one the bag does not hold yet is skipped.</summary>
    void StoneExchangeCallback(ASObject? response, ASObject? request)
    {
        var result = Block(ReplyValues.Entry(response, "actionResult"));
        if (!Passed(result)) return;
        mCuilianZhi = result!.exp;
        foreach (var reference in ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "listvo"), "listvo"))
            OpenOwned(reference.id, (int)reference.num);
        NotifyAnObserver(TreasureStoneEventType.STONE_EXCHANGE_SUCCEED, mCuilianZhi);
    }

    /// <summary>Uses the owned item of that id through the bag; nothing when the player holds none.</summary>
    public void OpenOwned(int itemId, int count)
    {
        if (mGlobalModel.GetDirectByID(itemId) is { } owned) mBagModel.DoUseDirect(owned.etid, count, 0);
        else Logger.Log("背包中没有物品 " + itemId, false);
    }

    // The waiting bar goes on every reply: a refused batch would otherwise block input until its own time-out.
    void GambleGemBatchCallback(ASObject? response, ASObject? request)
    {
        WaitAlert.Hide();
        var value = ObjectHelper.Get<GemGlabelBatchResultValue>(response);
        if (!Passed(value.actionResult))
        {
            mIsGambling = false;
            return;
        }
        NotifyAnObserver(TreasureStoneEventType.GAMBLE_GEM_BATCH_SUCCEED, value);
    }
}
