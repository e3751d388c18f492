/*
 * Checks the idle panel's walking heroes: which figures stand, where, with which aura and at what
 * scale, and which notifications rebuild them. A test edits the hero records of the live lineup,
 * sends a model notification (or calls StartWalk or StopWalk), and reads the result back from the
 * controller's renders and the node tree. The world behind the panel is built at the first use of
 * mWorld and disposed after the test. The replay test builds its own world instead, and plays a
 * fight through to check which damage numbers appear and that the pool is empty afterwards.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The walking lineup of the idle panel over the loopback server: its figures on the lineup grid, their
/// auras and rebuilds, the hang-up area's scale, and the idle replay's own pool of damage numbers.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpWalkTests : IDisposable
{
    PanelWorld? mPanel;

    /// <summary>
    /// Built on first access, so a test that needs another starting state can put its own world in
    /// mPanel before anything reads this property. Dispose then frees whichever world was stored,
    /// or nothing.
    /// </summary>
    PanelWorld mWorld => mPanel ??= new PanelWorld();

    public void Dispose() => mPanel?.Dispose();

    static List<T> Under<T>(Node node) where T : class
    {
        var found = new List<T>();
        node.GetComponentsInChildren(found, true);
        return found;
    }

    HandUpHeroJumpController Walk => mWorld.At("Foreground/HandUpHeroJumpView").GetComponent<HandUpHeroJumpController>()!;

    List<HeroValue> Lineup => mWorld.City.Global.GetLineupHeroes();

    /// <summary>
    /// Looks the figure up anew at each call, because a rebuild replaces the nodes. Single also
    /// fails the test when a hero has no figure or two.
    /// </summary>
    UIHandUpHeroJumpBodyRender Figure(int heroId) => Walk.Renders.Single(r => ((HeroValue)r.Data!).hero_id == heroId);

    /// <summary>
    /// Gives null when the sprite is missing, its node is switched off or it has no atlas, so a
    /// null means that no aura is shown.
    /// </summary>
    static string? Aura(UIHandUpHeroJumpBodyRender render) =>
        render.AwakeSkillEffect is { Node.ActiveSelf: true } sprite ? sprite.Atlas?.Name : null;

    static bool Walking(UIHandUpHeroJumpBodyRender render) =>
        render.rootAnimation is { Enabled: true, Playing: UIHandUpHeroJumpBodyRender.WalkClip };

    [Fact]
    public void Each_lineup_hero_walks_at_its_grid_cell_with_the_aura_of_its_highest_reached_awakening()
    {
        Assert.Equal(Lineup.Select(h => h.hero_id), Walk.Renders.Select(r => ((HeroValue)r.Data!).hero_id));
        Assert.All(Walk.Renders, r => Assert.Same(Walk.Owner, r.Node.Parent));
        Assert.All(Walk.Renders, r => Assert.True(Walking(r)));
        Assert.All(Walk.Renders, r => Assert.Equal(new Vector3(0.7f, 0.7f, 0), r.Node.LocalScale));
        Assert.All(Walk.Renders, r => Assert.Equal(AssetURI.GetHeroPath("hero_" + ((HeroValue)r.Data!).hero_id), r.image!.TexturePath));

        // 1031, 1052 and 1058 carry "1,烈焰|3,龙魂": exactly level 3 reaches both, exactly 1 the first, 0 neither.
        var awakened = new Dictionary<int, int> { [1031] = 3, [1058] = 1, [1018] = 9 };
        // Heroes absent from the table get level 0, which is how 1052 comes to test the case below
        // its first threshold. 1018 has level 9 and still expects no aura: a high level alone does
        // not bring one.
        foreach (var hero in Lineup) hero.awaken_lv = awakened.GetValueOrDefault(hero.hero_id);
        ModelManager.GetModel<AwakeModel>().NotifyAnObserver(AwakeEventType.HERO_AWAKEN_RESULT, null);
        mWorld.City.Scene.Step();
        Assert.EndsWith("AwakeSkill_龙魂", Aura(Figure(1031)));
        Assert.EndsWith("AwakeSkill_烈焰", Aura(Figure(1058)));
        Assert.Null(Aura(Figure(1052)));
        Assert.Null(Aura(Figure(1018)));

        // Each row gives the form_id of the first three heroes. The positions are read straight
        // after the notification with no scene step between, so the rebuild has to finish inside
        // the notification.
        int[][] cells = [[5, 1, 6], [1, 2, 3]];
        foreach (var places in cells)
        {
            for (int i = 0; i < 3; i++) Lineup[i].form_id = places[i];
            ModelManager.GetModel<FormationModel>().NotifyAnObserver(FormationEventType.LINEUP_HERO_SUCCEED, null);
            for (int i = 0; i < 3; i++)
                Assert.Equal(HandUpHeroJumpController.GetBottomCardPosition(places[i]), Figure(Lineup[i].hero_id).Node.LocalPosition);
        }
        // The loop above takes its expected values from GetBottomCardPosition itself, so these
        // fixed points pin the grid: cell 5 is the origin, cell 6 lies 160 to its right, and cell
        // 1 lies 160 left and 160 up.
        Assert.Equal(Vector3.Zero, HandUpHeroJumpController.GetBottomCardPosition(5));
        Assert.Equal(new Vector3(-160, 160, 0), HandUpHeroJumpController.GetBottomCardPosition(1));
        Assert.Equal(new Vector3(160, 0, 0), HandUpHeroJumpController.GetBottomCardPosition(6));
    }

    [Fact]
    public void Every_one_of_the_five_notifications_rebuilds_the_figures_from_the_lineup()
    {
        Assert.Equal(6, Walk.Renders.Count);
        (IModel Model, string Name)[] rebuilds =
        [
            (ModelManager.GetModel<FormationModel>(), FormationEventType.LINEUP_HERO_SUCCEED),
            (ModelManager.GetModel<DressModel>(), DressEventType.SETUP_SUCCEED),
            (ModelManager.GetModel<DressModel>(), DressEventType.SETDOWN_SUCCEED),
            (ModelManager.GetModel<AwakeModel>(), AwakeEventType.HERO_AWAKEN_RESULT),
            (ModelManager.GetModel<HandUpModel>(), HandUpEventType.UPDATE_HAND_UP_OWNER_HERO),
        ];
        foreach (var (model, name) in rebuilds)
        {
            // Copies the nodes before the notification, as they could not be reached through
            // Renders once the figures are replaced.
            var before = Walk.Renders.Select(r => r.Node).ToList();
            var leaving = Lineup[^1];
            // Taking one hero out per round makes each rebuild visible: a notification that did
            // nothing would leave the old count and the leaving hero's figure.
            leaving.is_on = 0;
            model.NotifyAnObserver(name, null);
            mWorld.City.Scene.Step();
            Assert.All(before, n => Assert.True(n.IsDestroyed || n.IsDestroying, name));
            Assert.Equal(Lineup.Count, Walk.Renders.Count);
            Assert.DoesNotContain(Walk.Renders, r => r.Data == leaving);
            // Skips children already marked for destruction, which may still hang under the owner
            // beside the new figures.
            Assert.Equal(Lineup.Count, Walk.Owner!.Children.Count(c => !c.IsDestroyed && !c.IsDestroying));
        }
        // Six heroes less one for each of the five rounds leaves one.
        Assert.Single(Walk.Renders);
    }

    [Fact]
    public void An_empty_lineup_has_no_figure_and_starting_or_stopping_the_walk_does_nothing()
    {
        foreach (var hero in Lineup) hero.is_on = 0;
        ModelManager.GetModel<FormationModel>().NotifyAnObserver(FormationEventType.LINEUP_HERO_SUCCEED, null);
        mWorld.City.Scene.Step();
        Assert.Empty(Walk.Renders);
        // Stops before any start, then starts with nothing to walk; the step that follows gives a
        // wrongly created figure the chance to appear.
        Walk.StopWalk();
        Walk.StartWalk();
        mWorld.City.Scene.Step();
        Assert.Empty(Walk.Owner!.Children);
    }

    [Fact]
    public void Stopping_ends_every_walk_at_full_size_and_starting_resumes_it()
    {
        var first = Walk.Renders[0];
        // Lets the clip run for 0.3 s so that the stop falls in the middle of a walk, where the
        // scale has to be put back.
        mWorld.City.Scene.StepFor(0.3f);
        Walk.StopWalk();
        Assert.All(Walk.Renders, r => Assert.False(Walking(r)));
        Assert.Equal(Vector3.One, first.root!.LocalScale);
        Walk.StartWalk();
        Assert.All(Walk.Renders, r => Assert.True(Walking(r)));
    }

    [Fact]
    public void The_figures_keep_their_size_once_the_hang_up_area_is_scaled_and_a_zero_scale_is_not_undone()
    {
        // The panel started inside the city while the hang-up area was still at 0, before 挂机 was pressed.
        Assert.Equal(Vector3.One, Walk.Owner!.LocalScale);
        var anchor = mWorld.City.City.anchorHangUp!;
        anchor.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        Walk.StartWalk();
        // The owner takes the inverse of the area's scale, 1 / 0.8 = 1.25, so the figures keep
        // their size on screen. StartWalk is the call that applies it.
        Assert.Equal(1.25f, Walk.Owner.LocalScale.X, 4);
        Assert.Equal(1.25f, Walk.Owner.LocalScale.Z, 4);
        anchor.LocalScale = Vector3.Zero;
        // Zero has no inverse, so the owner keeps the 1.25 from the previous start.
        Walk.StartWalk();
        Assert.Equal(1.25f, Walk.Owner.LocalScale.Y, 4);
    }

    [Fact]
    public void The_idle_replay_shows_its_damage_from_the_idle_pool_and_forgets_the_pool_at_its_end()
    {
        // Stored in mPanel before mWorld is touched, so no second world is built and Dispose frees
        // this one.
        var w = mPanel = new PanelWorld(idleState: "now");
        w.City.Until(() => w.Panel.BattleView != null, "the encounter");
        var view = w.Panel.BattleView!;
        w.City.Until(() => Under<UIHandUpBattleNumberRenderer>(view.Node).Count > 0, "the first damage number");
        Assert.Empty(Under<UIBattleNumberRenderer>(view.Node));
        Assert.All(Under<UIHandUpBattleNumberRenderer>(view.Node), n => Assert.Equal("DamageNumber", n.Node.Name));
        // Bounded to 60 * 120 = 7200 steps: a replay that does not end fails the next assertion
        // instead of hanging the run.
        for (int frame = 0; frame < 60 * 120 && w.Panel.BattleView != null; frame++) w.City.Scene.Step();
        Assert.Null(w.Panel.BattleView);
        // The count belongs to the renderer type and not to the view, so numbers left in it would
        // outlast this fight.
        Assert.Equal(0, UIHandUpBattleNumberRenderer.Pooled);
    }
}
