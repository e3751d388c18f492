using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The detail of one open handbook: on the left its cells, on the right the achievement stages of the handbook type
/// with the player's count. Tapping a ready cell sends its activation (36,10) behind an input blocker; on success
/// three lights fly from the cell to the stage where the count stands, the stage plays its light, and once the new
/// open information arrives the cell shows activated and the stages their new count. The handbook list makes it once
/// and sets its data for each handbook.
/// </summary>
public partial class CollectHandbookDetailCanvas : UIScriptBehaviour
{
    public const string CellTemplate = "CollectHandbookCellItemRenderer", StageTemplate = "CollectAchievementItemRenderer";
    const float LeftMargin = 280, RightMargin = 400;

    Node? mLeft, mRight;
    UIPanel? mLeftListPanel, mRightListPanel;
    UIListContent? mLeftListContent, mRightListContent;
    UICollectAchievementItemRenderer[] mAchievements = [];
    UIAnimation? mFlyEffect1, mFlyEffect2, mFlyEffect3;
    Node? mOverlay;
    int mActivityIndex;
    // Before any activation has found the count's stage the light goes to the top row (every stage reached).
    int mAddAchievementIndex = 1;
    ICollectActivityModel? mModel;
    bool mBound;

    /// <summary>The input blocker, shown while an activation runs.</summary>
    public Node? Overlay => mOverlay;
    public int ActivityIndex => mActivityIndex;
    public int AddAchievementIndex => mAddAchievementIndex;
    public ListCollection? Cells => mLeftListContent?.DataProvider;
    public ListCollection? Stages => mRightListContent?.DataProvider;
    public IReadOnlyList<UICollectAchievementItemRenderer> Achievements => mAchievements;
    public IReadOnlyList<UIAnimation?> FlyEffects => [mFlyEffect1, mFlyEffect2, mFlyEffect3];

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mLeft = OndraHelper.GetNode(this, "Left");
        mRight = OndraHelper.GetNode(this, "Right");
        mLeftListPanel = OndraHelper.Get<UIPanel>(this, "Left/Background/ScrollView");
        mRightListPanel = OndraHelper.Get<UIPanel>(this, "Right/Background/ScrollView");
        mLeftListContent = OndraHelper.Get<UIListContent>(this, "Left/Background/ScrollView/ListContent");
        mRightListContent = OndraHelper.Get<UIListContent>(this, "Right/Background/ScrollView/ListContent");
        mFlyEffect1 = OndraHelper.Get<UIAnimation>(this, "ActivityEffect/Effect1");
        mFlyEffect2 = OndraHelper.Get<UIAnimation>(this, "ActivityEffect/Effect2");
        mFlyEffect3 = OndraHelper.Get<UIAnimation>(this, "ActivityEffect/Effect3");
        mOverlay = OndraHelper.GetNode(this, "BoxColider/Overlay");
        mModel = ModelManager.GetModel(nameof(CollectActivityModel)) as ICollectActivityModel;
        if (mLeftListContent != null)
        {
            mLeftListContent.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, ModuleName.CollectActivity)?.Instantiate();
            mLeftListContent.eventHandler = OnEventType;
        }
        if (mRightListContent != null)
        {
            mRightListContent.ItemRenderer = AssetManager.LoadAtModule(StageTemplate, ModuleName.CollectActivity)?.Instantiate();
            mRightListContent.eventHandler = OnEventType;
            // The stage cells exist only once the list has drawn.
            mRightListContent.onValidate = FindAchievements;
        }
    }

    protected override void Start()
    {
        Bind();
        Layout(mLeftListPanel, Config.RealHeight - LeftMargin, 20, null);
        Layout(mRightListPanel, Config.RealHeight - RightMargin, 60, 38);
        foreach (var effect in FlyEffects) effect?.Node.SetActive(false);
        mOverlay?.SetActive(false);
        base.Start();
    }

    /// <summary>The clip hangs below the panel's origin; the side's background is <paramref name="taller"/> units
    /// taller, and its inner plate, if any, <paramref name="plateShorter"/> units shorter than the background.</summary>
    static void Layout(UIPanel? panel, float height, int taller, int? plateShorter)
    {
        if (panel == null) return;
        var region = panel.ClipRegion;
        panel.ClipRegion = new Vector4(region.X, -height / 2, region.Z, height);
        if (panel.Node.Parent?.GetComponent<UISprite>() is not { } background) return;
        background.Height = (int)height + taller;
        if (plateShorter is int shorter && OndraHelper.GetSprite(background.Node, "Panel") is { } plate) plate.Height = background.Height - shorter;
    }

    protected override void CommitData()
    {
        Bind();
        if (mModel == null) return;
        mLeftListContent?.DataProvider = mModel.GetListHandbookCellByType(mModel.SelectedHandbookId);
        mRightListContent?.DataProvider = mModel.GetListAchievementByType(mModel.SelectedHandbookType, mModel.SelectedHandbookId);
        FindAchievements();
    }

    void FindAchievements() =>
        mAchievements = mRightListContent == null ? [] : [.. mRightListContent.Children.Select(c => c.GetComponent<UICollectAchievementItemRenderer>()).OfType<UICollectAchievementItemRenderer>()];

    /// <summary>Both lists' events: a ready cell's tap sends its activation behind the blocker.</summary>
    public void OnEventType(string type, object? data)
    {
        if (type != CollectActivityEventType.ON_CLICK_ACTIVATE || data is not HandbookListCellValue { xmlHandbookCell: { } row } cell) return;
        mActivityIndex = cell.index;
        GetSuccessEffectIndex();
        mModel?.DoHandbookActivating(new ASObject { ["handbook_cell_id"] = row.id });
        mOverlay?.SetActive(true);
    }

    /// <summary>The stage row (from 1, top first) where the count stands: the first whose count is reached while the
    /// one above it is not. With every stage reached the row found before stays.</summary>
    public void GetSuccessEffectIndex()
    {
        FindAchievements();
        var rows = Stages;
        if (rows == null) return;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not CollectAchievementItemValue stage) continue;
            int t = HandbookText.Count(stage.couple_group), u = HandbookText.Count(stage.nextCouple_group);
            if (stage.activityNum >= t && stage.activityNum < u)
            {
                mAddAchievementIndex = i + 1;
                return;
            }
        }
    }

    /// <summary>After the new open information: the activated cell shows so, and every stage its new count.</summary>
    public void UpdateActivateNumber()
    {
        if (Cells is { } cells && mActivityIndex >= 1 && mActivityIndex <= cells.Count && cells[mActivityIndex - 1] is HandbookListCellValue cell)
        {
            cell.status = 1;
            cells.UpdateItem(cell);
        }
        if (mModel != null) mRightListContent?.DataProvider = mModel.GetListAchievementByType(mModel.SelectedHandbookType, mModel.SelectedHandbookId);
        FindAchievements();
    }
}
