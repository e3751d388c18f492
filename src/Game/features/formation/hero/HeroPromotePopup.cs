/*
 * Shows one hero's growth panels in a single live popup. Show stores the hero, panel type, handler
 * and partner flag, then asks for a commit; CommitData turns the type into a selected tab, an open
 * panel and the hero strip. Clicking a tab runs OnTab, which either puts the old tab back or calls
 * Show again with the new type, so both ways in share one path. Start must have built the tabs and
 * panels before a commit can draw them, and OnDestroy undoes the observer and the shared instance.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero promote popup (template "HeroPromotePopup" of module "Hero"): one hero developed outside the lineup
/// panel, opened from the hero bag or, for a partner, from the lineup screen. Three tabs switch between the
/// strengthen, advancement and favour panels (the association panel shows by its type); the tab chosen last is
/// remembered for the next opening. One popup at a time.
/// </summary>
public class HeroPromotePopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HeroPromotePopup";
    public const string OnCloseEvent = "OnClose";
    const string ReliveGate = "HeroRelive";
    const string FriendshipGate = "HeroFriendship";
    const int StrengthenTab = 0, ReliveTab = 1, FriendshipTab = 2;

    static HeroPromotePopup? mInstance;

    /// <summary>The tab chosen last; the next popup starts on it.</summary>
    public static FormationOpenType FormationOpenType = FormationOpenType.Strengthen;

    /// <summary>
    /// Runs once, before the class is first used, so Hide is registered by the time any popup
    /// exists.
    /// </summary>
    static HeroPromotePopup() => GrowthPopups.Register(Hide);

    Node? mGoTabPanel;
    TabRow mToggles = new();
    Node? mGoHeroInfo;
    HeroInfoStrip? mStrip;
    Node? mBtnPreview;
    Node? mBtnDetail;
    FormationPromoteType mType;
    object? mData;
    DevelopPanels? mPanels;
    FormationModel? mFormationModel;
    HeroModel? mHeroModel;
    TypeEventHandler? mHandler;
    bool mIsPartner;
    /// <summary>
    /// The last accepted tab: OnTab ignores a change to it, and a refused change returns to it.
    /// </summary>
    int mToggleSelected;
    FormationItemValue mFormationItemValue = new();

    public static HeroPromotePopup? Instance => PopupInstance.Live(mInstance);

    public FormationPromoteType Type => mType;
    /// <summary>
    /// Null when the data passed to Show is not a HeroValue; the panels then get position 0 and
    /// htid 0, and the strip is not drawn.
    /// </summary>
    public HeroValue? Hero => mData as HeroValue;
    public IReadOnlyList<UIToggle> Tabs => mToggles.Toggles;

    /// <summary>
    /// A live popup is reused and only its fields change, so parent matters only when a new one is
    /// created. Returns null if creation fails.
    /// </summary>
    public static HeroPromotePopup? Show(FormationPromoteType type, object? data, Node? parent, TypeEventHandler? handler, bool isPartner)
    {
        var popup = mInstance = Instance ?? PopupInstance.Create<HeroPromotePopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Hero), true, true, parent);
        if (popup == null) return null;
        (popup.mData, popup.mType, popup.mHandler, popup.mIsPartner) = (data, type, handler, isPartner);
        // The commit reads the four fields set above, so they have to be assigned first.
        popup.InvalidNow();
        return popup;
    }

    /// <summary>
    /// Takes the same route as the close button, so the click sound plays and the handler hears of
    /// the close; does nothing without a live popup.
    /// </summary>
    public static void Hide() => Instance?.OnClickClose();

    /// <summary>A copy fills a record of its own for its panels: the template's is every copy's otherwise.</summary>
    protected override void OnCloned(Component original, CloneMap map) => mFormationItemValue = new();

    protected override void Start()
    {
        mGoTabPanel = OndraHelper.GetNode(this, "TabPanel");
        if (OndraHelper.Get<UIGrid>(this, "TabPanel/Tab") is { } grid)
        {
            // A toggle's position in mToggles is the index OnTab receives, so the captions must
            // stay in the order of the tab constants 0, 1 and 2.
            foreach (var caption in new[] { "强化", "进阶", "好感" }) mToggles.Add(ToggleTabController.Show(grid.Node, caption, 2, 156, 66, false));
            grid.Reposition();
        }
        for (var i = 0; i < mToggles.Toggles.Count; i++)
        {
            // The lambda needs a copy for each pass: a for loop shares one i, which would equal
            // the tab count by the time a tab is clicked.
            var index = i;
            var toggle = mToggles.Toggles[i];
            toggle.onChange.Add(() => { if (toggle.value) OnTab(index); });
        }
        var remembered = FormationOpenType switch { FormationOpenType.Relive => ReliveTab, FormationOpenType.Friendship => FriendshipTab, _ => StrengthenTab };
        // Set before the toggle is switched on, so the change that raises meets an equal index in
        // OnTab and opens nothing.
        mToggleSelected = remembered;
        if (remembered < mToggles.Toggles.Count) mToggles.Toggles[remembered].value = true;
        mGoHeroInfo = OndraHelper.GetNode(this, "HeroInfo");
        mStrip = HeroInfoStrip.Find(mGoHeroInfo);
        // The strip's height follows the screen: a RealHeight of 960 gives y = 310 - 960 - 84 =
        // -734.
        mGoHeroInfo?.LocalPosition = new Vector3(0, 310 - Config.RealHeight - 84, 0);
        mBtnPreview = OndraHelper.GetNode(this, "HeroInfo/Preview");
        mBtnDetail = OndraHelper.GetNode(this, "HeroInfo/Detail");
        mBtnPreview?.SetActive(false);
        OndraHelper.GetButton(this, "HeroInfo/Detail")?.onClick.Add(OnClickDetail);
        OndraHelper.GetButton(this, "HeroInfo/Preview")?.onClick.Add(OnClickPreview);
        OndraHelper.GetButton(this, "TabPanel/Close")?.onClick.Add(OnClickClose);
        mPanels = DevelopPanels.Make(Node, mHandler, OndraHelper.Get<FormationHeroFriendshipController>(this, FormationHeroFriendshipController.TemplateName), null);
        mFormationModel = ModelManager.GetModel<FormationModel>();
        mHeroModel = ModelManager.GetModel<HeroModel>();
        mHeroModel.AddObserver(HeroEventType.RELIVE_SUCCEED, OnReliveSucceed);
        base.Start();
    }


    protected override void CommitData()
    {
        // Partners get no favour tab; with fewer than three toggles there is no node to show or
        // hide.
        PanelText.Show(mToggles.Toggles.Count > FriendshipTab ? mToggles.Toggles[FriendshipTab].Node : null, !mIsPartner);
        mFormationItemValue.hero = mData as HeroValue;
        mFormationItemValue.hpos = Hero?.hpos ?? 0;
        // Types without a tab give -1, which leaves the current tab selected while their panel
        // opens.
        var tab = mType switch { FormationPromoteType.Relive => ReliveTab, FormationPromoteType.Friendship => FriendshipTab, FormationPromoteType.Strengthen => StrengthenTab, _ => -1 };
        if (tab >= 0 && tab < mToggles.Toggles.Count)
        {
            // Restore switches quietly, so selecting the tab here does not call OnTab and start
            // another Show.
            mToggles.Restore(tab);
            mToggleSelected = tab;
        }
        // The bag's popup hosts no stone panel: that kind shows nothing here.
        var showInfo = mPanels?.Open(mType, mFormationItemValue, Hero?.htid ?? 0) == true;
        PanelText.Show(mGoHeroInfo, showInfo);
        if (showInfo && Hero is { } hero)
        {
            mStrip?.Draw(hero);
            // Both conditions must hold: an advancement or strengthen panel, and a hero at
            // position 1 to 6. A hero with hpos 0 gets no detail button on either panel.
            PanelText.Show(mBtnDetail, mType is FormationPromoteType.Relive or FormationPromoteType.Strengthen && hero.hpos is >= 1 and <= 6);
        }
    }


    void OnTab(int index)
    {
        // The tab already shown: a toggle reporting its first state, or the commit's own switch.
        if (index == mToggleSelected) return;
        var parent = Node.Parent;
        switch (index)
        {
            case StrengthenTab:
                Show(FormationPromoteType.Strengthen, mData, parent, mHandler, mIsPartner);
                Remember(StrengthenTab, FormationOpenType.Strengthen);
                break;
            case ReliveTab:
                if (FeatureGate.Refuse(ReliveGate))
                {
                    // The click has already moved the toggle, so the earlier tab is put back;
                    // returning here also keeps the refused tab from being remembered.
                    mToggles.Restore(mToggleSelected);
                    return;
                }
                Show(FormationPromoteType.Relive, mData, parent, mHandler, mIsPartner);
                Remember(ReliveTab, FormationOpenType.Relive);
                break;
            case FriendshipTab:
                var row = XmlModel.Get<XmlHero>(Hero?.hero_id ?? 0);
                // Favour needs an XmlImprovement row for the hero and a hero_id other than the
                // user's own. A missing hero or row looks up id 0. This is checked before the
                // feature gate, so such a hero gets the alert below even while the feature is
                // locked.
                if (XmlModel.Get<XmlImprovement>(row?.improvement ?? 0) == null || Hero?.hero_id == GlobalModel.GetUser().hero_id)
                {
                    LabelAlert.Show("该英雄不能使用友谊功能", null);
                    mToggles.Restore(mToggleSelected);
                    return;
                }
                if (FeatureGate.Refuse(FriendshipGate))
                {
                    mToggles.Restore(mToggleSelected);
                    return;
                }
                // Set before Show, so the hero's htid is already in the model when the favour
                // panel opens.
                ModelManager.GetModel<DaoHengModel>().HeroTid = Hero?.htid ?? 0;
                Show(FormationPromoteType.Friendship, mData, parent, mHandler, mIsPartner);
                Remember(FriendshipTab, FormationOpenType.Friendship);
                break;
        }
    }

    /// <summary>
    /// Reached only after a tab is accepted. The static part outlives this popup; a type passed to
    /// Show from outside moves the selected tab but leaves that part alone.
    /// </summary>
    void Remember(int index, FormationOpenType type)
    {
        mToggleSelected = index;
        FormationOpenType = type;
    }

    /// <summary>
    /// Draws from the popup's own hero rather than the record in the notice, and only while the
    /// strip is visible.
    /// </summary>
    void OnReliveSucceed(object? data)
    {
        if (Hero is { } hero && mGoHeroInfo?.ActiveSelf == true) mStrip?.Draw(hero);
    }

    public void OnClickDetail()
    {
        AudioManager.PlayButtonSound();
        if (Hero is { } hero) FormationHeroAttributeDetailPopup.Show(hero, null);
    }

    public void OnClickPreview()
    {
        AudioManager.PlayButtonSound();
        if (Hero is { } hero) HeroReliveMaterialPopup.Show(hero.hero_id);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        // The handler is told before the popup is removed, and gets the same data that was passed
        // to Show.
        mHandler?.Invoke(OnCloseEvent, mData);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        mHeroModel?.RemoveObserver(HeroEventType.RELIVE_SUCCEED, OnReliveSucceed);
        // Cleared only if it still points here, so a late destroy cannot drop a newer popup.
        if (mInstance == this) mInstance = null;
        base.OnDestroy();
    }
}
