/*
 * Builds the orchard screen, turns its clicks into requests and its model's notices into redraws.
 * Start binds the nodes to fields, subscribes to five CopperModel notices and then asks for region
 * 1, page 1. Region, page and badge clicks ask for another page; mail, news and search clicks send
 * a request whose answer arrives later in one of the result handlers. mRegion and mPage say which
 * place is shown, and the reload after an occupation and the search menu rely on them. OnDestroy
 * takes back the subscriptions and the two cell renderers created here.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The orchard occupation screen ("Copper"): the pages of one region as a snapping strip of page views, the region
/// buttons and numbered page buttons below it, the two badges of the orchards the player holds, and the buttons of
/// the mail, the robbery news, the search menu, the explanation and the way back. A slot opens the detail panel,
/// from which the player fights for it, extends or gives it up; any of those reloads the page.
/// </summary>
public partial class CopperController : Controller
{
    public const string Module = "Copper";
    const int BarDepth = 60;
    const float BarY = -32, MenuTime = 0.2f;
    /// <summary>
    /// The length of this array also sets how many badges BindTop creates, so a further x position
    /// means a further badge.
    /// </summary>
    static readonly float[] BadgeX = [-260, -140];
    const float BadgeY = -80, BadgeScale = 0.6f, ChoiceScale = 0.5f;

    CopperModel mCopperModel = null!;
    int mRegion = 1;
    int mPage = 1;
    /// <summary>
    /// Raised by OnFindResult just before it asks for the found page, so the flag is already set
    /// while OnCreateClickPage runs.
    /// </summary>
    bool mAfter;
    /// <summary>Whether a page was asked for yet: the first load is no reload, so it names its page.</summary>
    bool mLoaded;
    object? mData;
    ListCollection mListCollection = new();
    ListCollection mCollectionPage = new();
    public readonly List<CopperBtnRegionItemRenderer> mGameBtnRegion = [];
    public readonly List<CopperUserInfoItemRenderer> mCopperUseInfo = [];
    /// <summary>
    /// Rebuilt at each opening of the search menu, because the tree types offered depend on the
    /// region; the region buttons and badges above are made once, during Start.
    /// </summary>
    public readonly List<CopperItemRendererController> mGameBtnSearch = [];
    public CopperMailPanelController? mMailPanel;
    public CopperInfoPanelController? mInfoPanel;
    public CopperMsgPanelController? mMsgPanel;
    public CopperExplainController? mCopperExplain;
    public UIPanel? mList, mPageList;
    public UIListContent? mPages, mPageButtons;
    public UICenterOnChild? mCenter;
    public UISprite? mArrowRight, mArrowLeft;
    public Node? mSearchMenu, mSearchBg;
    public UIGrid? mSearchGrid, mRegionGrid;

    public int Region => mRegion;
    public int Page => mPage;
    public object? Data => mData;
    public ListCollection Pages => mListCollection;
    public ListCollection PageButtons => mCollectionPage;

    protected override void Start()
    {
        mCopperModel = ModelManager.GetModel<CopperModel>();
        float height = Config.RealHeight;
        // The nodes are placed by the real screen height, with y running downwards as negative.
        // For a height of 1000 the backgrounds sit at -500, the bottom at -1000 and the page bar
        // at 170 - 1000 = -830.
        foreach (var name in new[] { "Background", "Bg" }) OndraHelper.GetNode(this, name)?.LocalPosition = new Vector3(0, -height / 2, 0);
        OndraHelper.GetNode(this, "Bottom")?.LocalPosition = new Vector3(0, -height, 0);
        OndraHelper.GetNode(this, "Page")?.LocalPosition = new Vector3(0, 170 - height, 0);
        BindStrip(height);
        BindPanels();
        BindTop();
        BindPageBar();
        // Subscribed before the first page is requested below, so that its answer finds an
        // observer. A name added here also needs its own arm in Observer.
        foreach (var name in new[] { CopperEventType.GET_COPPER_RESULT, CopperEventType.OPEN_PEENTO_MAIL_RESULT, CopperEventType.OPEN_SERVER_OCCUP_RESULT,
                     CopperEventType.FINDPEENTO_RESULT, CopperEventType.OCCUP_PEENTO_POS_RESULT })
            mCopperModel.AddObserver(name, Observer(name));
        SubUserInfoController.Show(Node, BarDepth, BarY, SubUserInfoType.Level, 9, CopperLayout.EnduranceId, GlobalModel.GetUser().endurace);
        OnCreateXmlPage(1, 1, false);
        base.Start();
    }

    void BindStrip(float height)
    {
        mList = OndraHelper.Get<UIPanel>(this, "List");
        if (mList != null)
        {
            // The strip is centred on the screen and its clip height follows the screen; the clip
            // width stays as the template has it, since the pages are laid out across it.
            mList.Node.LocalPosition = new Vector3(0, -height / 2, 0);
            mList.ClipSize = new Vector2(mList.ClipSize.X, height);
        }
        mPages = OndraHelper.Get<UIListContent>(this, "List/Grid");
        if (mPages == null) return;
        // This instance is made without a parent node, so OnDestroy destroys it explicitly. The
        // same holds for the renderer of the page buttons.
        mPages.ItemRenderer = AssetManager.LoadAtModule(CopperPanelController.TemplateName, Module)?.Instantiate();
        mPages.eventHandler = OnClickPanel;
        mCenter = mPages.Node.GetComponent<UICenterOnChild>();
        mCenter?.onCenter = OnMoveFinish;
    }

    void BindPanels()
    {
        mMailPanel = OndraHelper.Get<CopperMailPanelController>(this, "MailPanel");
        mInfoPanel = OndraHelper.Get<CopperInfoPanelController>(this, "CopperInfo");
        mMsgPanel = OndraHelper.Get<CopperMsgPanelController>(this, "CopperMsg");
        mCopperExplain = OndraHelper.Get<CopperExplainController>(this, "Explain");
        // The panels are bound while the screen starts but stay hidden until a click opens them;
        // one that is absent from the template is skipped here and at each later use.
        foreach (var panel in new Component?[] { mMailPanel, mInfoPanel, mMsgPanel, mCopperExplain }) panel?.Node.SetActive(false);
    }

    void BindTop()
    {
        var top = OndraHelper.GetNode(this, "Border/Top");
        OndraHelper.GetButton(this, "Border/Top/BtnMail")?.onClick.Add(OnClickMail);
        OndraHelper.GetButton(this, "Border/Top/BtnReturn")?.onClick.Add(OnClickReturn);
        OndraHelper.GetButton(this, "Border/Top/BtnSearch")?.onClick.Add(OnClickSearch);
        // The overlay belongs to the open menu and shares the button's handler, so a click on it
        // finds the menu active and closes it.
        OndraHelper.GetButton(this, "Border/Top/BtnSearch/OtherNavigations/Overlay")?.onClick.Add(OnClickSearch);
        OndraHelper.GetButton(this, "Border/Top/BtnCopperMsg")?.onClick.Add(OnClickMsg);
        OndraHelper.GetButton(this, "Border/Top/BtnExplain")?.onClick.Add(OnClickExplain);
        mSearchMenu = OndraHelper.GetNode(this, "Border/Top/BtnSearch/OtherNavigations");
        mSearchBg = OndraHelper.GetNode(this, "Border/Top/BtnSearch/OtherNavigations/Bg");
        mSearchGrid = OndraHelper.Get<UIGrid>(this, "Border/Top/BtnSearch/OtherNavigations/Bg/Buttons");
        mSearchMenu?.SetActive(false);
        var template = AssetManager.LoadAtModule(CopperUserInfoItemRenderer.TemplateName, Module);
        for (int i = 0; i < BadgeX.Length && top != null; i++)
        {
            // A badge that can't be made is skipped, so mCopperUseInfo may be shorter than BadgeX
            // and a list index need not match a position index.
            if (template?.Instantiate(top) is not { } node || node.GetComponent<CopperUserInfoItemRenderer>() is not { } badge) continue;
            node.LocalPosition = new Vector3(BadgeX[i], BadgeY, 0);
            node.LocalScale = new Vector3(BadgeScale, BadgeScale, 1);
            badge.eventHandler = OnClickBadge;
            mCopperUseInfo.Add(badge);
        }
    }

    void BindPageBar()
    {
        mRegionGrid = OndraHelper.Get<UIGrid>(this, "Page/Grid");
        mPageList = OndraHelper.Get<UIPanel>(this, "Page/Background/List");
        mPageButtons = OndraHelper.Get<UIListContent>(this, "Page/Background/List/Grid");
        mArrowRight = OndraHelper.GetSprite(this, "Page/Background/arrowRight");
        mArrowLeft = OndraHelper.GetSprite(this, "Page/Background/arrowLeft");
        mArrowRight?.SpriteName = ArrowGold;
        mArrowLeft?.SpriteName = ArrowSilver;
        if (mPageButtons != null)
        {
            // The strip's content runs right from its origin: the buttons are moved into it.
            mPageButtons.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtModule(CopperBtnPageItemRenderer.TemplateName, Module)?.Instantiate());
            mPageButtons.eventHandler = OnClickPageButton;
        }
        var template = AssetManager.LoadAtModule(CopperBtnRegionItemRenderer.TemplateName, Module);
        for (int region = 1; region <= 3 && mRegionGrid != null; region++)
        {
            if (template?.Instantiate(mRegionGrid.Node) is not { } node || node.GetComponent<CopperBtnRegionItemRenderer>() is not { } button) continue;
            node.LocalScale = Vector3.One;
            button.eventHandler = OnClickRegion;
            // "is_on" carries the number of the chosen region, not a yes or no. At the start the
            // button of region 2 gets region 2 and is_on 1, the button of region 1 gets 1 and 1.
            button.Data = new ASObject { ["region"] = region, ["is_on"] = mRegion };
            mGameBtnRegion.Add(button);
        }
        // Laid out once, after the loop, when all the buttons are in the grid.
        mRegionGrid?.Reposition();
    }

    /// <summary>
    /// Keeps the delegate registered under each name, so that OnDestroy can hand the same pair to
    /// RemoveObserver.
    /// </summary>
    readonly Dictionary<string, NotificationObserver> mObservers = [];

    /// <summary>
    /// Stores the handler and returns it in one step. The last arm serves OCCUP_PEENTO_POS_RESULT,
    /// but it would also catch any name without an arm of its own and treat it as an occupation
    /// result.
    /// </summary>
    NotificationObserver Observer(string name) => mObservers[name] = name switch
    {
        CopperEventType.GET_COPPER_RESULT => OnGetCopperResult,
        CopperEventType.OPEN_PEENTO_MAIL_RESULT => OnMailResult,
        CopperEventType.OPEN_SERVER_OCCUP_RESULT => OnMsgResult,
        CopperEventType.FINDPEENTO_RESULT => OnFindResult,
        _ => OnOccupResult,
    };

    protected override void OnDestroy()
    {
        // mObservers is filled during Start, after the model is fetched, so a screen destroyed
        // before Start has nothing to loop over and doesn't touch the unset model.
        foreach (var (name, observer) in mObservers) mCopperModel.RemoveObserver(name, observer);
        mObservers.Clear();
        mPages?.ItemRenderer?.Destroy();
        mPageButtons?.ItemRenderer?.Destroy();
        base.OnDestroy();
    }

    void OnOccupResult(object? data)
    {
        // The notice's data is not read: the current page is requested afresh, and the detail
        // panel is closed because the slot it shows may have changed hands or time.
        OnCreatePage(mRegion, mPage);
        mInfoPanel?.Node.SetActive(false);
    }

    void OnFindResult(object? data)
    {
        // An answer without a readable page number changes nothing, and the player stays on the
        // current page.
        if (data is not ASObject found || !ReplyValues.TryReadInt(found.GetValueOrDefault("page_id"), out int page)) return;
        mAfter = true;
        OnCreateClickPage(page);
    }

    void OnMailResult(object? data)
    {
        if (mMailPanel == null || data is not List<CopperMailVO> mails) return;
        // Goes up once for each list received, even an empty one, and before the mails are handed
        // over; data of another type leaves the count alone.
        mMailPanel.mPage++;
        mMailPanel.Data = mails;
    }

    void OnMsgResult(object? data)
    {
        if (data is List<CopperMsgVO> news) mMsgPanel?.Data = news;
    }

    public void OnClickPanel(string type, object? data)
    {
        if (type != CopperPanelController.ITEM_CLICK || data is not CopperPageInfoVO slot || mInfoPanel == null) return;
        mInfoPanel.Node.SetActive(true);
        mInfoPanel.Data = slot;
    }

    /// <summary>
    /// The last argument says whether the badge's orchard lies in the region on screen: with region
    /// 1 shown, a holding in region 3 passes false. A badge without a slot as its data does
    /// nothing.
    /// </summary>
    public void OnClickBadge(string type, object? data)
    {
        if (type == CopperUserInfoItemRenderer.ITEM_CLICK && data is CopperPageInfoVO held)
            OnCreateXmlPage(held.region_id, held.page_id, held.region_id == mRegion);
    }

    public void OnClickRegion(string type, object? data)
    {
        // Changing the region starts at its page 1, whatever page was shown before.
        if (type == CopperBtnRegionItemRenderer.BTN_CLICK && data is ASObject row && ReplyValues.TryReadInt(row.GetValueOrDefault("region"), out int region))
            OnCreateXmlPage(region, 1, false);
    }

    public void OnClickPageButton(string type, object? data)
    {
        if (type == CopperBtnPageItemRenderer.ITEM_CLICK && data is ASObject row && ReplyValues.TryReadInt(row.GetValueOrDefault("page"), out int page))
            OnCreateClickPage(page);
    }

    public void OnClickMail()
    {
        AudioManager.PlayButtonSound();
        // The panel opens without waiting for the answer; OnMailResult fills it when the mails
        // arrive.
        mCopperModel.DoOpenPeentoMailRequest(new ASObject { ["page"] = 1 });
        mMailPanel?.Node.SetActive(true);
    }

    public void OnClickMsg()
    {
        AudioManager.PlayButtonSound();
        mCopperModel.DoOpenServerOccupRequest();
        mMsgPanel?.Node.SetActive(true);
    }

    public void OnClickExplain()
    {
        AudioManager.PlayButtonSound();
        mCopperExplain?.Node.SetActive(true);
    }

    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }

    /// <summary>
    /// Stays true while the menu shrinks, because the node is switched off when the tween has
    /// finished.
    /// </summary>
    public bool IsSearchOpen => mSearchMenu is { ActiveSelf: true };

    /// <summary>Opens the menu of this region's three tree types, or closes it.</summary>
    public void OnClickSearch()
    {
        AudioManager.PlayButtonSound();
        ToggleSearch();
    }

    /// <summary>
    /// Kept apart from OnClickSearch because it plays no sound: OnClickChoice closes the menu
    /// through it after the clicked cell has already played one.
    /// </summary>
    void ToggleSearch()
    {
        if (mSearchMenu == null || mSearchBg == null) return;
        if (mSearchMenu.ActiveSelf)
        {
            var shrink = TweenScale.Begin(mSearchBg, MenuTime, Vector3.Zero);
            shrink.method = EaseMethod.EaseOut;
            // Hidden in the callback, since switching the node off at once would cut the shrinking
            // short.
            shrink.onFinished.Add(() => mSearchMenu.SetActive(false));
            return;
        }
        foreach (var choice in mGameBtnSearch)
        {
            // Hidden before being destroyed, so that the Reposition below lays out the new choices
            // alone.
            choice.Node.SetActive(false);
            choice.Node.Destroy();
        }
        mGameBtnSearch.Clear();
        var template = AssetManager.LoadAtModule(CopperItemRendererController.TemplateName, Module);
        for (int i = 0; i < 3 && mSearchGrid != null; i++)
        {
            if (template?.Instantiate(mSearchGrid.Node) is not { } node || node.GetComponent<CopperItemRendererController>() is not { } choice) continue;
            node.LocalScale = new Vector3(ChoiceScale, ChoiceScale, 1);
            choice.eventHandler = OnClickChoice;
            // A made-up slot that draws as a bare tree: level 0 picks the unoccupied picture and
            // search 1 hides the labels. The types run up from the region's number, so an ordinary
            // region 1 offers 1, 2 and 3 and an ordinary region 2 offers 2, 3 and 4; the gold
            // region starts one higher than its number.
            choice.Data = new CopperPageInfoVO
            {
                page_pos = 0, region_id = mRegion, nickname = "", family_name = "", level = 0, search = 1,
                type = i + mRegion + (mRegion == CopperLayout.GoldRegion ? 1 : 0),
            };
            mGameBtnSearch.Add(choice);
        }
        mSearchGrid?.Reposition();
        mSearchMenu.SetActive(true);
        // Set to zero before the tween begins, so that the menu grows from nothing to full size.
        mSearchBg.LocalScale = Vector3.Zero;
        TweenScale.Begin(mSearchBg, MenuTime, Vector3.One).method = EaseMethod.EaseOut;
    }

    public void OnClickChoice(string type, object? data)
    {
        if (type != CopperItemRendererController.ITEM_CLICK || data is not CopperPageInfoVO choice) return;
        // The slot's type goes out as the tree id. The answer comes back through FINDPEENTO_RESULT
        // to OnFindResult, which moves to the page found.
        mCopperModel.DoFindpeentoRequest(new ASObject { ["tree_id"] = choice.type, ["region_id"] = choice.region_id });
        ToggleSearch();
    }
}
