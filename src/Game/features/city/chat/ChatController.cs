using System.Numerics;
using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Chat" screen: world, private and guild tabs over one message area, the message input and, on the private
/// tab, the partner's name. It shows the chosen channel's kept messages, appends each new one (reusing the oldest
/// cell once it holds <see cref="ChatModel.MessageHistory"/>), and opens the player card from a sender's name.
/// </summary>
public partial class ChatController : Controller
{
    public const string Module = ModuleName.Chat;
    public const string EmptyTarget = "请输入私聊对象!";
    public const string EmptyMessage = "请说点什么";
    const float ScrollThreshold = 370;
    static readonly Vector3 RestingPanel = new(280, -200, 0);

    ChatModel mModel = null!;
    UIToggle? mWorldTab, mPrivateTab, mGuildTab;
    UIScrollView? mScrollView;
    UIRenderLayoutBox? mLayout;
    UIInput? mChatInput, mInputTarget;
    UIButton? mButtonSend, mButtonClose;
    Node? mChatTip, mChatTarget;
    Template? mCellTemplate;
    ChatUserController? mUserPanel;
    readonly List<UIChatMessageRender> mCells = [];
    int mChannel = ChatChannel.None;

    /// <summary>The channel shown, or -1 before a tab is on.</summary>
    public int Channel => mChannel;
    public IReadOnlyList<UIChatMessageRender> Cells => mCells;
    public ChatUserController? UserPanel => mUserPanel;

    // Taken when the screen becomes live, so that a screen closed before its first frame still resets the model.
    protected override void Awake() => mModel = ModelManager.GetModel<ChatModel>();

    protected override void Start()
    {
        var form = OndraHelper.GetNode(Node, "Form")!;
        var tabs = OndraHelper.GetNode(form, "TabMenu/Tab");
        mScrollView = OndraHelper.Get<UIScrollView>(form, "ChatArea/ScrollView");
        mLayout = mScrollView == null ? null : OndraHelper.Get<UIRenderLayoutBox>(mScrollView, "Layout");
        mChatInput = OndraHelper.Get<UIInput>(form, "ChatInput");
        mButtonSend = OndraHelper.GetButton(form, "ButtonSend");
        mButtonClose = OndraHelper.GetButton(form, "ButtonClose");
        mChatTip = OndraHelper.GetNode(form, "ChatTip");
        mChatTarget = OndraHelper.GetNode(form, "ChatTarget");
        mInputTarget = mChatTarget == null ? null : OndraHelper.Get<UIInput>(mChatTarget, "InputTarget");
        mCellTemplate = AssetManager.LoadAtModule("ChatMessageRenderer", Module);
        if (tabs != null)
        {
            mWorldTab = MakeTab(tabs, "世界", ChatChannel.World);
            if (mWorldTab != null) mWorldTab.value = true;
            mPrivateTab = MakeTab(tabs, "私聊", ChatChannel.Private);
            mGuildTab = MakeTab(tabs, "帮派", ChatChannel.Guild);
            tabs.GetComponent<UIGrid>()?.Reposition();
        }
        mButtonSend?.onClick.Add(OnClickSend);
        mButtonClose?.onClick.Add(OnClickClose);
        mModel.AddObserver(ChatEventType.RECV_SUCCEED, OnRecvSucceed);
        mModel.AddObserver(ChatEventType.SHOW_PRIVATE, OnShowPrivate);
        if (TabOf(mModel.DefaultChannel) is { } first) first.value = true;
        base.Start();
    }

    UIToggle? MakeTab(Node grid, string caption, int channel)
    {
        var tab = ToggleTabController.Show(grid, caption, 1, 156, 66, false);
        tab?.onChange.Add(() =>
        {
            if (tab.value) SelectChannel(channel);
        });
        return tab;
    }

    UIToggle? TabOf(int channel) => channel switch
    {
        ChatChannel.Private => mPrivateTab,
        ChatChannel.Guild => mGuildTab,
        ChatChannel.World => mWorldTab,
        _ => null,
    };

    /// <summary>Shows a channel: the hint or the partner row, then every kept message of it.</summary>
    void SelectChannel(int channel)
    {
        var isPrivate = channel == ChatChannel.Private;
        mChatTip?.SetActive(!isPrivate);
        mChatTarget?.SetActive(isPrivate);
        if (isPrivate && mInputTarget != null) mInputTarget.value = mModel.TargetName;
        mChannel = channel;
        Rebuild();
    }

    void OnShowPrivate(object? data)
    {
        if (mPrivateTab is { value: true })
        {
            if (mInputTarget != null) mInputTarget.value = mModel.TargetName;
            return;
        }
        if (mPrivateTab != null) mPrivateTab.value = true;
    }

    public void OnClickSend()
    {
        AudioManager.PlayButtonSound();
        if (mChannel == ChatChannel.Private)
        {
            var target = mInputTarget?.value ?? "";
            if (target.Length == 0)
            {
                LabelAlert.Show(EmptyTarget, null);
                return;
            }
            mModel.TargetName = target;
        }
        var text = mChatInput?.value ?? "";
        if (text.Length == 0)
        {
            LabelAlert.Show(EmptyMessage, null);
            return;
        }
        mModel.DoSend(text, mChannel);
        if (mChatInput == null) return;
        mChatInput.value = "";
        mChatInput.RemoveFocus();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide(Node, true);
    }

    /// <summary>A sender's name: the card, made once, shows that sender; a sender without an id opens nothing.</summary>
    void OnCellEvent(string type, object? data)
    {
        if (type != UIChatMessageRender.ClickName || data is not ChatSenderValue { playerId: not 0 } sender) return;
        if (mUserPanel == null)
        {
            var card = AssetManager.LoadAtModule("ChatUserPanel", Module)?.Instantiate(Node);
            if (card == null) return;
            card.LocalScale = Vector3.One;
            mUserPanel = card.GetComponent<ChatUserController>();
        }
        if (mUserPanel == null) return;
        mUserPanel.Node.SetActive(true);
        mUserPanel.Data = sender;
    }

    protected override void OnDestroy()
    {
        mModel.IsTreasureMap = false;
        mModel.DefaultChannel = ChatChannel.World;
        mModel.RemoveObserver(ChatEventType.RECV_SUCCEED, OnRecvSucceed);
        mModel.RemoveObserver(ChatEventType.SHOW_PRIVATE, OnShowPrivate);
        mModel.SaveBlackUser();
        base.OnDestroy();
    }
}
