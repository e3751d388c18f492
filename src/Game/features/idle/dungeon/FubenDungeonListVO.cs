namespace Game;

/// <summary>A campaign chapter: its nodes, stars and the states of its three star chests (0 below the threshold,
/// 1 claimable, 2 claimed). <c>isRedPoint</c> is the client's: 1 while a chest can be claimed.</summary>
public class FubenDungeonListVO
{
    public int dungeon_id;
    public int is_open;
    public DungeonNpcArmyInfoVO[] npc_info = [];
    public int cur_star;
    public int all_stars;
    public int[] change = [];
    public int isRedPoint;
}
