/*
 * Shows one of two rankings, picked by the runtime type of Data: a FubenOrderListVO selects the
 * campaign, a TowerOrderVO the tower. Data carries only the player's own line; the ranked lines
 * come from the matching model, so that model should be filled before the commit. CommitData hands
 * the texts and lines for the kind to Draw, then writes the player's own rank.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// The progress ranking of the campaign (stars, furthest chapter) or of the demon tower (floors), chosen by the kind
/// of the player's own line given as <see cref="Data"/>; each line's head opens that player's lineup. Its close
/// button destroys it.
/// </summary>
public class RankController : UIAutoCommitBehaviour
{
    public const string TemplateName = "RankController", CellTemplate = "RankItemRenderer";

    public UISprite? titleLabelSprite;
    public UILabel? mineRankLabel, progressLabel, progressValueLabel;
    public UISprite? star;
    public UIButton? close;
    public UIPanel? scrollView;
    public UIListContent? mListContent;
    object? mData;
    DungeonModel? mDungeonModel;
    LockDemonTowerModel? mTowerModel;

    public object? Data
    {
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        titleLabelSprite = OndraHelper.GetSprite(this, "Background/Title/LabelSprite");
        mineRankLabel = OndraHelper.GetLabel(this, "Background/MineRankSprite/Label");
        progressLabel = OndraHelper.GetLabel(this, "Background/ProgressLabel");
        progressValueLabel = OndraHelper.GetLabel(this, "Background/ProgressLabel/Label");
        star = OndraHelper.GetSprite(this, "Background/ProgressLabel/Label/Star");
        close = OndraHelper.GetButton(this, "CloseButton");
        scrollView = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, DungeonController.Module)?.Instantiate(), grid: false);
        close?.onClick.Add(OnClose);
        mDungeonModel = ModelManager.GetModel<DungeonModel>();
        mTowerModel = ModelManager.GetModel<LockDemonTowerModel>();
        // Runs last, so a commit that follows from it finds the widgets and both models already
        // set.
        base.Start();
    }

    protected override void CommitData()
    {
        int order;
        // The cases differ in title art, texts, star icon and source of the lines. Null or any
        // other type returns before a widget is touched, leaving the last drawing as it was.
        switch (mData)
        {
            case FubenOrderListVO line:
                Draw("rank_title_dungeon", "副本排行", "副本进度:", true, mDungeonModel?.mDungeonRankListInfo, line.star.ToString(System.Globalization.CultureInfo.InvariantCulture));
                order = line.order;
                break;
            case TowerOrderVO line:
                Draw("rank_title_tower", "爬塔排行", "爬塔进度:", false, mTowerModel?.mTowerRankListInfo, line.floor + "层");
                order = line.order;
                break;
            default:
                return;
        }
        // An order of 0 shows the words for not ranked, an order of 7 shows 7.
        if (mineRankLabel != null) mineRankLabel.Text = order < 1 ? "未上榜" : order.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <param name="caption">The title's words until title art exists.</param>
    void Draw(string title, string caption, string progress, bool stars, ListCollection? lines, string value)
    {
        if (titleLabelSprite != null) titleLabelSprite.SpriteName = title;
        // The caption label is looked up on each draw and may be absent; the title art name is set
        // either way.
        if (OndraHelper.GetLabel(this, "Background/Title/LabelSprite/Caption") is { } words) words.Text = caption;
        if (progressLabel != null) progressLabel.Text = progress;
        star?.Node.SetActive(stars);
        // When the model has no lines yet, the list keeps what it held while the other texts still
        // change.
        if (mListContent != null && lines != null) mListContent.DataProvider = lines;
        if (progressValueLabel != null) progressValueLabel.Text = value;
    }

    public void OnClose() => Node.Destroy();

    protected override void OnDestroy() => close?.onClick.Remove(OnClose);
}
