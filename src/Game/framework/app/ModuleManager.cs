using Platform.Engine;

namespace Game;

/// <summary>
/// Opens feature screens (modules) by name from their templates, keeps the one current module and
/// the city that stays alive under it, closes the previous module when a new one opens and releases
/// unused resources after every switch. A node destroyed with its scene counts as absent.
/// </summary>
public static class ModuleManager
{
    static Node? sCity;
    static Node? sCurrent;
    static Node? sParent;

    /// <summary>The city screen's root, set by the city when it starts.</summary>
    public static Node? City { get => Alive(sCity); set => sCity = value; }

    public static Node? CityTop;
    public static Node? CityBottom;
    public static Node? CityHangUp;

    /// <summary>Where modules are attached once the city exists; before that the UI root.</summary>
    public static Node? Parent { get => Alive(sParent); set => sParent = value; }

    /// <summary>The current module's root, named after the module.</summary>
    public static Node? Current { get => Alive(sCurrent); private set => sCurrent = value; }

    /// <summary>
    /// Opens <paramref name="name"/> as the current module. The template is loaded before the current module
    /// closes: a name without a template logs its load warning and leaves the player on the screen they were on.
    /// </summary>
    public static void Show(string name)
    {
        if (string.IsNullOrEmpty(name) || Current?.Name == name) return;
        var module = name == ModuleName.Home ? null : AssetManager.LoadModule(name);
        if (module != null || name == ModuleName.Home) CloseClosable();
        NotifyGuideArrow(name);
        if (module != null)
        {
            Current = module;
            PopupManager.AddPopup(module, true, false, Parent);
        }
        AssetManager.UnloadUnsed();
    }

    /// <summary>A page the city shows in place of a module (the idle panel): there is no template to load, and the
    /// guide's arrow hears of it as of any module opened.</summary>
    public static void ShowCityPage(string name)
    {
        if (string.IsNullOrEmpty(name) || Current?.Name == name) return;
        NotifyGuideArrow(name);
    }

    /// <summary>The city (its controller not cross-closable) stays open underneath.</summary>
    static void CloseClosable()
    {
        var current = Current;
        if (current == null) return;
        var controller = current.GetComponent<Controller>();
        if (controller != null && !controller.IsCorss) return;
        Hide(current, true);
        Current = null;
    }

    /// <summary>Opens a module as an extra layer under <paramref name="parent"/>; it never becomes current and closes itself.</summary>
    public static Node? Show(string name, Node? parent, bool hideCity)
    {
        var city = City;
        if (hideCity && city != null)
        {
            if (city.ActiveSelf) ShellHooks.Features.NotifyCity("HideCityActive");
            city.SetActive(false);
        }
        var module = AssetManager.LoadModule(name);
        if (module != null) PopupManager.AddPopup(module, true, false, parent);
        AssetManager.UnloadUnsed();
        return module;
    }

    public static void Hide() => Hide(Current, true);

    /// <summary>Closes <paramref name="module"/>. The city is the current module from the loading screen until another
    /// opens: closing it then (the guide's popup closes "the open screen") leaves it standing, as the city always stays.</summary>
    public static void Hide(Node? module, bool showCity)
    {
        if (module != null && module == sCurrent) Current = null;
        var city = City;
        if (showCity && city != null && !city.ActiveSelf)
        {
            city.SetActive(true);
            ShellHooks.Features.NotifyCity("ShowCityActive");
        }
        if (module == null || module == city) return;
        CleanRedDots(module.Name);
        module.Destroy();
    }

    /// <summary>Forgets every screen of the old scene; a return to login starts as a fresh process does.</summary>
    internal static void Reset()
    {
        sCity = sCurrent = sParent = null;
        CityTop = CityBottom = CityHangUp = null;
    }

    static void NotifyGuideArrow(string name)
    {
        var level = Player.User.level;
        if ((City != null && level == 6) || level == 10)
            ShellHooks.Features.NotifyCity(name == ModuleName.Home ? "ShowGuideArrow" : "HideGuideArrow");
    }

    static void CleanRedDots(string name)
    {
        var user = Player.User;
        switch (name)
        {
            case ModuleName.LockDemonTower or ModuleName.MatchMagical or ModuleName.Activity:
                if (AllZero(user, 4, 10)) NavigationHelper.RemoveFlag("Activity");
                break;
            case ModuleName.Ghost or ModuleName.HellBattle or ModuleName.Fighting or ModuleName.Expedition or ModuleName.Training:
                if (AllZero(user, 8, 15, 16, 26)) NavigationHelper.RemoveFlag("Training");
                break;
        }
    }

    static bool AllZero(UserValue user, params int[] slots)
    {
        foreach (var slot in slots)
            if (user.GetExtIcon(slot) != 0) return false;
        return true;
    }

    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    static Node? Alive(Node? node) => node is { IsDestroyed: false, IsDestroying: false } ? node : null;
}
