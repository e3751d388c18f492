namespace Game;

/// <summary>The defeat page's way out: the clicked button's object name picks the module to open, and a few
/// buttons first choose where that module opens.</summary>
public static class BattleFinishNavigation
{
    public const string FirstCharge = "FirstCharge";
    public const string Formation = "Formation";
    public const string Hero = "Hero";
    public const string Genuine = "Genuine";
    public const string MoreActivity = "MoreActivity";

    /// <summary>The module the button named <paramref name="button"/> opens.</summary>
    public static string ModuleFor(string button)
    {
        switch (button)
        {
            case FirstCharge:
                ModelManager.GetModel<MoreActivityModel>().defaultModule = FirstCharge;
                return MoreActivity;
            case Formation:
                FormationLineupController.FormationOpenType = FormationOpenType.Relive;
                return Formation;
            case Hero:
                FormationLineupController.FormationOpenType = FormationOpenType.Strengthen;
                return Formation;
            default:
                return button;
        }
    }

    /// <summary>"FirstCharge" while the player has never paid; "Genuine" only when that is hidden and the player's
    /// level has reached its opening level.</summary>
    public static (bool firstCharge, bool genuine) Offers(UserValue user)
    {
        bool firstCharge = user.haspay != 1;
        bool genuine = !firstCharge && XmlModel.Get<XmlOpenConditions>(Genuine) is { } gate && user.level >= gate.open_point;
        return (firstCharge, genuine);
    }
}
