namespace Game;

/// <summary>
/// The mining contest's state (39,1), one record for the activity hall, the forge, the where-to-obtain popup and the
/// contest screen: <c>ctime</c> above 0 means the contest and its store have not opened on this server yet; the
/// contest screen reads the window (<c>stat</c>, <c>downtime</c>), the tries left and the last contest's top three.
/// </summary>
public class DiamondBattleInfoValue
{
    public ActionResult? actionResult;
    public int ctime;
    /// <summary>1 when the contest runs across servers; sent back with the contest's requests.</summary>
    public int is_cross;
    /// <summary>Seconds: with <c>stat</c> 1 the time left of today's window, with 0 the time until the next one.</summary>
    public int downtime;
    /// <summary>1 while the window is open.</summary>
    public int stat;
    /// <summary>Mining tries left today.</summary>
    public int times;
    /// <summary>1 when the participation reward can be claimed.</summary>
    public int driver;
    /// <summary>The last contest's top three, in rank order (numbered by the model).</summary>
    public List<DiamondBattleRankVal>? driver_list;
}
