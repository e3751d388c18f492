/*
 * Runs the dragon screen between the model and its views. Start asks for the dragons' data, and
 * one of two notices decides what is seen: the list when no dragon is summoned, or a dragon's
 * state, which fills the battle view and the head row. Clicks from the attached views come into
 * OnViewEvent, which sends a request or opens a child popup. An attack or a purchase ends in a
 * fresh request for the dragon's state, so the views are redrawn from replies and not changed in
 * place.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild's dragon gods ("NewDragonBossBattle"), opened inside the guild screen: with a dragon summoned its
/// battle view and the heads to switch between summoned dragons, else the list of every dragon. Attacks go through
/// the battle entry; the kill rewards, the damage ranking and the help are children shown on demand.
/// </summary>
public class NewDragonBossBattleController : Controller
{
    public const string ModelName = "NewDragonBossBattleModel";
    const int BarDepth = 60, BarY = -32;
    const float HeadsY = 220;

    public INewDragonBossBattleModel mModel = null!;
    public NewDragonBossInfoCanvas? mBossInfo;
    public NewDragonBossBattleCanvas? mBossBattle;
    public NewDragonBossBattleSelectCanvas? mBossBattleSelect;
    public DragonBossBattleReward? mBossReward;
    public DragonBossBattleTopTenController? mDangerPopup;
    public DragonBossBattleHelp? mDragonBossBattleHelp;
    /// <summary>The dragon picked in the head row; none until a pick.</summary>
    public NewDragonBossData? mBossData;

    (string Name, NotificationObserver Observer)[] Observers =>
    [
        (NewDragonBossBattlEventType.GET_DRAGONDATA_RESULT, OnDragonData), (NewDragonBossBattlEventType.GET_FAMILY_BOSSINFO_RESULT, OnBossInfo),
        (NewDragonBossBattlEventType.BEGIN_FAMILY_DRAGONFIGHT_RESULT, OnAgain), (NewDragonBossBattlEventType.GET_DRAGON_TOPTEN_RESULE, OnTopTen),
        (NewDragonBossBattlEventType.BUY_DRAGONPROC_RESULT, OnAgain),
    ];

    protected override void Start()
    {
        mModel = (INewDragonBossBattleModel)ModelManager.GetModel(ModelName);
        mModel.DoGetDragonDataRequest();
        foreach (var (name, observer) in Observers) mModel.AddObserver(name, observer);
        SubUserInfoController.Show(Node, BarDepth, BarY, SubUserInfoType.Normal, 0, 0, 0);
        mBossInfo = Attach<NewDragonBossInfoCanvas>(Node);
        mBossBattle = Attach<NewDragonBossBattleCanvas>(Node);
        if (OndraHelper.GetNode(this, "Battle/BossCanvas") is { } heads)
        {
            // Places the head row by the screen's height: with a RealHeight of 1000, y becomes
            // -780.
            heads.LocalPosition = new Vector3(heads.LocalPosition.X, HeadsY - Config.RealHeight, 0);
            mBossBattleSelect = Attach<NewDragonBossBattleSelectCanvas>(heads);
        }
        if (OndraHelper.GetNode(this, "DragonBossBattleReward") is { } reward)
        {
            // A component already on the node is used; one is added only when there is none.
            mBossReward = reward.GetComponent<DragonBossBattleReward>() ?? Attach<DragonBossBattleReward>(reward);
            reward.LocalPosition = Vector3.Zero;
            reward.SetActive(false);
        }
        mDangerPopup = OndraHelper.Get<DragonBossBattleTopTenController>(this, "DangerPopup");
        mDragonBossBattleHelp = OndraHelper.Get<DragonBossBattleHelp>(this, "DragonBossHelp");
        // The ranking and the help stay hidden until their reply or click activates them.
        mDangerPopup?.Node.SetActive(false);
        mDragonBossBattleHelp?.Node.SetActive(false);
    }

    T? Attach<T>(Platform.Engine.Node node) where T : UIScriptBehaviour
    {
        // The script is added by its full type name, and its events are routed to OnViewEvent; a
        // view added without this step would have no listener for its buttons.
        var view = ScriptManager.AddScript<T>(node, typeof(T).FullName!);
        view?.onTrigger = OnViewEvent;
        return view;
    }

    /// <summary>
    /// Comes only when no dragon in the reply is alive, since the model otherwise asks for the
    /// summoned dragon's state instead of raising this notice.
    /// </summary>
    void OnDragonData(object? data)
    {
        mBossInfo?.Data = data;
        mBossBattle?.Call(nameof(NewDragonBossBattleCanvas.SetVistable), false);
    }

    void OnBossInfo(object? data)
    {
        if (data is not DragonBossBattleVO state) return;
        // Before a pick the model's own mark stands, which is on the first living dragon. After
        // one, the marks are set again on each state, so a fresh list from the server still
        // highlights the picked dragon. This must come before the head row gets the state.
        if (mBossData != null)
            foreach (var dragon in state.listBoss ?? []) dragon.select = dragon.draid == mBossData.draid ? 1 : 0;
        mBossBattle?.Data = state;
        mBossBattleSelect?.Data = state;
        mBossInfo?.Call(nameof(NewDragonBossInfoCanvas.SetVistable), false);
    }

    /// <summary>
    /// Serves both the attack and the purchase notice. Their data already has the dragon_id form of
    /// a state request, so it is passed on unchanged.
    /// </summary>
    void OnAgain(object? data)
    {
        if (data is ASObject obj) mModel.DoGetFamilyBossInfoRequest(obj);
    }

    void OnTopTen(object? data)
    {
        if (mDangerPopup == null) return;
        // The popup gets its rows and is refreshed before it is activated, so it does not open on
        // the previous dragon's ranking.
        mDangerPopup.Data = data;
        mDangerPopup.InvalidNow();
        mDangerPopup.Node.SetActive(true);
    }

    public void OnViewEvent(string type, object? data)
    {
        if (type == NewDragonBossBattlEventType.CLICK_SELECT_ITEM && data is NewDragonBossData dragon)
        {
            // Kept for OnBossInfo, which marks this dragon when the reply to the request below
            // arrives.
            mBossData = dragon;
            mModel.DoGetFamilyBossInfoRequest(new ASObject { ["dragon_id"] = dragon.draid });
        }
        else if (type == NewDragonBossBattlEventType.CLICK_ATTACK && data is ASObject attack) mModel.DoBeginFamilyDragonFightRequest(attack);
        else if (type == NewDragonBossBattlEventType.CLICK_REWARD && mBossReward != null)
        {
            mBossReward.Data = data;
            mBossReward.Node.SetActive(true);
        }
        else if (type == NewDragonBossBattlEventType.CLICK_DANGER && data is DragonBossBattleVO shown)
            mModel.DoGetDragonTopTenRequest(new ASObject { ["dragon_id"] = shown.boss_id });
        else if (type == NewDragonBossBattlEventType.CLICK_HELP) mDragonBossBattleHelp?.Node.SetActive(true);
        else if (type == NewDragonBossBattlEventType.CLICK_ADD && data is DragonBossBattleVO priced) AskBuy(priced);
    }

    /// <summary>The gold of the next bought attack on the dragon <paramref name="state"/> names; null, with a log line,
    /// for a dragon without a row or a price (also none at all: an empty list).</summary>
    public static int? BuyPrice(DragonBossBattleVO state) =>
        NewDragonBossBattleModel.Price(XmlModel.Get<XmlBoss>(state.boss_id - DragonBossBattleVO.BossRowOffset)?.price, state.bnum);

    void AskBuy(DragonBossBattleVO state)
    {
        // Without a price no question is asked and nothing is bought; BuyPrice has logged the
        // reason.
        if (BuyPrice(state) is not { } price) return;
        Alert.Show("是否花费[FFF600]" + price + "元宝[-]购买一次攻打机会?", "[FFF600]提示", Alert.YES | Alert.NO, null, detail =>
        {
            // The request carries neither dragon nor price: the amount in the question is only
            // what the client worked out from the table.
            if (detail == Alert.YES) mModel.DoBuyDragonProcRequest();
        });
    }

    protected override void OnDestroy()
    {
        // The model is still null if the screen is destroyed before Start ran. Observers builds
        // new delegates on each read, but they compare equal to those added, having the same
        // target and method.
        if (mModel != null)
            foreach (var (name, observer) in Observers) mModel.RemoveObserver(name, observer);
        base.OnDestroy();
    }
}
