/*
 * Draws the hero bag and its development popups one after another and saves a picture of each.
 * Shots pairs a file name with the action that opens the view, and ViewShots.Draw calls back with
 * a round number that indexes the same array. The test first fills the sample player and sets the
 * module flag, since the opening actions read that player through ModelManager.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The hero bag and the hero development popups over the sample player, drawn in a real window (under a
/// virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HeroScreenshotTests
{
    /// <summary>
    /// The order matters, because names and actions are matched by index. The lambdas put off the
    /// model lookups, including FavouredHero, until a round runs and the player exists.
    /// </summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("hero-bag.png", scene => OpenBag(scene, 0)),
        ("hero-bag-fragments.png", scene => OpenBag(scene, 1)),
        ("hero-promote-strengthen.png", scene => Promote(scene, FormationPromoteType.Strengthen, 10002)),
        ("hero-promote-relive.png", scene => Promote(scene, FormationPromoteType.Relive, 10001)),
        ("hero-favour.png", scene => Promote(scene, FormationPromoteType.Friendship, FavouredHero())),
        ("hero-association.png", scene => Promote(scene, FormationPromoteType.Association, 10002)),
        ("hero-development.png", scene => Development(scene, FormationPromoteType.Strengthen)),
        ("hero-development-stone.png", scene => Development(scene, FormationPromoteType.Stone)),
    ];

    /// <summary>
    /// Opens the bag first because its node is passed to the popup, then runs 1.5 seconds of scene
    /// time before the picture.
    /// </summary>
    static void Promote(ViewScene scene, FormationPromoteType type, int htid)
    {
        var bag = OpenBag(scene, 0);
        HeroPromotePopup.Show(type, ModelManager.GetModel<GlobalModel>().GetHeroByTID(htid), bag.Node, null, false);
        scene.StepFor(1.5f);
    }

    /// <summary>
    /// Picks a hero with is_on 8, a positive improvement in its config row and a Daoheng entry
    /// marked as owned. First throws when the sample player has none, so that data must keep one.
    /// </summary>
    static int FavouredHero()
    {
        var player = ModelManager.GetModel<GlobalModel>();
        return player.Heroes.First(h => h.is_on == 8 && XmlModel.Get<XmlHero>(h.hero_id)?.improvement > 0
                                        && player.GetDaohengHeroByID(h.hero_id) is { is_have: 1 }).htid;
    }

    static void Development(ViewScene scene, FormationPromoteType type)
    {
        var module = new Platform.Engine.Node("Formation", scene.AddModuleLayer());
        var hero = ModelManager.GetModel<GlobalModel>().GetHeroByTID(10001);
        FormationOthersViewPopup.Show(type, new FormationItemValue { hero = hero, hpos = 1 }, module, null);
        scene.StepFor(1.5f);
    }

    /// <summary>
    /// Single fails unless exactly one bag is live, so a bag left over from an earlier round would
    /// stop the run here.
    /// </summary>
    static HeroController OpenBag(ViewScene scene, int tab)
    {
        scene.AddModuleLayer();
        ModuleManager.Show(HeroController.Module);
        scene.Step();
        var bag = scene.Live<HeroController>().Single();
        // Setting the toggle's value selects the tab by its place among the children; the second
        // that follows lets the page settle.
        bag.Node.Find("Menu/Tab")!.Children[tab].GetComponent<UIToggle>()!.value = true;
        scene.StepFor(1f);
        return bag;
    }

    [SkippableFact]
    public void The_hero_bag_and_its_popups_draw_under_X()
    {
        // Comes before the scene is built, so a machine without a display skips the test instead
        // of failing on it.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        var user = player.Global.User;
        (user.max_hero, user.level, user.silver, user.hero_id) = (500, 44, 2_000_000, player.Global.GetHeroByTID(10001)!.hero_id);
        user.heroPower = [new UserHeroPowerValue { pos = 1, power = 1234567 }];
        Config.Relive = 10;
        ModelManager.GetModel<CityModel>().SetFlag(HeroController.Module, true);
        ViewShots.Draw(scene, "hero bag", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}
