namespace Game;

/// <summary>The city bounty boss: its face row, star rank and whether it is finished (<c>done</c> 1).</summary>
public class CityBossInfoValue
{
    public int face_id;
    public int fight_count;
    public int star;
    public int win_num;
    public long power;
    public int mtime;
    public int fight_max;
    public int cdtime;
    public int done;
}
