/*
 * Draws one row of the mail list and turns its clicks into events. Start looks up the child nodes
 * and binds each button once; CommitData then fills the row from Data, clears what the previous
 * mail left, and lets ApplyKind switch on the buttons for the mail's status and ctype. Clicks go
 * out through eventHandler for the list's owner to act on, except the battle replay, which is
 * requested from ReportModel directly.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One mail: its age, title and text, and the buttons its kind and state give (reply, agree and refuse, the arena or
/// robbing screen and the battle replay); or, for the list's last entry, the button that loads the next page.
/// </summary>
public class UIMailItemRenderer : UIItemRenderer
{
    const int NarrowCanvas = 438, NarrowText = 401, WideCanvas = 543, WideText = 516;

    Node? mMailType, mMoreType;
    UILabel? mDay, mTitle, mText;
    UISprite? mCanvas;
    UIButton? mCenter, mTop, mBottom, mLook;
    UIBoxCollider? mCollider;
    /// <summary>
    /// Replaced on every commit, while the click handlers are added only once, so a row that shows
    /// another mail doesn't pile up handlers. Null means the click only plays its sound.
    /// </summary>
    Action? mCenterAction, mTopAction, mBottomAction;

    protected override void Start()
    {
        mMailType = OndraHelper.GetNode(this, "MailType");
        mMoreType = OndraHelper.GetNode(this, "MoreType");
        mDay = OndraHelper.GetLabel(this, "MailType/DayLabel");
        mTitle = OndraHelper.GetLabel(this, "MailType/DesLabel");
        mText = OndraHelper.GetLabel(this, "MailType/InfoLabel");
        mCanvas = OndraHelper.GetSprite(this, "MailType/Canvas");
        // The lambda reads the field at click time; passing the field's value here would fix
        // whatever it held during Start.
        mCenter = Bind("MailType/CenterBtn", () => mCenterAction?.Invoke());
        mTop = Bind("MailType/TopBtn", () => mTopAction?.Invoke());
        mBottom = Bind("MailType/BomBtn", () => mBottomAction?.Invoke());
        mLook = Bind("MailType/LookBtn", OnClickLook);
        Bind("MoreType/Sprite", () => eventHandler?.Invoke(MailEventType.GET_MORE_MAIL, null));
        mCollider = Node.GetComponent<UIBoxCollider>();
        OndraHelper.GetLabel(this, "MailType/LookBtn/Label")?.Text = "[查看战报]";
        base.Start();
    }

    /// <summary>
    /// Plays the button sound before the action, and returns null when the path has no button.
    /// </summary>
    UIButton? Bind(string path, Action onClick)
    {
        var button = OndraHelper.GetButton(this, path);
        button?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            onClick();
        });
        return button;
    }

    /// <summary>"今天" for a mail of today's calendar date, else the whole calendar days between its date and today.</summary>
    public static string DayText(long mtime, DateTime now)
    {
        // Dates are compared without their time: a mail from 23:50 read at 00:10 counts as 1 day.
        // Abs keeps the number positive if the mail's date is ahead of the device's.
        var days = Math.Abs((now.Date - TimeHelper.GetTime(mtime).Date).Days);
        return days == 0 ? "[00FF00]今天[-]" : "[00FF00]" + days + "天前[-]";
    }

    protected override void CommitData()
    {
        if (Data is not MailInfoValue mail) return;
        var more = mail.status == MailInfoValue.MORE;
        if (mCollider != null) mCollider.Enabled = !more;
        mMailType?.SetActive(!more);
        mMoreType?.SetActive(more);
        // The hidden mail part keeps its old texts and actions here; the next real mail overwrites
        // them.
        if (more) return;
        mDay?.Text = DayText(mail.mtime, TimeHelper.DeviceNow());
        mTitle?.Text = TitleText(mail);
        mText?.Text = UILabel.Escape(mail.text ?? "");
        Layout(wide: false);
        // ApplyKind only switches buttons on, so without this reset a battle mail could keep the
        // agree and refuse buttons of an earlier request.
        foreach (var button in new[] { mCenter, mTop, mBottom, mLook }) button?.Node.SetActive(false);
        mCenterAction = mTopAction = mBottomAction = null;
        ApplyKind(mail);
    }

    /// <summary>The title as markup: the system writes it, colour codes and all, save for a friend's mail, whose title
    /// the sender's own client wrote and which shows as written.</summary>
    public static string TitleText(MailInfoValue mail) =>
        mail.status == MailInfoValue.FRIEND ? ServerText.Literal(mail.mtitle) : mail.mtitle ?? "";

    /// <summary>
    /// Case order matters: the catch-all for friend, guild and battle mails must stay after their
    /// specific states. A guild mail with ctype 7 stays narrow without buttons, while any other
    /// kind falls to default and gets the wide text.
    /// </summary>
    void ApplyKind(MailInfoValue mail)
    {
        switch (mail.status, mail.ctype)
        {
            case (MailInfoValue.FRIEND, 0):
                Center("回复", () => eventHandler?.Invoke(MailEventType.CLICK_FRIEND_REPLY, mail));
                break;
            case (MailInfoValue.FRIEND, 1):
                Answer(MailEventType.FRIENDS, new ASObject { ["id"] = mail.id, ["ctype"] = 3 }, new ASObject { ["id"] = mail.id, ["ctype"] = 2 });
                break;
            case (MailInfoValue.FAMILY, 1):
                // The mail's id travels as "tid" here and as "id" for friends; MailModel reads the
                // same keys back to find the answered mail.
                Answer(MailEventType.GANG_INVITE, new ASObject { ["tid"] = mail.id, ["agree"] = 3 }, new ASObject { ["tid"] = mail.id, ["agree"] = 2 });
                break;
            case (MailInfoValue.FRIEND or MailInfoValue.FAMILY, 2):
                Center("已拒绝", null);
                break;
            case (MailInfoValue.FRIEND or MailInfoValue.FAMILY, 3):
                Center("已同意", null);
                break;
            case (MailInfoValue.FAMILY or MailInfoValue.FIGHT, 0):
                Layout(wide: true);
                break;
            case (MailInfoValue.FIGHT, 1):
                Center("竞技", () => eventHandler?.Invoke(MailEventType.CLICK_GO_TO_ARENA, null));
                mLook?.Node.SetActive(true);
                break;
            case (MailInfoValue.FIGHT, 2):
                Center("夺宝", () => eventHandler?.Invoke(MailEventType.CLICK_GO_TO_INDIANA, null));
                mLook?.Node.SetActive(true);
                break;
            case (MailInfoValue.FRIEND or MailInfoValue.FAMILY or MailInfoValue.FIGHT, _):
                break;
            default:
                Layout(wide: true);
                break;
        }
    }

    void Layout(bool wide)
    {
        mCanvas?.Width = wide ? WideCanvas : NarrowCanvas;
        mText?.Width = wide ? WideText : NarrowText;
    }

    void Center(string caption, Action? action)
    {
        Caption(mCenter, caption);
        mCenterAction = action;
    }

    void Answer(string type, ASObject agree, ASObject refuse)
    {
        Caption(mTop, "同意");
        Caption(mBottom, "拒绝");
        mTopAction = () => eventHandler?.Invoke(type, agree);
        mBottomAction = () => eventHandler?.Invoke(type, refuse);
    }

    static void Caption(UIButton? button, string caption)
    {
        if (button == null) return;
        button.Node.SetActive(true);
        OndraHelper.GetLabel(button.Node, "Label")?.Text = caption;
    }

    void OnClickLook()
    {
        // Uses the mail shown at the moment of the click.
        if (Data is MailInfoValue mail) ModelManager.GetModel<ReportModel>().DoReport(mail.battle_key ?? "");
    }
}
