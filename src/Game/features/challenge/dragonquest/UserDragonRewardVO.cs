namespace Game;

/// <summary>A challenge's result: the hits' rewards, the kill reward, the damage, and whether all tries were spent
/// (<c>batch</c> 1, copied from the request).</summary>
public class UserDragonRewardVO
{
    public List<ResourceValue>? rewardinfo;
    public List<ResourceValue>? bosskill;
    public int hurthp;
    public int batch;
}
