namespace Game;

/// <summary>One candidate of the appoint view: the skill as a reference (<c>ctype</c> "awaken_skill", <c>tid</c> 1
/// when it is not the slot's pending wash) and whether the player has chosen it.</summary>
public class AwakiSkillChooseItemValue
{
    public ResourceValue? res;
    public bool isSelected;
}
