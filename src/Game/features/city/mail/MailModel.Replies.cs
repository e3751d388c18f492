namespace Game;

/// <summary>The mail replies: the list appends every page it gets; the answers redraw the answered mail where it is shown.</summary>
public partial class MailModel
{
    public const string NoMoreMail = "没有更多邮件";

    void GetMailListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(SocialReplies.ListResult(response), false, true)) return;
        AddMails(SocialReplies.Records<MailInfoValue>(response, "mailInfoVO"));
    }

    /// <summary>
    /// Appends a page. A mail already loaded (two tabs may both load it) is not added again, so the all tab shows it
    /// once; an empty page only says so.
    /// </summary>
    internal void AddMails(List<MailInfoValue> records)
    {
        if (records.Count == 0)
        {
            StateHooks.Alerts.ShowToast(NoMoreMail);
            invalidate = false;
            NotifyAnObserver(MailEventType.NO_MAIL, null);
            return;
        }
        mAllMail ??= new ListCollection();
        if (mAllMail.Count > FullPage && mAllMail[^1] is MailInfoValue { status: MailInfoValue.MORE }) mAllMail.RemoveAt(mAllMail.Count - 1);
        foreach (var mail in records)
            if (GetMail(mail.id) == null) mAllMail.Add(mail);
        if (mAllMail.Count >= FullPage) mAllMail.Add(new MailInfoValue { status = MailInfoValue.MORE });
        invalidate = false;
        NotifyAnObserver(MailEventType.GET_MAIL_LIST_SUCC, null);
        DoInformOpen();
    }

    void InformOpenCallback(ASObject? response, ASObject? request) => ActionResult.Check(SocialReplies.Result(response), false, true);

    void SendNewMailCallback(ASObject? response, ASObject? request) => SocialReplies.Toast(SocialReplies.Result(response).msg);

    void DealMailCtypelCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(SocialReplies.Result(response), false, true)) return;
        NotifyAnObserver(MailEventType.UPDATE_MAIL, Answer("id", "ctype"));
    }

    void AssetFamilyInviteCallback(ASObject? response, ASObject? request)
    {
        var result = SocialReplies.Result(response);
        if (!ActionResult.Check(result, false, true)) return;
        var mail = Answer("tid", "agree");
        SocialReplies.Toast(result.msg);
        NotifyAnObserver(MailEventType.UPDATE_MAIL, mail);
    }

    /// <summary>Gives the answered mail the kept answer and redraws it; null when no loaded mail has the kept id.</summary>
    MailInfoValue? Answer(string idKey, string answerKey)
    {
        var mail = GetMail(SocialReplies.Argument(mMailData, idKey));
        if (mail == null) return null;
        mail.ctype = SocialReplies.Argument(mMailData, answerKey);
        mAllMail?.UpdateItem(mail);
        return mail;
    }
}
