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

    /// <summary>The city's music to resume after a way out, by skin when the VIP entry is hidden.</summary>
    public static string ReturnMusic() => !Config.IsShowVip && Config.TextureType >= 1 ? "main_bg_" + Config.TextureType : "main_bg";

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

    /// <summary>Every button under the defeat page's "Navigation" goes where its name says, through <paramref name="go"/>.</summary>
    public static void Wire(Platform.Engine.Node? defeat, Action<string> go)
    {
        var buttons = new List<Platform.UI.UIButton>();
        defeat?.Find("Navigation")?.GetComponentsInChildren(buttons, true);
        foreach (var button in buttons)
        {
            var name = button.Node.Name;
            button.onClick.Add(() => go(ModuleFor(name)));
        }
    }

    /// <summary>Shows the first-charge and genuine buttons of the defeat page by <see cref="Offers"/>.</summary>
    public static void ShowOffers(Platform.Engine.Node? defeat)
    {
        var (firstCharge, genuine) = Offers(GlobalModel.GetUser());
        defeat?.Find("Navigation/FirstCharge")?.SetActive(firstCharge);
        defeat?.Find("Navigation/Genuine")?.SetActive(genuine);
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
