namespace Game;

/// <summary>
/// The farmland's requests (dest 10). Nothing in the client calls them yet; their replies carry a bare result block
/// (protocol buffers for (10, 2) to (10, 4)) and change nothing.
/// </summary>
public class MineModel : Model
{
    public const int MAX_FARM = 5;
    const int Dest = 10;

    /// <summary>The area of the last farmland list asked for.</summary>
    public int curArea;
    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public MineModel()
    {
        for (var cmd = 2; cmd <= 4; cmd++) mSocketManager.RegisterProtocol(Dest, cmd, typeof(ActionResult));
        foreach (var (cmd, callback) in Callbacks()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    (int, SocketCallback)[] Callbacks() =>
        [(1, FarmlandListCallback), (2, AttackFarmCallback), (3, GiveupFarmCallback), (4, ProtectFarmCallback)];

    public void RequestFarmlandList(int place_id, int area_id)
    {
        curArea = area_id;
        mSocketManager.PushMessage(Dest, 1, new ASObject { ["place_id"] = place_id, ["area_id"] = area_id });
    }

    public void RequestAttackFarm(int place_id, int area_id, int pos) =>
        mSocketManager.PushMessage(Dest, 2, new ASObject { ["place_id"] = place_id, ["area_id"] = area_id, ["pos"] = pos });

    public void RequestGiveupFarm(int place_id, int area_id, int pos) =>
        mSocketManager.PushMessage(Dest, 3, new ASObject { ["place_id"] = place_id, ["area_id"] = area_id, ["pos"] = pos });

    public void RequestProtectFarm(int place_id, int area_id, int pos, int type) =>
        mSocketManager.PushMessage(Dest, 4, new ASObject { ["place_id"] = place_id, ["area_id"] = area_id, ["pos"] = pos, ["type"] = type });

    // The farmland's replies are not shown anywhere: each is received and left alone.
    void FarmlandListCallback(ASObject? response, ASObject? request) { }

    void AttackFarmCallback(ASObject? response, ASObject? request) { }

    void GiveupFarmCallback(ASObject? response, ASObject? request) { }

    void ProtectFarmCallback(ASObject? response, ASObject? request) { }

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Callbacks()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
