/*
 * Sends the four handbook requests and handles each reply under the same command number: the
 * result is checked, the values are stored, and observers are notified. Three flags, set partly by
 * the controller and partly here, decide which notification a reply raises, or whether it raises
 * one. A successful activation starts a chain of three further requests whose replies refresh the
 * stored values. The list builders in the other part of the class read those values together with
 * the table rows loaded in the constructor.
 */
namespace Game;

/// <summary>
/// The collector's handbooks (dest 36, 8 to 11): which handbooks are open, the members collected and cells activated,
/// a cell's activation and the player's handbook bonuses. It keeps the last replies, builds the handbook screens'
/// lists from them and the tables, knows which handbooks have a cell ready, and after an activation asks again for
/// everything that depends on it. Every request shows the waiting overlay; failures are toasted.
/// </summary>
public partial class CollectActivityModel : Model, ICollectActivityModel
{
    public const int Dest = 36;
    public const string ActivatedToast = "恭喜!收集组合激活成功!";

    readonly SocketManager mSocket;
    readonly List<XmlHandbook> mHandbooks;
    readonly List<XmlHandbookTarget> mHandbookTargets;
    /// <summary>
    /// Null until the first accepted open-information reply; a refused one leaves the previous
    /// values in place.
    /// </summary>
    List<HandbookOpenInfoValue>? mHandbookOpenInfoValues;
    HandbookDataValue? mHandbookDataValue;
    List<HandbookAttributesDataValue> mListHandbookAttributesDataValue = [];
    /// <summary>
    /// Handbook id to whether one of its cells can be activated. It is updated in place, so
    /// TypeActivate hands out the same dictionary each time.
    /// </summary>
    readonly Dictionary<int, bool> mTypeActivate = [];
    readonly ListCollection mListAchievement = [];
    readonly List<CollectHandbookOpenItemValue> mCollectHandbookOpenItemValues = [];
    int mSelectedHandbookId;
    int mSelectedHandbookType;
    /// <summary>
    /// True makes the next accepted detail reply open a handbook; the callback clears it whether
    /// that reply is accepted or refused.
    /// </summary>
    bool mIsOpenHandbookDetail;
    /// <summary>
    /// While true, a bonus reply is stored silently. HandbookActivatingCallback sets it; the
    /// controller clears it.
    /// </summary>
    bool mAfterHandbookActivating;
    /// <summary>
    /// While true, an open-information reply only updates numbers. It is set here after an
    /// activation but cleared by the observer of UPDATE_ACTIVATE_NUMBER, not by the callback.
    /// </summary>
    bool mIsUpdateActivateNumber;

    (int Cmd, SocketCallback Handler)[] Callbacks =>
        [(8, OpenCollectHandbookCallback), (9, OpenCollectHandbookDetailCallback), (10, HandbookActivatingCallback), (11, GetAttributeAddCallback)];

    public CollectActivityModel()
    {
        mSocket = SocketManager.GetInstance();
        mHandbooks = XmlModel.GetAll<XmlHandbook>();
        mHandbookTargets = XmlModel.GetAll<XmlHandbookTarget>();
        // Destroy walks the same Callbacks table, so a command added there is registered and
        // removed together.
        foreach (var (cmd, handler) in Callbacks) mSocket.RegisterCallback(Dest, cmd, handler, true);
    }

    public int SelectedHandbookId { set => mSelectedHandbookId = value; get => mSelectedHandbookId; }
    public int SelectedHandbookType { set => mSelectedHandbookType = value; get => mSelectedHandbookType; }
    public bool IsOpenHandbookDetail { set => mIsOpenHandbookDetail = value; get => mIsOpenHandbookDetail; }
    public bool AfterHandbookActivating { set => mAfterHandbookActivating = value; get => mAfterHandbookActivating; }
    public bool IsUpdateActivateNumber { set => mIsUpdateActivateNumber = value; get => mIsUpdateActivateNumber; }
    public List<HandbookAttributesDataValue> ListHandbookAttributesDataValue => mListHandbookAttributesDataValue;
    public Dictionary<int, bool> TypeActivate => mTypeActivate;
    public List<HandbookOpenInfoValue>? HandbookOpenInfoValues => mHandbookOpenInfoValues;
    public HandbookDataValue? HandbookDataValue => mHandbookDataValue;

