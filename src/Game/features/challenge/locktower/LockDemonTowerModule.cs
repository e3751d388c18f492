using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The demon-locking tower (module "LockDemonTower"): one floor at a time with its background, number, guardian,
/// recommended power, up to three rewards, the sweeps and resets left, and the buttons to fight, sweep, reset, move a
/// floor, view the floor's and every special reward, the ranking and close. It keeps no state of its own: every
/// state event marks a redraw, drawn once in the frame. A won fight plays the victory sequence; a floor change the
/// climbing animation. Every widget is wired in the template.
/// </summary>
public partial class LockDemonTowerModule : Controller
{
    public const int TopFloor = 150;

    public UITexture? background, backgroundTween;
    public UILabel? curFloor;
    public NumberSprite? recommendNumber;
    public UISprite? recommendWan;
    public UIGrid? mGoodGrid;
    public UIGoodsItemRenderer? goods0, goods1, goods2;
    public UIHeroHalfBodyRender? harfBodyRender;
    public UILabel? cardName, challengeCount, resetCount;
    public UIPanel? interactionPanel;
    public UIButton? fightButton, mopUpButton, resetButton;
    public UILabel? resetButtonLabel;
    public UISprite? vipBuyIcon;
    public UILabel? vipBuyLabel;
    public UIButton? lastFloorButton, nextFloorButton;
    public UILabel? limitLevelLabel;
    public UIButton? specialReward, rewardPreview;
    public Node? rewardPreviewRed;
    public UIButton? ranking, close;
    public UIAnimation? towerTi;

    LockDemonTowerModel? mModel;
    LockDemonTowerData? mData;
    XmlTower? xmlData;
    bool mRedraw;
    int tiPlayCount;
    Node? curFloorSpecialRewardGO, rewardPreviewGO, rankListGO;
    string? mShownBackground;

    public XmlTower? Floor => xmlData;

    /// <summary>How many redraws have run: several state events in one frame make one.</summary>
    public int DrawCount { get; private set; }

    (string Name, NotificationObserver Observer)[] Observers =>
    [
        (LockDemonTowerEventType.GET_TOWER_LIST, GetTowerListResult), (LockDemonTowerEventType.GET_TOWER_PRE_BUY, GetTowerPreBuyResult),
        (LockDemonTowerEventType.WIPE_OUT_TOWER_SUCCESS, WipeOutTowerResult), (LockDemonTowerEventType.RESET_TOWER_SUCCESS, ResetTowerResult),
        (LockDemonTowerEventType.FIGHT_TOWER_SUCCESS, FightTowerSuccessResult), (LockDemonTowerEventType.TOWER_RANK_LIST_RESULT, OnRankListResult),
        (LockDemonTowerEventType.TOWER_GET_FLOOR_REWARD_SUCCESS, OnGetFloorRewardSuccess),
    ];

    protected override void Awake()
    {
        base.Awake();
        mModel = ModelManager.GetModel<LockDemonTowerModel>();
        foreach (var (name, observer) in Observers) mModel.AddObserver(name, observer);
    }

    protected override void Start()
    {
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        if (interactionPanel != null) interactionPanel.Node.LocalPosition = new Vector3(0, -(Config.RealHeight - 210), 0);
        fightButton?.onClick.Add(OnFight);
        mopUpButton?.onClick.Add(OnMopUp);
        resetButton?.onClick.Add(OnReset);
        lastFloorButton?.onClick.Add(OnLastFloor);
        nextFloorButton?.onClick.Add(OnNextFloor);
        specialReward?.onClick.Add(OnLookCurFloorSpecialReward);
        rewardPreview?.onClick.Add(OnRewardPreview);
        ranking?.onClick.Add(onRanking);
        close?.onClick.Add(onClose);
        mModel?.DoGetTowerList();
        LimitShopPopup.Show(LimitShopPopup.TowerKind, CloseLimitShopEventHandler, LockDemonTowerModel.isShowingLimitShopGoods);
    }

