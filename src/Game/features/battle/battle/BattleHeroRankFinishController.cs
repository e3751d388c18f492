namespace Game;

/// <summary>The hero ranking's result: drawn as the report screen; its reward label keeps the template's text.</summary>
public class BattleHeroRankFinishController : BattleReportFinishController
{
}
