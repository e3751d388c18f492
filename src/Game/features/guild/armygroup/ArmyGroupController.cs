/*
 * Wires the guild screen together and handles the model's replies. Awake finds the bar and the
 * windows; Start then sets their handlers, subscribes to the model and only after that sends the
 * first requests, so a reply finds its observer in place. A typical reply handler closes what
 * shows, gives the window its data and shows it through the bar. OnDestroy takes the subscriptions
 * back, because the models are shared and not owned by the screen.
 */
using Platform.Engine;

namespace Game;

/// <summary>
/// The guild screen ("ArmyGroup"): its bar and twelve windows, one shown at a time. It opens on the guild list for a
/// player without a guild and on the main window for a member, turns the windows' and menus' events into guild-model
/// requests and shows what the replies bring. There is no window history: every window but the list and the main
/// window closes back to the main window, and the main window closes the screen. Extra modules (the guild war, the
/// wheel, the pearl grab) open as layers inside it.
/// </summary>
public partial class ArmyGroupController : Component
{
    public const string Module = "ArmyGroup";
    /// <summary>
    /// Seconds between the main window's data arriving and OpenStart opening the requested
    /// building.
    /// </summary>
    const float OpenStartDelay = 0.1f;

    public ArmyGroupListWin? armyGroupListWin;
    public ArmyGroupMainWin? armyGroupMainWin;
    public ArmyNavigations? armyNavigations;
    public ArmyHallWin? armyHallWin;
    public ArmyShopWin? armyShopWin;
    public ArmyYasukuniWin? armyYasukuniWin;
    public ArmyMemberWin? armyMemberWin;
    public ArmyDynamicWin? armyDynamicWin;
    public ArmyCopyWin? armyCopyWin;
    public ArmyActivityWin? armyActivityWin;
    public ArmyWarehouse? armyWarehouse;
    public ArmyPatternDesignWin? armyPatternDesignWin;
    ArmyGroupModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    /// <summary>The module opened inside the screen, if any.</summary>
    public Node? mActModule;
    /// <summary>The member chosen for a confirmation (transfer, expel).</summary>
    public int mSelectUserId;
    /// <summary>
    /// The guild and post last acted on. OnUpdateUser compares them with the user's and returns
    /// when both are equal, so other user changes don't rebuild the screen; Start sets the first
    /// values.
    /// </summary>
    public int mOldFamilyId, mOldFamilyPlace;
    /// <summary>The building last opened from the main window.</summary>
    public FamilyTeachInfoValue? mSelectTeachInfo;
    /// <summary>
    /// The model subscriptions made through Observe, kept as pairs because removal needs the same
    /// name and delegate.
    /// </summary>
    readonly List<(string Event, NotificationObserver Observer)> mObserved = [];

    protected override void Awake()
    {
        // Windows are found by node path, and a lookup may give null, hence the null checks
        // wherever one is used.
        armyGroupListWin = Window<ArmyGroupListWin>("ArmyGroupListWin");
        armyGroupMainWin = Window<ArmyGroupMainWin>("ArmyGroupMainWin");
        armyNavigations = OndraHelper.Get<ArmyNavigations>(this, "ArmyNavigations");
        armyHallWin = Window<ArmyHallWin>("ArmyHallWin");
        armyShopWin = Window<ArmyShopWin>("ArmyShopWin");
        armyYasukuniWin = Window<ArmyYasukuniWin>("ArmyYasukuniWin");
        armyMemberWin = Window<ArmyMemberWin>("ArmyMemberWin");
        armyDynamicWin = Window<ArmyDynamicWin>("ArmyDynamicWin");
        armyCopyWin = Window<ArmyCopyWin>("ArmyCopyWin");
        armyActivityWin = Window<ArmyActivityWin>("ArmyActivityWin");
        armyWarehouse = Window<ArmyWarehouse>("ArmyWarehouse");
        armyPatternDesignWin = Window<ArmyPatternDesignWin>("ArmyPatternDesignWin");
    }

    T? Window<T>(string path) where T : ArmyWin => OndraHelper.Get<T>(this, path);

    /// <summary>
    /// CloseAllFamilyWin hides exactly these, so a new window must be added here or it stays up
    /// beneath the next one. The list is built from the fields at each call and may hold nulls.
    /// </summary>
    IEnumerable<ArmyWin?> Windows =>
    [
        armyGroupListWin, armyGroupMainWin, armyHallWin, armyShopWin, armyYasukuniWin, armyMemberWin, armyDynamicWin, armyCopyWin,
        armyActivityWin, armyWarehouse, armyPatternDesignWin,
    ];

