/*
 * Shows the power ranking by binding labels and a list to AbilityRankModel. Start finds the nodes,
 * subscribes to the model and then asks it for data; the screen fills only when INIT_SUCCEED
 * arrives and OnInit copies the model's values over. OnDestroy undoes both subscriptions.
 */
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
        // The row template must be set as renderer before OnInit supplies rows. If the asset isn't
        // found, the null-conditional call passes null on to FitIntoRow.
        if (mList != null) mList.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule("AbilityRankItemRender", Module)?.Instantiate(), grid: false);
        mClose?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<AbilityRankModel>();
        // Subscribed before the request goes out, so the notice can't be raised while nobody
        // listens.
        mModel.AddObserver(AbilityRankEventType.INIT_SUCCEED, OnInit);
        mModel.DoInitialize();
        base.Start();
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
        // The field is null until Start has run, despite its non-nullable type, so a screen
        // destroyed earlier skips this.
        mModel?.RemoveObserver(AbilityRankEventType.INIT_SUCCEED, OnInit);
        mClose?.onClick.Remove(OnClose);
        base.OnDestroy();
    }
}
