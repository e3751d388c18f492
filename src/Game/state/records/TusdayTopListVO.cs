namespace Game;

/// <summary>One line of the tournament's preliminary ranking.</summary>
public class TusdayTopListVO
{
    public int order;
    public int score;
    public TopFightTWedndayVO? userinfo;
}
