namespace Game;

/// <summary>The player's fate: the next level to light (past the table's last row when all are lit) and the stars
/// owned for fate.</summary>
public class FateValue
{
    public ActionResult? actionResult;
    public int fate_level;
    public int star;
}
