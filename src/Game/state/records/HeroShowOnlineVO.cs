namespace Game;

/// <summary>The hero-show activity's state as the server reports it.</summary>
public class HeroShowOnlineVO
{
    public ActionResult? actionResult;
    public int cget;
    public int ctime;
    public ASObject? awardvo;
}
