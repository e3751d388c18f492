/*
 * Shows two player rankings in one list and switches between them by tab. Start adds the
 * observers, binds the view and asks for the first ranking and the player's own score, which
 * arrive as separate replies. Both ranking replies go through Show, which numbers the lines, fills
 * the shared collection and sets mIsStarted; until then tab changes and new Data do nothing.
 * OnPeople and OnFamily also choose the list height, the source of the server names and whether
 * the bottom bar is visible.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The player rankings, two tabs: everyone's, with the player's own rank and points below, and the player's guild's
/// members. The tabs act only once the first ranking has arrived; the second tab's list is taller, without the own
/// rank.
/// </summary>
public class WarFamilySelfRankController : WarFamilyPanel
{
    /// <summary>
    /// Height kept back from the design height for each tab. The smaller reserve makes the guild
    /// list 321 - 280 = 41 units taller, the room gained by hiding the bottom bar.
    /// </summary>
    public const int ReservedAll = 321, ReservedGuild = 280;

    public UIToggle?[] mToggles = [];
    public UIPanel? mPanel;
    public UILabel? mRank, mScore;
    public UIListContent? mList;
    public Node? mNull, mBottom;
    public readonly ListCollection mCollection = new();
    /// <summary>
    /// Held apart from the list so that OnDestroy can destroy the template even when the list node
    /// was not found.
    /// </summary>
    Node? mCell;

    protected override void Start()
    {
        Observe(WarFamilyEventType.GET_WAR_FAMILY_RANK_PEOPLE, OnPeople);
        Observe(WarFamilyEventType.GET_WAR_FAMILY_RANK_FAMILY, OnFamily);
        Observe(WarFamilyEventType.GET_WAR_FAMILY_USRE_RANK_SCORE, OnOwn);
        var tabs = OndraHelper.GetNode(this, "Top/Toggle");
        // Tabs are known by child order: index 0 is the ranking of everyone, index 1 the guild's.
        // Children without a UIToggle are skipped and take no index, so reordering the nodes
        // changes which request a tab sends.
        mToggles = tabs == null ? [] : [.. tabs.Children.Select(c => c.GetComponent<UIToggle>()).Where(t => t != null)];
        foreach (var toggle in mToggles) toggle!.onChange.Add(() => OnTab(toggle));
        BindClose();
        mPanel = OndraHelper.Get<UIPanel>(this, "Center/ScrollView");
        mRank = OndraHelper.GetLabel(this, "Bottom/Rank");
        mScore = OndraHelper.GetLabel(this, "Bottom/Score");
        mList = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        mNull = OndraHelper.GetNode(this, "Center/Null");
        mBottom = OndraHelper.GetNode(this, "Bottom");
        mCell = ListCells.FitIntoRow(LoadAtModule(UIWarFamilySelfRankItemRenderer.Template, ModuleName.WarFamily)?.Instantiate(), grid: false);
        if (mList != null)
        {
            mList.ItemRenderer = mCell;
            mList.DataProvider = mCollection;
        }
        WarFamilyLayout.Fit(mPanel, ReservedAll);
        mNull?.SetActive(false);
        // Asked directly, because OnTab and the Data setter hold back while mIsStarted is false.
        AskAll();
        base.Start();
    }

    /// <summary>
    /// False when no toggles were found.
    /// </summary>
    bool FirstOn => mToggles.Length > 0 && mToggles[0] is { value: true };

    /// <summary>
    /// Sends two requests: the list fills through OnPeople, and the rank and points below it
    /// through OnOwn, in whichever order the replies come.
    /// </summary>
    void AskAll()
    {
        var user = GlobalModel.GetUser();
        mModel.DoGetWarFamilyRankPeople();
        mModel.DoGetWarFamilyUserRankScore(user.family_id, WarFamilyServers.Own, user.accountId ?? "");
    }

    /// <summary>Only the tab coming on asks; a switch announces the tab going off too.</summary>
    void OnTab(UIToggle? toggle)
    {
        if (!mIsStarted || toggle is not { value: true }) return;
        if (toggle == mToggles[0]) AskAll();
        else if (mToggles.Length > 1 && toggle == mToggles[1]) mModel.DoGetWarFamilyRankFamily();
    }

    /// <summary>
    /// Reopening leads back to the first tab. If it is already on there is no change to react to,
    /// so the list is asked for here; otherwise switching it on leaves the request to OnTab.
    /// </summary>
    protected override void OnData()
    {
        if (FirstOn)
        {
            AskAll();
            return;
        }
        mToggles[0]?.value = true;
        if (mToggles.Length > 1) mToggles[1]?.value = false;
    }

    void OnPeople(object? data)
    {
        if (data is not WarPeopleValue people) return;
        WarFamilyLayout.Fit(mPanel, ReservedAll);
        var servers = WarFamilyServers.Names();
        // The name table is built once per reply and looked up per line; a server id missing from
        // it leaves the line's present name.
        Show(people, line => servers.TryGetValue(line.serverid ?? "", out var name) ? name : line.serverName);
        mBottom?.SetActive(true);
    }

    void OnFamily(object? data)
    {
        if (data is not WarPeopleValue people) return;
        WarFamilyLayout.Fit(mPanel, ReservedGuild);
        // Guild members are all labelled with the player's own server, so one lookup serves the
        // whole list. The id is turned into culture-independent text because the table is keyed by
        // strings.
        var own = WarFamilyServers.Names().GetValueOrDefault(WarFamilyServers.Own.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Show(people, line => own ?? line.serverName);
        mBottom?.SetActive(false);
    }

    /// <summary>
    /// Common end of both ranking replies; server supplies the name for a line, the only part in
    /// which the two lists differ here.
    /// </summary>
    void Show(WarPeopleValue people, Func<RankUserAllValue, string?> server)
    {
        mCollection.Clear();
        for (int i = 0; i < people.info.Count; i++)
        {
            var line = people.info[i];
            if (line == null) continue;
            // The rank is the position in the reply, counted from 1. A null entry is not drawn but
            // still uses up its rank, so the next line shows the gap.
            line.rank = i + 1;
            line.serverName = server(line);
            mCollection.Add(line);
        }
        // Counts the drawn lines, not the reply's entries, so a reply holding only nulls also
        // shows the empty notice.
        mNull?.SetActive(mCollection.Count == 0);
        // From here on tab changes and new Data send requests.
        mIsStarted = true;
    }

    void OnOwn(object? data)
    {
        if (data is not ActionResult own) return;
        // The reply reuses general ActionResult fields: max_exp carries the player's rank and
        // cold_time the points.
        mRank?.Text = "我的排行: [FFFF00]" + own.max_exp;
        mScore?.Text = "积分: [FFFF00]" + own.cold_time;
    }

    protected override void OnDestroy()
    {
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}

/// <summary>A player's ranking line: medal or place, name with guild, level, points, figure, server and the five
/// other lineup heroes.</summary>
public class UIWarFamilySelfRankItemRenderer : UIItemRenderer
{
    public const string Template = "WarFamilySelfRankItemRender";
    public const float MedalScale = 0.8f;

    public UILabel? mName, mLevel, mReward, mRank, mServer;
    public UISprite? mRankTop;
    public UITexture? mBody;
    public UIGrid? mGrid;
    public UIGoodsItemRenderer?[] mHeroes = [];

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mReward = OndraHelper.GetLabel(this, "Reward");
        mRank = OndraHelper.GetLabel(this, "Rank");
        mRankTop = OndraHelper.GetSprite(this, "RankTop");
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mServer = OndraHelper.GetLabel(this, "Server");
        var grid = OndraHelper.GetNode(this, "Hero");
        mGrid = grid?.GetComponent<UIGrid>();
        mHeroes = HeroStrip.Make(grid, mGrid);
        base.Start();
    }

    /// <summary>
    /// Without a guild the colour tag and brackets are left out altogether. The player and guild
    /// names are escaped, the tag is not, so only the tag acts as markup.
    /// </summary>
    public static string NameText(RankUserAllValue line) =>
        UILabel.Escape(line.nickname ?? "") + (string.IsNullOrEmpty(line.familyName) ? "" : "[FFCC33] " + UILabel.Escape("[" + line.familyName + "]"));

    protected override void CommitData()
    {
        if (Data is not RankUserAllValue line) return;
        mName?.Text = NameText(line);
        mLevel?.Text = "等级: " + line.level;
        mReward?.Text = "积分: [FFFF00]" + line.score;
        // Show numbers from 1, so ranks 1 to 3 get the medal and 4 onwards the number; the two
        // nodes are never both active.
        bool medal = line.rank is >= 1 and <= 3;
        mRankTop?.Node.SetActive(medal);
        mRank?.Node.SetActive(!medal);
        if (medal && mRankTop != null)
        {
            mRankTop.SpriteName = "rank_num_" + line.rank;
            // Comes after the sprite name, since the size is taken from the chosen sprite, and the
            // scale then shrinks the result to 0.8.
            mRankTop.MakePixelPerfect();
            mRankTop.Node.LocalScale = new System.Numerics.Vector3(MedalScale, MedalScale, 1);
        }
        else mRank?.Text = line.rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mBody?.TexturePath = UIWarFamilyBattleSelectItemRenderer.BodyPath(line.hero_id);
        HeroStrip.Draw(mHeroes, line.herolist, mGrid);
        mServer?.Text = UILabel.Escape("[" + (line.serverName ?? "") + "]");
    }
}
