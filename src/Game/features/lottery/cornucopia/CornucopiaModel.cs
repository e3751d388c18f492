/*
 * Holds the last known state of the cornucopia and exchanges it with the server. Each Do method
 * only sends a message; the matching callback checks the reply, stores what the page needs and
 * then notifies, so observers read fields that are already up to date. A reply that fails its
 * check changes nothing and notifies nobody.
 */
namespace Game;

/// <summary>
/// The cornucopia's traffic: the day's uses and chests (24,47), a use (24,48) and a chest (24,49), behind the waiting
/// overlay. The server decides the price, the multiplier (a use's reply carries it in `silver`) and the rewards.
/// </summary>
public class CornucopiaModel : Model
{
    public const int Dest = 24, OpenCmd = 47, GoldCmd = 48, AwardCmd = 49;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    /// <summary>
    /// Uses made today, which the page also shows as points.
    /// </summary>
    public int mCount;
    /// <summary>
    /// Thresholds of the chests already taken, joined by commas; empty when there are none.
    /// </summary>
    public string mAward = "";
    /// <summary>
    /// Base silver and multiplier of the last use, kept until the page has shown them and resets
    /// them to 0 and 1.
    /// </summary>
    public int mCurGetCoin;
    public int mDoubling = 1;

    public CornucopiaModel()
    {
        mSocketManager.RegisterCallback(Dest, OpenCmd, OnBowlOpen, true);
        mSocketManager.RegisterCallback(Dest, GoldCmd, OnBowlGold, true);
        mSocketManager.RegisterCallback(Dest, AwardCmd, OnBowlAward, true);
    }

    public void DoBowlOpen() => mSocketManager.PushMessage(Dest, OpenCmd, null);

    public void DoBowlGold() => mSocketManager.PushMessage(Dest, GoldCmd, null);

    public void DoBowlAward(int threshold) => mSocketManager.PushMessage(Dest, AwardCmd, new ASObject { ["num"] = threshold });

    /// <summary>The silver one use pays at the player's level; 0 without a row.</summary>
    public static int BaseCoin() => XmlModel.Get<XmlBuyCoin>(GlobalModel.GetUser().level)?.get_coin ?? 0;

    void OnBowlOpen(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false)) return;
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "num"), out mCount);
        mAward = Convert.ToString(ReplyValues.Entry(response, "award"), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        NotifyAnObserver(CornucopiaEventType.BOWL_OPEN, null);
    }

    void OnBowlGold(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, true)) return;
        // A reply without a readable multiplier counts as a plain use, times 1.
        mDoubling = ReplyValues.TryReadInt(ReplyValues.Entry(response, "silver"), out int times) ? times : 1;
        mCurGetCoin = BaseCoin();
        NotifyAnObserver(CornucopiaEventType.BOWL_GOLD, null);
    }

    void OnBowlAward(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, true)) return;
        // The threshold is read back from the request, which carries it as "num", and passed on so
        // the page knows which chest to show.
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "num"), out int threshold);
        NotifyAnObserver(CornucopiaEventType.BOWL_AWARD, threshold);
    }

    /// <summary>
    /// Removes the same three handlers the constructor registered, so the socket no longer calls
    /// this model.
    /// </summary>
    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, OpenCmd, OnBowlOpen);
        mSocketManager.RemoveCallback(Dest, GoldCmd, OnBowlGold);
        mSocketManager.RemoveCallback(Dest, AwardCmd, OnBowlAward);
        base.Destroy();
    }
}
