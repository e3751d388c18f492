/*
 * Shows one hero's level stats and strengthening prices, sends the requests and reports what a
 * success gained. CommitData feeds DrawRows and DrawPrices; the latter also stores the drawn
 * hero's stats in mSaveAttribute. When a success reply comes, OnStrengthenSucceed puts the new
 * hero into mData, shows the difference from that snapshot, clears it and redraws, which takes the
 * next snapshot. The click methods rely on mNeedSilver from the latest draw.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The strengthen panel (template "HeroStrengthen"): one hero's four stats at its level with the next level's gain,
/// one-level and five-level strengthening with silver, and the way into breakthrough. The host hands it the slot
/// record and a click handler; requests go through the hero model.
/// </summary>
public class FormationHeroStrengthenController : DevelopPanel
{
    public const string TemplateName = "HeroStrengthen";
    const string AwakeGate = "Awake";
    const string CapText = "英雄的等级不能超过主角";
    const int AwakeLevel = 70, AwakeRelive = 5, AwakeQuality = 5;

    int mNeedSilver;
    AttributeValue? mSaveAttribute;
    // Empty at creation; kept for the views that read a panel's reason.
    readonly string mTips = "";

    HeroFigure? mFigure;
    UILabel? mOncePrice;
    UILabel? mMorePrice;
    UILabel? mNowTitle;
    UILabel? mNewTitle;
    readonly List<UIHeroReliveAttributeItemRenderer> mRows = [];
    Node? mOnce;
    Node? mMore;
    Node? mAwake;
    HeroModel? mHeroModel;

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    public string Tips => mTips;

    /// <summary>The silver of one level from the hero's level; the five-level total is only written, never shown.</summary>
    public int NeedSilver => mNeedSilver;

    protected override void Start()
    {
        mHeroModel = ModelManager.GetModel<HeroModel>();
        mHeroModel.AddObserver(HeroEventType.STRHENGTHEN_SUCCEED, OnStrengthenSucceed);
        mHeroModel.AddObserver(HeroEventType.STRHENGTHEN_FAILED, OnStrengthenFailed);
        var center = OndraHelper.GetNode(this, "Center");
        mFigure = HeroFigure.Find(center, OnClickBody);
        mOncePrice = OndraHelper.GetLabel(this, "Bottom/Once/Price");
        mMorePrice = OndraHelper.GetLabel(this, "Bottom/More/Price");
        mNowTitle = OndraHelper.GetLabel(this, "Bottom/NowAttribute");
        mNewTitle = OndraHelper.GetLabel(this, "Bottom/NewAttribute");
        if (OndraHelper.GetNode(this, "Bottom/NowAttribute/Grid") is { } grid)
            foreach (var child in grid.Children)
                if (child.GetComponent<UIHeroReliveAttributeItemRenderer>() is { } row) mRows.Add(row);
        mOnce = OndraHelper.GetNode(this, "Bottom/Once");
        mMore = OndraHelper.GetNode(this, "Bottom/More");
        mAwake = OndraHelper.GetNode(this, "Top/Awake");
        mMorePrice?.Node.SetActive(false);
        OndraHelper.GetButton(this, "Bottom/Once")?.onClick.Add(OnClickOnce);
        OndraHelper.GetButton(this, "Bottom/More")?.onClick.Add(OnClickMore);
        OndraHelper.GetButton(this, "Top/Awake")?.onClick.Add(OnClickAwake);
        base.Start();
    }

    HeroValue? Hero => mData?.hero;

    static UserValue User => GlobalModel.GetUser();

    static bool IsLeading(HeroValue hero) => hero.hero_id == User.hero_id;

    /// <summary>
    /// Follows the hero's level_exp to its price row, or gives an empty array when either lookup
    /// fails. Entry n - 1 is the price of strengthening from level n, and the length serves as the
    /// last level.
    /// </summary>
    static int[] Levels(HeroValue hero) => XmlModel.Get<XmlHeroLevelUp>(XmlModel.Get<XmlHero>(hero.hero_id)?.level_exp ?? 0)?.lv ?? [];

    /// <summary>The table's last level for the leading hero; the player's level for any other.</summary>
    static int Cap(HeroValue hero) => IsLeading(hero) ? Levels(hero).Length : User.level;

    protected override void CommitData()
    {
        if (Hero is not { } hero)
        {
            mFigure?.Draw(null);
            mNowTitle?.Text = "等级: ???/???";
            mNewTitle?.Text = "下一等级";
            foreach (var row in mRows)
            {
                row.OldAttribute = null;
                row.Data = null;
            }
            PanelText.Show(mOnce, false);
            PanelText.Show(mMore, false);
            PanelText.Show(mAwake, false);
            return;
        }
        mFigure?.Draw(hero);
        var leading = IsLeading(hero);
        // Both strengthen buttons are hidden for the leading hero; the breakthrough entry shows
        // for it too.
        PanelText.Show(mOnce, !leading);
        PanelText.Show(mMore, !leading);
        PanelText.Show(mAwake, true);
        DrawRows(hero, leading);
        DrawPrices(hero);
        FeatureGate.Look(mAwake, AwakeGate, "awake_icon", "awake_icon_disable");
    }

    void DrawRows(HeroValue hero, bool leading)
    {
        var level = hero.hero_level;
        var last = Levels(hero).Length;
        // A level 30 hero of a level 45 player reads 30/45; the leading hero's level is written
        // alone.
        mNowTitle?.Text = "等级: " + level + (leading ? "" : "/" + Cap(hero));
        mNewTitle?.Text = level == last ? "已到上限" : "下一等级";
        var now = HeroHelper.CalculateLevelupAttribute(hero, level);
        // Held at the table's last level, where both calls get the same level and so show no gain.
        var next = HeroHelper.CalculateLevelupAttribute(hero, Math.Min(level + 1, last));
        foreach (var row in mRows)
        {
            row.OldAttribute = now;
            row.Data = next;
            row.InvalidNow();
        }
    }

    void DrawPrices(HeroValue hero)
    {
        var prices = Levels(hero);
        var level = hero.hero_level;
        // Prices are indexed from 0, so level 1 reads prices[0]. A level outside the table gives 0
        // instead of failing on the index.
        mNeedSilver = level >= 1 && level <= prices.Length ? prices[level - 1] : 0;
        mOncePrice?.Text = mNeedSilver.ToString();
        long five = 0;
        // Adds the prices from the current level up to, but not including, the lower of level + 5
        // and max_level. At level 10 with max_level 12 that is prices[9] + prices[10]. The sum is
        // a long so that adding int prices does not overflow.
        for (var i = level; i < Math.Min(User.max_level, level + 5); i++)
            if (i >= 1 && i <= prices.Length) five += prices[i - 1];
        mMorePrice?.Text = five.ToString();
        // A copy: the attribute cache may hand out the record it recomputes in place.
        var now = HeroHelper.CalculateAttribute(hero);
        mSaveAttribute = new AttributeValue { hp = now.hp, damage = now.damage, phyDefend = now.phyDefend, magDefend = now.magDefend };
    }

    public void OnClickOnce()
    {
        AudioManager.GetInstance().PlaySound("xilian");
        if (Hero is not { } hero) return;
        if (User.silver < mNeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        ReplyGate.Of(this).Tap(() => mHeroModel?.DoSoulStrengthen(hero.htid, 1, false));
    }

    public void OnClickMore()
    {
        AudioManager.GetInstance().PlaySound("xilian");
        if (Hero is not { } hero) return;
        if (hero.hero_level == Cap(hero))
        {
            LabelAlert.Show(CapText, null);
            return;
        }
        // Asks for one level's price, not the five-level sum, so the request goes out once the
        // first level is affordable.
        if (User.silver < mNeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        ReplyGate.Of(this).Tap(() => mHeroModel?.DoSoulStrengthen(hero.htid, 5, false));
    }

    public void OnClickAwake()
    {
        if (Hero is not { } hero || FeatureGate.Refuse(AwakeGate)) return;
        // All three minimums must hold: level 70 and relive 5 with qua 4 is still refused.
        if (hero.hero_level < AwakeLevel || hero.relive_level < AwakeRelive || hero.qua < AwakeQuality)
        {
            LabelAlert.Show("5星英雄，且达到70级以及进阶+5才可进行突破", null);
            return;
        }
        // The hero is set on the model before the module is shown, because the Show call itself
        // carries no hero.
        ModelManager.GetModel<AwakeModel>().HeroTid = hero.htid;
        ModuleManager.Show(ModuleName.Awake);
        HeroPromotePopup.Hide();
    }

    void OnStrengthenSucceed(object? data)
    {
        // The reply must carry a HeroValue under "hero" with the shown hero's htid; anything else
        // leaves the panel and the snapshot as they are.
        if (mData == null || data is not ASObject reply || reply.GetValueOrDefault("hero") is not HeroValue hero || hero.htid != Hero?.htid) return;
        mData.hero = hero;
        if (ModuleManager.Current?.Name == ModuleName.Formation)
        {
            var formation = ModelManager.GetModel<FormationModel>();
            // Lineup rows are matched by hero_id rather than htid, and the red dots are refreshed
            // once per matching row.
            foreach (var row in formation.mLineupHeroCollection)
                if (row is FormationItemValue { hero: { } shown } && shown.hero_id == hero.hero_id) formation.UpdateLineUpHeroRedDot();
        }
        // Despite its name this holds the hero's full new stats; the gain is computed below
        // against the snapshot, with a fall shown as 0. Saved hp 1150 and new hp 1200 give 50.
        // Without a snapshot no popup appears.
        var gain = HeroHelper.CalculateAttribute(hero);
        if (mSaveAttribute is { } saved)
            LabelPopup.Show(new AttributeValue
            {
                hp = Math.Max(0, gain.hp - saved.hp),
                damage = Math.Max(0, gain.damage - saved.damage),
                phyDefend = Math.Max(0, gain.phyDefend - saved.phyDefend),
                magDefend = Math.Max(0, gain.magDefend - saved.magDefend),
            }, null);
        // Cleared so that the same starting stats do not serve two replies; the redraw stores new
        // ones.
        mSaveAttribute = null;
        InvalidNow();
    }

    /// <summary>A refusal was already shown by the model; the panel stays as it was.</summary>
    void OnStrengthenFailed(object? data) { }

    protected override void OnDestroy()
    {
        // Undoes the subscriptions made in Start, so that the model no longer calls a destroyed
        // panel.
        mHeroModel?.RemoveObserver(HeroEventType.STRHENGTHEN_SUCCEED, OnStrengthenSucceed);
        mHeroModel?.RemoveObserver(HeroEventType.STRHENGTHEN_FAILED, OnStrengthenFailed);
        base.OnDestroy();
    }
}
