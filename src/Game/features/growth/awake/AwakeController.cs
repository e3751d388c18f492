/*
 * Control runs in a loop: a view raises an event, one of the On...Trigger methods turns it into a
 * model request or opens another view, and the model's later notification returns through the
 * observers registered in Start. OnAwakeHeroInfo is where a returned hero is taken in; it sets
 * mAHero and mHeroTid, and most requests name their hero by mHeroTid. Views may be absent, so they
 * are reached through Show, Hide and CallView, which accept null. OnDestroy removes the observers
 * and clears the model's chosen hero.
 */
using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The awakening screen, module "Awake": the main canvas with the hero shown, the bag and hero-choice view, the wash,
/// appoint and new-skill views of the skill slots, and the material popup. It turns their events into the awakening
/// model's requests and hands each returned hero to the views and the player state. Opened with the model's
/// <see cref="IAwakeModel.HeroTid"/> set it loads that hero at once; without one it waits until a hero is chosen.
/// </summary>
public class AwakeController : Controller
{
    public const string Module = ModuleName.Awake;
    public const string StoreTemplate = "GroupWarStore";
    public const string StoreModule = "GroupWar";
    // The views by child name and behaviour: the names are this screen's own, never read from data.
    public const string CanvasChild = "AwakeCanvas", RandomChild = "AwakeSkillRandomCanvas", ChooseChild = "AwakeSkillChooseCanvas";
    public const string BagChild = "BagCanvas", SkillPopupChild = "AwakeSkillPopup";
    /// <summary>
    /// Behaviours are named by string because Attach hands the name to ScriptManager when the child
    /// node has no script yet.
    /// </summary>
    const string RandomBehaviour = "Game.AwakeSkillRandomCanvas", ChooseBehaviour = "Game.AwakeSkillChooseCanvas";
    const string SkillPopupBehaviour = "Game.AwakeSkillPopup";
    public const string OnSkillResult = "OnSkillResult", OnOpenSkillResult = "OnOpenSkillResult";
    /// <summary>
    /// These must equal the method names on AwakeCanvas, since CallView passes them as strings.
    /// Renaming a method there without changing its constant compiles but breaks the call.
    /// </summary>
    public const string OnClearAwakeEquip = "OnClearAwakeEquip", PlayEffect = "PlayEffect";
    /// <summary>
    /// Sent as bid with the list's data. AwakeEquipBagCanvas compares against these same constants,
    /// and any other number leaves its title and list as they were.
    /// </summary>
    public const int BagKind = 15, HeroKind = 7;

    IAwakeModel? mModel;
    UIScriptBehaviour? mAwakeCanvas;
    UIScriptBehaviour? mAwakeSkillRandomCanvas;
    UIScriptBehaviour? mAwakeSkillChooseCanvas;
    UIScriptBehaviour? mAwakeBagCanvas;
    UIScriptBehaviour? mAwakeSkillPopup;
    /// <summary>
    /// Stays 0 until the first hero arrives, and changes only when a returned AwakeVO carries a
    /// heroinfo.
    /// </summary>
    int mHeroTid;
    /// <summary>
    /// The last AwakeVO received, kept so that closing the store can redraw the screen without a
    /// new request.
    /// </summary>
    AwakeVO? mAHero;
    Node? mStore;

    public AwakeCanvas? Canvas => mAwakeCanvas as AwakeCanvas;
    public AwakeEquipBagCanvas? Bag => mAwakeBagCanvas as AwakeEquipBagCanvas;
    public UIScriptBehaviour? SkillRandomCanvas => mAwakeSkillRandomCanvas;
    public UIScriptBehaviour? SkillChooseCanvas => mAwakeSkillChooseCanvas;
    public UIScriptBehaviour? SkillPopup => mAwakeSkillPopup;
    public int HeroTid => mHeroTid;
    public AwakeVO? Hero => mAHero;
    public Node? Store => mStore;

