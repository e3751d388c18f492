namespace Game;

/// <summary>One member's draw on the lottery wheel.</summary>
public class FamilyBpDrawEdListVO
{
    public string? nick;
    public ResourceValue? gift;
    public int lucky;
}
