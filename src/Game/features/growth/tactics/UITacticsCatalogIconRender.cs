namespace Game;

/// <summary>A catalog cell: the icon cell with a lock mark while the tactic is still locked.</summary>
public class UITacticsCatalogIconRender : UITacticsIconRender
{
    protected override void ShowLock(TacticsValue tactics) => OndraHelper.GetNode(this, "Locker")?.SetActive(tactics.combine == 0);
}
