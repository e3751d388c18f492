namespace Game;

/// <summary>A dojo of the week's list and whether the player's guild has planted its focus flag on it.</summary>
public class WarFamilyListValue
{
    /// <summary>The dojo's id, the key of <see cref="XmlAllTeamFight"/>.</summary>
    public int id;
    /// <summary>1 while the guild's focus flag stands on this dojo.</summary>
    public int open;
}

/// <summary>The shape of the dojo-list reply; the model reads that reply's keys itself.</summary>
public class OpenWarFamilyInfoValue
{
    public ActionResult? actionRelust;
    public List<WarFamilyListValue> info = [];
    public int mtime;
}
