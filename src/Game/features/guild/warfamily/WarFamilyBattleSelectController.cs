using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A dojo's opponents (data: its <see cref="WarHeroInfoValue"/>): six of them in two rows of three, beaten ones
/// marked and closed to a tap, the day's free refreshes and challenges left, the dojo's guild ranking with the
/// player's own guild, and the refresh, the challenge purchase, the one-key challenge and the dojo's rank rewards.
/// Every request names the model's dojo. A challenge replays its report, then asks again for the opponents and the
/// win awards.
/// </summary>
public partial class WarFamilyBattleSelectController : WarFamilyPanel
{
    public const int Cells = 6;
    /// <summary>Where the opponents' group stands above the screen's middle.</summary>
    public const float CenterY = 165;
    public const float WideAspect = 0.5637363f;
    public const int OneKeyVip = 15;
    public const float AfterBattle = 0.2f;
    public const string Refreshed = "刷新成功", AutoDone = "挑战完成", Bought = "购买挑战次数成功", Title = "提示";
    public const string OneKeyOffer = "一键挑战需要达到Vip15或以上，是否前往提升Vip等级";
    public const string NoPurchase = "购买次数不足，提高Vip等级可增加购买次数";
    /// <summary>Cell k's place in creation order: two rows of three, the middle of each row further out.</summary>
    public static readonly Vector2[] Positions = [new(-205, 184), new(0, 239), new(205, 184), new(-205, -156), new(0, -211), new(205, -156)];

    public Node? mCenter;
    public readonly List<UIWarFamilyBattleSelectItemRenderer> mCells = [];
    public UILabel? mRefreshLabel, mTimes, mOwnRank, mOwnScore;
    public UIAddSpriteAtLabel? mRefreshSprite;
    public UIListContent? mRankList;
    public readonly ListCollection mRanking = new();
    Node? mRankCell;

    public WarHeroInfoValue? Info => Data as WarHeroInfoValue;

    /// <summary>The opponents' group's scale for the screen's aspect: smaller on screens wider than the design's.</summary>
    public static float CenterScale(float aspect) => aspect > WideAspect ? 1.4f - aspect : 1f;

    protected override void Start()
    {
        mCenter = OndraHelper.GetNode(this, "Center");
        BuildCells();
        mRefreshLabel = OndraHelper.GetLabel(this, "Bottom/Control/Label");
        mRefreshSprite = mRefreshLabel?.Node.GetComponent<UIAddSpriteAtLabel>();
        mTimes = OndraHelper.GetLabel(this, "Bottom/Times");
        mOwnRank = OndraHelper.GetLabel(this, "Bottom/Description/Rank");
        mOwnScore = OndraHelper.GetLabel(this, "Bottom/Description/Score");
        mRankList = OndraHelper.Get<UIListContent>(this, "Bottom/Rank/ScrollView/ListContent");
        mRankCell = ListCells.FitIntoRow(LoadAtModule(UIWarFamilyBattleSelectRankItemRenderer.Template, ModuleName.WarFamily)?.Instantiate(), grid: false);
        if (mRankList != null)
        {
            mRankList.ItemRenderer = mRankCell;
            mRankList.DataProvider = mRanking;
        }
        OndraHelper.GetButton(this, "Center/OneKeyBattle")?.onClick.Add(OnClickOneKey);
        OndraHelper.GetButton(this, "Bottom/Control/Refresh")?.onClick.Add(OnClickRefresh);
        OndraHelper.GetButton(this, "Bottom/Times/Add")?.onClick.Add(OnClickAdd);
        OndraHelper.GetButton(this, "Top/RankReward")?.onClick.Add(OnClickRankReward);
        BindClose();
        Observe(WarFamilyEventType.REFRESH_WAR_FAMILY_BATTLE_INFO, OnRefreshed);
        Observe(WarFamilyEventType.GOLD_WAR_FAMILY_BATTLE_NUM, OnBought);
        Observe(WarFamilyEventType.BATTLE_WAR_FAMILY_ARMY, OnBattle);
        Observe(WarFamilyEventType.BATTLE_WAR_FAMILY_AUTO, OnAuto);
        mIsStarted = true;
        Draw();
        base.Start();
    }

