namespace Game;

/// <summary>The shipped answers of the battle's neighbours: a node's first fight is the campaign model's, a tower
/// floor's the tower model's; the server id is the login's chosen server.</summary>
public sealed class GameBattleHooks : IBattleHooks
{
    public bool IsFirstFightTheNode(int nodeId, int degree) => ModelManager.GetModel<DungeonModel>().IsFirstFightTheNode(nodeId, degree);
    public bool IsFirstFightTheFloor(int floor) => ModelManager.GetModel<LockDemonTowerModel>().IsFirstFightTheFloor(floor);

    /// <summary>The chosen server's id from the login model; 0 before a server with a numeric id is chosen.</summary>
    public int ServerId =>
        int.TryParse(LoginModel.GetInstance().ChannelValue.serverid, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : 0;
}
