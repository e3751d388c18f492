/*
 * Lists the daily win tiers and handles claiming them. Start and each new Data ask for the award
 * state, and OnAward rebuilds the rows from the model's tiers and that reply. A click travels from
 * the cell through its eventHandler to OnCellEvent, which sends the claim; nothing changes on
 * screen until OnGiven receives the reply. OnGiven then updates the row and the model's state
 * together, because the red dot is worked out from the model and not from the rows.
 */
using Platform.UI;

namespace Game;

/// <summary>The daily win rewards: every tier with the day's progress, claimable once the wins reach it, once a day.
/// A claim marks its tier here and in the model's state, shows its rewards and has the main screen's dot checked.
/// While hidden the panel ignores the win-award replies that the other screens ask for.</summary>
public class WarFamilyWinRewardController : WarFamilyPanel
{
    public const int Reserved = 280;
    public const int RewardDepth = 95;
    public const string RewardButton = "确 定";

    public UIPanel? mPanel;
    public UIListContent? mList;
    public readonly ListCollection mCollection = new();
    Platform.Engine.Node? mCell;

    protected override void Start()
    {
        Observe(WarFamilyEventType.OPEN_WARD_FAMILY_WIN_AWARD, OnAward);
        Observe(WarFamilyEventType.GIVE_WARD_FAMILY_WIN_AWARD, OnGiven);
        BindClose();
        mPanel = OndraHelper.Get<UIPanel>(this, "Center/ScrollView");
        mList = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        mCell = ListCells.FitIntoRow(LoadAtModule(UIWarFamilyWinRewardItemRender.Template, ModuleName.WarFamily)?.Instantiate(), grid: false);
        if (mList != null)
        {
            mList.ItemRenderer = mCell;
            mList.eventHandler = OnCellEvent;
            mList.DataProvider = mCollection;
        }
        WarFamilyLayout.Fit(mPanel, Reserved);
        // Set before the first reply, so a reopening asks again at once; Data set before Start
        // only stores its value, and the request below covers that case.
        mIsStarted = true;
        mModel.DoOpenWarFamilyWinAward();
        base.Start();
    }

    /// <summary>
    /// The Data value itself is not read; setting it only triggers a fresh request.
    /// </summary>
    protected override void OnData() => mModel.DoOpenWarFamilyWinAward();

    /// <summary>The rows of every tier for <paramref name="award"/>, in table order.</summary>
    public static List<WarFamilyWinRewardItemValue> Rows(List<XmlAllTeamFighWinGift> tiers, WarWinAwardInfoValue award)
    {
        // Statuses come back in the order of the tiers, so index k pairs them. With 5 wins, tiers
        // 3, 5 and 10, and 3 already claimed, the rows are claimed, claimable and locked.
        var statuses = WarFamilyModel.TierStatuses(tiers, award);
        return [.. tiers.Select((tier, k) => new WarFamilyWinRewardItemValue { info = tier, status = statuses[k], winNum = award.wimNum })];
    }

    void OnAward(object? data)
    {
        if (!Node.ActiveInHierarchy || data is not WarWinAwardInfoValue award) return;
        mCollection.Clear();
        foreach (var row in Rows(mModel.AllTeamFightWinGiftXmls, award)) mCollection.Add(row);
    }

    void OnCellEvent(string type, object? data)
    {
        // The tier's id is both the wins it needs and the award id the claim sends.
        if (type == WarFamilyEventType.ON_CLICK_GET && data is WarFamilyWinRewardItemValue row) mModel.DoGiveWarFamilyWinAward(row.info.id);
    }

    void OnGiven(object? data)
    {
        // The row is found by the id in the reply, not by the last click. If the reply has no
        // readable id or no row matches, only the dot check at the end runs.
        if (ReplyValues.TryReadInt(ReplyValues.Entry(data as ASObject, "awardId"), out int id)
            && mCollection.OfType<WarFamilyWinRewardItemValue>().FirstOrDefault(r => r.info.id == id) is { } row)
        {
            // Must precede the dot check, which would otherwise still count this tier as
            // claimable.
            mModel.WarWinAwardInfo?.awardId.Add(id);
            row.status = WarFamilyWinRewardItemValue.Claimed;
            // The row object is changed in place, so the list has to be told to redraw it.
            mCollection.UpdateItem(row);
            RewardPopup.Show(WarFamilyItems.Parse(row.info.reward), null, "", RewardDepth, 0, RewardButton);
        }
        mModel.CheckWarFamilyWinAwardRedDot();
    }

    protected override void OnDestroy()
    {
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}

/// <summary>A win-reward tier: the wins it needs, the day's progress (red until reached), its items and the claim.</summary>
public class UIWarFamilyWinRewardItemRender : UIItemRenderer
{
    public const string Template = "WarFamilyWinRewardItemRender";

    public UILabel? mCondition, mProgress, mGetLabel;
    public UIButton? mGet;
    public UIListContent? mList;
    public readonly ListCollection mItems = new();

    protected override void Start()
    {
        mCondition = OndraHelper.GetLabel(this, "Condition");
        mProgress = OndraHelper.GetLabel(this, "Progress");
        mGetLabel = OndraHelper.GetLabel(this, "Get/Label");
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mGet = OndraHelper.GetButton(this, "Get");
        WarFamilyItems.Bind(mList, mItems);
        // Data is read at the moment of the click, so a cell that has been given another row sends
        // the current one.
        mGet?.onClick.Add(() => eventHandler?.Invoke(WarFamilyEventType.ON_CLICK_GET, Data));
        base.Start();
    }

    /// <summary>
    /// Reaching the number exactly counts as done: 4 of 5 is red, 5 of 5 is green.
    /// </summary>
    public static string ProgressText(int wins, int needed) => "胜场: " + (wins < needed ? "[ff0000]" : "[00ff00]") + wins + " / " + needed;

    protected override void CommitData()
    {
        if (Data is not WarFamilyWinRewardItemValue { info: { } tier } row) return;
        // Locked and claimed tiers both disable the button; only the label tells them apart.
        mGet?.isEnabled = row.status == WarFamilyWinRewardItemValue.Claimable;
        mGetLabel?.Text = row.status == WarFamilyWinRewardItemValue.Claimed ? "已领取" : "领取";
        mProgress?.Text = ProgressText(row.winNum, tier.id);
        mCondition?.Text = "胜场达到" + tier.id + "次";
        WarFamilyItems.Fill(mItems, tier.reward);
    }

    protected override void OnDestroy()
    {
        // The inner list's template belongs to this cell and is destroyed with it.
        mList?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}
