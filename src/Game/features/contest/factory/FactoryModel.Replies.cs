/*
 * Handles the server's answers to the requests FactoryModel sends. RegisterCallbacks ties each
 * command to its handler, and RemoveCallbacks undoes the same set when the model is destroyed. A
 * handler first checks the result, then converts the reply, stores what later readers need in the
 * model's fields, and notifies the observers. Replies are completed from the request's arguments
 * through Arg, because the handlers receive both. Some successes also send a follow-up request, so
 * one user action can lead to a second reply and notification.
 */
namespace Game;

/// <summary>The peach-plot model's reply handlers. A failed check raises its standard alert or toast and notifies
/// nothing, so the screens keep what they show.</summary>
public partial class FactoryModel
{
    public const string PlantedText = "栽培成功";
    public const string RefreshedText = "刷新成功";

    /// <summary>A refused furnace request: a view waiting for the fresh state stops waiting.</summary>
    public const string OPEN_FACTORY_WORK_FAILED = "OpenFactoryWorkFailed";

    void RegisterCallbacks()
    {
        // The idle panel asks for these two unprompted: no overlay for them.
        mSocketManager.RegisterCallback(Dest, ListCmd, GetFactoryListCallback, false);
        mSocketManager.RegisterCallback(Dest, WorkCmd, OpenFactoryWorkCallback, false);
        // Overlaid supplies the pairs both here and in RemoveCallbacks, so a command added there
        // is registered and removed alike. The list and furnace pairs are written out in both
        // methods and must be kept in step by hand.
        foreach (var (cmd, callback) in Overlaid()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    void RemoveCallbacks()
    {
        mSocketManager.RemoveCallback(Dest, ListCmd, GetFactoryListCallback);
        mSocketManager.RemoveCallback(Dest, WorkCmd, OpenFactoryWorkCallback);
        foreach (var (cmd, callback) in Overlaid()) mSocketManager.RemoveCallback(Dest, cmd, callback);
    }

    (int Cmd, SocketCallback Callback)[] Overlaid() =>
    [
        (CheckCmd, CheckFactoryInfoCallback), (OccupCmd, OccupFactoryPosCallback), (DropCmd, DropFactoryCallback),
        (BuyProcCmd, BuyFactoryProcCallback), (QuickCmd, QuickProductCallback), (OverTimeCmd, OverFactoryTimeCallback),
        (MailCmd, OpenFactoryMailCallback), (ShopCmd, OpenFactoryShopCallback), (BuyItemCmd, BuyFactoryStoreItemCallback),
        (RefreshShopCmd, RefreshFactoryStoreCallback), (PraiseCmd, ChangePublicPraiseCallback), (BagCmd, GetFactoryBagCallback),
        (TopCmd, OpenFactoryTopCallback),
    ];

    /// <summary>
    /// Reads the result nested under "actionResult" and raises an alert when it fails; Toasted
    /// reads the same entry but raises a toast.
    /// </summary>
    static bool Alerted(ASObject? response) => ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true);

    static bool Toasted(ASObject? response) =>
        ActionResult.Check(ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult")), false, true);

    /// <summary>
    /// For replies that are themselves the result, with no "actionResult" entry around it.
    /// </summary>
    static bool FlatToasted(ASObject? response) => ActionResult.Check(ObjectHelper.Get<ActionResult>(response), false, true);

    /// <summary>
    /// Reads one number from the request that was sent. TryReadInt's success is not looked at, so a
    /// caller cannot tell a missing argument from the value left in its place.
    /// </summary>
    static int Arg(ASObject? request, string key)
    {
        ReplyValues.TryReadInt(ReplyValues.Entry(request, key), out int value);
        return value;
    }

    void GetFactoryListCallback(ASObject? response, ASObject? request)
    {
        if (!Alerted(response)) return;
        var list = ObjectHelper.Get<OpenFactoryInfoListValue>(response);
        // The page and region come from the request, so observers can tell which page this list
        // belongs to.
        list.page = Arg(request, "page_id");
        list.region = Arg(request, "region_id");
        // Stored before the notification, so an observer that reads OpenFactoryInfoListValue
        // already finds the new page. DropFactoryCallback later takes its region and page from
        // here.
        mOpenFactoryInfoListValue = list;
        NotifyAnObserver(FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED, list);
    }

    void CheckFactoryInfoCallback(ASObject? response, ASObject? request)
    {
        if (!Alerted(response)) return;
        var info = ObjectHelper.Get<CheckFactoryPosInfoValue>(response);
        (info.region_id, info.page_id, info.page_pos) = (Arg(request, "region_id"), Arg(request, "page_id"), Arg(request, "page_pos"));
        NotifyAnObserver(FactoryTypeEvent.CHECK_FACTORY_INFO_SUCCEED, info);
    }

    void OccupFactoryPosCallback(ASObject? response, ASObject? request)
    {
        if (!Alerted(response)) return;
        var battle = ObjectHelper.Get<OccupFactoryBattleValue>(response);
        (battle.region_id, battle.page_id, battle.page_pos) = (Arg(request, "region_id"), Arg(request, "page_id"), Arg(request, "page_pos"));
        // The plot has changed hands, so its page is requested again; the battle notification
        // below does not wait for that list.
        DoGetFactoryList(battle.region_id, battle.page_id);
        // DoOccupFactoryPos sends "" for a missing holder, so an empty df means a free plot was
        // planted. Taking a held plot gives no toast here and leaves the outcome to the observers.
        if (string.IsNullOrEmpty(ReplyValues.Entry(request, "df") as string)) StateHooks.Alerts.ShowToast(PlantedText);
        NotifyAnObserver(FactoryTypeEvent.OCCUP_FACTORY_POS_SUCCESSED, battle);
    }

    void DropFactoryCallback(ASObject? response, ASObject? request)
    {
        if (!Alerted(response)) return;
        var battle = ObjectHelper.Get<OccupFactoryBattleValue>(response);
        // Reloads the page last received, not one named by the request; with no list kept yet it
        // asks for region 0, page 0.
        DoGetFactoryList(mOpenFactoryInfoListValue?.region ?? 0, mOpenFactoryInfoListValue?.page ?? 0);
        NotifyAnObserver(FactoryTypeEvent.DROP_FACTORY_SUCCEED, battle);
    }

    void BuyFactoryProcCallback(ASObject? response, ASObject? request)
    {
        if (FlatToasted(response)) NotifyAnObserver(FactoryTypeEvent.BUY_FACTORY_PROC_SUCCEED, null);
    }

    void OpenFactoryWorkCallback(ASObject? response, ASObject? request)
    {
        if (!Toasted(response))
        {
            // Sent whatever isCheck was, unlike the success below. FactoryLevelUpPopup relies on
            // it to let Confirm close.
            NotifyAnObserver(OPEN_FACTORY_WORK_FAILED, null);
            return;
        }
        mOpenFactoryWorkInfoValue = ObjectHelper.Get<OpenFactoryWorkInfoValue>(response);
        // The state is stored in either case; only a request with isCheck 0 tells the observers.
        if (Arg(request, "isCheck") == 0) NotifyAnObserver(FactoryTypeEvent.OPEN_FACTORY_WORK_SUCCEED, null);
    }

    /// <summary>The reply's own <c>cold_time</c> is the production's multiplier.</summary>
    void QuickProductCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response);
        if (ActionResult.Check(result, false, true)) NotifyAnObserver(FactoryTypeEvent.QUICK_PRODUCT_SUCCEED, result);
    }

