using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The friends screen's dialog: a friend request to a proposed player ("Show_friends", data the boxed player id) or a
/// message to a friend ("Show_friends_reply", data the <see cref="MyFriendValue"/>). It reports what to send to
/// <see cref="eventHandler"/> and closes itself.
/// </summary>
public class FriendsCanvas : Component
{
    public const string RequestText = "我对你一见如故，请加我好友吧！";
    public const string MessageHint = "请在这里输入留言内容!";
    public const string EmptyMessage = "请填写回复内容！！";
    public const string MessageTitle = "好友留言";

    public string mType = "";
    public object? mData;
    public bool mInvalidData;
    public TypeEventHandler? eventHandler;

    UIInput? mInput;
    UILabel? mTitle, mOk, mCancel;

    protected override void Awake()
    {
        mInput = OndraHelper.Get<UIInput>(this, "Input");
        mTitle = OndraHelper.GetLabel(this, "Title");
        mOk = OndraHelper.GetLabel(this, "OKBtn/Label");
        mCancel = OndraHelper.GetLabel(this, "CancelBtn/Label");
        OndraHelper.GetButton(this, "OKBtn")?.onClick.Add(OnClickOk);
        foreach (var path in new[] { "CancelBtn", "CloseBtn" })
            OndraHelper.GetButton(this, path)?.onClick.Add(() =>
            {
                AudioManager.PlayButtonSound();
                Close();
            });
    }

    /// <summary>Shows the dialog in <paramref name="type"/> for <paramref name="data"/>; it redraws on the next frame.</summary>
    public void Open(string type, object? data)
    {
        Node.SetActive(true);
        mType = type;
        mData = data;
        mInvalidData = true;
        Enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        if (!mInvalidData) return;
        mInvalidData = false;
        var request = mType == FriendEventType.SHOW_FRIENDS;
        mTitle?.Text = request ? "好友邀请" : MessageTitle;
        mInput?.defaultText = request ? RequestText : MessageHint;
        mOk?.Text = request ? "确定" : "发送";
        mCancel?.Text = request ? "取消" : "关闭";
    }

    public void OnClickOk()
    {
        AudioManager.PlayButtonSound();
        var content = mInput?.value ?? "";
        if (mType == FriendEventType.SHOW_FRIENDS)
        {
            if (content.Length == 0) content = RequestText;
            eventHandler?.Invoke(FriendEventType.FRIENDS_SEND, new ASObject { ["suser_id"] = mData, ["content"] = content });
        }
        else if (mType == FriendEventType.SHOW_FRIENDS_REPLY)
        {
            if (content.Length == 0)
            {
                StateHooks.Alerts.ShowToast(EmptyMessage);
                return;
            }
            var friend = mData as MyFriendValue;
            eventHandler?.Invoke(MailEventType.SEND_NEW_MAIL, new ASObject { ["name"] = friend?.nickname ?? "", ["title"] = MessageTitle, ["content"] = content });
        }
        Close();
    }

    /// <summary>Hides the dialog and empties its input.</summary>
    public void Close()
    {
        mInput?.value = "";
        Node.SetActive(false);
    }
}