    /// <summary>
    /// Start registers this list and OnDestroy removes the same one. A name added here also needs
    /// an arm in Handler, or it falls to the default and is sent to the skill view as
    /// OnOpenSkillResult.
    /// </summary>
    static readonly string[] Observed =
    [
        AwakeEventType.AWAKE_HERO_INFO, AwakeEventType.WASH_AWAKEN_SKILL_RESULT, AwakeEventType.DRESS_AWAKEN_ITEM_RESULT,
        AwakeEventType.HERO_AWAKEN_RESULT, AwakeEventType.REPLACE_AWAKEN_SKILL_RESULT, AwakeEventType.ON_CLOSE_STORE,
        AwakeEventType.ON_OPEN_AWAKEN_SKILL_WASH,
    ];

    protected override void Start()
    {
        // Null when the registered model is not an IAwakeModel; requests and observers are then
        // skipped through the null checks.
        mModel = ModelManager.GetModel(nameof(AwakeModel)) as IAwakeModel;
        if (mModel is { HeroTid: not 0 }) mModel.DoAddAwakenHeroRequest(new ASObject { ["etid"] = mModel.HeroTid });
        foreach (var name in Observed) mModel?.AddObserver(name, Handler(name));
        // Only the main canvas starts visible. The others are attached hidden and wait for Show,
        // and the skill popup has no trigger, so nothing comes back from it.
        mAwakeCanvas = Attach(CanvasChild, typeof(AwakeCanvas).FullName!, true, OnCanvasTrigger);
        mAwakeSkillRandomCanvas = Attach(RandomChild, RandomBehaviour, false, OnSkillTrigger);
        mAwakeSkillChooseCanvas = Attach(ChooseChild, ChooseBehaviour, false, OnSkillTrigger);
        mAwakeBagCanvas = Attach(BagChild, typeof(AwakeEquipBagCanvas).FullName!, false, OnBagTrigger);
        mAwakeSkillPopup = Attach(SkillPopupChild, SkillPopupBehaviour, false, null);
        OndraHelper.GetButton(this, CanvasChild + "/Border/BtnBack")?.onClick.Add(OnClickBack);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        base.Start();
    }

    /// <summary>One handler per notification, kept so that the same delegate is removed again.</summary>
    readonly Dictionary<string, NotificationObserver> mHandlers = [];

    NotificationObserver Handler(string name)
    {
        // Looked up first because C# does not promise that evaluating the same lambda twice gives
        // equal delegates, and removal needs the one that was added.
        if (mHandlers.TryGetValue(name, out var known)) return known;
        // Closing the store replays the hero already held; with none held, OnAwakeHeroInfo gets
        // null and returns. The default arm serves ON_OPEN_AWAKEN_SKILL_WASH.
        NotificationObserver handler = name switch
        {
            AwakeEventType.AWAKE_HERO_INFO => OnAwakeHeroInfo,
            AwakeEventType.WASH_AWAKEN_SKILL_RESULT => data => CallView(mAwakeSkillRandomCanvas, OnSkillResult, data),
            AwakeEventType.DRESS_AWAKEN_ITEM_RESULT => data => CallView(mAwakeCanvas, OnClearAwakeEquip, data),
            AwakeEventType.HERO_AWAKEN_RESULT => data => CallView(mAwakeCanvas, PlayEffect, data),
            AwakeEventType.REPLACE_AWAKEN_SKILL_RESULT => OnReplaceSkill,
            AwakeEventType.ON_CLOSE_STORE => _ => OnAwakeHeroInfo(mAHero),
            _ => data => CallView(mAwakeSkillRandomCanvas, OnOpenSkillResult, data),
        };
        mHandlers[name] = handler;
        return handler;
    }

    /// <summary>The view of a child, placed at the screen's middle; a child the module does not hold stays absent.</summary>
    UIScriptBehaviour? Attach(string child, string behaviour, bool shown, TypeEventHandler? trigger)
    {
        if (Node.FindChild(child) is not { } node) return null;
        node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        // A behaviour already on the node wins; the named script is added only when there is none.
        var view = node.GetComponent<UIScriptBehaviour>() ?? ScriptManager.AddScript<UIScriptBehaviour>(node, behaviour);
        if (view == null) return null;
        // Set before the node is shown, so a visible view already has its owner.
        view.onTrigger = trigger;
        node.SetActive(shown);
        return view;
    }

