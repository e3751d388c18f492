namespace Game;

/// <summary>
/// The replies of the collection light-ups and level-ups. Their result block is checked without a dialog or a
/// toast of its own (the shortage alerts of the special statuses still show); a plain refusal (status 0) is the
/// server's message as a toast.
/// </summary>
public static class CollectionReply
{
    public const string ActivatedToast = "激活成功";

    /// <summary>The result block at the reply's top level.</summary>
    public static ActionResult? TopLevel(ASObject? response) => ObjectHelper.Get<ActionResult>(response);

    /// <summary>True on success; a refusal of status 0 shows its message.</summary>
    public static bool Check(ActionResult? result)
    {
        if (ActionResult.Check(result, false)) return true;
        if (result is { result: ActionResult.FAIL, status: 0 }) StateHooks.Alerts.ShowToast(result.msg ?? "");
        return false;
    }

    /// <summary>A light-up reply: on success <paramref name="notify"/> runs, then the toast "激活成功".</summary>
    public static void Activated(ActionResult? result, Action notify)
    {
        if (!Check(result)) return;
        notify();
        LabelAlert.Show(ActivatedToast, null);
    }
}
