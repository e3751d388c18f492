namespace Game;

/// <summary>The state of one campaign stage; <c>isPlay</c> is a client flag.</summary>
public class DungeonNpcArmyInfoVO
{
    public int npc_id;
    public int is_beat;
    public int degree;
    public int fight;
    public int show;
    public bool isPlay;
}