    /// <summary>The group stands at <see cref="CenterY"/> above the screen's middle; six cells at their places.</summary>
    void BuildCells()
    {
        if (mCenter == null) return;
        mCenter.LocalPosition = new Vector3(0, -Config.RealHeight / 2 + CenterY, 0);
        float scale = CenterScale(Config.Aspect);
        mCenter.LocalScale = new Vector3(scale, scale, scale);
        var grid = OndraHelper.GetNode(this, "Center/Grid");
        var template = LoadAtModule(UIWarFamilyBattleSelectItemRenderer.Template, ModuleName.WarFamily);
        mCells.Clear();
        for (int k = 0; k < Cells && grid != null; k++)
        {
            var cell = template?.Instantiate(grid)?.GetComponent<UIWarFamilyBattleSelectItemRenderer>();
            if (cell == null) continue;
            cell.Node.LocalPosition = new Vector3(Positions[k].X, Positions[k].Y, 0);
            cell.eventHandler = OnCellEvent;
            mCells.Add(cell);
        }
    }

    protected override void OnData() => Draw();

    protected override void OnDestroy()
    {
        mRankCell?.DestroyImmediate();
        base.OnDestroy();
    }

    void Draw()
    {
        if (Info is not { } info) return;
        var self = info.selfInfo ??= new SelfInfoValue();
        var servers = WarFamilyServers.Names();
        for (int k = 0; k < mCells.Count; k++)
        {
            // A list of fewer than six hides the cells without an opponent, so none shows an earlier one.
            bool shown = k < info.heroInfo.Count && info.heroInfo[k] != null;
            mCells[k].Node.SetActive(shown);
            if (!shown) continue;
            var hero = info.heroInfo[k];
            hero.isWin = self.failHeroId is { Count: > 0 } beaten && beaten.Contains(hero.id);
            if (servers.TryGetValue(hero.serverid.ToString(System.Globalization.CultureInfo.InvariantCulture), out var name)) hero.serverName = name;
            mCells[k].Data = hero;
        }
        DrawRefresh(self);
        mTimes?.Text = ChallengesLeft(self.battleNum);
        DrawRanking(self, servers);
    }

    public static string ChallengesLeft(int left) => "剩余挑战次数：" + left;

    /// <summary>Without a free refresh the price shows beside the gold icon.</summary>
    public static string RefreshText(int free) => free < 1 ? "刷新次数：{daoju_07} 200" : "次数：" + free;

    void DrawRefresh(SelfInfoValue self)
    {
        mRefreshLabel?.Text = RefreshText(self.refreshNum);
        mRefreshSprite?.Refresh();
    }

    void DrawRanking(SelfInfoValue self, Dictionary<string, string> servers)
    {
        string guild = GlobalModel.GetUser().family_name ?? "";
        mRanking.Clear();
        for (int i = 0; i < self.info.Count; i++)
        {
            var line = self.info[i];
            if (line == null) continue;
            line.index = i + 1;
            if (servers.TryGetValue(line.serverid ?? "", out var name)) line.serverName = name;
            if (line.familyName == guild && self.familyVO != null) self.familyVO.index = line.index;
            mRanking.Add(line);
        }
        mOwnRank?.Text = OwnPlace(self.familyVO);
        mOwnScore?.Text = self.familyVO?.score.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "0";
    }

    public static string OwnPlace(FamilyVO? own) => own != null && own.index != 0 ? "[FFFF00]" + own.index : "[ff0000]未上榜";

    void OnCellEvent(string type, object? data)
    {
        if (type == WarFamilyEventType.ON_CLICK_BODY && data is HeroInfoValue hero) WarFamilyBattleSelectDetailPopup.Show(hero, OnCellEvent);
        else if (type == WarFamilyEventType.ON_CLICK_BATTLE && data is HeroInfoValue target) mModel.DoBattleWarFamilyArmy(mModel.WarJodo, target.id);
    }

    void OnBattle(object? data)
    {
        WarFamilyBattleSelectDetailPopup.Hide();
        if (data is WarBattleValue { info.battle_key: { Length: > 0 } key }) ModelManager.GetModel<ReportModel>().DoReport(key);
        UIDelayCall.Begin(Node, AfterBattle, AskAgain);
    }

    /// <summary>After a fight: the redrawn opponents come back through the main screen; the win awards light its dot.</summary>
    void AskAgain()
    {
        mModel.DoOpenWarFamilyBattleInfo(mModel.WarJodo);
        mModel.DoOpenWarFamilyWinAward();
    }
}
