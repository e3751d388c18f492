/*
 * Binds a scroll list to the invitations and turns presses in its rows into joins or removals.
 * Start finds the views, subscribes to the two models and asks for the daily count, which comes
 * back through OnInviteTimes. Row presses arrive in OnCellEvent, and an emptied list is announced
 * with HIDE_INVITE. Closing destroys the node, and OnDestroy takes back the subscriptions.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The waiting treasure-map invitations (the city model's own collection, so arrivals and removals show at once)
/// and how many the player may still accept today. Accepting sends the join and drops the invitation; a join that
/// succeeds closes the popup. Declining, one or all, tells the server nothing.
/// </summary>
public class CityInvitePopup : UIScriptBehaviour
{
    public const string Declined = "拒绝成功";

    UIListLayout? mLayout;
    UILabel? mTimes;
    CityModel mCityModel = null!;
    TreasureMapModel mTreasureMapModel = null!;
    ListCollection? mDataProvider;

    protected override void Start()
    {
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        mTimes = OndraHelper.GetLabel(this, "Label");
        mCityModel = ModelManager.GetModel<CityModel>();
        mTreasureMapModel = ModelManager.GetModel<TreasureMapModel>();
        mTreasureMapModel.AddObserver(TreasureMapModel.JOIN_SUCCEED, OnJoinSucceed);
        if (mLayout != null)
        {
            // The row renderer is instantiated here without a parent, and OnDestroy destroys it
            // explicitly.
            mLayout.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule("CityInviteRender", ModuleName.City)?.Instantiate(), grid: false);
            mLayout.EventHandler = OnCellEvent;
        }
        // Subscribed before the request goes out, so the reply finds its observer.
        mCityModel.AddObserver(CityEventType.GET_INVITE_TIMES_SUCCEED, OnInviteTimes);
        mCityModel.DoGetInviteTimes();
        // Invites is null until a first invitation has arrived; the empty list used then belongs
        // to this popup alone.
        mDataProvider = mCityModel.Invites ?? new ListCollection();
        if (mLayout != null) mLayout.DataProvider = mDataProvider;
        OndraHelper.GetButton(this, "Clear")?.onClick.Add(OnClickClear);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    public ListCollection? DataProvider => mDataProvider;

    void OnJoinSucceed(object? data) => OnClickClose();

    /// <summary>
    /// Shows what is left, not what is used: curnum 3 with maxnum 10 gives "7/10".
    /// </summary>
    void OnInviteTimes(object? data)
    {
        if (data is not ASObject reply || mTimes == null) return;
        ReplyValues.TryReadInt(reply.GetValueOrDefault("curnum"), out var current);
        ReplyValues.TryReadInt(reply.GetValueOrDefault("maxnum"), out var most);
        mTimes.Text = "受邀次数：" + (most - current).ToString(CultureInfo.InvariantCulture) + "/" + most.ToString(CultureInfo.InvariantCulture);
    }

    void OnCellEvent(string type, object? data)
    {
        if (data is not CityInviteValue invite || mDataProvider == null) return;
        if (type == UICityInviteRender.Confirm) mTreasureMapModel.DoJoin(invite.wealth_id, invite.team_id ?? "", 0);
        else if (type != UICityInviteRender.Cancel) return;
        mDataProvider.Remove(invite);
        // Unlike OnClickClear, this leaves the popup open, so a join just sent can still close it
        // through JOIN_SUCCEED.
        if (mDataProvider.Count == 0) mCityModel.NotifyAnObserver(CityEventType.HIDE_INVITE, null);
    }

    public void OnClickClear()
    {
        LabelAlert.Show(Declined, null);
        mDataProvider?.Clear();
        mCityModel.NotifyAnObserver(CityEventType.HIDE_INVITE, null);
        OnClickClose();
    }

    public void OnClickClose() => Node.Destroy();

    /// <summary>
    /// The models are only set in Start, hence the null tests on fields declared as non-null.
    /// </summary>
    protected override void OnDestroy()
    {
        mTreasureMapModel?.RemoveObserver(TreasureMapModel.JOIN_SUCCEED, OnJoinSucceed);
        mCityModel?.RemoveObserver(CityEventType.GET_INVITE_TIMES_SUCCEED, OnInviteTimes);
        mLayout?.ItemRenderer?.Destroy();
        base.OnDestroy();
    }
}
