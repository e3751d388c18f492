using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild war's paid chat: the lines with each sender's server, guild and name, oldest first, the price of one
/// line and the input. The list is asked for once when the chat opens and again only when the server's notice of a
/// new line makes the model reload it. Cells are kept and reused across reloads. The input is cleared only once the
/// server has taken the line, so a refused line (no gold) can be sent again.
/// </summary>
public class GroupWarChat : Component
{
    public const string Template = "GroupWarChat";
    public const string EmptyToast = "请说点什么";
    /// <summary>Content taller than this is scrolled to its newest line; shorter content rests at the top.</summary>
    public const float ScrollHeight = 370;
    public static readonly Vector3 RestingPanel = new(280, -200, 0);

    public UIScrollView? mScrollView;
    public UILayoutBox? mLayout;
    public UIInput? mInput;
    public UILabel? mCost;
    public UIButton? mSend, mClose;
    public readonly List<UIGroupWarChatMessageRender> mRenders = [];
    /// <summary>Told when the chat closes (the preliminary screen listens; the final map does not).</summary>
    public VoidEventHandler? OnClose;
    Platform.Templates.Template? mCellTemplate;
    string? mSent;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();

    protected override void Start()
    {
        mScrollView = OndraHelper.Get<UIScrollView>(this, "Form/ChatArea/ScrollView");
        mLayout = OndraHelper.Get<UILayoutBox>(this, "Form/ChatArea/ScrollView/Layout");
        mInput = OndraHelper.Get<UIInput>(this, "Form/ChatInput");
        mCost = OndraHelper.GetLabel(this, "Form/Cost/Label");
        mSend = OndraHelper.GetButton(this, "Form/ButtonSend");
        mClose = OndraHelper.GetButton(this, "Form/ButtonClose");
        mCellTemplate = AssetManager.LoadAtModule(UIGroupWarChatMessageRender.Template, GroupWarViews.Module);
        mSend?.onClick.Add(OnClickSend);
        mClose?.onClick.Add(OnClickClose);
        mModel.AddObserver(GroupWarEventType.GET_CHAT_LIST_SUCCEED, OnChatList);
        mModel.AddObserver(GroupWarEventType.SEND_CHAT_SUCCEED, OnSent);
        mModel.DoOpenChat();
    }

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(GroupWarEventType.GET_CHAT_LIST_SUCCEED, OnChatList);
        mModel.RemoveObserver(GroupWarEventType.SEND_CHAT_SUCCEED, OnSent);
    }

    void OnChatList(object? data)
    {
        var lines = data as List<GroupWarChatMessageValue> ?? [];
        for (int i = 0; i < lines.Count; i++)
        {
            var cell = i < mRenders.Count ? mRenders[i] : MakeCell();
            if (cell == null) break;
            cell.Data = lines[i];
            cell.Draw();
        }
        for (int i = mRenders.Count - 1; i >= lines.Count; i--)
        {
            mRenders[i].Node.DestroyImmediate();
            mRenders.RemoveAt(i);
        }
        Place();
        GroupWarViews.Text(mCost, mModel.ChatCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    UIGroupWarChatMessageRender? MakeCell()
    {
        if (mLayout == null || mCellTemplate?.Instantiate(mLayout.Node) is not { } node) return null;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        if (node.GetComponent<UIGroupWarChatMessageRender>() is not { } cell)
        {
            node.DestroyImmediate();
            return null;
        }
        mRenders.Add(cell);
        return cell;
    }

    /// <summary>The stacked height of the lines after the last reload.</summary>
    public float StackedHeight { get; private set; }

    void Place()
    {
        if (mLayout == null || mScrollView == null) return;
        mLayout.Layout();
        StackedHeight = mRenders.Count == 0 ? 0 : mLayout.bounds.Height;
        if (StackedHeight > ScrollHeight)
        {
            mScrollView.InvalidateBounds();
            mScrollView.SetDragAmount(0, 1);
            return;
        }
        mScrollView.panel.ClipOffset = Vector2.Zero;
        mScrollView.Node.LocalPosition = RestingPanel;
    }

    public void OnClickSend()
    {
        AudioManager.PlayButtonSound();
        var text = mInput?.value ?? "";
        if (text.Length == 0)
        {
            StateHooks.Alerts.ShowToast(EmptyToast);
            return;
        }
        mSent = text;
        mModel.DoSendChat(text);
        mInput?.RemoveFocus();
    }

    /// <summary>The line went out: the input empties unless the player has typed another meanwhile.</summary>
    void OnSent(object? data)
    {
        if (mInput != null && mInput.value == mSent) mInput.value = "";
        mSent = null;
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide(Node, true);
        OnClose?.Invoke();
    }
}
