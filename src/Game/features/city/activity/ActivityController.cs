/*
 * Builds the activity hall as a list of ActivityValue entries and keeps them up to date while the
 * screen is open. Start sizes the scroll, fills the list from BuildEntries and asks ActivityModel
 * for the diamond contest's state. Later notices change an entry in place and call UpdateItem so
 * that its cell is redrawn. Clicks come back from the cells through the list's eventHandler and
 * open the module named by the entry.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Activity" hall: seventeen feature images zigzagging down a scroll, each with its red dot, its level
/// lock or its countdown in days; a click opens the feature's module.
/// </summary>
public sealed class ActivityController : Controller
{
    public const string Module = "Activity";
    /// <summary>
    /// Countdown shown for DiamondBattle until the server's answer replaces it in OnDiamond.
    /// </summary>
    const int DiamondDays = 7;
    const int SecondsPerDay = 86400;

    public ListCollection list = new();
    public UIListContent? content;
    ActivityModel mActivityModel = null!;

    protected override void Start()
    {
        var panel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        content = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (panel != null)
        {
            float h = Config.RealHeight - 149;
            var clip = panel.ClipRegion;
            // The region holds centre and size, so a centre of -h/2 puts the top edge at 0 and
            // lets the window grow downwards. With a RealHeight of 1149, h is 1000 and the centre
            // -500.
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
            if (panel.Node.GetComponent<UIListScrollView>() is { } scroll) scroll.BoundsMax = new Vector3(0, 580, 0);
        }
        list = new ListCollection(BuildEntries());
        var counters = GlobalModel.GetUser().ext_icon;
        // Clears these counters once the hall has been opened. It must stay after BuildEntries,
        // which takes BossBattle's dot from slot 5. Slots beyond the array's end are skipped.
        foreach (var slot in new[] { 7, 5 })
            if (counters != null && slot < counters.Length) counters[slot] = 0;
        if (content != null)
        {
            content.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule("ActivityItemRenderer", Module)?.Instantiate(), grid: false);
            content.eventHandler = OnClickItem;
            content.childrenCount = list.Count;
            content.DataProvider = list;
            content.InvalidAnimateNow(2);
        }
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        mActivityModel = ModelManager.GetModel<ActivityModel>();
        mActivityModel.DoGetDiamondBattleInfoRequest();
        mActivityModel.AddObserver(ActivityModel.ACTIVITY_DIAMOND, OnDiamond);
        mActivityModel.AddObserver(CityEventType.UPDATE_FLAG, OnUpdateFlag);
        base.Start();
    }

    /// <summary>The template's return button: back to the city, the hall's only way out besides a feature.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    /// <summary>The hall's entries in path order, red dots from the player's counters.</summary>
    public static List<ActivityValue> BuildEntries()
    {
        var user = GlobalModel.GetUser();
        // Two tests for a dot: Is1 wants exactly 1, so a counter of 2 shows none, while Above0
        // accepts any positive count.
        bool Is1(int slot) => user.GetExtIcon(slot) == 1;
        bool Above0(int slot) => user.GetExtIcon(slot) > 0;
        var global = ModelManager.GetModel<GlobalModel>();
        (string module, bool flag)[] rows =
        [
            ("BossBattle", Is1(5)), ("DiamondBattle", false), ("Arena", false), ("SnatchTreasure", global.CheckTreasureFargmentCompose),
            ("HellBattle", Is1(15)), ("DragonQuest", Above0(30)), ("LockDemonTower", Above0(4)), ("Copper", false), ("Factory", false),
            ("HeroChallance", false), ("Ghost", Is1(8)), ("Explore", Above0(14)), ("StrongestMatch", false),
            ("HeroRank", ModelManager.GetModel<HeroRankModel>().OpenEnterArenaListValue?.otherinfo?.fight_num > 0), ("MatchMagical", Is1(10)), ("WarFamily", false), ("AttributeGame", Is1(27)), ("TreasureStone", false),
            // The second boss last: the tutorial finds the entries above by their place on the path.
            (ModuleName.DiaodaBattle, false),
        ];
        var entries = new List<ActivityValue>(rows.Length);
        // Even indexes go left (-1) and odd ones right (1), so inserting a row flips the side of
        // all that follow. With nineteen rows, the last has index 18 and sits on the left.
        for (int i = 0; i < rows.Length; i++)
            entries.Add(new ActivityValue
            {
                module = rows[i].module, dir = i % 2 == 0 ? -1 : 1, flag = rows[i].flag, isLast = i == rows.Length - 1,
                time = rows[i].module == "DiamondBattle" ? DiamondDays : 0,
            });
        return entries;
    }

    /// <summary>Whole days until an opening <paramref name="seconds"/> away, a started day counting as one.</summary>
    public static int Days(int seconds) => (int)Math.Ceiling(Math.Abs((long)seconds) / (double)SecondsPerDay);

    void OnDiamond(object? data)
    {
        if (data is not DiamondBattleInfoValue info) return;
        foreach (var entry in list.OfType<ActivityValue>())
            if (entry.module == "DiamondBattle")
            {
                // A ctime of 0 gives 0 days, which removes the countdown and makes the entry
                // clickable for players of sufficient level.
                entry.time = Days(info.ctime);
                list.UpdateItem(entry);
            }
    }

    void OnUpdateFlag(object? data)
    {
        if (data is not CityNavigationValue nav) return;
        // Entries are matched by module name; a notice for a name outside the hall changes
        // nothing.
        foreach (var entry in list.OfType<ActivityValue>())
            if (entry.module == nav.name)
            {
                entry.flag = nav.value;
                list.UpdateItem(entry);
            }
    }

    void OnClickItem(string type, object? data)
    {
        // No lock check is needed here, because the cell raises its click only for an entry that
        // is open.
        if (data is ActivityValue entry) ModuleManager.Show(entry.module);
    }

    protected override void OnDestroy()
    {
        if (mActivityModel != null)
        {
            mActivityModel.RemoveObserver(ActivityModel.ACTIVITY_DIAMOND, OnDiamond);
            mActivityModel.RemoveObserver(CityEventType.UPDATE_FLAG, OnUpdateFlag);
            // The model can outlive this screen. Resetting openType makes later contest answers go
            // out as ACTIVITY_DIAMOND again.
            mActivityModel.openType = 0;
        }
        base.OnDestroy();
    }
}
