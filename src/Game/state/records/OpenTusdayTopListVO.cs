namespace Game;

/// <summary>The preliminary ranking of the weekly strongest-player tournament, read whole from its reply.</summary>
public class OpenTusdayTopListVO
{
    public ActionResult? actionResult;
    public TusdayTopListVO? selflist;
    public TusdayTopListVO[]? listvo;
    public long validTime;
}
