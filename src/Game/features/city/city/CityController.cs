using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The city, open for the whole login: the hub whose navigation buttons open the feature modules over it. It
/// gates them by level through the open conditions, locks eight with their opening level, draws the red dots,
/// numbers and NEW marks the city model reports, shows the top badges, and hands the screen between the idle
/// battle panel and the modules. Opening another module never closes it.
/// </summary>
public partial class CityController : Controller
{
    public readonly string[] mWeek = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];

    public Node? anchorTop;
    public Node? anchorBottom;
    public Node? anchorModule;
    public Node? monster;
    public Node? anchorHangUp;

    UITexture? mBg;
    OrderedDictionary<string, object> mConfig = new();
    readonly List<Node> mNavigations = [];
    CityModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    HandUpModel mHandUpModel = null!;
    HandUpController? mHandUpContoller;
    UILabel? mRewardLabel;
    Node? mOtherNavigations;
    Node? mOtherButtons;
    UIButton? mInviteButton, mGroupWarSignButton, mGroupWarPartyButton;
    UIButton? mBtnHandUp;
    Node? mInvitePopup;
    Dictionary<int, CityMonster>? mMonsters;
    CityBoss? mCityBoss;
    UISprite? mSprServerLeader;
    UIButton? mBtnServerLeaderBg;
    UILabel? mLblServerLeader;
    HeroShowBtnController? mBtnHeroShowActivity;
    UIButton? mFirstGift;
    UIGrid? mTopGrid;

    public IReadOnlyList<Node> Navigations => mNavigations;
    public IReadOnlyDictionary<int, CityMonster> Monsters => mMonsters ?? new Dictionary<int, CityMonster>();
    public CityBoss? Boss => mCityBoss;

    protected override void Awake()
    {
        if (!Config.IsLogined)
        {
            Platform.Hosting.Runtime.Current.Scene.Load(Index.StartScene);
            return;
        }
        mIsCorss = false;
        NotificationHelper.CleanNotification();
    }

    protected override void Start()
    {
        ModuleManager.City = Node;
        ModuleManager.CityTop = anchorTop;
        ModuleManager.CityBottom = anchorBottom;
        ModuleManager.Parent = anchorModule;
        ModuleManager.CityHangUp = anchorHangUp;
        mConfig = XmlModel.GetInstance().GetXml("XmlOpenConditions") ?? new OrderedDictionary<string, object>();
        mModel = ModelManager.GetModel<CityModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mHandUpModel = ModelManager.GetModel<HandUpModel>();
        mHandUpContoller = anchorHangUp == null ? null : anchorHangUp.GetComponent<HandUpController>() ?? anchorHangUp.AddComponent<HandUpController>();
        mBg = OndraHelper.Get<UITexture>(this, "Bg");
        mRewardLabel = OndraHelper.GetLabel(anchorTop!, "SubNavigations/Grid/OnlineReward/Label");
        mTopGrid = OndraHelper.Get<UIGrid>(anchorTop!, "SubNavigations/Grid");
        mFirstGift = OndraHelper.GetButton(anchorTop!, "SubNavigations/FirstGift");
        mOtherNavigations = OndraHelper.GetNode(anchorBottom!, "SubNavigations/More/OtherNavigations");
        mOtherButtons = mOtherNavigations == null ? null : OndraHelper.GetNode(mOtherNavigations, "Buttons");
        mInviteButton = OndraHelper.GetButton(anchorBottom!, "InviteButton");
        mGroupWarSignButton = OndraHelper.GetButton(anchorBottom!, "GroupWarSignButton");
        mGroupWarPartyButton = OndraHelper.GetButton(anchorBottom!, "GroupWarPartyButton");
        mBtnHandUp = OndraHelper.GetButton(anchorBottom!, "Navigations/HangUp");
        mSprServerLeader = OndraHelper.GetSprite(anchorTop!, "ServerLeader/Head");
        mBtnServerLeaderBg = OndraHelper.GetButton(anchorTop!, "ServerLeader");
        mLblServerLeader = OndraHelper.GetLabel(anchorTop!, "ServerLeader/Name");
        mBtnHeroShowActivity = OndraHelper.Get<HeroShowBtnController>(anchorBottom!, "HeroShowActivity");
        ShowBackground();
        Layout();
        BindEvents();
        StartupChecks();
        CheckNavigationFlag();
        if (User.GetExtIcon(23) == 1) CityHooks.Features.ShowCupPlay();
        RefreshTopNavigationsView();
        StartDelay(WarmDelay, WarmFirstOpens);
        base.Start();
    }

    UserValue User => mGlobalModel.User;

    /// <summary>Seconds after the city's start, past its own first frames.</summary>
    const float WarmDelay = 2;

    /// <summary>The hero bag's first open would spend more than a frame compiling its code on the frame: a worker
    /// compiles it ahead while the city idles.</summary>
    static void WarmFirstOpens() => _ = CodeWarmer.Warm(HeroController.FirstOpenCode);

    bool IsOpenByLevel(string name) => GetOpenRow(name) is not { } row || User.level >= row.open_point;

    XmlOpenConditions? GetOpenRow(string name) => mConfig.GetValueOrDefault(name) as XmlOpenConditions;

    void ShowBackground()
    {
        if (mBg == null) return;
        if (Config.IsShowVip || Config.TextureType < 1)
        {
            mBg.TexturePath = AssetURI.GetBackgroundPath("city");
            return;
        }
        mBg.TexturePath = AssetURI.GetBackgroundPath("city_" + Config.TextureType);
        OndraHelper.GetNode(mBg.Node, "Sprite")?.SetActive(false);
    }

    /// <summary>Scales the lower navigation rows down and pulls them closer; only the rows at 0, 110 and 220 move.</summary>
    void Layout()
    {
        var sub = OndraHelper.GetNode(anchorBottom!, "SubNavigations");
        if (sub == null) return;
        foreach (var child in sub.Children.ToArray())
        {
            if (child.Name is "More" or "Chat" or "Mail") continue;
            child.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
            var at = child.LocalPosition;
            float? y = at.Y switch { 110 => 80, 220 => 170, 0 => -10, _ => null };
            if (y is { } moved) child.LocalPosition = at with { Y = moved };
        }
        if (sub.FindChild("More") is { } more)
        {
            more.LocalPosition = new System.Numerics.Vector3(0, -10, 0);
            if (more.FindChild("Other") is { } other) other.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
        }
        if (mInviteButton != null)
        {
            mInviteButton.GetComponent<UISprite>()?.SetDimensions(80, 80);
            OndraHelper.GetSprite(mInviteButton, "Sprite")?.SetDimensions(110, 110);
            mInviteButton.Node.LocalPosition = new System.Numerics.Vector3(0, 415, 0);
        }
    }

    /// <summary>Repositions the top grid at once, skipping hidden badges.</summary>
    public void RefreshTopNavigationsView()
    {
        if (mTopGrid == null) return;
        mTopGrid.Enabled = true;
        mTopGrid.hideInactive = true;
        mTopGrid.Reposition();
    }

    protected override void OnDestroy()
    {
        RemoveModelObservers();
        base.OnDestroy();
    }
}
