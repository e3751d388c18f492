namespace Game;

/// <summary>The lineup screen of module "Formation"; other screens pick its first tab here before they open it.</summary>
public partial class FormationLineupController : Controller
{
    /// <summary>Outlives the screen: set by the opener, read when the lineup starts.</summary>
    public static FormationOpenType FormationOpenType;
}
