using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The world level page ("WorldLevel", hub row 89): the world level and the experience bonus steps that players
/// below it receive, the player's own step marked. The server computes and applies the bonus; the page only shows it.
/// </summary>
public class WorldLevelController : Controller
{
    public const string Module = "WorldLevel";
    public const string CellTemplate = "WorldLevelItemRender";
    public const string Description = "世界等级为等级前50玩家的平均等级，若玩家等级低于世界等级达一定阶段，则自动挂机、快速战斗时可享受对应阶段经验加成。";

    Node? mGoTop;
    Node? mGoCenter;
    UILabel? mLblLevel;
    UIPanel? mListPanel;
    UIListContent? mListContent;
    ListCollection? mListCollection;
    WorldLevelModel? mModel;
    int mActivity_id;
    List<XmlWorldLevel>? mXmls;

    public UILabel? LevelLabel => mLblLevel;
    public ListCollection? Rows => mListCollection;

    /// <summary>The step that applies to a player <paramref name="below"/> levels under the world level: searched from
    /// the last step, the first whose <c>dlv</c> is reached; -1 for none.</summary>
    public static int MarkedStep(IReadOnlyList<WorldBuffListVO> steps, int below)
    {
        for (int i = steps.Count - 1; i >= 0; i--)
            if (steps[i].dlv <= below) return i;
        return -1;
    }

    protected override void Start()
    {
        mGoTop = OndraHelper.GetNode(this, "Top");
        mGoCenter = OndraHelper.GetNode(this, "Center");
        if (mGoTop != null)
        {
            OndraHelper.GetLabel(mGoTop, "Desc")?.Text = Description;
            OndraHelper.GetLabel(mGoTop, "Time")?.Text = "活动时间: 永久";
            mLblLevel = OndraHelper.GetLabel(mGoTop, "Level");
        }
        if (mGoCenter != null)
        {
            mListPanel = OndraHelper.Get<UIPanel>(mGoCenter, "ScrollView");
            mListContent = OndraHelper.Get<UIListContent>(mGoCenter, "ScrollView/ListContent");
        }
        mListContent?.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
        if (mListPanel != null)
        {
            float h = Config.RealHeight - 440;
            var clip = mListPanel.ClipRegion;
            mListPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        // Loaded as the page always has; the steps come from the server.
        mXmls = XmlModel.GetAll<XmlWorldLevel>();
        mActivity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mModel = ModelManager.GetModel<WorldLevelModel>();
        mModel.AddObserver(WorldLevelEventType.ON_OPEN_WORLD_LEVEL_SUCCEED, OnOpenWorldLevelSucceed);
        mModel.DoOpenWorldLevel(mActivity_id);
        base.Start();
    }

    public void OnOpenWorldLevelSucceed(object? data)
    {
        if (data is not GetWorldBuffRetVO { listvo: { } level }) return;
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        var steps = level.listvo ?? [];
        for (int i = 0; i < steps.Count; i++) mListCollection.Add(new WorldLevelItemValue { data = level, index = i });
        if (mListContent != null) mListContent.DataProvider = mListCollection;
        int marked = MarkedStep(steps, level.wlv - level.ulv);
        if (marked >= 0 && mListCollection[marked] is WorldLevelItemValue entry)
        {
            entry.status = 1;
            mListCollection.UpdateItem(entry);
        }
        mLblLevel?.Text = "当前世界等级: " + level.wlv;
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(WorldLevelEventType.ON_OPEN_WORLD_LEVEL_SUCCEED, OnOpenWorldLevelSucceed);
        base.OnDestroy();
    }
}
