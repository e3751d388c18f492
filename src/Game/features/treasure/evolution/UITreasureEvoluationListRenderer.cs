namespace Game;

/// <summary>A treasure an attempt may take, drawn as the crystal screen's treasure row without crystals: "进化"
/// reports "ChooseTreasureEvoluation" with it. Data: a <see cref="TreasureValue"/>.</summary>
public class UITreasureEvoluationListRenderer : UITreasureListItemRenderer
{
    protected override string Caption => "进化";

    protected override string Chosen => TreasureEvoluationEventType.CHOOSE_TREASURE_EVOLUATION;
}
