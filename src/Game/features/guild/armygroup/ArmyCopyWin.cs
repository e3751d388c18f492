using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild dungeon (data: a <see cref="GetFamilyBpBossListVO"/>): the building's level, the reset countdown and the
/// boss chain as cards: the open boss, the locked one after it and every killed boss with its kill reward. It opens the
/// open boss's fight panel, the damage ranking and the reward preview as its own children, one of each at most, and
/// claims every pending kill reward at once. At zero the countdown asks for the dungeon once and waits for a reply
/// with time left before it runs again.
/// </summary>
public class ArmyCopyWin : ArmyWin
{
    public const string OPEN_COPY_TEAM_WIN = "Open_copy_team_win";
    public const string OPEN_COPY_REWARD_WIN = "Open_copy_reward_win";
    public const string COPY_FIGHT_CLOSE = "CopyFightClose";
    public const string COPY_RANK_CLOSE = "CopyRankClose";
    public const string COPY_REWARD_CLOSE = "CopyRewardClose";
    public const string NoReward = "没有奖励可以领取";
    public const string CellTemplate = "ArmyCopyItemRenderer";
    const int ListMargin = 420, ListOffset = 20;
    // Centred on the window, whose origin is the screen's top middle; the panel sets its own height.
    static readonly Vector3 FightPanelAt = new(0, -313, 0);

    public UILabel? mLvLabel, mTimeLabel;
    public UIButton? mHurtRank, mReward, mGetReward;
    public UIPanel? mPanel;
    public UIListContent? mListContent;
    public ArmyGroupModel mModel = null!;
    public readonly ListCollection mListCollection = new();
    public ArmyCopyFightWin? mCopyFightWin;
    public ArmyCopyDangerPopup? mRankPreviewGO;
    public ArmyCopyRewardWin? rewardPreviewGO;
    Node? mCell;
    bool mCounting;

