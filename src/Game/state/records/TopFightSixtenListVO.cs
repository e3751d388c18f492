namespace Game;

/// <summary>One entry of the last sixteen of the strongest-player tournament.</summary>
public class TopFightSixtenListVO
{
    public int order;
    public int type1;
    public int type2;
    public int type3;
    public int type4;
    public TopFightTWedndayVO? userinfo;
}
