namespace Game;

/// <summary>Replays a stored battle report by its key; mail, contests and guild screens hand their keys here.</summary>
public class ReportModel : Model
{
    /// <summary>Starts the report battle: (20, 1) asks for the report, and its reply opens the battle screen.</summary>
    public void DoReport(string key) => ModelManager.GetModel<BattleModel>().StartReportBattle(key);
}
