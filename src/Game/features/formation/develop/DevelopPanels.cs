using Platform.Engine;

namespace Game;

/// <summary>
/// The development panels one popup hosts: the advancement, strengthen, favour and association panels made from
/// their templates of the module "Formation" (the favour panel only where the host's template lacks one), and the
/// stone panel where the host's template holds one. Every panel but the stone panel hears the host's handler; one
/// panel shows at a time.
/// </summary>
sealed class DevelopPanels
{
    public FormationHeroReliveController? Relive { get; private init; }
    public FormationHeroStrengthenController? Strengthen { get; private init; }
    public FormationHeroFriendshipController? Friendship { get; private init; }
    public FormationHeroAssociationController? Association { get; private init; }
    public FormationHeroStoneController? Stone { get; private init; }

    public static DevelopPanels Make(Node host, TypeEventHandler? handler, FormationHeroFriendshipController? friendship,
        FormationHeroStoneController? stone)
    {
        var panels = new DevelopPanels
        {
            Relive = Make<FormationHeroReliveController>(host, FormationHeroReliveController.TemplateName),
            Strengthen = Make<FormationHeroStrengthenController>(host, FormationHeroStrengthenController.TemplateName),
            Friendship = friendship ?? Make<FormationHeroFriendshipController>(host, FormationHeroFriendshipController.TemplateName),
            Association = Make<FormationHeroAssociationController>(host, FormationHeroAssociationController.TemplateName),
            Stone = stone,
        };
        panels.Relive?.Handler = handler;
        panels.Strengthen?.Handler = handler;
        panels.Friendship?.Handler = handler;
        panels.Association?.TypeHandler = handler;
        return panels;
    }

    /// <summary>A panel made under <paramref name="host"/>, named like the template, hidden.</summary>
    static T? Make<T>(Node host, string template) where T : Component
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.Formation)?.Instantiate(host);
        if (node == null) return null;
        node.Name = template;
        node.SetActive(false);
        return node.GetComponent<T>();
    }

    /// <summary>
    /// Hides every panel and shows the one of <paramref name="type"/> with the slot record (the stone panel with its
    /// hero; the favour panel after naming <paramref name="favourTid"/> to the favour model). True when the kind
    /// shows the hero card above it: advancement or strengthening of a slot with a hero.
    /// </summary>
    public bool Open(FormationPromoteType type, FormationItemValue? slot, int favourTid)
    {
        foreach (var panel in new Component?[] { Relive, Strengthen, Friendship, Association, Stone }) panel?.Node.SetActive(false);
        switch (type)
        {
            case FormationPromoteType.Relive:
                Show(Relive, p => p.Data = slot);
                return slot?.hero != null;
            case FormationPromoteType.Strengthen:
                Show(Strengthen, p => p.Data = slot);
                return slot?.hero != null;
            case FormationPromoteType.Friendship:
                ModelManager.GetModel<DaoHengModel>().HeroTid = favourTid;
                Show(Friendship, p => p.Data = slot);
                return false;
            case FormationPromoteType.Stone:
                Show(Stone, p => p.Data = slot?.hero);
                return false;
            case FormationPromoteType.Association:
                Show(Association, p => p.Data = slot);
                return false;
        }
        return false;
    }

    static void Show<T>(T? panel, Action<T> data) where T : Component
    {
        if (panel == null) return;
        panel.Node.SetActive(true);
        data(panel);
    }
}
