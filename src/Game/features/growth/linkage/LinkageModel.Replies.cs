namespace Game;

// The three linkage replies, each with its result under "actionResult" and the changed skills under "list". A returned
// skill the player does not hold is not added: the next list reply brings it.
public partial class LinkageModel
{
    static List<LinkageValue> List(ASObject? response) => ReplyValues.Records<LinkageValue>(ReplyValues.Entry(response, "list"), "linkage skill");

    internal void InitializeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mLinkages = List(response);
        mLinkages.Sort(LinkageComparer.Instance);
        NotifyAnObserver(LinkageEventType.INIT_SUCCEED, null);
    }

    // The server's message is shown whatever the result, and a refusal raises no shortage alert.
    void SetupCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (!string.IsNullOrEmpty(result?.msg)) StateHooks.Alerts.ShowToast(result.msg);
        if (result?.result != ActionResult.OK) return;
        var list = List(response);
        foreach (var skill in list) UpdateLinkage(skill);
        NotifyAnObserver(LinkageEventType.SETUP_SUCCEED, list);
    }

    void StrengthenCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        var list = List(response);
        foreach (var skill in list) UpdateLinkage(skill);
        NotifyAnObserver(LinkageEventType.STRENGTHEN_SUCCEED, list);
    }

    /// <summary>Copies level, slot and state onto every held skill of that id.</summary>
    public void UpdateLinkage(LinkageValue data)
    {
        foreach (var held in mLinkages ?? [])
        {
            if (held.id != data.id) continue;
            held.lv = data.lv;
            held.pos = data.pos;
            held.st = data.st;
        }
    }
}
