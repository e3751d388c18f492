namespace Game;

/// <summary>The player's dragon challenge: the dragon, the seconds until the next try recovers, the tries held and
/// bought today, and the most tries recovery fills.</summary>
public class UserDragonListVO
{
    public UserDragonVO? drainfo;
    public int netime;
    public int nctime;
    public int buy_proc;
    public int matime;
}