    /// <summary>Notifies the request's <c>type</c>; its <c>start</c> is kept for the view's words, which follow it.</summary>
    void OverFactoryTimeCallback(ASObject? response, ASObject? request)
    {
        if (!FlatToasted(response)) return;
        // Has to be set before the notification: FactoryProcesseController reads
        // OverFactoryTimeStart inside its observer to choose between the start and extension
        // words.
        mOverFactoryTimeStart = Arg(request, "start");
        NotifyAnObserver(FactoryTypeEvent.OVER_FACTORY_TIME_SUCCEED, Arg(request, "type"));
    }

    void OpenFactoryMailCallback(ASObject? response, ASObject? request)
    {
        if (!Toasted(response)) return;
        NotifyAnObserver(FactoryTypeEvent.OPEN_FACTORY_MAIL_SUCCEED, ObjectHelper.Get<OpenPeentoMailValue>(response).mailinfo);
    }

    void OpenFactoryShopCallback(ASObject? response, ASObject? request)
    {
        if (!Toasted(response)) return;
        mOpenFactoryShopValue = ObjectHelper.Get<OpenFactoryShopValue>(response);
        NotifyAnObserver(FactoryTypeEvent.OPEN_FACTORY_SHOP_SUCCEED, mOpenFactoryShopValue);
    }

    void BuyFactoryStoreItemCallback(ASObject? response, ASObject? request)
    {
        if (!FlatToasted(response)) return;
        // Marks the chosen good as bought in the collection last built, so its cell can change
        // before the reloaded store arrives. Without a selection nobody is notified, but the store
        // is still reloaded.
        if (mSelectedItem != null)
        {
            mSelectedItem.has = 1;
            mFactoryStoreItemCollection?.UpdateItem(mSelectedItem);
            NotifyAnObserver(FactoryTypeEvent.BUY_FACTORY_STORE_ITEM_SUCCEED, mSelectedItem);
        }
        // The answer replaces the kept store reply, from which FactoryStoreItemCollection is then
        // built anew.
        DoOpenFactoryShop();
    }

    void RefreshFactoryStoreCallback(ASObject? response, ASObject? request)
    {
        if (!FlatToasted(response)) return;
        // This reply carries only the result; the new goods come with the store request sent here,
        // so the toast can appear before them.
        DoOpenFactoryShop();
        StateHooks.Alerts.ShowToast(RefreshedText);
    }

    void ChangePublicPraiseCallback(ASObject? response, ASObject? request)
    {
        if (FlatToasted(response)) NotifyAnObserver(FactoryTypeEvent.CHANGE_PUBLIC_PRAISE_SUCCEED, null);
    }

    /// <summary>A refused claim keeps the report open: only a success is told.</summary>
    void GetFactoryBagCallback(ASObject? response, ASObject? request)
    {
        if (!Toasted(response)) return;
        NotifyAnObserver(FactoryTypeEvent.GET_FACTORY_BAG_SUCCEED, ObjectHelper.Get<OccupFactoryBattleValue>(response));
    }

    void OpenFactoryTopCallback(ASObject? response, ASObject? request)
    {
        if (!Toasted(response)) return;
        // The ranking is not kept in the model. It is labelled with the requested region and type,
        // so observers can match it to the list they show.
        var top = ObjectHelper.Get<GetFactoryTopListValue>(response);
        (top.checkRegion, top.checkType) = (Arg(request, "region_id"), Arg(request, "type"));
        NotifyAnObserver(FactoryTypeEvent.OPEN_FACTORY_TOP_SUCCEED, top);
    }
}
