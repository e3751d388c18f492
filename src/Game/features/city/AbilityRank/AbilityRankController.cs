using Platform.UI;

namespace Game;

/// <summary>The "AbilityRank" screen: the own rank and power over the ranked rows; a row's head opens that player's lineup.</summary>
public sealed class AbilityRankController : Controller
{
    public const string Module = "AbilityRank";

    UILabel? mOrder, mPower;
    UIListContent? mList;
    UIButton? mClose;
    AbilityRankModel mModel = null!;

    protected override void Start()
    {
        mOrder = OndraHelper.GetLabel(this, "Center/Background/MineRankSprite/Label");
        mPower = OndraHelper.GetLabel(this, "Center/Background/ProgressLabel/Label");
        mList = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        mClose = OndraHelper.GetButton(this, "Center/CloseButton");
        if (mList != null) mList.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule("AbilityRankItemRender", Module)?.Instantiate(), grid: false);
        FitScreen();
        mClose?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<AbilityRankModel>();
        mModel.AddObserver(AbilityRankEventType.INIT_SUCCEED, OnInit);
        mModel.DoInitialize();
        base.Start();
    }

    /// <summary>The panel centred on the screen over a shade that covers it all, so the city below takes no taps.</summary>
    void FitScreen()
    {
        float h = Config.RealHeight;
        if (OndraHelper.GetNode(this, "Center") is { } center) center.LocalPosition = new System.Numerics.Vector3(0, -h / 2, 0);
        ScreenBackdrop.Fill(OndraHelper.GetSprite(this, "Mask"));
    }

    void OnInit(object? data)
    {
        mPower?.Text = GlobalModel.GetUser().battle_num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mOrder?.Text = mModel.OrderNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mList?.DataProvider = mModel.DataProvider;
    }

    public void OnClose() => ModuleManager.Hide(Node, true);

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(AbilityRankEventType.INIT_SUCCEED, OnInit);
        mClose?.onClick.Remove(OnClose);
        base.OnDestroy();
    }
}