    protected override void Start()
    {
        armyNavigations?.eventHandler = OnEventHandler;
        foreach (var win in new ArmyWin?[] { armyGroupMainWin, armyShopWin, armyYasukuniWin, armyMemberWin, armyActivityWin })
            win?.eventHandler = OnEventHandler;
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // Subscribing comes before the requests at the end of Start, so that an early reply isn't
        // lost.
        Observe(ArmyGroupEventType.GET_FAMILY_LIST_SUCC, OnFamilyList);
        Observe(ArmyGroupEventType.OPEN_FAMILY_MAIN, OnFamilyMain);
        Observe(ArmyGroupEventType.OPEN_FAMILY_HALL, OnFamilyHall);
        Observe(ArmyGroupEventType.OPEN_STORE_FINE_SUCC, OnStore);
        Observe(ArmyGroupEventType.OPEN_STORE_COMMON_SUCC, OnStore);
        Observe(ArmyGroupEventType.CHANGE_LEADER_SUCC, OnChangeLeader);
        Observe(ArmyGroupEventType.OPEN_DYNAMIC_SUCC, OnDynamic);
        Observe(ArmyGroupEventType.OPEN_FAMILY_FUBEN_SUCCESS, OnFuben);
        Observe(ArmyGroupEventType.TEMPLE_SUCC, OnTemple);
        Observe(ArmyGroupEventType.UPDATE_FLAG, OnUpdateFlag);
        Observe(ArmyGroupEventType.GET_DRAGON_LIST, OnDragonList);
        Observe(ArmyGroupEventType.GET_STORE_HOUSE, OnStoreHouse);
        Observe(ArmyGroupEventType.INIT_ARMY_PATTERN_SUCCESS, OnPattern);
        Observe(ArmyGroupEventType.CHECK_FUBEN_FIGHT_NUM, OnFubenNum);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        // Closing one of these goes back to the main window. The main window isn't among them,
        // since its way out is the Return event.
        foreach (var win in new ArmyWin?[] { armyGroupListWin, armyHallWin, armyShopWin, armyYasukuniWin, armyMemberWin, armyDynamicWin, armyCopyWin, armyActivityWin })
            win?.CloseHandler = WinUniversalCloseHandler;

        mModel.CreateFamilyList();
        var user = mGlobalModel.User;
        if (user.family_id != 0)
        {
            // Applications are requested at opening for the leader only; other members go straight
            // to their guild's data.
            if (user.family_place == FamilyPlace.Leader) mModel.OnGetApplyList();
            mModel.OnOpenSelfFamily();
        }
        else mModel.GetFamilyList();
        (mOldFamilyId, mOldFamilyPlace) = (user.family_id, user.family_place);
        // Raises the Pattern flag while buildFamily is set; opening the designer clears both.
        if (mModel.buildFamily) mModel.UpdateFlag(new ArmyNavigationUpdateFlagValue { type = "Pattern", state = 1 });
        mGlobalModel.NotifyAnObserver(GlobalEventType.SHOW_HAND_UP_ICON, false);
        // The class has no per-frame method; from here on it runs from notices and callbacks.
        Enabled = false;
    }

    /// <summary>
    /// Use this for guild-model notices: one added to the model directly would not be removed by
    /// OnDestroy.
    /// </summary>
    void Observe(string name, NotificationObserver observer)
    {
        mModel.AddObserver(name, observer);
        mObserved.Add((name, observer));
    }

    protected override void OnDestroy()
    {
        // Start assigns mModel, so null means the screen was destroyed before Start and has
        // nothing to unsubscribe.
        if (mModel == null) return;
        foreach (var (name, observer) in mObserved) mModel.RemoveObserver(name, observer);
        mObserved.Clear();
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        // Turns the icon back on after Start switched it off for the screen.
        mGlobalModel.NotifyAnObserver(GlobalEventType.SHOW_HAND_UP_ICON, true);
    }

    void OnFamilyList(object? data)
    {
        CloseAllFamilyWin();
        if (armyGroupListWin == null) return;
        armyNavigations?.ShowListWin(armyGroupListWin);
        armyGroupListWin.Data = data;
    }

