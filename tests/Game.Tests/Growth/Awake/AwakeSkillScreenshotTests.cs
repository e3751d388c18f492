using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Growth.Awake;

/// <summary>The awakening-skill views over the test tables drawn in one real window (under a virtual X display), one
/// picture each in artifacts/: the wash view mid-lap, the appoint view with a choice, the new-skill popup and the hero
/// card's awakening-skill block.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class AwakeSkillScreenshotTests
{
    static readonly (string File, Action<AwakeSkillWorld> Open)[] Shots =
    [
        ("awake-wash.png", world =>
        {
            var view = world.Attach<AwakeSkillRandomCanvas>("AwakeSkillRandomCanvas");
            view.Data = AwakeSkillWorld.Slot(1, wash: 62);
            view.OnOpenSkillResult(new AwakeVO { val = [3, 5] });
            world.Step();
            view.OnSkillResult(new AwakenSkillVO { id = 67 });
            // Into the second lap.
            world.StepFor(0.5f);
        }),
        ("awake-appoint.png", world =>
        {
            var view = world.Attach<AwakeSkillChooseCanvas>("AwakeSkillChooseCanvas");
            view.Data = AwakeSkillWorld.Slot(1, wash: 62);
            world.Step();
            view.OnSelect(UIAwakeSkillChooseItemRenderer.CLICK, view.Cells[5].Data);
            world.StepFor(0.2f);
        }),
        ("awake-new-skill.png", world =>
        {
            var popup = world.Attach<AwakeSkillPopup>("AwakeSkillPopup");
            popup.Data = new AwakenSkillVO { id = 67, level = 1, place = 1 };
            world.StepFor(0.2f);
        }),
        ("hero-popup-awake-skills.png", world =>
        {
            var hero = world.Player.Global.Heroes.First(h => XmlModel.Get<XmlHero>(h.hero_id) != null);
            hero.awaken_lv = 5;
            hero.awaken_skill = [new AwakenSkillVO { id = 61, level = 1 }, new AwakenSkillVO { id = 66, level = 1 }, new AwakenSkillVO { id = 68, level = 1 }];
            var popup = HeroPopup.Show(hero, HeroPopup.Back, null, HeroPopup.Type.Owner, null, null)!;
            world.StepFor(0.3f);
            // Down to the block, below the fetters, stopping with the attribute lines below the title bar.
            popup.Node.Find("Panel")!.GetComponent<Platform.UI.UIScrollView>()!.MoveRelative(new System.Numerics.Vector3(0, 525, 0));
            world.StepFor(0.2f);
        }),
    ];

    [SkippableFact]
    public void The_awakening_skill_views_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var world = new AwakeSkillWorld();
        StateHooks.Alerts = new SharedAlerts();
        ViewShots.Draw(world.Scene, "awakening skills", [.. Shots.Select(s => s.File)], round => Shots[round].Open(world));
    }
}
