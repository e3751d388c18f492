namespace Game;

/// <summary>The sign-in activity as its info reply sends it: one entry per day and the seconds left.</summary>
public class SignGiftVO
{
    public ActionResult? actionResult;
    public List<ServiceGiftVO>? dayAwardList;
    public int ctime;
}
