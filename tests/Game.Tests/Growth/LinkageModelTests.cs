/*
 * Checks how the linkage model orders, locks and updates its skills, and how the helper fills in
 * its texts. Holding() loads skills by calling the model's own reply handler with a hand-made
 * reply, and Unlocks() loads the rows that say which skill opens which. Models and linkage rows
 * are shared state, so they are dropped both before and after each test.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State.Rules;

namespace Game.Tests.Growth;

/// <summary>The linkage model's lists and texts over a held list, without a server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LinkageModelTests : IDisposable
{
    public LinkageModelTests()
    {
        ModelManager.DisposeInstance();
        XmlModel.GetInstance().RemoveXml(nameof(XmlLinkage));
    }

    public void Dispose()
    {
        ModelManager.DisposeInstance();
        XmlModel.GetInstance().RemoveXml(nameof(XmlLinkage));
    }

    /// <summary>
    /// The reply carries result 1 and a list with just id, lv, st and pos, so other fields set on
    /// the arguments are lost. The model returned is the shared one, not a fresh copy.
    /// </summary>
    static LinkageModel Holding(params LinkageValue[] skills)
    {
        var model = ModelManager.GetModel<LinkageModel>();
        var list = skills.Select(s => (object?)new ASObject { ["id"] = s.id, ["lv"] = s.lv, ["st"] = s.st, ["pos"] = s.pos }).ToArray();
        model.InitializeCallback(new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["list"] = list }, null);
        return model;
    }

    /// <summary>Rows whose successors are given as (id, open_limit).</summary>
    static void Unlocks(params (int id, int next)[] rows) => FixtureTables.LoadText("<fixture><XmlLinkage>" +
        string.Concat(rows.Select(r => $"<data id=\"{r.id}\" open_limit=\"{r.next}\"/>")) + "</XmlLinkage></fixture>");

    /// <summary>
    /// Slot 1 is open from the start, slot 2 from level 50 and slot 3 from level 75. The opening
    /// level itself counts as open: 49 is locked, 50 is not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 0)]
    [InlineData(2, 49, true, 50)]
    [InlineData(2, 50, false, 50)]
    [InlineData(3, 60, true, 75)]
    [InlineData(3, 75, false, 75)]
    public void A_slot_is_locked_below_its_opening_level(int pos, int level, bool locked, int openLV)
    {
        var model = Holding(new LinkageValue { id = 1, st = 1, pos = 2 });
        GlobalModel.GetUser().level = level;
        var cell = model.GetLinkageCell(pos);
        Assert.Equal((pos, locked, openLV), (cell.pos, cell.isLock, cell.openLV));
        // The one held skill sits in slot 2, so only that cell has an item, and it has it even
        // while locked at level 49.
        Assert.Equal(pos == 2 ? 1 : null, cell.item?.id);
    }

    [Fact]
    public void The_choice_list_holds_the_learned_skills_slotted_first_and_updates_copy_onto_held_skills_only()
    {
        var model = Holding(new() { id = 3, st = 1 }, new() { id = 1, st = 1, pos = 2 }, new() { id = 2, st = 1, pos = 1 }, new() { id = 4, st = 0 });
        // The skills went in as 3, 1, 2, 4, so the model must sort them by id.
        Assert.Equal([1, 2, 3, 4], model.GetLinkages()!.Select(l => l.id));
        // Skill 4 is left out because its st is 0. The rest run from the highest slot number down:
        // skill 1 in slot 2, skill 2 in slot 1, then the unslotted 3.
        Assert.Equal([1, 2, 3], model.GetBackupLinkages().Cast<LinkageValue>().Select(l => l.id));

        model.UpdateLinkage(new LinkageValue { id = 4, lv = 2, st = 1, pos = 3 });
        // Skill 9 is not held, so the update is dropped and does not add it.
        model.UpdateLinkage(new LinkageValue { id = 9, lv = 1, st = 1, pos = 1 });
        Assert.Equal((2, 1, 3), (model.GetLinkageByID(4)!.lv, model.GetLinkageByID(4)!.st, model.GetLinkageByID(4)!.pos));
        Assert.Null(model.GetLinkageByID(9));
        Assert.Same(model.GetLinkageByID(4), model.GetLinkageByPos(3));
        // Skill 4 now has st 1 and slot 3, so it enters the list ahead of slots 2 and 1.
        Assert.Equal([4, 1, 2, 3], model.GetBackupLinkages().Cast<LinkageValue>().Select(l => l.id));
        // A model that has had no reply gives empty lists here, not null.
        Assert.Empty(new LinkageModel().GetBackupLinkages());
        Assert.Empty(new LinkageModel().GetStrengthenLinkages());
    }

    /// <summary>
    /// Each case gives the (id, successor) rows, the held (id, st) pairs and the expected list as
    /// id:status, with "&lt;parent" after a locked one. With row (1, 3) and skill 3 not learned, 3
    /// moves up behind 1 as "3:-1&lt;1" and skill 2 follows. Only the first such successor is
    /// marked: a later one keeps status 0 in its own place.
    /// </summary>
    public static TheoryData<string, (int, int)[], (int id, int st)[], string> Strengthening => new()
    {
        { "a locked successor right after its parent", [(1, 2)], [(1, 1), (2, 0), (3, 0)], "1:1 2:-1<1 3:0" },
        { "a learned successor passes the lock on", [(1, 2), (2, 3)], [(1, 1), (2, 1), (3, 0)], "1:1 2:1 3:-1<2" },
        { "only the first locked successor", [(1, 2), (3, 4)], [(1, 1), (2, 0), (3, 1), (4, 0)], "1:1 2:-1<1 3:1 4:0" },
        // The successor further down: listed behind its parent and not again, and the skill between keeps its place.
        { "a successor further down", [(1, 3)], [(1, 1), (2, 1), (3, 0)], "1:1 3:-1<1 2:1" },
        { "a successor ahead of its parent", [(3, 1)], [(1, 0), (2, 1), (3, 1)], "1:-1<3 2:1 3:1" },
        { "nothing unlocks", [], [(1, 1), (2, 0)], "1:1 2:0" },
    };

    [Theory, MemberData(nameof(Strengthening))]
    public void The_strengthening_list_holds_every_skill_once_with_one_locked_successor_behind_its_parent(string _, (int, int)[] rows, (int id, int st)[] held, string expected)
    {
        // The rows must be loaded before the list is built, since the successors come from them.
        Unlocks(rows);
        var model = Holding([.. held.Select(h => new LinkageValue { id = h.id, st = h.st, lv = 1 })]);
        var shown = model.GetStrengthenLinkages().Cast<LinkageStrengthenValue>()
            .Select(e => e.item.id + ":" + e.status + (e.status == LinkageStrengthenValue.Locked ? "<" + e.parent : ""));
        Assert.Equal(expected, string.Join(" ", shown));
    }

    /// <summary>
    /// X and Z take a tenth of level × third part without the fraction, and Y takes the whole
    /// product. At level 3, 50 gives 150 and so 15%, 20 gives 60%, and 15 gives 45 and so 4%. Every
    /// occurrence of a letter is replaced, an entry whose letter is absent does nothing, a part
    /// that is not a number counts as 0, and an empty string leaves the text alone.
    /// </summary>
    [Theory]
    [InlineData("X|Y|Z", "1,1,50|2,1,20|3,1,15", 3, "[0cff00]+15%[-]|[0cff00]+60%[-]|[0cff00]+4%[-]")]
    [InlineData("XX and Z", "1,1,-7|2,1,1", 3, "[0cff00]+-2%[-][0cff00]+-2%[-] and Z")]
    [InlineData("X Y Z", "", 5, "X Y Z")]
    [InlineData("X Y", "1,1,oops", 2, "[0cff00]+0%[-] Y")]
    public void A_description_puts_the_level_times_each_entrys_third_part_in_its_placeholder(string info, string pre, int lv, string expected) =>
        Assert.Equal(expected, LinkageHelper.GetDesc(new XmlLinkage { info = info, addition_pre = pre }, lv));

    [Fact]
    public void The_slot_hints_name_the_three_slots_and_nothing_else()
    {
        // The range covers 0 to 4, so the numbers on either side of slots 1 to 3 are shown to give
        // an empty text.
        Assert.Equal(["", "满怒气时100%施展", "施展技能1后50%连击出技能2", "施展技能2后30%连击出技能3", ""], Enumerable.Range(0, 5).Select(LinkageHelper.GetTips));
        Assert.Equal("", LinkageHelper.GetDesc(null, 3));
    }
}
