namespace Game;

/// <summary>Stands in for the tower and the tutorial until they are installed: never a first floor, no guide, the
/// other requests become log lines. The idle battle's automatic challenge and boss fight are the idle model's, a
/// node's first fight the campaign model's; the server id is the login's chosen server.</summary>
public sealed class LoggingBattleHooks : IBattleHooks
{
    static HandUpModel Idle => ModelManager.GetModel<HandUpModel>();
    public void StopAutoChallenge() => Idle.IsAutoChallenge = false;
    public bool IsAutoChallenge => Idle.IsAutoChallenge;
    public bool IsInBossBattle { get => Idle.IsInBossBattle; set => Idle.IsInBossBattle = value; }
    public bool IsFirstFightTheNode(int nodeId, int degree) => ModelManager.GetModel<DungeonModel>().IsFirstFightTheNode(nodeId, degree);
    public bool IsFirstFightTheFloor(int floor) => false;
    public void GuideExecute(int step) => Logger.Log("GuideModel.Execute(" + step + ")", false);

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
