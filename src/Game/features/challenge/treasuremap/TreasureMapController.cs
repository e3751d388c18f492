/*
 * Runs the room screen of a two-player treasure-map team. Start finds the widgets, takes the
 * shared TreasureMapModel, subscribes to its notifications and draws the dungeon and the members.
 * The start, back, quit and kick handlers send their requests through the model and leave the
 * screen alone; the server's reply reaches the model, whose notification then redraws the members
 * or closes the room. The model must hold the dungeon id before Start, because DrawDungeon is not
 * run again. OnDestroy clears that shared model, so the team state ends with the room.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The room of a treasure-map team ("TreasureMap"): the dungeon's stars and rewards, the two members side by side,
/// the captain's start, dissolve, kick and invite or the member's leave, and a chat line. It closes when the team is
/// dissolved, left or fights; its end clears the team.
/// </summary>
public class TreasureMapController : Controller
{
    public const string DescriptionTemplate = "TreasureMapDescription";
    public const string InviteTemplate = "TreasureMapInvite";
    /// <summary>
    /// NarrowAspect is the width over height above which the top and centre parts shrink to 0.9:
    /// 640 by 960 gives 0.667 and keeps full size, 768 by 1024 gives 0.75 and shrinks.
    /// </summary>
    const float NarrowAspect = 0.73f, ChatLift = 66;

    /// <summary>
    /// Filled in child order, which decides the stars that light first.
    /// </summary>
    public readonly List<UISprite> mStars = [];
    public readonly List<UIGoodsItemRenderer> mRewards = [];
    public UIButton? mDesc, mStart, mBack, mQuit, mKick, mChat;
    public Node? mInvite, mRightView;
    public TreasureMapUser? mLeftUser, mRightUser;
    public UICityMessageRender? mMessage;
    public TreasureMapModel mModel = null!;
    public TreasureMapInviteController? mTreasureMapInviteController;

    (string Name, NotificationObserver Observer)[] Observers =>
    [
        (TreasureMapEventType.DELETE_SUCCEED, OnDeleted), (TreasureMapEventType.UPDATE_SUCCEED, OnUpdate),
        (TreasureMapEventType.QUIT_SUCCEED, OnClosed), (TreasureMapEventType.START_SUCCEED, OnClosed),
    ];

    (UIButton? Button, Action Click)[] Buttons =>
    [
        (mDesc, OnDesc), (mStart, OnStart), (mBack, OnBack), (mQuit, OnQuit), (mKick, OnKick), (mChat, OnChat),
    ];

    /// <summary>
    /// Looked up on each read from the model's current dungeon id; DrawDungeon takes null as no
    /// stars and no rewards.
    /// </summary>
    public XmlWealth? Dungeon => XmlModel.Get<XmlWealth>(mModel.FubenID);

    protected override void Start()
    {
        if (OndraHelper.GetNode(this, "Top/Stars") is { } stars)
            foreach (var child in stars.Children)
                if (child.GetComponent<UISprite>() is { } star) mStars.Add(star);
        if (OndraHelper.GetNode(this, "Top/Reward/Grid") is { } grid)
            foreach (var child in grid.Children)
                if (child.GetComponent<UIGoodsItemRenderer>() is { } cell)
                {
                    cell.eventHandler = OnRewardEvent;
                    mRewards.Add(cell);
                }
        mDesc = OndraHelper.GetButton(this, "Top/Desc");
        mLeftUser = OndraHelper.Get<TreasureMapUser>(this, "Center/LeftUser/User");
        mRightUser = OndraHelper.Get<TreasureMapUser>(this, "Center/RightUser/User");
        mRightView = mRightUser?.Node;
        mStart = OndraHelper.GetButton(this, "Center/Start");
        mBack = OndraHelper.GetButton(this, "Center/Back");
        mQuit = OndraHelper.GetButton(this, "Center/Quit");
        mKick = OndraHelper.GetButton(this, "Center/RightUser/Kick");
        mInvite = OndraHelper.GetNode(this, "Center/RightUser/Invite");
        mChat = OndraHelper.GetButton(this, "Bottom/Chat");
        mMessage = OndraHelper.Get<UICityMessageRender>(this, "Bottom/Chat/MessageRender");
        // Buttons builds its array from the fields as they are at this moment, so the loop has to
        // follow the lookups above; earlier it would find nulls and attach nothing.
        foreach (var (button, click) in Buttons) button?.onClick.Add(click);
        if (mInvite?.GetComponent<UIButton>() is { } invite) invite.onClick.Add(OnInvite);
        // The chat line starts with the last entry of the world channel; with no messages it is
        // left as the template has it.
        if (ModelManager.GetModel<ChatModel>().GetMessages(ChatChannel.World) is { Count: > 0 } messages && mMessage != null)
            mMessage.Data = messages[^1];
        if (Config.RealWidth / Config.RealHeight > NarrowAspect)
            foreach (var part in new[] { "Top", "Center" })
                OndraHelper.GetNode(this, part)?.LocalScale = new Vector3(0.9f, 0.9f, 1);
        // The chat line sits on the screen's bottom edge, the background fills the screen.
        OndraHelper.GetNode(this, "Bottom")?.LocalPosition = new Vector3(0, ChatLift - Config.RealHeight, 0);
        if (OndraHelper.Get<UIWidget>(this, "Background") is { } background)
        {
            background.Height = (int)Config.RealHeight;
            background.Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        }
        // Taken before the observers are added and the two draws run, since they all go through
        // mModel.
        mModel = ModelManager.GetModel<TreasureMapModel>();
        foreach (var (name, observer) in Observers) mModel.AddObserver(name, observer);
        DrawDungeon();
        DrawMembers();
        base.Start();
    }

    static void OnRewardEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>The dungeon's rewards; a part that is not three numbers is left out (with the parser's warning).</summary>
    public static List<ResourceValue> Rewards(XmlWealth row)
    {
        // A null or empty reward text gives an empty list, and empty pieces, as between the bars
        // of "a||b", are dropped before parsing.
        var list = new List<ResourceValue>();
        foreach (var part in (row.mission_rewards ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
            if (ResourceValue.ChangeToValueByString(part) is { } reward) list.Add(reward);
        return list;
    }

    void DrawDungeon()
    {
        var row = Dungeon;
        int quality = row == null ? 0 : XmlModel.Get<XmlItemDirect>(row.map)?.quality ?? 0;
        // With quality 3 and five stars, indexes 0 to 2 show and 3 and 4 hide; a missing dungeon
        // or map row gives 0 and hides them all.
        for (int i = 0; i < mStars.Count; i++) mStars[i].Node.SetActive(i < quality);
        var rewards = row == null ? [] : Rewards(row);
        for (int i = 0; i < mRewards.Count; i++)
        {
            // Rewards beyond the number of cells are not shown, and the second test keeps surplus
            // cells from reading past the end of the list.
            mRewards[i].Node.SetActive(i < rewards.Count);
            if (i < rewards.Count) mRewards[i].Data = rewards[i].ToValueByBID();
        }
    }

    /// <summary>
    /// Runs at the start and again on each team update, so it sets nodes both on and off: a filled
    /// right place shows the member, plus the kick button for the captain, and an empty one shows
    /// the invite node instead.
    /// </summary>
    void DrawMembers()
    {
        if (mModel.LeftUserValue is { } left && mLeftUser != null) mLeftUser.Data = left;
        var right = mModel.RightUserValue;
        bool captain = mModel.IsCaptain;
        mRightView?.SetActive(right != null);
        if (right != null && mRightUser != null) mRightUser.Data = right;
        mKick?.Node.SetActive(right != null && captain);
        mInvite?.SetActive(right == null);
        mStart?.Node.SetActive(captain);
        mBack?.Node.SetActive(captain);
        mQuit?.Node.SetActive(!captain);
        // A captain alone sees the start button but cannot press it; DoStart tests for both
        // members again before it sends.
        mStart?.isEnabled = right != null;
        mTreasureMapInviteController?.Node.SetActive(false);
    }

    void OnUpdate(object? data) => DrawMembers();

    /// <summary>
    /// A dissolved team destroys the room node directly, while leaving or a started fight closes it
    /// through the module manager.
    /// </summary>
    void OnDeleted(object? data) => Node.Destroy();

    void OnClosed(object? data) => ModuleManager.Hide(Node, true);

    public void OnStart() => mModel.DoStart(mModel.FubenID);

    public void OnBack() => mModel.DoDelete();

    public void OnQuit() => mModel.DoQuit();

    public void OnKick()
    {
        // The id is read from the model at the click, so an empty right place sends nothing.
        if (mModel.RightUserValue is { } right) mModel.DoKick(right.userid);
    }

    public void OnDesc()
    {
        if (Load(DescriptionTemplate)?.Instantiate(Node) is { } popup && popup.GetComponent<TreasureMapDescription>() is { } description)
            description.Data = Dungeon;
    }

    /// <summary>A new popup each time; the one a team update hid goes first, with its observers.</summary>
    public void OnInvite()
    {
        if (PopupInstance.Live(mTreasureMapInviteController) is { } old) old.Node.Destroy();
        mTreasureMapInviteController = Load(InviteTemplate)?.Instantiate(Node)?.GetComponent<TreasureMapInviteController>();
    }

    public void OnChat()
    {
        // Set before the chat is shown, so the flag is already in place when the chat module
        // opens.
        ModelManager.GetModel<ChatModel>().IsTreasureMap = mModel.IsCaptain;
        ModuleManager.Show(ModuleName.Chat, ModuleManager.Parent, false);
    }

    protected override void OnDestroy()
    {
        // The model is still null if Start did not run, and then there is nothing to clear or
        // unsubscribe.
        if (mModel != null)
        {
            // This also forgets the invited players, so the next room's friend list does not mark
            // them from this one.
            mModel.Clear();
            // Observers builds new delegates here, but two delegates for the same method on the
            // same object compare equal, so they match those added in Start.
            foreach (var (name, observer) in Observers) mModel.RemoveObserver(name, observer);
        }
        foreach (var (button, click) in Buttons) button?.onClick.Remove(click);
        base.OnDestroy();
    }
}
