namespace Game;

/// <summary>
/// The red-diamond store's traffic: open (39,5), buy (39,6) and refresh (39,7), behind the waiting overlay. Replies are
/// checked in toast mode. A successful buy or refresh asks for the store again, and the screen redraws from that reply.
/// </summary>
public class DiamondBattleStroeModel : Model, IDiamondBattleStoreModel
{
    public const int Dest = 39, OpenCmd = 5, BuyCmd = 6, RefreshCmd = 7;

    readonly SocketManager mSocket = SocketManager.GetInstance();

    public DiamondBattleStroeModel()
    {
        mSocket.RegisterCallback(Dest, OpenCmd, OnOpen, true);
        mSocket.RegisterCallback(Dest, BuyCmd, OnBuy, true);
        mSocket.RegisterCallback(Dest, RefreshCmd, OnRefresh, true);
    }

    public void DoFlashDiamondStoreRequest(int from) => mSocket.PushMessage(Dest, RefreshCmd, new ASObject { ["from"] = from });

    public void DoBuyDiamondStoreRequest(int sid, int id) => mSocket.PushMessage(Dest, BuyCmd, new ASObject { ["sid"] = sid, ["id"] = id });

    public void DoOpenDiamondShopRequest() => mSocket.PushMessage(Dest, OpenCmd, null);

    static bool Toast(object? block) => ActionResult.Check(block, ActionResult.Type.LABEL);

    void OnOpen(ASObject? response, ASObject? request)
    {
        if (!Toast(ReplyValues.Entry(response, "actionResult"))) return;
        NotifyAnObserver(DiamondBattleEventType.OPEN_DIAMONDSHOP_RESULT, ObjectHelper.Get<HellStoreValue>(response));
    }

    // The purchase carries its result at the top level.
    void OnBuy(ASObject? response, ASObject? request)
    {
        if (!Toast(response)) return;
        DoOpenDiamondShopRequest();
        StateHooks.Alerts.ShowToast(HellStoreModel.BuyToast);
        NotifyAnObserver(DiamondBattleEventType.BUY_HELL_STORE_ITEM_SUCCEED, null);
    }

    void OnRefresh(ASObject? response, ASObject? request)
    {
        if (!Toast(ReplyValues.Entry(response, "actionResult"))) return;
        StateHooks.Alerts.ShowToast(HellStoreModel.RefreshToast);
        DoOpenDiamondShopRequest();
    }

    public override void Destroy()
    {
        mSocket.RemoveCallback(Dest, OpenCmd, OnOpen);
        mSocket.RemoveCallback(Dest, BuyCmd, OnBuy);
        mSocket.RemoveCallback(Dest, RefreshCmd, OnRefresh);
        base.Destroy();
    }
}
