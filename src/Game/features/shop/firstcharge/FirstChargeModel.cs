namespace Game;

/// <summary>The first-recharge gift as the server would announce it (24,11). Nothing sends (24,11) and nothing
/// listens to "Open_first_pay": the page takes its gift from the configuration.</summary>
public class FirstChargeModel : Model
{
    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public FirstChargeModel() => mSocketManager.RegisterCallback(24, 11, OpenFirstPayCallback, true);

    void OpenFirstPayCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (result.result != ActionResult.OK)
        {
            StateHooks.Alerts.ShowMessage(result.msg ?? "", null);
            return;
        }
        var rewards = new List<object>();
        foreach (var reward in ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "reward"), "(24,11) reward"))
            rewards.Add(reward.ctype is "gold" or "silver" ? reward : reward.ToValue());
        NotifyAnObserver(FirstChargeEventType.OPEN_FIRST_PAY, rewards);
    }
}

public static class FirstChargeEventType
{
    public const string OPEN_FIRST_PAY = "Open_first_pay";
}
