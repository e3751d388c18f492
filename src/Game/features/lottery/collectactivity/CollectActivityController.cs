/*
 * Sits between the collector's views and its models. Start registers the observers and attaches
 * the main canvas before sending the first request. From then on view events enter through
 * OnCollectCanvasTrigger, which sets selections and flags on the handbook model and sends
 * requests, while replies come back as notifications to the On... handlers, which update the
 * canvas, the handbook list or the summary popup. The list is made on demand and shares the
 * canvas's trigger handler. OnDestroy removes the observers and clears two flags kept in the
 * model.
 */
using Platform.Engine;

namespace Game;

/// <summary>
/// The collector screen ("CollectActivity"): wires the handbook model and the favour, equipment-collection and
/// treasure-collection models to its view and to the handbook list, and routes every event between them. Opening
/// asks for the handbook detail, whose reply sets the handbook red dots; the back button returns to the training list.
/// </summary>
public class CollectActivityController : Controller
{
    /// <summary>
    /// NotOpenToast answers the choice of a collection other than treasures; ClosedSuffix is
    /// appended to a handbook's info text when its openF is not 1.
    /// </summary>
    public const string NotOpenToast = "暂未开放，敬请期待", ClosedSuffix = "未开放";

    /// <summary>
    /// Null before Start and after OnDestroy; OnCollectCanvasTrigger drops events in both states.
    /// </summary>
    ICollectActivityModel? mCollectActivityModel;
    DaoHengModel? mDaoHengModel;
    EquipBuffModel? mEquipBuffModel;
    TreasureBuffModel? mTreasureBuffModel;
    CollectActivityCanvas? mCollectCanvas;
    /// <summary>
    /// Null until ShowHandbookList first succeeds. It can still refer to a destroyed list, which
    /// Live filters out.
    /// </summary>
    CollectHandbookCanvas? mCollectHandbookCanvas;

    public CollectActivityCanvas? Canvas => mCollectCanvas;
    public CollectHandbookCanvas? HandbookCanvas => mCollectHandbookCanvas;

    (string Event, NotificationObserver Observer)[] HandbookObservers =>
    [
        (CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_SUCCESS, OnDetail),
        (CollectActivityEventType.GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS, OnOpenInfo),
        (CollectActivityEventType.GET_HANDBOOK_ATTRIBUTES_SUCCESS, OnAttributes),
        (CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_RED_DOT, OnRedDot),
        (CollectActivityEventType.UPDATE_ACTIVATE_NUMBER, OnUpdateActivateNumber),
        (CollectActivityEventType.DO_HANDBOOK_ACTIVATING_SUCCESS, OnActivatingSuccess),
        (CollectActivityEventType.DO_HANDBOOK_ACTIVATING_FAILD, OnActivatingFailed),
    ];

