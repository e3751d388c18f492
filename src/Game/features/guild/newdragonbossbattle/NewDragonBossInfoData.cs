namespace Game;

/// <summary>The guild's dragons and the member's attacks, as the dragon list reply carries them.</summary>
public class NewDragonBossInfoData
{
    public ActionResult? actionResult;
    public List<NewDragonBossData>? listvo;
    /// <summary>Attacks the member has left today.</summary>
    public int cnum;
    /// <summary>Attacks a member has a day.</summary>
    public int mnum;
    /// <summary>Attacks bought today.</summary>
    public int bnum;
}
