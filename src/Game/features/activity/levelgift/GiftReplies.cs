namespace Game;

/// <summary>What the gift lists (level gifts, sign-in, new-server gifts, online rewards) share: the failure dialog
/// with the server's message, the claim popup and the claimed day's rewards.</summary>
public static class GiftReplies
{
    /// <summary>True for a successful result block; a failure shows its message in a one-button dialog whatever its status.</summary>
    public static bool Succeeded(object? block)
    {
        var result = ObjectHelper.Get<ActionResult>(block);
        if (result.result == ActionResult.OK) return true;
        Logger.Log("Action Result Failed: " + result.status + "|" + result.msg, false);
        StateHooks.Alerts.ShowMessage(result.msg ?? "", null);
        return false;
    }

    /// <summary>A list reply's result, under "actionResult".</summary>
    public static bool ListSucceeded(ASObject? response) => Succeeded(ReplyValues.Entry(response, "actionResult"));

    /// <summary>The rewards of a claim; none when the claimed row had no list.</summary>
    public static void ShowRewards(List<ResourceValue>? rewards)
    {
        if (rewards != null) ActivityRewards.Show(rewards);
    }

    /// <summary>The claimed day's rewards: those of the row of that day (days and reward lists in row order), null
    /// when no row has it. Days that do not run 1, 2, 3 ... still get their own rewards.</summary>
    public static List<ResourceValue>? RewardsOfDay(List<int> days, List<List<ResourceValue>> rewards, int day)
    {
        int at = days.IndexOf(day);
        return at >= 0 && at < rewards.Count ? rewards[at] : null;
    }

    /// <summary>The claimed key of a claim's kept request (0 when it has none).</summary>
    public static int RequestInt(ASObject? request, string key) =>
        ReplyValues.TryReadInt(ReplyValues.Entry(request, key), out int value) ? value : 0;
}
