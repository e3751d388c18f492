/*
 * Draws each entry of Shots in a single window and writes it as a picture; the only assertion is
 * that the image could be saved, so the drawing itself is judged by eye. WindowFrames.Draw calls
 * back twice per round: first to reload the scene, place the host board and open the shot, then to
 * export the image. One SourcesWorld and one connection serve all rounds, so model changes made by
 * one shot are still there in the next. Panels are placed by Panel over the board made by Host.
 */
using System.Numerics;
using Game.PartHeroPopup;
using Game.PartTreasurePopup;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Platform.Engine;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Views.Sources;

/// <summary>The secret store, the where-to-obtain popup, the gold window and the detail panels drawn in one real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class SourcesScreenshotTests
{
    /// <summary>
    /// One entry is one round and one picture. Its action has to wait for any replies it needs,
    /// since the round adds only a single step after it.
    /// </summary>
    static readonly (string File, Action<SourcesWorld> Open)[] Shots =
    [
        ("secret-store.png", OpenStore),
        ("art-secret-store.png", OpenStore),
        ("drop-search-hero.png", world => Lookup(world, 10001)),
        ("drop-search-equip.png", world => Lookup(world, 3002)),
        ("gold-buy-win.png", world =>
        {
            ViewScreenshotTests.Backdrop(world.Scene);
            GoldBuyWin.Show(new VipPreBuyData { type = 5, gold = 50, has_buy = 2, vip_lv = 4, max_buy = 3 }, 3, null, null);
        }),
        ("hero-panels.png", world =>
        {
            // The heroes come from the sample player's fixture; if 1018 is missing there, the shot
            // throws at its first use.
            var hero = world.Player.Heroes.Find(h => h.hero_id == 1018)!;
            // Changes the shared player's hero, so later rounds see the awakened level too.
            hero.awaken_lv = 1;
            // The last argument is the height: 430, 250, 80, -70 and -366 stack the five panels
            // from top to bottom.
            Panel<HeroAttribute>(world, "HeroAttribute", 430).Data = hero;
            var skills = Panel<HeroSkill>(world, "HeroSkill", 250);
            skills.SetSkill(new ASObject { ["skillid"] = 100011, ["heroData"] = hero }, new ASObject { ["skillid"] = 100012, ["heroData"] = hero });
            // One skill is active and the other is not, so both looks appear in the picture; level
            // 1 matches the hero's awaken_lv set above, and level 3 lies beyond it.
            Panel<HeroAwakeSkill>(world, "HeroAwakeSkill", 80).DataProvider =
                [new() { id = 3001, open_lv = 1, isActive = true }, new() { id = 3002, open_lv = 3 }];
            Panel<HeroUnion>(world, "HeroUnion", -70).DataProvider = HeroHelper.GetHeroUnions(hero, true);
            Panel<HeroDescription>(world, "HeroDescription", -366).SetDesc(XmlModel.Get<XmlHero>(1018)!.info);
        }),
        ("treasure-panels.png", world =>
        {
            var treasure = new TreasureValue { item_id = 5001, level = 12, refine = 2 };
            var row = XmlModel.Get<XmlItemTreasure>(5001)!;
            world.Player.User.nickname = "青龙";
            var name = Panel<TreasureAttribute>(world, "TreasureAttribute", 350);
            name.SetName(row.name, row.quality);
            name.SetAddition(treasure.refine);
            name.SetLevel(treasure.level);
            name.SetDescription(row.info);
            name.SetNormalAttribute(ColorConfig.GetAttribute("攻击: ", "+320") + "\n" + ColorConfig.GetAttribute("生命: ", "+1800"));
            name.SetRefineAttribute(ColorConfig.GetAttribute("攻击: ", "+8%"));
            name.SetUnlockAttribute("[808080]精炼+5解锁：暴击提升5%[-]");
            // The popup shows the refine section of a refinable treasure, which lays the sections out.
            name.SetRefineActive(false);
            name.SetRefineActive(true);
            Panel<TreasureUnion>(world, "TreasureUnion", -100).SetUnions(row.union_id);
        }),
        ("advancement-panels.png", world =>
        {
            var hero = world.Player.Heroes.Find(h => h.hero_id == 1018)!;
            var before = new AttributeValue { hp = 18200, damage = 2400, phyDefend = 610, magDefend = 540 };
            // The fraction in hp gives the labels a value that is not whole to format.
            var after = new AttributeValue { hp = 21340.6f, damage = 2810, phyDefend = 700, magDefend = 612 };
            // Two columns, 150 to either side of the middle: relive level 2 with the old figures
            // at the left, level 3 with the new ones at the right.
            foreach (var (x, level, value) in new[] { (-150f, 2, before), (150f, 3, after) })
            {
                var side = Panel<HeroReliveAttribute>(world, "HeroReliveAttribute", 380, x);
                side.SetHeroName(XmlModel.Get<XmlHero>(1018)!.name);
                side.SetReliveLevel(level);
                side.SetQualification(16);
                side.SetAttribute(hero.hero_level, value);
                // Only the right column shows the gain, such as 2810 - 2400 = 410 damage.
                if (level == 3) side.SetAttributeChange(before, after);
            }
            var curve = XmlModel.Get<XmlAwakeLevelUp>(1)!;
            // The rows stand at 80, -70 and -220. Levels count from 1 but the curve's lists from
            // 0, so level 1 reads entry 0, and both lists need at least three entries.
            for (int i = 0; i < 3; i++)
                Panel<UIHeroReliveMaterialRender>(world, "HeroReliveMaterialRender", 80 - i * 150).Data = new ASObject
                {
                    ["level"] = i + 1, ["cost"] = curve.spend_resouce_lv[i], ["self"] = curve.spend_oneself_lv[i], ["own"] = XmlModel.Get<XmlHero>(1018),
                };
            var treasure = Panel<TreasureStrengthenAttribute>(world, "TreasureStrengthenAttribute", -400);
            treasure.SetName(XmlModel.Get<XmlItemTreasure>(5002)!.name, XmlModel.Get<XmlItemTreasure>(5002)!.quality);
            treasure.SetAddition(1);
            treasure.SetLevel(5);
            // The bar and its label are set separately and have to agree: 0.4 is 120 of the 300
            // given to SetExpLabel.
            treasure.SetExpProgress(0.4f);
            treasure.SetExpLight(0.7f);
            treasure.SetExpLabel(120, 300);
            treasure.SetAttribute(ColorConfig.GetAttribute("攻击: ", "+210"));
            treasure.SetAttributeChange("+35");
            treasure.SetSkill("[808080]装备后全队攻击提升3%[-]");
        }),
        ("strengthen-panels.png", world =>
        {
            var figures = Panel<HeroStrengthenAttribute>(world, "HeroStrengthenAttribute", 420);
            figures.SetLevel(31);
            figures.SetExpProgress(0.35f);
            figures.SetExpLight(0.6f);
            figures.SetAttribute(new AttributeValue { hp = 18200, damage = 2400, phyDefend = 610, magDefend = 540 });
            // These are gains to show beside the totals above, not new totals, and two of them
            // carry fractions.
            figures.SetAttributeChange(new AttributeValue { hp = 480.4f, damage = 62, phyDefend = 15, magDefend = 12.6f });
            figures.SetAttributeChangeActive(true);
            // The height comes before the horizontal offset, so this slot stands at y 45 and x
            // -220.
            Panel<HeroStrengthenMaterial>(world, "HeroStrengthenMaterial", 45, -220).SetHero(world.Player.Heroes.Find(h => h.hero_id == 1050));
            var soul = Panel<HeroStrengthenSoulInfo>(world, "HeroStrengthenSoulInfo", 215, 0);
            soul.SetSoulCount(1200);
            soul.SetSoulCost(300);
            soul.SetSilverCost(15000);
            soul.SetExpCount(900);
            // One hero is ticked and the other is not, so both states of the renderer are drawn.
            foreach (var (y, id, selected) in new[] { (-85f, 1053, true), (-205f, 1031, false) })
                Panel<UIHeroMaterialItemRenderer>(world, "HeroMaterialItemRenderer", y).Data =
                    new HeroCheckValue { hero = world.Player.Heroes.Find(h => h.hero_id == id), isSelected = selected };
            Panel<UITreasureMaterialItemRenderer>(world, "TreasureMaterialItemRenderer", -325).Data =
                new TreasureCheckValue { treasure = new TreasureValue { item_id = 5002, level = 4 }, isSelected = true };
            Panel<TreasureStrengthenMaterial>(world, "TreasureStrengthenMaterial", -460, -220).SetTreasure(new TreasureValue { item_id = 5002 });
        }),
    ];

    static void Lookup(SourcesWorld world, int id)
    {
        ViewScreenshotTests.Backdrop(world.Scene);
        var popup = ChartDropSearchController.Show(id, null)!;
        world.Scene.Step();
        // The popup opens before the server has answered, so the picture has to wait for the
        // progress to arrive.
        world.Until(() => popup.FubenMax != null, "the campaign progress");
    }

    /// <summary>A panel in a stand-in host: the host popup's board behind it, at height <paramref name="y"/>.</summary>
    static T Panel<T>(SourcesWorld world, string template, float y, float x = 0) where T : Component
    {
        // world.Panel also steps a frame, so the component has started before the caller fills it.
        var panel = world.Panel<T>(template);
        panel.Node.LocalPosition = new Vector3(x, y, 0);
        // Depth 10 puts the panel in front of the host board, whose panel has depth 5.
        panel.Node.AddComponent<UIPanel>().Depth = 10;
        return panel;
    }

    static void OpenStore(SourcesWorld world)
    {
        ModuleManager.Show(ModuleName.SecretStore);
        world.Scene.Step();
        // The model may still hold the goods of an earlier store picture, so the cells' own data
        // is checked as well.
        world.Until(() => ModelManager.GetModel<SecretStoreModel>().secretStoreValue != null
            && world.Scene.Live<UISecretStoreItemRenderer>().TrueForAll(c => c.Data != null), "the goods");
        // Gives anything still moving after the opening time to settle before the picture is
        // taken.
        world.Scene.StepFor(1.5f);
    }

    [SkippableFact]
    public void The_store_the_lookup_the_gold_window_and_the_panels_draw_under_X()
    {
        // A real window needs an X display, so without one the test is reported as skipped instead
        // of failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var world = new SourcesWorld();
        world.Connect();
        WindowFrames.Draw(world.Scene.Host, 640, 1136, "item sources", 3, Shots.Length, round =>
        {
            // Leaves the store module that an earlier round may have left open, before the scene
            // under it is replaced.
            ModuleManager.Show(ModuleName.Home);
            // Loading the scene again clears the previous shot, and with it the module layer and
            // the board, which is why both are added again before the shot opens.
            world.Scene.Host.Scene.LoadNow("Main");
            world.Scene.Step();
            world.AddModuleLayer();
            Host(world);
            Shots[round].Open(world);
            world.Scene.Step();
        }, (round, image) =>
        {
            var path = Path.Combine(Artifacts.Folder(), Shots[round].File);
            // ExportImage reports failure through its result rather than an exception, so it is
            // asserted.
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
        });
    }

    /// <summary>The stand-in host popup: a board behind the panels.</summary>
    static void Host(SourcesWorld world)
    {
        var board = new Node("HostBoard", world.Scene.Root).AddComponent<UISprite>();
        (board.SpriteName, board.Depth) = ("bg_window", 0);
        // Slightly smaller than the 640 by 1136 window: 10 less at each side and 8 less at the top
        // and bottom.
        board.SetDimensions(620, 1120);
        // The board gets a UIPanel of its own so that it sorts as a whole behind the panels at
        // depth 10.
        board.Node.AddComponent<UIPanel>().Depth = 5;
    }
}
