/*
 * Opens the detail popups by name over in-memory records and drives them frame by frame through
 * ViewScene. The sweep test takes a view from Open, steps it, destroys it and then judges the
 * captured log; the margin test calls Margins at two screen sizes and compares the results.
 * Config.Relive and the screen size are static state, so Dispose puts back the first and a finally
 * block sets the second.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Details;

/// <summary>Each detail popup opened from its shipped template over a full record, two frames, closed, one frame:
/// no child it looks up may be missing and no view may fail.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DetailSweepTests : IDisposable
{
    readonly ViewScene mScene = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// constructor writes 10, and Dispose can restore it.
    /// </summary>
    readonly int mRelive = Config.Relive;

    public DetailSweepTests()
    {
        DetailRows.Add();
        Config.Relive = 10;
    }

    public void Dispose()
    {
        Config.Relive = mRelive;
        mScene.Dispose();
    }

    public static TheoryData<string> Popups => new()
    {
        "DressPopup", "EquipBasePopup", "EquipSuitPopup", "HeroPopup", "HeroRelivePopup", "HeroReliveMaterialPopup", "HeroReliveSuccPopup",
        "TreasureUnionPopup", "TreasureBasePopup",
    };

    /// <summary>
    /// The names must match those in Popups: one without an arm here yields null and fails the
    /// sweep at its not-null check.
    /// </summary>
    static Component? Open(string popup) => popup switch
    {
        "DressPopup" => DressPopup.Show(new EquipDressValue { item_id = 802, level = 2 }, 7, null),
        "EquipBasePopup" => EquipBasePopup.Show(new EquipValue { etid = 1, item_id = DetailRows.Spear, hero_id = 1, level = 3, refine = 1 }, EquipPopup.All, null, EquipPopup.Type.Owner),
        "EquipSuitPopup" => EquipSuitPopup.Show(new EquipValue { etid = 1, item_id = DetailRows.SuitHelm, hero_id = 1, hpos = 1, level = 3, evolve_lv = 1 }, EquipPopup.All, null, EquipPopup.Type.Owner),
        "HeroPopup" => HeroPopup.Show(new HeroValue { htid = 1, hero_id = DetailRows.Guan, hpos = 1, awaken_skill = [new AwakenSkillVO { id = 62 }] }, "Replace|Setdown", null, HeroPopup.Type.Owner, null, null),
        "HeroRelivePopup" => HeroRelivePopup.Show(new HeroValue { htid = 1, hero_id = DetailRows.Guan, is_on = 1, relive_level = 1 }, null),
        "HeroReliveMaterialPopup" => HeroReliveMaterialPopup.Show(DetailRows.Guan),
        "HeroReliveSuccPopup" => HeroReliveSuccPopup.Show(new HeroValue { htid = 1, hero_id = DetailRows.Guan, relive_level = 1 }, HeroReliveSuccPopup.Hero),
        "TreasureUnionPopup" => TreasureUnionPopup.Show(Stoned(), TreasurePopup.ALL),
        "TreasureBasePopup" => Plain(),
        _ => null,
    };

    /// <summary>
    /// The opened view is taken from Instance after Show, which gives the switch arm a component to
    /// return.
    /// </summary>
    static TreasureBasePopup? Plain()
    {
        TreasureBasePopup.Show(new TreasureValue { etid = 2, item_id = DetailRows.ExpTreasure, hero_id = 1 }, TreasurePopup.Normal);
        return TreasureBasePopup.Instance;
    }

    static TreasureValue Stoned()
    {
        var treasure = new TreasureValue { etid = 1, item_id = DetailRows.Blade, hero_id = 1, level = 5 };
        treasure.listStone.Add(new TreasureStoneValue { item_id = DetailRows.Ruby, position = 1 });
        return treasure;
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void The_popup_finds_every_child_it_looks_up(string popup)
    {
        // The capture must start before the popup opens, or messages logged while it loads and
        // looks up its children would be missed.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var view = Open(popup);
        Assert.NotNull(view);
        mScene.Step();
        mScene.Step();
        // Destroying and stepping once more before the assertions lets errors raised during
        // teardown reach the log too.
        view!.Node.Destroy();
        mScene.Step();
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found") || m.Contains("Load Failed"));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>How far the title bar stands above the content frame's top, and the button row above the screen's bottom.</summary>
    (float Top, float Bottom) Margins(string popup)
    {
        var view = Open(popup)!;
        mScene.Step();
        mScene.Step();
        var frame = view.Node.Find("Outline")!.GetComponent<UIWidget>()!.WorldCorners;
        var title = view.Node.Find("Border/Top/TitleBg")!.GetComponent<UIWidget>()!.WorldCorners;
        // The gap runs from the frame's highest corner to the title's lowest, so it is negative
        // when they overlap. Adding half the height turns a centre-based Y into a distance from
        // the bottom edge: with a RealHeight of 1136, a row at -500 gives 68.
        var margins = (title.Min(c => c.Y) - frame.Max(c => c.Y), view.Node.Find("Border/Bottom")!.WorldPosition.Y + Config.RealHeight / 2);
        view.Node.Destroy();
        mScene.Step();
        return margins;
    }

    [Theory]
    [InlineData("HeroPopup")]
    [InlineData("EquipSuitPopup")]
    [InlineData("TreasureUnionPopup")]
    public void On_a_taller_screen_the_bars_keep_their_places_at_the_edges_of_the_grown_content(string popup)
    {
        var design = Margins(popup);
        try
        {
            Config.ApplyScreenSize(720, 1600);
            // Margins opens a fresh popup on each call, so this one is laid out under the new
            // size.
            var tall = Margins(popup);
            Assert.Equal(design.Top, tall.Top, 1f);
            Assert.Equal(design.Bottom, tall.Bottom, 1f);
        }
        finally
        {
            // This runs even when an assertion fails, so later tests do not inherit the tall
            // screen.
            Config.ApplyScreenSize(640, 1136);
        }
    }
}
