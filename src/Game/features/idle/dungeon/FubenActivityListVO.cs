namespace Game;

/// <summary>One activity kind (kind 1 the money stage): today's tries left and its opening state (1 open now, 2
/// before its opening time, other values closed).</summary>
public class FubenActivityListVO
{
    public int dungeon_id;
    public int proc;
    public int cost_energy;
}
