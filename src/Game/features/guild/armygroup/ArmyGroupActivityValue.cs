namespace Game;

/// <summary>The activity list: the guild's dragon items and the guild-war entry's state (<c>opens</c>).</summary>
public class ArmyGroupActivityValue
{
    public ActionResult? actionResult;
    public List<ASObject> listInfo = [];
    public List<object> opens = [];
}