    public bool IsCounting => mCounting;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        mLvLabel = OndraHelper.GetLabel(this, "LvLabel");
        mTimeLabel = OndraHelper.GetLabel(this, "LeftInfoLabel/TimeLabel");
        mHurtRank = OndraHelper.GetButton(this, "HurtRank");
        mReward = OndraHelper.GetButton(this, "Reward");
        mGetReward = OndraHelper.GetButton(this, "PromptCanvas/GetReward");
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mHurtRank?.onClick.Add(OnHurtRank);
        mReward?.onClick.Add(OnRewardPreview);
        mGetReward?.onClick.Add(OnGetAllReward);
        if (mListContent != null)
        {
            mCell = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ArmyGroupListWin.Module)?.Instantiate(), grid: false, top: 4);
            mListContent.ItemRenderer = mCell;
            mListContent.eventHandler = OnEventHandler;
        }
        if (mPanel != null)
        {
            int height = (int)Config.RealHeight - ListMargin;
            var clip = mPanel.ClipRegion;
            mPanel.ClipRegion = new Vector4(clip.X, -height / 2f + ListOffset, clip.Z, height);
        }
        mModel.AddObserver(ArmyGroupEventType.GET_FAMILY_FUBEN_REWARD_SUCCESS, OnRewardClaimed);
    }

    protected override void CommitData()
    {
        if (mData is not GetFamilyBpBossListVO dungeon) return;
        mLvLabel?.Text = "[ffc300]Lv." + (dungeon.teachInfo?.lv ?? 0);
        ShowTime(dungeon.ctime);
        mListCollection.Clear();
        foreach (var boss in BossOrder(dungeon.fblist)) mListCollection.Add(boss);
        mListContent?.DataProvider = mListCollection;
        StartTimer(dungeon);
    }

    /// <summary>The first open boss, the locked boss its row names as next, then every killed boss in the reply's
    /// order; without an open boss no locked one is listed.</summary>
    public static List<FamilyBpBossListVO> BossOrder(IReadOnlyList<FamilyBpBossListVO>? bosses)
    {
        var order = new List<FamilyBpBossListVO>();
        if (bosses == null) return order;
        if (bosses.FirstOrDefault(b => b.opend == 1) is { } open)
        {
            order.Add(open);
            int next = XmlModel.Get<XmlBpDungeon>(open.fuben_id)?.next_eliteid ?? 0;
            if (bosses.FirstOrDefault(b => b.opend == 0 && b.fuben_id == next) is { } locked) order.Add(locked);
        }
        order.AddRange(bosses.Where(b => b.opend == 2));
        return order;
    }

    void ShowTime(int seconds) => mTimeLabel?.Text = TimeHelper.GetStringToChinese(seconds);

    // A reply without time left leaves the countdown stopped: it would otherwise ask again every second.
    void StartTimer(GetFamilyBpBossListVO dungeon)
    {
        CloseTimer();
        if (dungeon.ctime < 1) return;
        mCounting = true;
        UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
    }

    void Tick()
    {
        if (mData is not GetFamilyBpBossListVO dungeon)
        {
            CloseTimer();
            return;
        }
        ShowTime(dungeon.ctime);
        dungeon.ctime--;
        if (dungeon.ctime >= 1) return;
        CloseTimer();
        mModel.DoOpenFamilyFuben();
    }

    /// <summary>Stops the countdown.</summary>
    public void CloseTimer()
    {
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
    }

    /// <summary>What the cards, the fight panel and the two popups raise.</summary>
    public void OnEventHandler(string type, object? data)
    {
        switch (type)
        {
            case OPEN_COPY_TEAM_WIN:
                if (data is FamilyBpBossListVO open) OpenFightPanel(open);
                break;
            case OPEN_COPY_REWARD_WIN:
                if (data is FamilyBpBossListVO killed) mModel.DoGetFamilyFubenReward(killed.fuben_id, 0);
                break;
            case COPY_FIGHT_CLOSE:
                Drop(ref mCopyFightWin);
                mModel.DoOpenFamilyFuben();
                break;
            case COPY_RANK_CLOSE: Drop(ref mRankPreviewGO); break;
            case COPY_REWARD_CLOSE: Drop(ref rewardPreviewGO); break;
        }
    }

    static void Drop<T>(ref T? popup) where T : Component
    {
        popup?.Node.Destroy();
        popup = null;
    }

    T? Child<T>(ref T? popup, string template) where T : Component
    {
        if (popup is { Node.IsDestroyed: false }) return popup;
        var made = AssetManager.LoadAtModule(template, ArmyGroupListWin.Module)?.Instantiate(Node);
        if (made == null) return null;
        made.LocalScale = Vector3.One;
        popup = made.GetComponent<T>();
        return popup;
    }

    void OpenFightPanel(FamilyBpBossListVO boss)
    {
        bool made = mCopyFightWin is not { Node.IsDestroyed: false };
        if (Child(ref mCopyFightWin, ArmyCopyFightWin.Template) is not { } panel) return;
        if (made) panel.Node.LocalPosition = FightPanelAt;
        panel.eventHandler = OnEventHandler;
        panel.Data = boss;
    }

    void OnHurtRank()
    {
        AudioManager.PlayButtonSound();
        Child(ref mRankPreviewGO, ArmyCopyDangerPopup.Template)?.eventHandler = OnEventHandler;
    }

    void OnRewardPreview()
    {
        AudioManager.PlayButtonSound();
        if (Child(ref rewardPreviewGO, ArmyCopyRewardWin.Template) is not { } preview) return;
        preview.Data = mModel.FamilyBpRewardList;
        preview.eventHandler = OnEventHandler;
    }

    /// <summary>Claims every pending kill reward at once, or says there is none; the model asks for the dungeon
    /// again after a claim.</summary>
    public void OnGetAllReward()
    {
        AudioManager.PlayButtonSound();
        if (mModel.FamilyBpBossList?.fblist.Any(b => b.rstatus == 1) == true) mModel.DoGetFamilyFubenReward(0, 1);
        else StateHooks.Alerts.ShowToast(NoReward);
    }

    // A single claim: only that card turns to claimed, nothing is asked again.
    void OnRewardClaimed(object? data)
    {
        if (data is not int id) return;
        foreach (var row in mListCollection)
            if (row is FamilyBpBossListVO boss && boss.fuben_id == id)
            {
                boss.rstatus = 2;
                mListCollection.UpdateItem(boss);
                return;
            }
    }

    public override void OnClose()
    {
        AudioManager.PlayButtonSound();
        CloseTimer();
        mListCollection.Clear();
        base.OnClose();
    }

    protected override void OnDestroy()
    {
        CloseTimer();
        mModel?.RemoveObserver(ArmyGroupEventType.GET_FAMILY_FUBEN_REWARD_SUCCESS, OnRewardClaimed);
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
