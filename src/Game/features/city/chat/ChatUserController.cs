/*
 * Shows one chat sender at a time and turns button clicks into calls on the chat, friend and
 * treasure-map models. Start finds the child widgets and wires the buttons; CommitData draws the
 * sender held in Data, and the click handlers read that same Data, so they act on whoever the card
 * holds at that moment. Hiding only deactivates the node, which keeps the widgets and handlers
 * ready for the next sender.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The player card of a chat sender: nickname in the avatar's quality colour, level, power and head, and four
/// actions: ask for friendship, block, chat privately or, for the treasure-map captain, invite. The chat screen
/// keeps one card and hands it each clicked sender.
/// </summary>
public class ChatUserController : UIScriptBehaviour
{
    public const string FriendText = "我对你一见如故，请加我好友吧！";
    public const string AlreadyBlocked = "该玩家已在黑名单列表中";
    public const string BlockQuestion = "是否将该玩家列入聊天黑名单？";

    ChatModel mChatModel = null!;
    TreasureMapModel mTreasureMapModel = null!;
    UILabel? mName, mLevel, mPower;
    UISprite? mColor, mBorder, mIcon;
    UIButton? mFriend, mBlack, mChat, mInvite, mClose;

    public UIButton? InviteButton => mInvite;
    public UIButton? ChatButton => mChat;

    protected override void Start()
    {
        mChatModel = ModelManager.GetModel<ChatModel>();
        mTreasureMapModel = ModelManager.GetModel<TreasureMapModel>();
        mName = OndraHelper.GetLabel(this, "Form/Name");
        mLevel = OndraHelper.GetLabel(this, "Form/Level");
        mPower = OndraHelper.GetLabel(this, "Form/Power");
        mColor = OndraHelper.GetSprite(this, "Form/Head/Color");
        mBorder = OndraHelper.GetSprite(this, "Form/Head/Border");
        mIcon = OndraHelper.GetSprite(this, "Form/Head/Icon");
        mFriend = OndraHelper.GetButton(this, "Friend");
        mBlack = OndraHelper.GetButton(this, "Black");
        mChat = OndraHelper.GetButton(this, "Chat");
        mInvite = OndraHelper.GetButton(this, "Invite");
        mClose = OndraHelper.GetButton(this, "Close");
        mFriend?.onClick.Add(OnClickFriend);
        mBlack?.onClick.Add(OnClickBlack);
        mChat?.onClick.Add(OnClickChat);
        mInvite?.onClick.Add(OnClickInvite);
        mClose?.onClick.Add(OnClickClose);
        // Chat and Invite exclude each other. The flag is read only here, so it must be set before
        // the card starts; a later change does not swap the buttons.
        mChat?.Node.SetActive(!mChatModel.IsTreasureMap);
        mInvite?.Node.SetActive(mChatModel.IsTreasureMap);
        base.Start();
    }

    ChatSenderValue? Sender => Data as ChatSenderValue;

    protected override void CommitData()
    {
        if (Sender is not { } sender) return;
        mLevel?.Text = "Lv. " + sender.level.ToString(CultureInfo.InvariantCulture);
        mPower?.Text = "战斗力 " + sender.power.ToString(CultureInfo.InvariantCulture);
        // An id without a hero row still updates name, level and power, but the name colour and
        // head stay as the card last drew them.
        var hero = XmlModel.Get<XmlHero>(sender.heroId);
        if (mName != null)
        {
            mName.Text = UILabel.Escape(sender.playerName);
            if (hero != null) mName.Color = ColorConfig.GetColor(hero.quality);
        }
        if (hero != null) PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.HeadIcon), hero.head_icon, hero.quality, PanelIcon.HeroFrame);
        // Decided anew for each sender, because OnClickInvite leaves the button disabled on this
        // reused card.
        if (mInvite != null) mInvite.isEnabled = !mTreasureMapModel.IsInvitedUser(sender.playerId);
    }

    /// <summary>
    /// Invariant digits, the form in which ChatModel compares ids with the blacklist: player 1024
    /// gives "1024", no sender gives "0".
    /// </summary>
    string SenderId => (Sender?.playerId ?? 0).ToString(CultureInfo.InvariantCulture);

    public void OnClickFriend()
    {
        AudioManager.PlayButtonSound();
        ModelManager.GetModel<FriendModel>().DoSendFriendMail(new ASObject { ["suser_id"] = SenderId, ["content"] = FriendText });
        Hide();
    }

    public void OnClickBlack()
    {
        if (Sender is not { } sender) return;
        var id = SenderId;
        if (mChatModel.GetBlackUser(id) != null)
        {
            LabelAlert.Show(AlreadyBlocked, null);
            return;
        }
        // The id and sender are captured before the question, so a late answer still blocks the
        // player asked about. AddBlackUser checks the limit of 30 itself and changes only the list
        // in memory; SaveBlackUser writes it to the settings.
        Alert.Show(BlockQuestion, "提示", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mChatModel.AddBlackUser(id, sender.playerName);
        });
    }

    /// <summary>The partner is the sender's own nickname, not the label's coloured text.</summary>
    public void OnClickChat()
    {
        AudioManager.PlayButtonSound();
        // Stores the name as TargetName, which DoSend later sends as the private channel's
        // recipient, and then notifies SHOW_PRIVATE.
        if (Sender is { } sender) mChatModel.SetPrivateChat(sender.playerName);
        Hide();
    }

    public void OnClickInvite()
    {
        if (Sender is not { } sender) return;
        // Disabled ahead of the request so that a second tap does not repeat the invitation; the
        // card stays open.
        if (mInvite != null) mInvite.isEnabled = false;
        mTreasureMapModel.DoInvite(sender.playerId);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Hide();
    }

    void Hide() => Node.SetActive(false);
}
