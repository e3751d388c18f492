namespace Game.Tests.Battle;

/// <summary>A quiet team screen for the model's own tests: it reports opening and closing as the real screen does,
/// and plays nothing, so the lane queues stay as the model read them.</summary>
public sealed class TeamScreenStandIn : Controller
{
    protected override void Start() => ModelManager.GetModel<BattleTeamModel>().OnScreenOpen();

    protected override void OnDestroy() => (ModelManager.GetInstance().Get(nameof(BattleTeamModel)) as BattleTeamModel)?.OnScreenClose();
}