    public void DoOpenCollectHandbook() => mSocket.PushMessage(Dest, 8, new ASObject());

    public void DoOpenCollectHandbookDetail() => mSocket.PushMessage(Dest, 9, new ASObject());

    /// <param name="args">"handbook_cell_id": the cell's id.</param>
    public void DoHandbookActivating(ASObject args) => mSocket.PushMessage(Dest, 10, args);

    public void DoGetAttributeAdd() => mSocket.PushMessage(Dest, 11, new ASObject());

    static bool Passed(object? block) => ActionResult.Check(ObjectHelper.Get<ActionResult>(block), false, true);

    static object? Info(ASObject? response) => ReplyValues.Entry(response, "info");

    void OpenCollectHandbookCallback(ASObject? response, ASObject? request)
    {
        if (!Passed(ReplyValues.Entry(response, "actionResult"))) return;
        mHandbookOpenInfoValues = ReplyValues.Records<HandbookOpenInfoValue>(Info(response), "handbook open information");
        NotifyAnObserver(mIsUpdateActivateNumber ? CollectActivityEventType.UPDATE_ACTIVATE_NUMBER : CollectActivityEventType.GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS, null);
    }

    // A refused detail that was to open a handbook clears the flag, so a later detail reply, whoever asked for it,
    // does not open that handbook.
    void OpenCollectHandbookDetailCallback(ASObject? response, ASObject? request)
    {
        if (!Passed(ReplyValues.Entry(response, "actionResult")))
        {
            mIsOpenHandbookDetail = false;
            return;
        }
        mHandbookDataValue = ObjectHelper.Get<HandbookDataValue>(Info(response));
        if (!mIsOpenHandbookDetail)
        {
            // Rebuilt before the notification, so observers find the new readiness. The branch
            // that opens a handbook does not rebuild it.
            CheckHasHandbookCanActivate();
            NotifyAnObserver(CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_RED_DOT, null);
            return;
        }
        NotifyAnObserver(CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_SUCCESS, null);
        mIsOpenHandbookDetail = false;
    }

    void HandbookActivatingCallback(ASObject? response, ASObject? request)
    {
        // Here the whole reply is the action result; the other three replies carry it under
        // "actionResult".
        if (!Passed(response))
        {
            NotifyAnObserver(CollectActivityEventType.DO_HANDBOOK_ACTIVATING_FAILD, null);
            return;
        }
        NotifyAnObserver(CollectActivityEventType.DO_HANDBOOK_ACTIVATING_SUCCESS, null);
        DoOpenCollectHandbookDetail();
        // Set before the request, so the bonuses are refreshed without opening the summary popup.
        mAfterHandbookActivating = true;
        DoGetAttributeAdd();
        // Set before the request, so the reply raises UPDATE_ACTIVATE_NUMBER; otherwise the
        // controller would bring up the handbook list.
        mIsUpdateActivateNumber = true;
        DoOpenCollectHandbook();
        HeroHelper.InvalidateLineupHeroAttrbuteCache();
        StateHooks.Alerts.ShowToast(ActivatedToast);
    }

    void GetAttributeAddCallback(ASObject? response, ASObject? request)
    {
        if (!Passed(ReplyValues.Entry(response, "actionResult"))) return;
        mListHandbookAttributesDataValue = ReplyValues.Records<HandbookAttributesDataValue>(Info(response), "handbook bonuses");
        // The list is already replaced at this point, so ListHandbookAttributesDataValue is
        // current even when nobody is notified.
        if (!mAfterHandbookActivating) NotifyAnObserver(CollectActivityEventType.GET_HANDBOOK_ATTRIBUTES_SUCCESS, mListHandbookAttributesDataValue);
    }

    public override void Destroy()
    {
        foreach (var (cmd, handler) in Callbacks) mSocket.RemoveCallback(Dest, cmd, handler);
        base.Destroy();
    }
}
