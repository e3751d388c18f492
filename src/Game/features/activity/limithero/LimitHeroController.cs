/*
 * Draws the event page from the state LimitHeroModel holds and sends the draws back through it.
 * Start binds the widgets, subscribes and asks for the state; the first reply raises INITIALIZE,
 * which draws everything and starts the timer, and later replies raise UPDATE, which redraws only
 * the counters. The timer counts down inside the model's own state object, so page and model share
 * the same numbers. A successful draw reaches OnBuySucceed after the model has patched that state,
 * which refreshes the counters and hands the hero id to the result view.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The limited hero draw's page ("LimitHero", hub row 8): the featured heroes in a carousel, the event's countdown,
/// the free and paid draws with the price and the sure-hero count, the player's place and points, the heroes paid
/// to the best places and the ranking. A draw shows its hero in the result view laid over the centre. The page asks
/// for the one running event: it reads no hub row.
/// </summary>
public class LimitHeroController : Component
{
    public const string Module = "LimitHero";
    public const string RankTemplate = "LimitHeroRankRender";
    public const string HeroTemplate = "LimitHeroRender";
    public const string DescriptionTemplate = "LimitHeroDescription";
    public const string ShowTemplate = "LimitHeroShow";
    public const string FreeNow = "本次免费";
    public const string FreeRefused = "免费抽取倒计时未结束，无法抽取";
    /// <summary>
    /// The line break at the end puts the time itself on the label's second line.
    /// </summary>
    const string Remaining = "活动剩余时间：\n";
    /// <summary>
    /// Position of the result view relative to the page's centre node, its parent.
    /// </summary>
    static readonly Vector3 ShowAt = new(0, 50, 0);

    UILabel? mRemainingTime;
    /// <summary>
    /// Filled once in Start; index order decides which stars light up, so the first hero.quality
    /// entries are the visible ones.
    /// </summary>
    readonly List<UISprite> mStars = new();
    UIGrid? mGrid;
    UIGrid? mStarGrid;
    UILabel? mName;
    UILabel? mFree;
    UISprite? mGoldIcon;
    UILabel? mGoldCost;
    Node? mGoldFree;
    UILabel? mTimes;
    UILabel? mRank;
    UILabel? mPoint;
    UILabel? mGold;
    UIListContent? mRankingList;
    Node? mCenter;
    Node? mDescription;
    LimitHeroShowController? mShowController;
    LimitHeroModel? mModel;
    /// <summary>
    /// Null until the first OnInitialize, which OnDestroy uses to tell whether there is a timer to
    /// remove.
    /// </summary>
    VoidEventHandler? mTick;

    public UILabel? RemainingLabel => mRemainingTime;
    public UILabel? FreeLabel => mFree;
    public UISprite? GoldIcon => mGoldIcon;
    public UILabel? GoldCost => mGoldCost;
    public Node? GoldFree => mGoldFree;
    public UILabel? TimesLabel => mTimes;
    public UILabel? RankLabel => mRank;
    public UILabel? PointLabel => mPoint;
    public UILabel? GoldLabel => mGold;
    public UILabel? NameLabel => mName;
    public IReadOnlyList<UISprite> Stars => mStars;
    public UIGrid? Carousel => mGrid;
    public UIListContent? Ranking => mRankingList;
    public Node? Description => mDescription;
    public LimitHeroShowController? Show => mShowController;

    /// <summary>The sure five-star line: due now, or after <paramref name="nextNum"/> more paid draws.</summary>
    public static string TimesText(int nextNum) => nextNum < 1
        ? "[00ffff]下次招募必得[ff6600]五星英雄[-]![-]"
        : "[00ffff]再购买[00ff00]" + nextNum + "[-]次后，下次招募必得[ff6600]五星英雄[-]![-]";

    /// <summary>A place beyond 100 reads "100+".</summary>
    public static string RankText(int rank) => rank > 100 ? "100+" : rank.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        mRemainingTime = OndraHelper.GetLabel(Node, "Top/Time/RemainingTime");
        mCenter = OndraHelper.GetNode(Node, "Center");
        mStarGrid = OndraHelper.Get<UIGrid>(Node, "Center/Panel/Quality/Stars");
        // Inactive stars are collected too, since OnCenter switches them on and off by index and
        // must reach the hidden ones.
        mStarGrid?.Node.GetComponentsInChildren(mStars, includeInactive: true);
        mGrid = OndraHelper.Get<UIGrid>(Node, "Center/ScrollView/Grid");
        mName = OndraHelper.GetLabel(Node, "Center/Panel/Name/Label");
        mFree = OndraHelper.GetLabel(Node, "Bottom/Free/Label");
        mGoldIcon = OndraHelper.GetSprite(Node, "Bottom/Gold/Icon");
        mGoldCost = OndraHelper.GetLabel(Node, "Bottom/Gold/Cost");
        mGoldFree = OndraHelper.GetNode(Node, "Bottom/Gold/Free");
        mTimes = OndraHelper.GetLabel(Node, "Bottom/Tips/Times");
        mRank = OndraHelper.GetLabel(Node, "Bottom/Tips/Rank/Label");
        mPoint = OndraHelper.GetLabel(Node, "Bottom/Tips/Point/Label");
        mGold = OndraHelper.GetLabel(Node, "Bottom/Tips/Gold/Label");
        mRankingList = OndraHelper.Get<UIListContent>(Node, "Bottom/RankingList/ScrollView/ListContent");
        // The row template has to be set before DrawCounters gives the list its rows, so it is
        // loaded before any state is drawn.
        mRankingList?.ItemRenderer = AssetManager.LoadAtModule(RankTemplate, Module)?.Instantiate();
        if (Config.Aspect > 0.7f) ScaleCentre();
        OndraHelper.GetButton(Node, "Top/Description")?.onClick.Add(OnClickDescription);
        OndraHelper.GetButton(Node, "Bottom/Free")?.onClick.Add(OnClickFree);
        OndraHelper.GetButton(Node, "Bottom/Gold")?.onClick.Add(OnClickGold);
        if (mGrid?.Node.GetComponent<UICenterOnChild>() is { } centre) centre.onCenter = OnCenter;
        // Subscribing comes after the lookups because the handlers draw into the fields bound
        // above.
        mModel = ModelManager.GetModel<LimitHeroModel>();
        mModel.AddObserver(LimitHeroEventType.INITIALIZE, OnInitialize);
        mModel.AddObserver(LimitHeroEventType.UPDATE, OnUpdate);
        mModel.AddObserver(LimitHeroEventType.BUY_SUCCEED, OnBuySucceed);
        mModel.DoInitialize();
        // On a reopened page the model still holds a state, so its reply comes as UPDATE and would
        // fill only the counters. Calling OnInitialize here draws the carousel, the reward names
        // and the countdowns, and starts the timer.
        if (mModel.Data != null) OnInitialize(null);
    }

    /// <summary>A screen wider than the portrait design has less height for the centre: it is drawn at three quarters.</summary>
    void ScaleCentre()
    {
        var small = new Vector3(0.75f, 0.75f, 1);
        if (OndraHelper.GetNode(Node, "Center/Stage") is { } stage)
        {
            stage.LocalScale = small;
            // The position shrinks with the scale, so the stage keeps its place relative to the
            // centre's origin.
            stage.LocalPosition *= 0.75f;
        }
        OndraHelper.GetNode(Node, "Center/Panel")?.LocalScale = small;
        // The scroll view itself is not scaled; its clip region and the grid inside it are reduced
        // separately by the same factor so that the window still fits the cells.
        if (OndraHelper.Get<UIPanel>(Node, "Center/ScrollView") is { } clip) clip.ClipRegion *= 0.75f;
        mGrid?.Node.LocalScale = small;
    }

    public void OnInitialize(object? data)
    {
        var state = mModel?.Data;
        if (state == null) return;
        LabelText.Show(mRemainingTime, $"{Remaining}{RemainTime.DayLeftOf(state.remainingTime)}");
        if (state.free_time < 1) mFree?.Text = FreeNow;
        else LabelText.Show(mFree, $"{TimeHelper.ClockOf(state.free_time)}");
        DrawCounters(state);
        FillCarousel(state);
        DrawRankRewards(state);
        var timers = UpdateManager.GetInstance();
        mTick ??= TimeHandler;
        // OnInitialize can run more than once for a page; removing the handler before adding it
        // keeps a single registration, as two would count two seconds at each tick.
        timers.RemoveTimerHandler(mTick);
        timers.AddTimerHandler(mTick, 1, -1);
    }

    public void OnUpdate(object? data)
    {
        // The free draw's label is not touched here: after a draw sets a new free_time, the next
        // tick of TimeHandler writes it.
        if (mModel?.Data is { } state) DrawCounters(state);
    }

    /// <summary>Price, sure-hero count, place, points, gold and ranking: what a draw changes.</summary>
    void DrawCounters(LimitHeroValue state)
    {
        mGoldCost?.Text = state.gold_cost.ToString(CultureInfo.InvariantCulture);
        // A price of 0 swaps the icon and the number for the "free" node; a price of 10 shows both
        // and hides that node.
        bool paid = state.gold_cost != 0;
        mGoldIcon?.Node.SetActive(paid);
        mGoldCost?.Node.SetActive(paid);
        mGoldFree?.SetActive(!paid);
        mTimes?.Text = TimesText(state.next_num);
        mRank?.Text = RankText(state.my_rank);
        mPoint?.Text = state.my_core.ToString(CultureInfo.InvariantCulture);
        // The gold is the player's own, read from GlobalModel; the event's state does not carry
        // it.
        mGold?.Text = ModelManager.GetModel<GlobalModel>().User.gold.ToString(CultureInfo.InvariantCulture);
        if (mRankingList != null)
        {
            var rows = new ListCollection();
            // A missing ranking gives an empty collection, which replaces the rows of the previous
            // one.
            foreach (var row in state.rankListVO ?? []) rows.Add(row);
            mRankingList.DataProvider = rows;
        }
    }

    void FillCarousel(LimitHeroValue state)
    {
        if (mGrid == null) return;
        // Walks from the last child to the first, so destroying one cannot shift the index of
        // those still to be visited.
        for (int i = mGrid.Node.ChildCount - 1; i >= 0; i--) mGrid.Node.GetChild(i).Destroy();
        var template = AssetManager.LoadAtModule(HeroTemplate, Module);
        UILimitHeroRender? first = null;
        foreach (var entry in state.newHeroVO ?? [])
        {
            var hero = XmlModel.Get<XmlHero>(entry.heroid);
            // An id with no XmlHero entry, or a template that fails to load, yields no cell, and
            // the loop goes on with the next hero.
            if (hero == null || template?.Instantiate(mGrid.Node) is not { } cell) continue;
            cell.LocalScale = Vector3.One;
            var render = cell.GetComponent<UILimitHeroRender>();
            if (render == null) continue;
            render.eventHandler = OnClickHero;
            render.Data = hero;
            first ??= render;
        }
        // The cells must be in their places before one of them is centred.
        mGrid.Reposition();
        if (first == null) return;
        // The first hero stands in the middle; the carousel then reports it as centred.
        if (mGrid.Node.GetComponent<UICenterOnChild>() is { } centre) centre.CenterOn(first.Node);
        else OnCenter(first.Node);
    }

    void DrawRankRewards(LimitHeroValue state)
    {
        foreach (var gift in state.rankGiftVO ?? [])
        {
            // The place picks the label: rank 2 writes to "Label2". A place with no such label is
            // skipped.
            if (OndraHelper.GetLabel(Node, "Bottom/Tips/Reward/Label" + gift.rank) is not { } label) continue;
            var names = new List<string>();
            // Names are escaped one by one so that a bracket in a name is not read as label
            // markup; unknown hero ids are left out of the joined list.
            foreach (var reward in gift.awardVO ?? [])
                if (XmlModel.Get<XmlHero>(reward.heroid) is { } hero) names.Add(UILabel.Escape(hero.name));
            label.Text = string.Join("、", names);
        }
    }

    /// <summary>The event's countdown and the free draw's, once a second.</summary>
    public void TimeHandler()
    {
        // The state is fetched again at each tick because a new list reply replaces the model's
        // object; the count then goes on from the server's figures.
        var state = mModel?.Data;
        if (state == null) return;
        if (state.remainingTime > 0)
        {
            state.remainingTime--;
            LabelText.Show(mRemainingTime, $"{Remaining}{RemainTime.DayLeftOf(state.remainingTime)}");
        }
        // At 0 this block is skipped and the label keeps its text. The step from 1 to 0 writes the
        // "free now" text, and that same 0 lets OnClickFree send the draw.
        if (state.free_time > 0)
        {
            state.free_time--;
            if (state.free_time == 0) mFree?.Text = FreeNow;
            else LabelText.Show(mFree, $"{TimeHelper.ClockOf(state.free_time)}");
        }
    }

    /// <summary>The hero in the carousel's centre: its name in its quality's colour and as many stars.</summary>
    public void OnCenter(Node cell)
    {
        if (cell.GetComponent<UILimitHeroRender>()?.Data is not XmlHero hero) return;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(hero.name);
            mName.Color = ColorConfig.GetColor(hero.quality);
        }
        // With quality 3 the stars 0, 1 and 2 are shown and the rest hidden. This must come before
        // CentreStars, which counts the active ones.
        for (int i = 0; i < mStars.Count; i++) mStars[i].Node.SetActive(i < hero.quality);
        CentreStars(mStarGrid);
    }

    /// <summary>Lays the shown stars out in a row centred on the grid's parent.</summary>
    internal static void CentreStars(UIGrid? grid)
    {
        if (grid == null) return;
        grid.Reposition();
        int shown = 0;
        // Counts the grid's direct children that are active themselves; the result view calls this
        // too, for its own star grid.
        for (int i = 0; i < grid.Node.ChildCount; i++) if (grid.Node.GetChild(i).ActiveSelf) shown++;
        var at = grid.Node.LocalPosition;
        // Moves the grid left by half the distance between the first and last star: 5 stars 30
        // wide give -60, a single star gives 0. X is set outright, not added to, so repeated calls
        // do not drift.
        grid.Node.LocalPosition = new Vector3(-(shown - 1) * grid.cellWidth / 2, at.Y, at.Z);
    }

    public void OnClickFree()
    {
        AudioManager.PlayButtonSound();
        // A running countdown is refused here without a request. With no state loaded yet the
        // pattern does not match, and the draw is sent for the server to decide.
        if (mModel?.Data is { free_time: > 0 }) StateHooks.Alerts.ShowToast(FreeRefused);
        else mModel?.DoBuy(LimitHeroModel.FreeDraw);
    }

    /// <summary>The client does not weigh the player's gold against the price: the server's refusal brings the alert.</summary>
    public void OnClickGold()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoBuy(LimitHeroModel.PaidDraw);
    }

    void OnClickHero(string type, object? data)
    {
        if (type == LimitHeroEventType.CLICK_HERO && data is XmlHero hero) HeroPopup.Show(hero, "Back", null, HeroPopup.Type.Owner, null, null);
    }

    public void OnClickDescription()
    {
        AudioManager.PlayButtonSound();
        // The panel is made on the first click and kept; its close button only hides it, so later
        // clicks just show it again.
        if (mDescription == null && mCenter != null && AssetManager.LoadAtModule(DescriptionTemplate, Module)?.Instantiate(mCenter) is { } panel)
        {
            panel.LocalPosition = Vector3.Zero;
            panel.LocalScale = Vector3.One;
            mDescription = panel;
            OndraHelper.GetButton(panel, "Close")?.onClick.Add(() => panel.SetActive(false));
        }
        mDescription?.SetActive(true);
    }

    public void OnBuySucceed(object? data)
    {
        // The event's data is the drawn hero's id, sent by the model for free and paid draws
        // alike, including those started from the result view.
        if (data is not int heroId) return;
        OnUpdate(null);
        // One view serves the page's draws; it is created at the first success and reused
        // afterwards.
        if (mShowController == null && mCenter != null && AssetManager.LoadAtModule(ShowTemplate, Module)?.Instantiate(mCenter) is { } view)
        {
            view.LocalPosition = ShowAt;
            view.LocalScale = Vector3.One;
            mShowController = view.GetComponent<LimitHeroShowController>();
        }
        if (mShowController == null) return;
        // The setter does not compare ids, so drawing the same hero twice restarts the
        // presentation as well.
        mShowController.Data = heroId;
        // Needed for a reused view, because its close button deactivates the node.
        mShowController.Node.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // The timer and the model outlive the page, so both must let go of its handlers or they
        // would go on calling a destroyed component.
        if (mTick != null) UpdateManager.GetInstance().RemoveTimerHandler(mTick);
        if (mModel == null) return;
        mModel.RemoveObserver(LimitHeroEventType.INITIALIZE, OnInitialize);
        mModel.RemoveObserver(LimitHeroEventType.UPDATE, OnUpdate);
        mModel.RemoveObserver(LimitHeroEventType.BUY_SUCCEED, OnBuySucceed);
    }
}