    static void CallView(UIScriptBehaviour? view, string operation, object? data) => view?.Call(operation, data);

    /// <summary>
    /// Calling it on a view that is already open just replaces its data.
    /// </summary>
    static void Show(UIScriptBehaviour? view, object? data)
    {
        if (view == null) return;
        view.Node.SetActive(true);
        view.Data = data;
    }

    static void Hide(UIScriptBehaviour? view) => view?.Node.SetActive(false);

    /// <summary>
    /// Reached three ways: from the model's notification, from the canvas after the success flash,
    /// and when the store closes. After an awakening the second way is what delays the redraw and
    /// the player state's update until the animation is over.
    /// </summary>
    void OnAwakeHeroInfo(object? data)
    {
        if (data is not AwakeVO vo) return;
        if (mAwakeCanvas != null) mAwakeCanvas.Data = vo;
        mAHero = vo;
        // A reply without a heroinfo still redraws the canvas and replaces mAHero, but mHeroTid
        // and the player state keep the previous hero.
        if (vo.heroinfo is not { } hero) return;
        mHeroTid = hero.htid;
        ModelManager.GetModel<GlobalModel>().UpdateHero(hero);
    }

    void OnReplaceSkill(object? data)
    {
        Show(mAwakeSkillPopup, data);
        // Only the data is replaced here: the view is not activated, so it stays hidden if the
        // choice was made in the choose view, which had hidden it.
        if (mAwakeSkillRandomCanvas != null) mAwakeSkillRandomCanvas.Data = data;
        if (mAwakeSkillChooseCanvas?.Node.ActiveSelf == true) Hide(mAwakeSkillChooseCanvas);
    }

    /// <summary>
    /// The when guards matter: an event whose payload has the wrong type matches no case and is
    /// dropped silently.
    /// </summary>
    public void OnCanvasTrigger(string type, object? data)
    {
        switch (type)
        {
            case AwakeEventType.ON_CLICK_AWAKE_BAG:
                Show(mAwakeBagCanvas, new ASObject { ["data"] = null, ["bid"] = BagKind });
                break;
            case AwakeEventType.ON_CLICK_AWAKEN_HERO:
                // The AwakeVO goes along so that the list can leave out its hero. When it is null
                // the list compares with id 0.
                Show(mAwakeBagCanvas, new ASObject { ["data"] = data as AwakeVO, ["bid"] = HeroKind });
                break;
            case AwakeEventType.ON_CLICK_AWAKE_EQUIP when data is AwakeBagValue slot:
                // The handler passed here is what lets the popup dress or buy; the bag's icon tap
                // opens the same popup with null instead.
                AwakeEquipPopup.Show(slot, OnMaterialTrigger);
                break;
            case AwakeEventType.ON_CLICK_AWAKEN_HERO_TO_AWAKE:
                mModel?.DoHeroAwakenRequest(new ASObject { ["etid"] = mHeroTid });
                break;
            case AwakeEventType.ON_CLICK_AWAKEN_SKILL when data is AwakenSkillVO skill:
                Show(mAwakeSkillRandomCanvas, skill);
                // Opening a slot sends op 0, while the wash button in OnSkillTrigger sends op 1
                // through the same request. The view is shown first, with the skill as the canvas
                // knows it.
                ReplyGate.Of(this).Tap(() => mModel?.DoWashAwakenSkillRequest(new ASObject { ["place"] = skill.place, ["etid"] = mHeroTid, ["op"] = 0 }));
                break;
            case AwakeEventType.AWAKE_HERO_INFO:
                // Raised by the canvas's AfterSuccess, once the flash has ended.
                OnAwakeHeroInfo(data);
                break;
            case AwakeEventType.HERO_AWAKEN_CLEAR:
                Show(mAwakeSkillPopup, data);
                break;
            case AwakeEventType.ON_CLICK_STORE:
                OpenStore();
                break;
        }
    }

