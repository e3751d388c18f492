/*
 * Switches one screen between a decompose panel, a recast panel and an embedded exchange screen,
 * and shows the results that DragonModel announces. Start subscribes to the model, builds the
 * tabs, finds the panels and then ticks the tab chosen by the static OPEN_FLAG. From there the tab
 * handlers drive the display: they clean and hide what the new tab does not need before or after
 * showing its own panel. Results arrive through the two observers, which open a reward popup and
 * then clean the panel concerned. OnDestroy ends the subscriptions.
 */
using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The forge hall, module "Dragon": four tabs (hero and equipment decomposing, hero exchange, recasting) over the
/// decompose and recast panels and the embedded hero exchange screen, the player's resource bar, the forge button
/// into "ForgeEquip", and the results the model reports. An opener picks the first tab with <see cref="OPEN_FLAG"/>
/// (1 hero decomposing, 2 equipment decomposing, 3 hero exchange, 4 recasting; any other value is 1), which is 1
/// again after every opening and closing.
/// </summary>
public class DragonController : Controller
{
    public const string Module = ModuleName.Dragon;
    public const string ForgeFeature = ModuleName.ForgeEquip;
    public const string ExchangeTemplate = "HeroExchangeModule";
    const string SmeltTitle = "[ffd800]本次分解获得：";
    const string RecastTitle = "[ffd800]重铸完成！成功回收如下资源：";
    const int RewardDepth = 95;
    /// <summary>
    /// The order matters: BuildTabs assigns the created toggles to the four tab fields by position.
    /// </summary>
    static readonly string[] TabNames = ["英雄分解", "装备分解", "英雄置换", "重铸"];

    /// <summary>
    /// Static, so an opener can set it before this screen exists. Start reads it once.
    /// </summary>
    public static int OPEN_FLAG = 1;

    UIToggle? mTabSmelt;
    UIToggle? mTabEquipSmelt;
    UIToggle? mTabHeroExchange;
    UIToggle? mTabRecast;
    DragonSmeltController? mDragonSmelt;
    DragonRecastController? mDragonRecast;
    Node? mHeroExchangeGO;
    UIButton? mBtnForge;
    int mType;
    List<ResourceValue>? mData;
    DragonModel? mModel;

    public IReadOnlyList<UIToggle?> Tabs => [mTabSmelt, mTabEquipSmelt, mTabHeroExchange, mTabRecast];
    public DragonSmeltController? Smelt => mDragonSmelt;
    public DragonRecastController? Recast => mDragonRecast;
    public Node? HeroExchange => mHeroExchangeGO;
    /// <summary>1 after a decompose result, 2 after a recast result.</summary>
    public int ResultType => mType;
    public List<ResourceValue>? Data => mData;

    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    protected override void Start()
    {
        mModel = ModelManager.GetModel<DragonModel>();
        mModel.AddObserver(DragonEventType.START_SMELT_RESULT, OnSmeltResult);
        mModel.AddObserver(DragonEventType.IS_START_RECAST_RESULT, OnRecastResult);
        // Must come before the onChange lines below: the tab fields are null until then, and the
        // null-conditional calls would skip the hookup silently.
        BuildTabs();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        mDragonRecast = OndraHelper.Get<DragonRecastController>(this, "DragonRecast");
        mDragonSmelt = OndraHelper.Get<DragonSmeltController>(this, "DragonSmelt");
        mTabSmelt?.onChange.Add(OnTabSmelt);
        mTabEquipSmelt?.onChange.Add(OnTabEquipSmelt);
        mTabHeroExchange?.onChange.Add(OnTabHeroExchange);
        mTabRecast?.onChange.Add(OnTabRecast);
        mBtnForge = OndraHelper.GetButton(this, "Border/BtnForge");
        mBtnForge?.onClick.Add(OnClickForge);
        if (mBtnForge != null)
        {
            // The picture is chosen once, here, while OnClickForge checks the level again at each
            // click. With an open_point of 30, level 29 is locked and level 30 is open; a missing
            // conditions row also counts as open.
            mBtnForge.NormalSprite = ForgeLocked() != null ? "forge_btn_disable" : "forge_btn";
            mBtnForge.UpdateLook();
        }
        OndraHelper.GetButton(this, "Border/BtnBack")?.onClick.Add(OnClickBack);
        // A flag of 3 picks the hero exchange; 0 or 9 falls through to hero decomposing.
        var first = OPEN_FLAG switch { 2 => mTabEquipSmelt, 3 => mTabHeroExchange, 4 => mTabRecast, _ => mTabSmelt };
        foreach (var tab in Tabs) tab?.SetQuietly(tab == first);
        // Reset as soon as it is used, so a later opening that sets no flag starts on the first
        // tab.
        OPEN_FLAG = 1;
        base.Start();
    }

