namespace Game;

/// <summary>A page of the peach-plot battle reports.</summary>
public class OpenPeentoMailValue
{
    public ActionResult? actionResult;
    public List<CopperMailVO>? mailinfo;
}
