namespace Game;

/// <summary>
/// How the friends and mail replies are read: a list reply keeps its result block under "actionResult" and its
/// records under a key of its own; a reply to a command that only acts is its own result block.
/// </summary>
static class SocialReplies
{
    /// <summary>The result block of a list reply; a missing one reads as a silent failure.</summary>
    public static ActionResult ListResult(ASObject? response) => Block(ReplyValues.Entry(response, "actionResult"));

    /// <summary>The reply read as a result block itself (<c>result</c> and <c>msg</c> at its top level).</summary>
    public static ActionResult Result(ASObject? response) => Block(response);

    static ActionResult Block(object? value) => value == null ? new ActionResult { result = -1 } : ObjectHelper.Get<ActionResult>(value);

    /// <summary>The records of <paramref name="key"/> mapped onto <typeparamref name="T"/>; none when the key is missing.</summary>
    public static List<T> Records<T>(ASObject? response, string key) where T : class => ReplyValues.Records<T>(ReplyValues.Entry(response, key), key);

    /// <summary>A whole-number argument the request was sent with; 0 when it is missing.</summary>
    public static int Argument(ASObject? request, string key) =>
        ReplyValues.TryReadInt(ReplyValues.Entry(request, key), out var value) ? value : 0;

    /// <summary>The toast of a non-empty message.</summary>
    public static void Toast(string? text)
    {
        if (!string.IsNullOrEmpty(text)) StateHooks.Alerts.ShowToast(text);
    }
}
