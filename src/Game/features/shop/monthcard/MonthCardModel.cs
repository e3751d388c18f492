namespace Game;

/// <summary>
/// The month cards, bought with gold and paying a daily gold gift: their state (25,12), a day's claim (25,13) and a
/// purchase (25,14). A purchase refused for anything but gold refreshes and offers the recharge; "To_recharge"
/// carries the refused card's type, so the offer shows that card's figures.
/// </summary>
public class MonthCardModel : Model
{
    public const int Common = 0;
    public const int Luxury = 1;
    public const string Bought = "购买成功";

    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public MonthCardModel()
    {
        mSocketManager.RegisterCallback(25, 12, OpenMonthPayCallback, true);
        mSocketManager.RegisterCallback(25, 13, GetMonthPayRewardCallback, true);
        mSocketManager.RegisterCallback(25, 14, BuyMonthPayCallback, true);
    }

    public void DoOpenMonthPay() => mSocketManager.PushMessage(25, 12, new ASObject());

    public void DoGetMonthPayReward(int type) => mSocketManager.PushMessage(25, 13, new ASObject { ["type"] = type });

    public void DoBuyMonthPay(int type) => mSocketManager.PushMessage(25, 14, new ASObject { ["type"] = type });

    void OpenMonthPayCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        NotifyAnObserver(MonthCardEventType.OPEN_MONTH_PAY, ObjectHelper.Get<MonthCardValue>(response));
    }

    void GetMonthPayRewardCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        NotifyAnObserver(MonthCardEventType.GET_MONTH_PAY_REWARD_SUCC, null);
    }

    void BuyMonthPayCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.NONE))
        {
            StateHooks.Alerts.ShowToast(Bought);
            DoOpenMonthPay();
            return;
        }
        DoOpenMonthPay();
        if (ReplyValues.TryReadInt(ReplyValues.Entry(response, "status"), out int status) && status == 99902) return;
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "type"), out int type);
        NotifyAnObserver(MonthCardEventType.TO_RECHARGE, type);
    }
}
