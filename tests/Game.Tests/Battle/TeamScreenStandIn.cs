namespace Game.Tests.Battle;

/// <summary>Opened in place of the team playback screen until it exists: it reports opening and closing as that
/// screen does, and plays nothing.</summary>
public sealed class TeamScreenStandIn : Controller
{
    protected override void Start() => ModelManager.GetModel<BattleTeamModel>().OnScreenOpen();

    protected override void OnDestroy() => (ModelManager.GetInstance().Get(nameof(BattleTeamModel)) as BattleTeamModel)?.OnScreenClose();
}