    protected override void Start()
    {
        mCollectActivityModel = ModelManager.GetModel(nameof(CollectActivityModel)) as ICollectActivityModel;
        // The field is typed as the interface, so the observers are attached only if the object is
        // also a Model. Start and OnDestroy walk the same HandbookObservers table, so an entry
        // added there is both registered and removed.
        if (mCollectActivityModel is Model handbooks)
            foreach (var (name, observer) in HandbookObservers) handbooks.AddObserver(name, observer);
        mDaoHengModel = ModelManager.GetModel<DaoHengModel>();
        mDaoHengModel.AddObserver(DaoHengEventType.ACTIVATE_HERO_RESULT, OnActivateHero);
        mEquipBuffModel = ModelManager.GetModel<EquipBuffModel>();
        mEquipBuffModel.AddObserver(EquipBuffEventType.GET_ACTIVATION_ITEM_RESULE, OnActivateItem);
        mEquipBuffModel.AddObserver(EquipBuffEventType.GET_UP_ITEM, OnUpItem);
        mTreasureBuffModel = ModelManager.GetModel<TreasureBuffModel>();
        mTreasureBuffModel.AddObserver(TreasureBuffModel.GET_ACTIVATION_TREASURE_RESULE, OnActivateTreasure);
        mCollectCanvas = ScriptManager.AddScript<CollectActivityCanvas>(Node, typeof(CollectActivityCanvas).FullName!);
        mCollectCanvas?.onTrigger = OnCollectCanvasTrigger;
        OndraHelper.GetButton(this, "TopCanvas/Button/BtnBack")?.onClick.Add(OnClickBack);
        // Sent last, once the observers and the canvas are in place. With IsOpenHandbookDetail
        // false, as OnDestroy leaves it, the reply ends in OnRedDot and opens no handbook.
        mCollectActivityModel?.DoOpenCollectHandbookDetail();
        base.Start();
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Training);
    }

    /// <summary>The view's and the handbook list's events.</summary>
    public void OnCollectCanvasTrigger(string type, object? data)
    {
        var model = mCollectActivityModel;
        if (model == null) return;
        switch (type)
        {
            case CollectActivityEventType.ON_CLICK_Collect:
                // Data that is not an int counts as type 0.
                int showType = data is int shown ? shown : 0;
                model.SelectedHandbookType = showType;
                // Nothing is shown yet: the list appears when the open-information reply reaches
                // OnOpenInfo.
                if (showType == CollectActivityCanvas.TreasureType) model.DoOpenCollectHandbook();
                else StateHooks.Alerts.ShowToast(NotOpenToast);
                break;
            case CollectActivityEventType.ON_BACK_TO_COLLECT:
                // The list is shown at once from the values already held; with
                // IsOpenHandbookDetail false, the reply then comes through OnRedDot, which binds
                // the entries again.
                model.DoOpenCollectHandbookDetail();
                ShowHandbookList();
                break;
            // An entry without its handbook row does not match, so such an event does nothing.
            case CollectActivityEventType.ON_CLICK_ASSOCIATION_DETAIL when data is CollectHandbookOpenItemValue { xmlHandbook: { } row } entry:
                model.SelectedHandbookId = row.id;
                if (entry.handbookOpenInfoValue?.openF == 1)
                {
                    // Must be set before the request: the model reads it when the reply arrives,
                    // to choose between opening the handbook and only refreshing the red dots.
                    model.IsOpenHandbookDetail = true;
                    model.DoOpenCollectHandbookDetail();
                }
                else StateHooks.Alerts.ShowToast((row.info ?? "") + ClosedSuffix);
                break;
            case CollectActivityEventType.ON_CLICK_SUM:
                // An activation leaves this flag true, and while it is true the model stores the
                // bonuses without notifying. Without the reset, the summary would not open after
                // an activation.
                model.AfterHandbookActivating = false;
                model.DoGetAttributeAdd();
                break;
        }
    }

    void OnDetail(object? data) => mCollectHandbookCanvas?.OnShowHandbookDetial();

    void OnOpenInfo(object? data) => ShowHandbookList();

    /// <summary>
    /// The model rebuilds its per-handbook readiness before raising this, so canvas and list
    /// refresh against current values. A list not yet made, or destroyed, is skipped.
    /// </summary>
    void OnRedDot(object? data)
    {
        mCollectCanvas?.Call(nameof(CollectActivityCanvas.OnChangeRedDop));
        if (Live(mCollectHandbookCanvas) is { } list) list.Data = null;
    }

    void OnUpdateActivateNumber(object? data)
    {
        // Ends the one-off number refresh. Left true, later open-information replies would keep
        // updating numbers and never reach OnOpenInfo to show the list.
        mCollectActivityModel?.IsUpdateActivateNumber = false;
        mCollectHandbookCanvas?.UpdateActivateNumber();
    }

    void OnActivatingSuccess(object? data) => mCollectHandbookCanvas?.ActivatingSuccess();

    void OnActivatingFailed(object? data) => mCollectHandbookCanvas?.ActivatingFailed();

    /// <summary>
    /// Heroes, equipment and treasures share one canvas method; the event name passed along tells
    /// it which of them was activated.
    /// </summary>
    void OnActivateHero(object? data) => mCollectCanvas?.Call(nameof(CollectActivityCanvas.OnGetActivationItemResule), DaoHengEventType.ACTIVATE_HERO_RESULT);

    void OnActivateItem(object? data) => mCollectCanvas?.Call(nameof(CollectActivityCanvas.OnGetActivationItemResule), EquipBuffEventType.GET_ACTIVATION_ITEM_RESULE);

    void OnActivateTreasure(object? data) => mCollectCanvas?.Call(nameof(CollectActivityCanvas.OnGetActivationItemResule), TreasureBuffModel.GET_ACTIVATION_TREASURE_RESULE);

    void OnUpItem(object? data) => mCollectCanvas?.Call(nameof(CollectActivityCanvas.OnCreateItemData));

    /// <summary>The three collections as the summary reads them: heroes, equipment, treasures.</summary>
    void OnAttributes(object? data)
    {
        // The bonuses that arrive in data are not read here; the groups come from the global
        // model.
        var global = HeroHelper.GetGlobalModel();
        // Heroes fill is_have and leave level at 0; equipment and treasures fill level and leave
        // is_have at 0.
        List<List<CollectActivitySumValue>> groups =
        [
            [.. global.DaohengHeroes.Select(h => new CollectActivitySumValue { id = h.hero_id, is_have = h.is_have, activate = h.activate, type = "hero" })],
            [.. global.EquipCollect.Select(e => new CollectActivitySumValue { id = e.id, level = e.level, activate = e.activate, type = ResourceType.Equip })],
            [.. global.TreasuresCollect.Select(e => new CollectActivitySumValue { id = e.id, level = e.level, activate = e.activate, type = ResourceType.Treasure })],
        ];
        CollectActivitySumPopup.Show(groups);
    }

    /// <summary>The handbook list over the screen, made the first time; its entries are bound again each time.</summary>
    void ShowHandbookList()
    {
        if (Live(mCollectHandbookCanvas) is { } list)
        {
            list.Node.SetActive(true);
            list.ShowItemCanvas();
        }
        else
        {
            // If the template, its instance or the component is missing, nothing is stored, so the
            // next call tries again.
            list = Load(CollectHandbookCanvas.TemplateName)?.Instantiate(Node)?.GetComponent<CollectHandbookCanvas>();
            if (list == null) return;
            // The list raises its events into the same switch as the main canvas, which is how
            // ON_BACK_TO_COLLECT and the entry clicks arrive.
            list.onTrigger = OnCollectCanvasTrigger;
            mCollectHandbookCanvas = list;
        }
        list.Data = null;
    }

    /// <summary>
    /// Turns a destroyed list into null, so callers treat it like one never made and
    /// ShowHandbookList builds a new one.
    /// </summary>
    static CollectHandbookCanvas? Live(CollectHandbookCanvas? list) => list is { IsDestroyed: false } ? list : null;

    protected override void OnDestroy()
    {
        if (mCollectActivityModel is Model handbooks)
            foreach (var (name, observer) in HandbookObservers) handbooks.RemoveObserver(name, observer);
        mDaoHengModel?.RemoveObserver(DaoHengEventType.ACTIVATE_HERO_RESULT, OnActivateHero);
        mEquipBuffModel?.RemoveObserver(EquipBuffEventType.GET_ACTIVATION_ITEM_RESULE, OnActivateItem);
        mEquipBuffModel?.RemoveObserver(EquipBuffEventType.GET_UP_ITEM, OnUpItem);
        mTreasureBuffModel?.RemoveObserver(TreasureBuffModel.GET_ACTIVATION_TREASURE_RESULE, OnActivateTreasure);
        // These flags live in the model, not in this screen. A leftover IsOpenHandbookDetail would
        // make the first detail reply of the next screen open a handbook instead of setting the
        // red dots.
        if (mCollectActivityModel != null)
        {
            mCollectActivityModel.IsOpenHandbookDetail = false;
            mCollectActivityModel.AfterHandbookActivating = false;
        }
        mCollectActivityModel = null;
        mDaoHengModel = null;
        mEquipBuffModel = null;
        mTreasureBuffModel = null;
        base.OnDestroy();
    }
}