    void BuildTabs()
    {
        // Without the grid the tab fields stay null and the rest of the screen works without tabs.
        if (OndraHelper.Get<UIGrid>(this, "Border/Tab/Grid") is not { } grid) return;
        var tabs = TabNames.Select(name =>
        {
            var tab = ToggleTabController.Show(grid.Node, name, 2, 150, 66, false);
            tab?.Node.Name = name;
            return tab;
        }).ToArray();
        (mTabSmelt, mTabEquipSmelt, mTabHeroExchange, mTabRecast) = (tabs[0], tabs[1], tabs[2], tabs[3]);
        grid.Reposition();
    }

    void OnTabSmelt()
    {
        // The handler acts only when the tab is on; a change to off is ignored, since the newly
        // chosen tab's handler rearranges the panels.
        if (mTabSmelt?.value == true) ShowSmelt(ResourceType.HeroBid);
    }

    void OnTabEquipSmelt()
    {
        if (mTabEquipSmelt?.value == true) ShowSmelt(ResourceType.EquipBid);
    }

    /// <summary>
    /// Both decompose tabs share one panel and differ only in the kind given to it. The panel is
    /// cleaned first, then told its kind, and only then activated.
    /// </summary>
    void ShowSmelt(int kind)
    {
        DestroyHeroExchange();
        mDragonRecast?.Clean();
        mDragonRecast?.Node.SetActive(false);
        if (mDragonSmelt == null) return;
        mDragonSmelt.Clean();
        mDragonSmelt.MojoyType = kind;
        mDragonSmelt.Node.SetActive(true);
    }

    void OnTabHeroExchange()
    {
        if (mTabHeroExchange?.value != true) return;
        HidePanels(recast: true);
        // An exchange screen that already exists is kept, so there is at most one copy under this
        // node.
        if (mHeroExchangeGO != null) return;
        mHeroExchangeGO = AssetManager.LoadAtModule(ExchangeTemplate, ModuleName.HeroExchange)?.Instantiate(Node);
        if (mHeroExchangeGO == null) return;
        mHeroExchangeGO.LocalPosition = Vector3.Zero;
        mHeroExchangeGO.LocalScale = Vector3.One;
    }

    void OnTabRecast()
    {
        if (mTabRecast?.value != true) return;
        DestroyHeroExchange();
        mDragonRecast?.Node.SetActive(true);
        HidePanels(recast: false);
    }

    /// <summary>
    /// The decompose panel is always cleaned and hidden; the recast panel only when asked, because
    /// the recast tab has just activated it.
    /// </summary>
    void HidePanels(bool recast)
    {
        if (recast)
        {
            mDragonRecast?.Clean();
            mDragonRecast?.Node.SetActive(false);
        }
        mDragonSmelt?.Clean();
        mDragonSmelt?.Node.SetActive(false);
    }

    void DestroyHeroExchange()
    {
        mHeroExchangeGO?.Destroy();
        // Clearing the field lets the next visit to the exchange tab create a new copy, as
        // OnTabHeroExchange returns early while it is set.
        mHeroExchangeGO = null;
    }

    /// <summary>The "ForgeEquip" opening row while the player is below its level, else null.</summary>
    static XmlOpenConditions? ForgeLocked() =>
        XmlModel.Get<XmlOpenConditions>(ForgeFeature) is { } row && Player.User.level < row.open_point ? row : null;

    public void OnClickForge()
    {
        AudioManager.PlayButtonSound();
        if (ForgeLocked() is { } row)
        {
            LabelAlert.Show(row.name + row.point_out, null);
            return;
        }
        ModuleManager.Show(ModuleName.ForgeEquip);
    }

    /// <summary>The hall's way back to the city.</summary>
    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    void OnSmeltResult(object? data)
    {
        mType = 1;
        // Anything other than a resource list becomes null here and is passed to the popup as
        // null.
        mData = data as List<ResourceValue>;
        RewardPopup.Show(mData, null, SmeltTitle, RewardDepth, 0, "确 定");
        mDragonSmelt?.Clean();
    }

    void OnRecastResult(object? data)
    {
        mType = 2;
        var list = new ArrayList();
        // The rewards come from the model, not from the event's data, and a null model gives an
        // empty list. Data is not touched, so it still holds the last decompose result.
        foreach (var reward in mModel?.Rewards ?? []) list.Add(reward.ToValueByBID());
        DragonRewardPopupController.Show(list, RecastTitle, false);
        mDragonRecast?.Clean();
    }

    protected override void OnDestroy()
    {
        OPEN_FLAG = 1;
        // The same handlers that Start added are removed, otherwise the model would go on calling
        // this destroyed screen. The null check covers a screen destroyed before Start ran.
        mModel?.RemoveObserver(DragonEventType.START_SMELT_RESULT, OnSmeltResult);
        mModel?.RemoveObserver(DragonEventType.IS_START_RECAST_RESULT, OnRecastResult);
        mModel = null;
    }
}