    protected override void Update(float deltaTime)
    {
        if (!mRedraw) return;
        mRedraw = false;
        CommitData();
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            foreach (var (name, observer) in Observers) mModel.RemoveObserver(name, observer);
            mModel = null;
        }
        fightButton?.onClick.Remove(OnFight);
        resetButton?.onClick.Remove(OnReset);
        specialReward?.onClick.Remove(OnLookCurFloorSpecialReward);
        rewardPreview?.onClick.Remove(OnRewardPreview);
        mopUpButton?.onClick.Remove(OnMopUp);
        ranking?.onClick.Remove(onRanking);
        harfBodyRender?.Node.GetComponent<TweenAlpha>()?.onFinished.Clear();
        backgroundTween?.Node.GetComponent<TweenAlpha>()?.onFinished.Clear();
        ModelManager.GetModel<BattleModel>().RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        (curFloorSpecialRewardGO, rewardPreviewGO, rankListGO) = (null, null, null);
        base.OnDestroy();
    }

    /// <summary>Takes the model's state record and draws it on the next frame.</summary>
    void MarkRedraw()
    {
        mData = mModel?.Data;
        mRedraw = true;
    }

    public void GetTowerListResult(object? data) => MarkRedraw();

    /// <summary>Up a floor from a cleared one, never from the 150th on.</summary>
    public static bool NextFloorShown(int cur, int max) => cur < TopFloor && max >= cur;

    /// <summary>The row drawn: the floor looked at, or the one below when the player stands above the top floor.</summary>
    static XmlTower? RowFor(int cur) => XmlModel.Get<XmlTower>(cur) ?? XmlModel.Get<XmlTower>(cur - 1);

    void CommitData()
    {
        if (mData == null || RowFor(mData.cur) is not { } row) return;
        xmlData = row;
        DrawCount++;
        DrawBackground(row.bg_show ?? "");
        curFloor?.Text = "第" + row.tower_floor + "层";
        DrawPower(row.recommend);
        DrawRewards(row);
        if (row.cover_npc > 0 && harfBodyRender != null) harfBodyRender.Data = XmlModel.Get<XmlHero>(row.cover_npc);
        if (row.cover_npc > 0) cardName?.Text = row.tower_name ?? "";
        challengeCount?.Text = "剩余扫荡次数：[00ff00]" + mData.num;
        resetCount?.Text = "本日剩余重置次数：" + mData.reset_num;
        if (mData.reset_num < 1) GetTowerPreBuyResult(null);
        else
        {
            resetButtonLabel?.Node.LocalPosition = resetButtonLabel.Node.LocalPosition with { X = 0 };
            vipBuyIcon?.Node.SetActive(false);
            vipBuyLabel?.Text = "";
            // A reset left can always be used, also after a price below 1 had disabled buying one.
            resetButton?.isEnabled = true;
        }
        lastFloorButton?.Node.SetActive(mData.cur > 1);
        nextFloorButton?.Node.SetActive(NextFloorShown(mData.cur, mData.max));
        fightButton?.Node.SetActive(mData.cur > mData.max);
        mopUpButton?.Node.SetActive(mData.cur <= mData.max);
        bool low = GlobalModel.GetUser().level < row.lv_limit;
        fightButton?.isEnabled = !low;
        limitLevelLabel?.Node.SetActive(low);
        if (low) limitLevelLabel?.Text = "需要等级" + row.lv_limit + "级开放";
        rewardPreviewRed?.SetActive(mModel?.HasGetSpecialReward() == true);
    }

    /// <summary>A new background fades in over the old one, which then takes it; the same one is loaded directly.</summary>
    void DrawBackground(string name)
    {
        var path = AssetURI.GetTowerPath(name);
        if (name == mShownBackground || backgroundTween == null)
        {
            background?.TexturePath = path;
            mShownBackground = name;
            return;
        }
        mShownBackground = name;
        backgroundTween.TexturePath = path;
        backgroundTween.Node.SetActive(true);
        var fade = TweenAlpha.Begin(backgroundTween.Node, 0.3f, 1f);
        fade.from = 0f;
        fade.ResetToBeginning();
        fade.onFinished.Clear();
        fade.onFinished.Add(OnBackgroundShown);
        fade.PlayForward();
    }

    void OnBackgroundShown()
    {
        backgroundTween?.Node.GetComponent<TweenAlpha>()?.onFinished.Remove(OnBackgroundShown);
        background?.TexturePath = backgroundTween?.TexturePath;
        backgroundTween?.Node.SetActive(false);
    }

    /// <summary>The number and where the "万" mark stands: above 100000 in ten-thousands, the mark further right from
    /// one million on; below, the whole number without the mark.</summary>
    public static (string Number, float? MarkX) PowerLabel(long recommend) => recommend > 100000
        ? ((recommend / 10000).ToString(CultureInfo.InvariantCulture), recommend >= 1000000 ? 126 : 100)
        : (recommend.ToString(CultureInfo.InvariantCulture), null);

    void DrawPower(long recommend)
    {
        var (number, mark) = PowerLabel(recommend);
        recommendNumber?.Number = number;
        recommendWan?.Node.SetActive(mark != null);
        if (mark is { } x && recommendWan != null) recommendWan.Node.LocalPosition = new Vector3(x, 8, 0);
    }

    /// <summary>The entries the three cells show: the base rewards then the special ones; an empty entry shows no cell.</summary>
    public static List<ResourceValue?> RewardEntries(XmlTower row)
    {
        var entries = new List<ResourceValue?>();
        foreach (var entry in ((row.base_rewards ?? "") + "|" + (row.special_rewards ?? "")).Split('|'))
        {
            var parts = entry.Split(',');
            entries.Add(parts.Length >= 3 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int bid)
                && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int id) && int.TryParse(parts[2], CultureInfo.InvariantCulture, out int num)
                ? new ResourceValue { bid = bid, id = id, num = num } : null);
        }
        return entries;
    }

    void DrawRewards(XmlTower row)
    {
        var entries = RewardEntries(row);
        UIGoodsItemRenderer?[] cells = [goods0, goods1, goods2];
        for (int i = 0; i < cells.Length; i++)
        {
            if (cells[i] is not { } cell) continue;
            var entry = i < entries.Count ? entries[i] : null;
            cell.Node.SetActive(entry != null);
            if (entry != null) cell.Data = entry.ToValueByBID();
        }
        mGoodGrid?.Reposition();
    }

    public void GetTowerPreBuyResult(object? data)
    {
        if (mModel?.TowerPreBuyData is not { } offer) return;
        if (offer.gold < 1)
        {
            vipBuyIcon?.Node.SetActive(false);
            resetButtonLabel?.Node.LocalPosition = resetButtonLabel.Node.LocalPosition with { X = 0 };
            resetButton?.isEnabled = false;
            return;
        }
        vipBuyIcon?.Node.SetActive(true);
        vipBuyIcon?.Node.LocalPosition = vipBuyIcon.Node.LocalPosition with { X = 9 };
        vipBuyLabel?.Text = offer.gold.ToString(CultureInfo.InvariantCulture);
        resetButtonLabel?.Node.LocalPosition = resetButtonLabel.Node.LocalPosition with { X = -45 };
        resetButton?.isEnabled = true;
    }
}
