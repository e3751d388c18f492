namespace Game;

/// <summary>One slot of the lottery wheel and its prize.</summary>
public class FamilyBpDrawListVO
{
    public int id;
    public ResourceValue? gift;
}
