/*
 * Carries the page's three requests to the server and turns the replies into events. Each Do
 * method pushes a message under the same pair of numbers its callback is registered for. A
 * callback checks the result first: success notifies the observers, while a failed opening or
 * claim shows the server's message and raises no event.
 */
namespace Game;

/// <summary>
/// The recharge-relax events, one page for every activity id they run under: the state (25,9), a day's claim
/// (25,10) and the day's discount package (25,22), each naming its "activity_id". It keeps no event state: every
/// opening asks again.
/// </summary>
public class RechargeRelaxModel : Model
{
    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public RechargeRelaxModel()
    {
        mSocketManager.RegisterCallback(25, 9, OpenRechargeRelaxCallback, true);
        mSocketManager.RegisterCallback(25, 10, GetPayGoldGiveRewardCallback, true);
        mSocketManager.RegisterCallback(25, 22, BuyRechargeRelaxRewardCallback, true);
    }

    public void DoOpenRechargeRelax(ASObject obj) => mSocketManager.PushMessage(25, 9, obj);

    public void DoGetPayGoldGiveReward(ASObject obj) => mSocketManager.PushMessage(25, 10, obj);

    public void DoBuySpecialReward(ASObject obj) => mSocketManager.PushMessage(25, 22, obj);

    void OpenRechargeRelaxCallback(ASObject? response, ASObject? request)
    {
        // This reply holds its result under "actionResult", beside the state; the claim reply is
        // read as a result itself.
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (result.result != ActionResult.OK)
        {
            StateHooks.Alerts.ShowMessage(result.msg ?? "", null);
            return;
        }
        var value = new RechargeRelaxValue();
        // A number that cannot be read leaves its field at 0. With curDay 0 the page finds no day
        // record and shows just the period and countdown; with remainingTime 0 it starts no timer.
        if (ReplyValues.TryReadInt(ReplyValues.Entry(response, "curDay"), out int day)) value.curDay = day;
        if (ReplyValues.TryReadInt(ReplyValues.Entry(response, "remainingTime"), out int left)) value.remainingTime = left;
        value.time_str = ReplyValues.Entry(response, "time_str") as string ?? "";
        foreach (var record in ReplyValues.Records<RechargeRelaxAccListValue>(ReplyValues.Entry(response, "listvo"), "(25,9) listvo")) value.listvo.Add(record);
        NotifyAnObserver(RechargeRelaxEventType.OPEN_RECHARGE_RELAX_SUCC, value);
    }

    void GetPayGoldGiveRewardCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response);
        // Observers get no data with this event, so the page has to know itself which day it
        // claimed.
        if (result.result == ActionResult.OK) NotifyAnObserver(RechargeRelaxEventType.RECEIVE_SUCCESS, null);
        else StateHooks.Alerts.ShowToast(result.msg ?? "");
    }

    void BuyRechargeRelaxRewardCallback(ASObject? response, ASObject? request)
    {
        // Observers are handed the request that was sent, not the server's reply.
        if (ActionResult.Check(response, ActionResult.Type.ALERT)) NotifyAnObserver(RechargeRelaxEventType.BUY_SPECIAL_REWARD, request);
    }
}
