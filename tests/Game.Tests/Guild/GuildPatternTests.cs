/*
 * Opens the emblem designer from the navigation bar and follows an emblem from the choice of parts
 * to the saved request. The emblem is four part ids, one for each kind, and every kind has its own
 * list in ArmyGroupModel. Open returns with the first list loaded and the 9-59 request already
 * taken, so a later Next(9, 59) means that the client asked again. Tests choose parts by calling
 * OnPartEvent with an item from the model's lists rather than by clicking cells.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Guild;

/// <summary>The guild emblem designer through the real client against the loopback server, as veteran01: the tabs'
/// part lists, choosing parts, the confirmation and its request, the unchanged-emblem toast and the reset.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildPatternTests
{
    /// <summary>
    /// The drain precedes the click so that the 9-59 found is the designer's own. The window can
    /// show before its parts arrive, hence the wait for four of them, and the settle lets the cells
    /// draw. The caller must dispose the returned screen.
    /// </summary>
    static (GuildScreen Guild, ArmyPatternDesignWin Win) Open()
    {
        var guild = new GuildScreen(GuildWorld.Veteran());
        guild.ShowsMain();
        guild.World.Player.Drain();
        GuildScreen.Click(guild.Screen.armyNavigations!.GetButton("Pattern")!);
        var win = guild.Screen.armyPatternDesignWin!;
        guild.Next(9, 59);
        guild.Until(() => win.IsShowing && win.mListContent!.DataProvider?.Count == 4, "the designer");
        guild.World.Settle(0.1f);
        return (guild, win);
    }

    /// <summary>
    /// Finds the part by its id; Single throws when the list lacks it or holds it twice.
    /// </summary>
    static ArmyPatternPartItemValue Part(ListCollection parts, int id) => parts.Cast<ArmyPatternPartItemValue>().Single(p => p.pattern!.id == id);

    [Fact]
    public void The_designer_shows_both_emblems_the_first_kinds_parts_and_the_price()
    {
        var (guild, win) = Open();
        using var _ = guild;
        Assert.Same(guild.Model.armyPatternPartTypeListCollection1, win.mListContent!.DataProvider);
        Assert.Equal(("1,5,9,13", "1,5,9,13"), (win.mNowPattern!.Data, win.mNewPattern!.Data));
        Assert.EndsWith("[ffff00]200", win.mCost!.Text);
        // The icon's placeholder must have been replaced, not printed as text.
        Assert.DoesNotContain("{daoju_05}", win.mCost.Text);
        // Toggles count from 0 while the lists count from 1, so mToggles[1] brings list 2.
        win.mToggles[1]!.value = true;
        Assert.Same(guild.Model.armyPatternPartTypeListCollection2, win.mListContent.DataProvider);
        // A kind without parts cannot be opened: with list 4 emptied, its toggle leaves list 2 in
        // place.
        guild.Model.armyPatternPartTypeListCollection4.Clear();
        win.mToggles[3]!.value = true;
        Assert.Same(guild.Model.armyPatternPartTypeListCollection2, win.mListContent.DataProvider);
    }

    [Fact]
    public void A_part_of_kind_2_changes_only_the_second_id_and_confirm_asks_then_saves_it()
    {
        var (guild, win) = Open();
        using var _ = guild;
        var kind2 = guild.Model.armyPatternPartTypeListCollection2;
        win.OnPartEvent(ArmyPatternDesignWin.SELECT_ARMY_PATTERN_PART_ITEM, Part(kind2, 6));
        // Only the second place changes: 1,5,9,13 with part 6 becomes 1,6,9,13.
        Assert.Equal("1,6,9,13", win.NewPattern);
        // One part is selected in a kind: choosing 6, second of the four, takes the mark from 5.
        Assert.Equal([false, true, false, false], kind2.Cast<ArmyPatternPartItemValue>().Select(p => p.isSelected));
        win.OnConfirm();
        var ask = guild.OnlyAlert();
        Assert.Equal(ArmyPatternDesignWin.AskChange, ask.uiText!.Text);
        ask.OnClickYes();
        var sent = guild.Next(9, 60).Args!;
        // The emblem is split into pos1 to pos4 and sent as strings, so the comparison is with
        // text.
        Assert.Equal(("1", "6", "9", "13"), (sent["pos1"], sent["pos2"], sent["pos3"], sent["pos4"]));
        guild.Next(9, 59);
    }

    [Fact]
    public void The_current_part_again_leaves_nothing_to_save_and_reset_asks_again_and_says_so()
    {
        var (guild, win) = Open();
        using var _ = guild;
        // Part 1 is already in the emblem, so the new one equals the current one and confirming
        // gives a toast instead of the question.
        win.OnPartEvent(ArmyPatternDesignWin.SELECT_ARMY_PATTERN_PART_ITEM, Part(guild.Model.armyPatternPartTypeListCollection1, 1));
        win.OnConfirm();
        Assert.Contains("ShowToast:" + ArmyPatternDesignWin.NothingNew, guild.Hooks.Calls);
        Assert.Empty(guild.World.Scene.Live<Alert>());
        // Makes a real difference first (1,5,11,13); otherwise the check after the reset would
        // hold without it.
        win.OnPartEvent(ArmyPatternDesignWin.SELECT_ARMY_PATTERN_PART_ITEM, Part(guild.Model.armyPatternPartTypeListCollection3, 11));
        win.OnReset();
        Assert.Equal("1,5,9,13", win.NewPattern);
        guild.Next(9, 59);
        // The emblem is back at once, but the toast comes later, after the parts have been asked
        // for again.
        guild.Until(() => guild.Hooks.Calls.Contains("ShowToast:" + ArmyPatternDesignWin.ResetDone), "the reset's toast");
        Assert.False(win.mIsReset);
    }

    [Fact]
    public void A_part_above_the_guilds_level_names_the_level_it_asks_for()
    {
        var (guild, _) = Open();
        using var __ = guild;
        // Lowers the level in the model alone, without telling the window, so the cells must be
        // redrawn by hand.
        guild.Model.MyFamilyData!.familyInfo.level = 2;
        var cells = guild.World.Scene.Live<UIArmyPatternPartItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null).ToList();
        // Assigning a cell its own data makes it draw again and read the new level.
        foreach (var cell in cells) cell.Data = cell.Data;
        var limits = cells.ToDictionary(c => ((ArmyPatternPartItemValue)c.Data!).pattern!.id, c => c.mLevelLimit!.Text);
        // At level 2 only part 4 of these names a level, 4.
        Assert.Equal(("", "", "", "需主楼4级"), (limits[1], limits[2], limits[3], limits[4]));
        Assert.True(cells.Single(c => ((ArmyPatternPartItemValue)c.Data!).pattern!.id == 1).mSelected!.Node.ActiveSelf);
    }
}
