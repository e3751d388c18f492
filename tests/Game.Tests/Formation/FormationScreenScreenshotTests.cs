using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The lineup screen over the sample player, drawn in a real window (under a virtual X display): its hero
/// page, the qi-orb view, the bench lists of heroes and qi orbs, the partner page with both views, the intensify master and the recommended
/// lineups, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class FormationScreenScreenshotTests
{
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("formation.png", scene => Open(scene, 2)),
        ("formation-genuine.png", scene =>
        {
            Open(scene, 2).Lineup!.OnClickGenuineOrEquip();
            scene.StepFor(1f);
        }),
        ("formation-backup.png", scene => Tap(scene, Open(scene, 2), "Lineup/HeroPanel/HeroAttribute/Change")),
        // The spare qi orbs for slot 2's empty first orb slot.
        ("formation-backup-genuine.png", scene =>
        {
            var opened = Open(scene, 2);
            opened.Lineup!.OnClickGenuineOrEquip();
            scene.StepFor(1f);
            scene.Tap(opened.Lineup.GenuineCells.First(c => c.Data is FormationGenuineItemValue { isLock: false, isEmpty: true }).Node);
            scene.StepFor(1f);
        }),
        ("formation-partner.png", scene => Partner(scene, false)),
        ("formation-partner-attribute.png", scene => Partner(scene, true)),
        ("intensify-master.png", scene => Tap(scene, Open(scene, 1), "Lineup/HeroPanel/HeroAttribute/IntensifyMaster")),
        // Until the shop opens it, the recommended lineups stand alone over the backdrop.
        ("formation-combine.png", scene =>
        {
            scene.AddModuleLayer();
            FormationCombinePopup.Show();
            scene.StepFor(1f);
        }),
    ];

    sealed record Opened(FormationController Screen)
    {
        public FormationLineupController? Lineup => Screen.lineupController;
    }

    // The equipment tab on a slot; the screen takes a second to lay out and slide its cells in.
    static Opened Open(ViewScene scene, int slot)
    {
        scene.AddModuleLayer();
        FormationLineupController.FormationOpenType = FormationOpenType.Equip;
        ModuleManager.Show(ModuleName.Formation);
        scene.Step();
        var screen = scene.Live<FormationController>().Single();
        scene.StepFor(1f);
        screen.lineupController!.CenterOn(slot);
        scene.StepFor(1f);
        return new Opened(screen);
    }

    static void Tap(ViewScene scene, Opened opened, string path)
    {
        // A reply still awaited keeps the waiting overlay up, which would take the tap; on a busy machine it can.
        Framework.Net.Wait.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true },
            () => scene.Step(0), "the replies before the tap");
        scene.Tap(opened.Screen.Node.Find(path)!);
        scene.StepFor(1f);
    }

    static void Partner(ViewScene scene, bool attribute)
    {
        var opened = Open(scene, 1);
        Tap(scene, opened, "Lineup/HeadPanel/Partner");
        Framework.Net.Wait.Until(() => opened.Lineup!.PartnerHeads.Count > 0, () => scene.Step(), "the partner page");
        scene.StepFor(1f);
        if (attribute) Tap(scene, opened, "Lineup/FormationPartner/Buttons/ToAttribute");
    }

    [SkippableFact]
    public void The_lineup_screen_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        var global = player.Global;
        var user = global.User;
        (user.level, user.hero_id, user.vip_lv) = (44, global.GetHeroByTID(10001)!.hero_id, 3);
        user.heroPower = [new UserHeroPowerValue { pos = 1, power = 1234567 }, new UserHeroPowerValue { pos = 2, power = 765432 }];
        // The qi orbs (45) and the partners' bonuses (50) open above the sample's level.
        foreach (var gate in new[] { "Genuine", "PartnerAttribute" }) XmlModel.Get<XmlOpenConditions>(gate)!.open_point = 1;
        // Slot 1 wears four pieces at level 12 for the master.
        foreach (var equip in global.GetEquipsByHPos(1)) equip.hpos = 0;
        global.GetGenuinesByHPos(2).Single(g => g.position == 1).hpos = 0;
        for (var i = 0; i < 4; i++) (global.Equips.Single(e => e.etid == 20001 + i).hpos, global.Equips.Single(e => e.etid == 20001 + i).level) = (1, 12 + 4 * i);
        try
        {
            ViewShots.Draw(scene, "lineup screen", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
        }
        finally
        {
            FormationLineupController.FormationOpenType = FormationOpenType.Strengthen;
        }
    }
}
