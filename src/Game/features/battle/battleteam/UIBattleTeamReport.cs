namespace Game;

/// <summary>The list of a team battle's fights, a modal popup that stays after the battle screen closes; a row's
/// "Check" replays that fight as a stored report over it.</summary>
public class UIBattleTeamReport : UIScriptBehaviour
{
    public const string RowTemplate = "BattleTeamReportRender";

    UIListContent? mLayout;

    protected override void Start()
    {
        mLayout = OndraHelper.Get<UIListContent>(this, "ScrollView/Layout");
        if (mLayout != null)
        {
            mLayout.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(RowTemplate, ModuleName.BattleTeam)?.Instantiate(), grid: false);
            mLayout.eventHandler = OnRow;
        }
        OndraHelper.GetButton(this, "Close")?.onClick.Add(() => Node.Destroy());
        base.Start();
    }

    protected override void CommitData()
    {
        if (mLayout != null) mLayout.DataProvider = mData as ListCollection;
    }

    void OnRow(string type, object? data)
    {
        if (type == BattleTeamEventType.CHECK_REPORT && data is string key && key.Length > 0)
            ModelManager.GetModel<BattleModel>().StartReportBattle(key);
    }
}
