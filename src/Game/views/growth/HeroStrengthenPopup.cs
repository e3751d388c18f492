/*
 * Runs the popup's life cycle and the figures of both tabs. Show refuses heroes without a level
 * table, reuses or creates the single instance and hands it the hero; Start then finds the nodes
 * by path, builds the tabs and card, and calls OnTabChange. From there the selected toggle
 * decides: ResetHero fills the soul tab with a one-level prediction, ResetCard empties the card
 * tab so that materials can be chosen. Both work on Data and read the cost of a level from
 * LevelNeed. Preview shows the expected gains and stores the current attributes in mSaveAttribute,
 * which the success effect later compares with the new ones.
 */
using System.Numerics;
using Game.PartHeroPopup;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Strengthening one hero, in two tabs over its card: other heroes fed as material (the card tab,
/// built hidden) or hero soul buying one level (the soul tab, shown). It predicts levels, costs and
/// gains; the opener gets the player's decisions as events, sends the request, then calls
/// <see cref="ShowEffect"/> and <see cref="Reset"/>.
/// </summary>
public partial class HeroStrengthenPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HeroStrengthenPopup";
    public const string DoHeroStrengthen = "DoHeroStrengthen";
    public const string DoHeroStrengthenSoul = "DoHeroStrengthenSoul";
    public const string DoHeroStrengthenSoulFive = "DoHeroStrengthenSoulFive";
    public const string CloseHeroStrengthen = "CloseHeroStrengthen";
    public const int MaxMaterials = 10;

    static HeroStrengthenPopup? mInstance;

    public HeroValue? Data;
    public DataTypeEventHandler? Handler;
    /// <summary>
    /// Null until something is chosen and again after ResetCard; SelectItems shows that state as an
    /// empty list, so readers need no null check.
    /// </summary>
    List<HeroValue>? mSelectItems;
    /// <summary>
    /// The attributes before a strengthen: written by Preview, used and cleared by Finish.
    /// </summary>
    AttributeValue? mSaveAttribute;
    /// <summary>
    /// The cells in the child order of Content/Materials; cell k shows the k-th chosen hero.
    /// </summary>
    readonly List<HeroStrengthenMaterial> mMaterialRenders = [];
    Node? mLocker;

    HeroStrengthenAttribute? mAttribute;
    HeroStrengthenSoulInfo? mSoulInfo;
    UILabel? mSilverCost;
    UILabel? mExpCount;
    Node? mSoulButtons;
    UILabel? mSoulLabel;
    Node? mSoulPrice;
    Node? mSoulFive;
    UIToggle? mCardTab;
    UIToggle? mSoulTab;
    UIHeroBodyRender? mCard;
    Node? mMaterials;
    Node? mTexts;
    Node? mAutoAdd;
    Node? mStrengthen;
    /// <summary>
    /// Read in Start alone, so the tab layout follows the value set before Start runs; showing a
    /// live popup again does not rearrange its tabs.
    /// </summary>
    bool mOpenCards;

    /// <summary>
    /// Runs once, at the first use of the class, so Hide is registered before any instance exists.
    /// </summary>
    static HeroStrengthenPopup() => GrowthPopups.Register(Hide);

    public static HeroStrengthenPopup? Instance => PopupInstance.Live(mInstance);

    public IReadOnlyList<HeroValue> SelectItems => mSelectItems ?? [];

    /// <summary><paramref name="cards"/>: the popup shows its card tab and opens on it (the lineup's hero card does).</summary>
    public static HeroStrengthenPopup? Show(HeroValue value, DataTypeEventHandler? handler, bool cards = false)
    {
        // level_exp is the key of the level table that LevelNeed reads. A missing hero row counts
        // as 0 too, so both cases are turned away before a popup is created.
        if ((XmlModel.Get<XmlHero>(value.hero_id)?.level_exp ?? 0) == 0)
        {
            LabelAlert.Show("此英雄不能强化", null);
            return null;
        }
        mInstance = Instance ?? PopupInstance.Create<HeroStrengthenPopup>(() => AssetManager.LoadAtControls(TemplateName), true, false);
        if (mInstance == null) return null;
        // The fields go in before InvalidNow, because CommitData returns at once while Data is
        // null.
        mInstance.mOpenCards = cards;
        mInstance.Handler = handler;
        mInstance.Data = value;
        mInstance.InvalidNow();
        return mInstance;
    }

    /// <summary>
    /// Does nothing without a live popup. Below the top level ResetHero takes a new snapshot
    /// through Preview, so call this after the effect has finished; earlier, the gains in Finish
    /// would be counted from the new values and come out as zero.
    /// </summary>
    public static void Reset(HeroValue value)
    {
        if (Instance is not { } popup) return;
        popup.Data = value;
        popup.InvalidNow();
        // Comes last because CommitData writes the hero's plain level and ResetHero puts the
        // predicted one over it.
        popup.ResetHero();
    }

    public static void Hide() => Instance?.Close();

    public void Open() => PopupManager.AddPopup(Node, true, false, null);

    /// <summary>Heroes by their rows' quality, lowest first.</summary>
    public static int Compare(HeroValue a, HeroValue b) =>
        (XmlModel.Get<XmlHero>(a.hero_id)?.quality ?? 0).CompareTo(XmlModel.Get<XmlHero>(b.hero_id)?.quality ?? 0);

    protected override void Start()
    {
        mAttribute = OndraHelper.Get<HeroStrengthenAttribute>(this, "Content/HeroInfo/Attribute");
        mSoulInfo = OndraHelper.Get<HeroStrengthenSoulInfo>(this, "Content/SoulInfo");
        mSilverCost = OndraHelper.GetLabel(this, "Content/Text/SilverCost");
        mExpCount = OndraHelper.GetLabel(this, "Content/Text/ExpCount");
        mSoulButtons = OndraHelper.GetNode(this, "Border/Bottom/SoulStrengthen");
        mSoulLabel = OndraHelper.GetLabel(this, "Border/Bottom/SoulStrengthen/Label");
        mSoulPrice = OndraHelper.GetNode(this, "Border/Bottom/SoulStrengthen/Price");
        mSoulFive = OndraHelper.GetNode(this, "Border/Bottom/SoulMultiStrengthen");
        mMaterials = OndraHelper.GetNode(this, "Content/Materials");
        mTexts = OndraHelper.GetNode(this, "Content/Text");
        mAutoAdd = OndraHelper.GetNode(this, "Border/Bottom/HeroAutoAdd");
        mStrengthen = OndraHelper.GetNode(this, "Border/Bottom/HeroStrengthen");
        var info = OndraHelper.GetNode(this, "Content/HeroInfo");
        var soul = OndraHelper.GetNode(this, "Content/SoulInfo");
        if (mMaterials != null)
            foreach (var cell in mMaterials.Children)
                if (cell.GetComponent<HeroStrengthenMaterial>() is { } material) mMaterialRenders.Add(material);

        float d = Config.RealHeight - 852;
        ScreenCover.Fit(OndraHelper.GetSprite(this, "Background"));
        // At a height of 852 the nodes sit at 100 and -134; extra height moves them apart. At
        // 1136, d is 284, so the info goes to about 186 and the soul block to about -160.
        if (info != null) info.LocalPosition = info.LocalPosition with { Y = 100 + 0.30282f * d };
        if (soul != null) soul.LocalPosition = soul.LocalPosition with { Y = -134 - 0.09155f * d };
        if (info != null)
        {
            mCardTab = Tab(info, "卡牌强化", new Vector3(-110, 206, 0));
            // Beside the card tab when that one shows, else alone in the middle.
            mSoulTab = Tab(info, "元气强化", new Vector3(mOpenCards ? 110 : 0, 206, 0));
            mCardTab?.Node.SetActive(mOpenCards);
            mCard = AssetManager.LoadAtControls("HeroBodyRender")?.Instantiate(info)?.GetComponent<UIHeroBodyRender>();
            if (mCard != null)
            {
                mCard.Node.LocalScale = new Vector3(0.8f, 0.8f, 1);
                mCard.Node.LocalPosition = new Vector3(-140, 0, 0);
            }
        }
        mCardTab?.onChange.Add(OnTabChange);
        mSoulTab?.onChange.Add(OnTabChange);
        if (mSoulButtons?.GetComponent<UIButton>() is { } once) once.onClick.Add(OnClickSoul);
        if (mSoulFive?.GetComponent<UIButton>() is { } five) five.onClick.Add(OnClickSoulFive);
        // The opening tab is selected after the listeners are attached and before base.Start.
        if ((mOpenCards ? mCardTab : mSoulTab) is { } first) first.value = true;
        base.Start();
        // Called directly, so the first tab is laid out whether or not setting the toggle raised
        // onChange.
        OnTabChange();
    }

    static UIToggle? Tab(Node parent, string caption, Vector3 at)
    {
        var tab = ToggleTabController.Show(parent, caption, 2, 220, 50, false);
        if (tab != null) tab.Node.LocalPosition = at;
        return tab;
    }

    /// <summary>
    /// Without a soul toggle the popup counts as being on the soul tab.
    /// </summary>
    bool IsSoulTab => mSoulTab?.value ?? true;

    protected override void CommitData()
    {
        if (Data is not { } hero) return;
        mAttribute?.SetLevel(hero.hero_level);
        mAttribute?.SetAttribute(HeroHelper.CalculateAttribute(hero));
        if (mCard != null) mCard.Data = hero;
        if (!IsSoulTab && mSoulTab?.Node.Find(ToggleTabController.FlagName) is { } flag)
        {
            var user = GlobalModel.GetUser();
            // Marks the soul tab, while the card tab is open, when a level could be bought there.
            // With need 100 and hero.exp 30 it takes 70 soul; 69 leaves the mark off. The hero
            // must also be below the player's own level, not just below max_level.
            flag.SetActive(hero.hero_level < user.level && user.hero_soul >= Math.Max(0, LevelNeed(hero) - hero.exp));
        }
    }

    /// <summary>
    /// Both toggles report here. The layout is taken from IsSoulTab and not from the event, so a
    /// second call for the same switch gives the same result. Entering the card tab drops any
    /// earlier selection through ResetCard.
    /// </summary>
    void OnTabChange()
    {
        if (Data == null) return;
        var soul = IsSoulTab;
        mSoulInfo?.Node.SetActive(soul);
        mSoulButtons?.SetActive(soul);
        mSoulFive?.SetActive(soul);
        // The card tab's materials and their sums show only with it.
        mMaterials?.SetActive(!soul);
        mTexts?.SetActive(!soul);
        mAutoAdd?.SetActive(!soul);
        mStrengthen?.SetActive(!soul);
        if (soul)
        {
            // The mark is meant for a player looking at the other tab, so it goes out once this
            // one is open.
            mSoulTab?.Node.Find(ToggleTabController.FlagName)?.SetActive(false);
            ResetHero();
        }
        else ResetCard();
    }

    /// <summary>The experience from the hero's level to the next; 0 past the table.</summary>
    static int LevelNeed(HeroValue hero)
    {
        var lv = XmlModel.Get<XmlHeroLevelUp>(XmlModel.Get<XmlHero>(hero.hero_id)?.level_exp ?? 0)?.lv;
        // The table starts at level 1: level 1 reads lv[0], and with three entries level 4 gives
        // index 3 and so 0. A missing row or a level below 1 also gives 0, which callers must
        // check before dividing.
        var i = hero.hero_level - 1;
        return lv != null && i >= 0 && i < lv.Length ? lv[i] : 0;
    }

    /// <summary>The soul tab's figures: one level's soul, gain and silver, or zeros at the player's top level.</summary>
    public void ResetHero()
    {
        if (Data is not { } hero || mAttribute == null) return;
        var user = GlobalModel.GetUser();
        mSoulInfo?.SetSoulCount(user.hero_soul);
        if (hero.hero_level < user.max_level)
        {
            var need = LevelNeed(hero);
            // With need 100, hero.exp 30 and 50 soul, cost is 70 and gain 50, so the bar reaches
            // (50 + 30) / 100 = 0.8. With 70 soul or more, gain stops at 70 and the bar at 1.
            var cost = Math.Max(0, need - hero.exp);
            var gain = Math.Max(0, Math.Min(user.hero_soul, cost));
            mSoulInfo?.SetSoulCost(cost);
            mSoulInfo?.SetExpCount(gain);
            // Silver is priced on the whole level, not on what is left of it: 100 in the example
            // above, though the soul cost is 70.
            mSoulInfo?.SetSilverCost(need);
            GainDisplay(true);
            mAttribute.SetExpLight(need > 0 ? (float)(gain + hero.exp) / need : 0);
            // The next level and its gains are shown even when the player's soul does not cover
            // the cost.
            mAttribute.SetLevel(hero.hero_level + 1);
            Preview(1);
            mSoulLabel?.Text = "强   化";
            mSoulPrice?.SetActive(false);
        }
        else
        {
            mSoulInfo?.SetSoulCost(0);
            mSoulInfo?.SetSilverCost(0);
            mSoulInfo?.SetExpCount(0);
            GainDisplay(false);
            mAttribute.SetExpLight(0);
        }
    }

    void GainDisplay(bool on)
    {
        if (mAttribute == null) return;
        mAttribute.SetAttributeChangeActive(on);
        mAttribute.level?.Color = on ? new Color(0, 0.5f, 0, 1) : ColorConfig.Minium;
    }

    void ResetCard()
    {
        if (Data is not { } hero || mAttribute == null) return;
        var need = LevelNeed(hero);
        // At the player's top level the bar is drawn full; below it, a need of 0 gives an empty
        // bar and avoids a division by zero.
        mAttribute.SetExpProgress(hero.hero_level < GlobalModel.GetUser().max_level ? (need > 0 ? (float)hero.exp / need : 0) : 1);
        mAttribute.SetExpLight(0);
        GainDisplay(false);
        mAttribute.SetLevel(hero.hero_level);
        mSilverCost?.Text = "消耗银币:    0";
        mExpCount?.Text = "获得经验: 0";
        // The list and the cells are cleared together, since ShowMaterials fills the cells from
        // the list by index.
        mSelectItems = null;
        foreach (var cell in mMaterialRenders) cell.SetHero(null);
    }

    /// <summary>Keeps the attributes now and shows what <paramref name="levels"/> more levels add to each.</summary>
    void Preview(int levels)
    {
        if (Data is not { } hero || mAttribute == null) return;
        var now = HeroHelper.CalculateAttribute(hero);
        // The snapshot holds the present values, not the target. The display gets the difference:
        // hp 500 now and 560 at the target level shows 60, and a drop shows 0.
        mSaveAttribute = now;
        var target = HeroHelper.CalculateLevelupAttribute(hero, hero.hero_level + levels);
        mAttribute.SetAttributeChange(new AttributeValue
        {
            hp = Math.Max(0, target.hp - now.hp),
            damage = Math.Max(0, target.damage - now.damage),
            phyDefend = Math.Max(0, target.phyDefend - now.phyDefend),
            magDefend = Math.Max(0, target.magDefend - now.magDefend),
        });
    }
}
