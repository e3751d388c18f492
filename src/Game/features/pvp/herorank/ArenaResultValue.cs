namespace Game;

/// <summary>A season fight's result: its report, whether it was won, the points and season currency gained.</summary>
public class ArenaResultValue
{
    public string battle_key = "";
    public int win_flag;
    public int score;
    public int spit;
    public int type;
}
