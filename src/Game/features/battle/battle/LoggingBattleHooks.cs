namespace Game;

/// <summary>Stands in for the tutorial until it is installed: no guide, the other requests become log lines. A node's
/// first fight is the campaign model's, a tower floor's the tower model's; the server id is the login's chosen
/// server.</summary>
public sealed class LoggingBattleHooks : IBattleHooks
{
    public bool IsFirstFightTheNode(int nodeId, int degree) => ModelManager.GetModel<DungeonModel>().IsFirstFightTheNode(nodeId, degree);
    public bool IsFirstFightTheFloor(int floor) => ModelManager.GetModel<LockDemonTowerModel>().IsFirstFightTheFloor(floor);

    /// <summary>No story popup yet: the story closes as soon as the battle screen has started and waits for it in
    /// scripted mode. Closed before the screen exists, nothing would ever start the fight.</summary>
    public void ShowGuideStory(int id, VoidEventHandler onClose)
    {
        Logger.Log("GuideStoryPopup.Show(" + id + ")", false);
        var model = ModelManager.GetModel<BattleModel>();
        model.RemoveOnceObserver(BattleEventType.INITIALIZED);
        model.AddOnceObserver(BattleEventType.INITIALIZED, _ => onClose());
    }

    /// <summary>The chosen server's id from the login model; 0 before a server with a numeric id is chosen.</summary>
    public int ServerId =>
        int.TryParse(LoginModel.GetInstance().ChannelValue.serverid, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : 0;
}