    void OnFamilyMain(object? data)
    {
        // While the hall shows, the reply only refreshes the main window's data, so the player
        // isn't thrown out of the hall.
        if (armyHallWin is not { IsShowing: true })
        {
            CloseAllFamilyWin();
            if (armyGroupMainWin != null) armyNavigations?.ShowMainWin(armyGroupMainWin);
        }
        armyGroupMainWin?.Data = mModel.MyFamilyData;
        // Each main reply schedules this, but OpenStart resets ShowType to 0, so a building is
        // opened once. A ShowType of 3 gives 200001 + 3 - 1 = 200003, the dungeon.
        UIDelayCall.Begin(Node, OpenStartDelay, OpenStart);
    }

    void OnFamilyHall(object? data)
    {
        if (data is not FamilyHallValue hall) return;
        // Stored before UpDataBtn below, so the button's update can already see the new status.
        mGlobalModel.User.SetExtIcon(ArmyGroupModel.HallSlot, hall.status);
        if (armyHallWin is not { IsShowing: true })
        {
            armyGroupMainWin?.UpDataBtn("200001");
            CloseAllFamilyWin();
            if (armyHallWin != null) armyNavigations?.ShowWin(armyHallWin);
        }
        // The building comes from the click, not from the reply, and is attached before the window
        // receives the data. This also runs when the hall already shows and only its content
        // changes.
        hall.teachInfo = mSelectTeachInfo;
        armyHallWin?.Data = hall;
    }

    void OnStore(object? data)
    {
        if (data is not FamilyShopValue shop) return;
        // Serves both store replies. The shop window was shown by the click, so only its data
        // changes here.
        shop.teachInfo = mSelectTeachInfo;
        armyShopWin?.Data = shop;
    }

    void OnChangeLeader(object? data)
    {
        CloseAllFamilyWin();
        if (armyMemberWin != null) armyNavigations?.ShowMemberWin(armyMemberWin, 1);
    }

    void OnDynamic(object? data)
    {
        CloseAllFamilyWin();
        if (armyDynamicWin == null) return;
        armyDynamicWin.Data = data;
        armyNavigations?.ShowWin(armyDynamicWin);
    }

    void OnFuben(object? data)
    {
        CloseAllFamilyWin();
        if (data is not GetFamilyBpBossListVO dungeon || armyCopyWin == null) return;
        dungeon.teachInfo = mSelectTeachInfo;
        armyCopyWin.Data = dungeon;
        armyNavigations?.ShowWin(armyCopyWin);
    }

    void OnTemple(object? data)
    {
        armyGroupMainWin?.UpDataBtn("200002");
        armyYasukuniWin?.OverTemple();
        // The city's guild flag is switched off only once slot 17 has fallen below 1.
        if (mGlobalModel.User.GetExtIcon(17) < 1) ModelManager.GetModel<CityModel>().UpdateFlag(ModuleName.ArmyGroup, false, 0);
    }

    void OnUpdateFlag(object? data)
    {
        if (data is not ArmyNavigationUpdateFlagValue value) return;
        armyNavigations?.OnUpdateFlag(value);
        // The bar gets the whole value, the member window's tab only its state.
        armyMemberWin?.ShowTabFlag(value.state);
    }

    void OnDragonList(object? data)
    {
        CloseAllFamilyWin();
        if (!string.IsNullOrEmpty(ArmyGroupModel.activity_type))
        {
            // A requested activity opens as a module in place of the activity window. The name is
            // cleared afterwards, so the next reply shows the window again.
            OpenModule(ArmyGroupModel.activity_type);
            ArmyGroupModel.activity_type = "";
        }
        else if (armyActivityWin != null) armyNavigations?.ShowWin(armyActivityWin);
    }

    void OnStoreHouse(object? data)
    {
        CloseAllFamilyWin();
        if (armyWarehouse == null) return;
        armyWarehouse.Data = data;
        armyNavigations?.ShowWin(armyWarehouse);
    }

    /// <summary>
    /// The notice is only a signal: its data is ignored and the parts are read from the model.
    /// </summary>
    void OnPattern(object? data) => armyPatternDesignWin?.Data = mModel.armyPatternPartTypeListCollection1;

    void OnFubenNum(object? data)
    {
        // Acts only when no fights are left: 0 is stored and the dungeon button updated, while 1
        // or more changes nothing.
        if (data is not int left || left >= 1) return;
        mGlobalModel.User.SetExtIcon(ArmyGroupModel.FubenSlot, left);
        armyGroupMainWin?.UpDataBtn("200003");
    }
}
