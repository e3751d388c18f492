/*
 * Lets the player bring someone into the team from one of two tabs, friends or guild members.
 * Start subscribes to the team model and the GrabPearlModel, then OnToggle asks for the active
 * tab's list or shows the kept one. Replies arrive as notifications, which store the list, set up
 * the cell template and show it if its tab is still on. A click in a cell comes back through
 * OnCellEvent and becomes a request; OnInvited and OnBought later change the matching entry in the
 * shown list and refresh it.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// The room's invite popup: friends to invite or guild members to call into the team, one tab each. The friend list
/// is asked once, the guild's members once; the tabs then show the kept lists. An invitation marks the friend; a
/// call leaves the member for the server's answer.
/// </summary>
public class TreasureMapInviteController : UIScriptBehaviour
{
    public const string CellTemplate = "TreasureMapFriendRender";

    public UILabel? mEmpty;
    public UIListLayout? mLayout;
    public UIToggle? mToggleFriend, mToggleFamily;
    public UIButton? mClose;
    public TreasureMapModel mModel = null!;
    public GrabPearlModel mGrabPearlModel = null!;
    /// <summary>
    /// Set when the friend list is asked for, not when it arrives, so switching tabs in between
    /// sends no second request.
    /// </summary>
    public bool mIsInit;
    public List<MyFriendValue>? mListFriend;
    public List<MyCrewInfoValue>? mListFamily;
    /// <summary>The list shown now.</summary>
    public ListCollection? mShown;

    (Model Model, string Name, NotificationObserver Observer)[] Observers =>
    [
        (mModel, TreasureMapEventType.GET_FRIEND_SUCCEED, OnFriends), (mModel, TreasureMapEventType.INVITE_SUCCEED, OnInvited),
        (mGrabPearlModel, GrabPearlEventType.GET_GRAB_GRADON_INFO, OnFamily), (mGrabPearlModel, GrabPearlEventType.GRABTEAM_BUY_RESULT, OnBought),
    ];

    protected override void Start()
    {
        mEmpty = OndraHelper.GetLabel(this, "Center/Label");
        mLayout = OndraHelper.Get<UIListLayout>(this, "Center/ScrollView/Layout");
        mToggleFriend = OndraHelper.Get<UIToggle>(this, "Center/ToggleFriend");
        mToggleFamily = OndraHelper.Get<UIToggle>(this, "Center/ToggleFamily");
        mClose = OndraHelper.GetButton(this, "Center/Close");
        mModel = ModelManager.GetModel<TreasureMapModel>();
        mGrabPearlModel = ModelManager.GetModel<GrabPearlModel>();
        mLayout?.EventHandler = OnCellEvent;
        mToggleFriend?.onChange.Add(OnToggle);
        mToggleFamily?.onChange.Add(OnToggle);
        mClose?.onClick.Add(OnClose);
        foreach (var (model, name, observer) in Observers) model.AddObserver(name, observer);
        mEmpty?.Node.SetActive(false);
        base.Start();
        // Called by hand to load the tab that is on at opening, and only after the observers are
        // added, so the reply finds a listener.
        OnToggle();
    }

    /// <summary>A switch of tabs turns one toggle off and the other on: only the one turned on answers.</summary>
    public void OnToggle()
    {
        // During the direct call from Start no toggle need be current; null does not match the
        // pattern, so the method goes on.
        if (UIToggle.current is { value: false }) return;
        if (mToggleFriend?.value == true)
        {
            if (!mIsInit)
            {
                mIsInit = true;
                mModel.DoGetFriend();
            }
            else if (mListFriend != null) Show(mListFriend);
        }
        else if (mToggleFamily?.value == true)
        {
            // Null means no reply has come yet; an empty guild list is not null, so it is shown
            // and not asked for again.
            if (mListFamily == null) mGrabPearlModel.DoGetGrabGradonInfo(0);
            else Show(mListFamily);
        }
    }

    void Show(System.Collections.ICollection list)
    {
        mShown = new ListCollection(list);
        mLayout?.DataProvider = mShown;
        mEmpty?.Node.SetActive(list.Count == 0);
    }

    void SetCellTemplate()
    {
        // Both replies call this before Show, so the layout has its renderer before its data; the
        // second call finds it set and returns.
        if (mLayout == null || mLayout.ItemRenderer != null) return;
        var prototype = AssetManager.LoadAtModule(CellTemplate, ModuleName.TreasureMap)?.Instantiate();
        prototype?.Name = CellTemplate;
        mLayout.ItemRenderer = ListCells.FitIntoRow(prototype, grid: false, top: 4);
    }

    void OnFriends(object? data)
    {
        // A payload of another type becomes an empty list, which makes Show display the empty
        // label.
        mListFriend = data as List<MyFriendValue> ?? [];
        SetCellTemplate();
        // A missing toggle counts as the friend tab here, while OnFamily needs its toggle to be
        // on.
        if (mToggleFriend?.value != false) Show(mListFriend);
    }

    void OnFamily(object? data)
    {
        mListFamily = (data as GrabPearlValue)?.crew_list ?? [];
        SetCellTemplate();
        if (mToggleFamily?.value == true) Show(mListFamily);
    }

    void OnCellEvent(string type, object? data)
    {
        if (type != TreasureMapEventType.CLICK_INVITE_FRIEND) return;
        switch (data)
        {
            case MyFriendValue friend:
                mModel.DoInvite(friend.user_id);
                break;
            case MyCrewInfoValue member:
                // A guild member is called with the join command and their own id; JoinCallback
                // sees an id other than 0 and does not treat it as this player joining.
                mModel.DoJoin(mModel.FubenID, mModel.TeamID, member.user_id);
                break;
        }
    }

    void OnInvited(object? data)
    {
        // The payload is the invited player's id, which InviteCallback took from its request.
        if (data is not int id || mShown == null) return;
        foreach (var entry in mShown)
            if (entry is MyFriendValue friend && friend.user_id == id)
            {
                friend.status = TreasureMapModel.InvitedStatus;
                mShown.UpdateItem(friend);
                return;
            }
    }

    void OnBought(object? data)
    {
        if (mShown == null || !ReplyValues.TryReadInt(ReplyValues.Entry(data as ASObject, "cuser_id"), out var id)) return;
        foreach (var entry in mShown)
            if (entry is MyCrewInfoValue member && member.user_id == id)
            {
                // Clearing the flag makes the cell enable its invite button and hide the one for
                // buying a call, so the member can be called again.
                member.have_call = false;
                mShown.UpdateItem(member);
            }
    }

    public void OnClose() => Node.Destroy();

    protected override void OnDestroy()
    {
        // The model is null if Start did not run, and no observer was added then.
        if (mModel != null)
            foreach (var (model, name, observer) in Observers) model.RemoveObserver(name, observer);
        mToggleFriend?.onChange.Remove(OnToggle);
        mToggleFamily?.onChange.Remove(OnToggle);
        mClose?.onClick.Remove(OnClose);
        base.OnDestroy();
    }
}
