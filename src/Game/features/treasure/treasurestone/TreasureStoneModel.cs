namespace Game;

/// <summary>The crystal module's model; so far only the treasure the module opens with, when one is chosen before it opens.</summary>
public class TreasureStoneModel : Model
{
    public TreasureValue? mSelectedTreasure;
    public bool mIsSelectedTreasure;
}
