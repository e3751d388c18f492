using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Formation;

/// <summary>The lineup module's popups and cells drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class FormationScreenshotTests
{
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("attribute-detail.png", scene =>
        {
            var player = ModelManager.GetModel<GlobalModel>();
            player.InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
            player.User.heroPower = [new UserHeroPowerValue { pos = 2, power = 12345678 }];
            FormationHeroAttributeDetailPopup.Show(new HeroValue { htid = 5, hero_id = AttributeRows.Hero, hero_level = 30, hpos = 2, is_on = 2, num = 1 }, null);
            scene.Step();
        }),
        ("genuine-master.png", scene =>
        {
            FormationGenuineMasterPopup.Show([
                new GenuineValue { etid = 1, item_id = MasterRows.First, level = 9, hpos = 1, position = 1, num = 1 },
                new GenuineValue { etid = 2, item_id = MasterRows.Higher, level = 4, hpos = 1, position = 2, num = 1 },
                new GenuineValue { etid = 3, item_id = MasterRows.First + 2, level = 3, hpos = 1, position = 3, num = 1 },
                new GenuineValue { etid = 4, item_id = MasterRows.Other, level = 2, hpos = 1, position = 4, num = 1 },
            ]);
            scene.Step();
            scene.Step();
        }),
    ];

    [SkippableFact]
    public void The_lineup_popups_and_cells_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        AttributeRows.Add();
        MasterRows.Add();
        ViewShots.Draw(scene, "lineup popups", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}