    void OpenStore()
    {
        // Keeps to one store at a time, yet allows a new one as soon as the old node is destroyed
        // or being destroyed.
        if (mStore is { IsDestroyed: false, IsDestroying: false }) return;
        mStore = AssetManager.LoadAtModule(StoreTemplate, StoreModule)?.Instantiate(Node);
        if (mStore == null) return;
        mStore.LocalPosition = Vector3.Zero;
        mStore.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The keys change meaning between the two requests: dressing sends the material as etid and
    /// the hero as htid, whereas buying sends the hero as etid.
    /// </summary>
    public void OnMaterialTrigger(string type, object? data)
    {
        if (data is not AwakeBagValue slot) return;
        if (type == AwakeEventType.ON_CLICK_AWAKE_EQUIP_TO_AWAKE)
            mModel?.DoDressAwakenItemRequest(new ASObject { ["place"] = slot.place, ["etid"] = slot.etid, ["htid"] = mHeroTid });
        else if (type == AwakeEventType.ON_CLICK_AWAKE_EQUIP_TO_BUY)
            ReplyGate.Of(this).Tap(() => mModel?.DoBuyDressAwakenItem(new ASObject { ["place"] = slot.place, ["etid"] = mHeroTid }));
    }

    public void OnBagTrigger(string type, object? data)
    {
        // The same event type means something else on the main canvas: there it starts the
        // awakening, here it loads the hero picked from the list.
        if (type == AwakeEventType.ON_CLICK_AWAKEN_HERO_TO_AWAKE && data is HeroValue hero)
        {
            mModel?.DoAddAwakenHeroRequest(new ASObject { ["etid"] = hero.htid });
            // The list closes at once without waiting for the reply, which later redraws the
            // canvas through OnAwakeHeroInfo.
            Hide(mAwakeBagCanvas);
        }
        else if (type == AwakeEventType.ON_CLICK_AWAKE_EQUIP_SELL && data is AwakeBagValue stack)
            BagUseWindowController.Show(stack, OnMeltCount);
    }

    /// <summary>The use window's confirmation: {num, data: the stack}.</summary>
    void OnMeltCount(object? sender)
    {
        // Nothing is sent unless the answer still carries the stack that OnBagTrigger gave to the
        // window.
        if (sender is not ASObject answer || answer["data"] is not AwakeBagValue stack) return;
        // Here etid names the stack to melt, not the hero.
        mModel?.DoMeltingAwakenItemRequest(new ASObject { ["num"] = answer["num"], ["etid"] = stack.etid });
    }

    /// <summary>
    /// Serves both the random and the choose view, so either may raise any of these events; a
    /// payload that is not an AwakenSkillVO is ignored.
    /// </summary>
    public void OnSkillTrigger(string type, object? data)
    {
        if (data is not AwakenSkillVO skill) return;
        switch (type)
        {
            case AwakeEventType.ON_CLICK_AWAKEN_SKILL_WASH:
                ReplyGate.Of(this).Tap(() => mModel?.DoWashAwakenSkillRequest(new ASObject { ["place"] = skill.place, ["etid"] = mHeroTid, ["op"] = 1 }));
                break;
            // Both events end in the same replacement; skid names the skill that is to take the
            // slot given by place.
            case AwakeEventType.ON_CLICK_CHANGE_AWAKEN_SKILL:
            case AwakeEventType.ON_CLICK_CHOOSE_AWAKEN_SKILL:
                mModel?.DoReplaceAwakenSkillRequest(new ASObject { ["place"] = skill.place, ["etid"] = mHeroTid, ["skid"] = skill.skid });
                break;
            case AwakeEventType.ON_CLICK_TO_CHOOSE_AWAKEN_SKILL:
                // The choose view takes the random view's place, so the two are not left open
                // together.
                Show(mAwakeSkillChooseCanvas, skill);
                Hide(mAwakeSkillRandomCanvas);
                break;
        }
    }

    /// <summary>The city's way back from the screen.</summary>
    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide();
    }

    protected override void OnDestroy()
    {
        // Handler returns the cached delegates here, the very ones that Start added.
        foreach (var name in Observed) mModel?.RemoveObserver(name, Handler(name));
        // Must come before mModel is cleared. Without it the next opening would find the old id
        // and load that hero unasked.
        if (mModel != null) mModel.HeroTid = 0;
        // Later calls written as mModel?. then do nothing, including those inside lambdas given to
        // ReplyGate.
        mModel = null;
    }
}
