namespace Game;

/// <summary>The state of the guild dragon-pearl grab, read whole from its reply.</summary>
public class GrabPearlValue
{
    public ActionResult? actionResult;
    public int grab_num;
    public List<FamilyDragonInfValue>? family_list;
    public List<int>? hostile_list;
    public int recover_time;
    public List<MyCrewInfoValue>? crew_list;
    public ListCollection? page_list;
}
