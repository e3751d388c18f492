namespace Game;

/// <summary>Where the game rules reach the models and screens built around them: the player-state model, the
/// combat-power request, the city's marks, the lineup screen's selected slot and the talent tree. The model, the
/// power request, the marks and the talent tree are the real ones from the start; the others start as stand-ins until the model or screen
/// that owns them installs the real one.</summary>
public static class RulesHooks
{
    /// <summary>The player-state model; asked again after every return to login.</summary>
    public static Func<GlobalModel> Model { get; set; } = () => ModelManager.GetModel<GlobalModel>();

    /// <summary><c>GlobalModel.DoUpdatePower</c>: request (2,12) without arguments.</summary>
    public static Action UpdatePower { get; set; } = () => HeroHelper.GetGlobalModel().DoUpdatePower();

    /// <summary>The city model's red dots and NEW marks.</summary>
    public static ICityMarks Marks { get; set; } = new CityModelMarks();

    /// <summary><c>FormationController.selectedHPos</c>: the lineup slot being edited, 0 when none.</summary>
    public static Func<int> SelectedHPos { get; set; } = () => FormationController.selectedHPos;

    /// <summary>The talent nodes (<see cref="SkillTreeItemValue"/>) of the current login's talent model, null while no
    /// talent reply came.</summary>
    public static Func<ListCollection?> SkillTree { get; } = SkillTreeModel.CurrentNodes;
}
