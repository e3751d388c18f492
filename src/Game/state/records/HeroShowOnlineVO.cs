namespace Game;

/// <summary>The online mystery reward's state as the server reports it: <c>cget</c> 0 counting down (<c>ctime</c> seconds
/// left), 1 ready to open, 2 taken today; the opening's reply carries what it gave in <c>awardvo</c>.</summary>
public class HeroShowOnlineVO
{
    public ActionResult? actionResult;
    public int cget;
    public int ctime;
    public List<ResourceValue>? awardvo;
}
