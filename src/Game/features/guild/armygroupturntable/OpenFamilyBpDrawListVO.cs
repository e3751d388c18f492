namespace Game;

/// <summary>The lottery wheel's state, the reply of both its requests.</summary>
public class OpenFamilyBpDrawListVO
{
    public ActionResult? actionResult;
    /// <summary>The members' recent draws.</summary>
    public List<FamilyBpDrawEdListVO> listvo = [];
    /// <summary>The wheel's slots in order, at most ten.</summary>
    public List<FamilyBpDrawListVO> drawlist = [];
    public int chooseid;
    /// <summary>The slot ids won by the last spin request, one per spin, in order.</summary>
    public List<int> charr = [];
}
