using System.Globalization;
using System.Numerics;
using Game.Tests.Battle;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The idle panel keeps one replay view for all its encounters: what a kept view shows and plays in an
/// encounter after another is what a new view shows and plays for that encounter, with the cards of the encounter
/// before used again. Over the test server's fight bodies, through the view's template, stepped at 1/60 s.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpKeptViewTests
{
    const float Speed = 4.2f;

    static HandUpModel Model => ModelManager.GetModel<HandUpModel>();

    internal static HandUpBattleController NewView(BattleHarness harness, bool kept)
    {
        var node = AssetManager.LoadAtModule(HandUpBattleController.TemplateName, ModuleName.HandUp)!.Instantiate(harness.Fixture.Host.Scene.UIRoot);
        var view = node.GetComponent<HandUpBattleController>()!;
        view.KeptByPanel = kept;
        return view;
    }

    /// <summary>What the player sees and what the fight plays, at the walk's first frame and the fight's.</summary>
    sealed record Encounter(List<string> Walk, List<string> Fight, List<string> Lines, List<string> Banner, List<string> Summary, List<string> Logic, List<UIBattleHalfBodyRender> Cards);

    /// <summary>The result banner once it stands: its letters landed (or tipped), its reward lines gone.</summary>
    const int BannerFrames = 110;
    /// <summary>The banner while a victory's reward lines float up over it.</summary>
    const int LinesFrames = 20;

    static Encounter Play(BattleHarness harness, HandUpBattleController view, string body)
    {
        harness.Report(IdleHarness.Body(body), Speed);
        view.BattleStart();
        harness.Until(() => view.IsMoving, "the walk");
        var walk = Board(view.Node);
        harness.Until(() => view.AllCards.Count > 0, "the fight");
        var fight = Board(view.Node);
        fight.AddRange(view.AllCards.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => CardState(p.Key, p.Value)));
        var cards = view.AllCards.Values.ToList();
        HandUpBattleFinish? banner = null;
        harness.Until(() => (banner = view.Node.GetComponentInChildren<HandUpBattleFinish>()) != null, "the banner of " + body);
        // The summary the model read the report into (a kept one, cleared for each report) and the counters showing it.
        var summary = Fields(Model.RewardValue);
        if (view.rewardController != null) summary.AddRange(Board(view.rewardController.Node));
        harness.Frames(LinesFrames);
        var lines = Board(banner!.Node);
        harness.Frames(BannerFrames - LinesFrames);
        var shown = Board(banner.Node);
        harness.Until(() => !Model.IsInBattle && (view.IsEnded || view.Node.IsDestroying || view.Node.IsDestroyed), "the end of " + body);
        return new Encounter(walk, fight, lines, shown, summary, Logic(harness.Log), cards);
    }

    static List<string> Fields(BattleRewardValue? reward) => reward == null ? ["no summary"] :
        typeof(BattleRewardValue).GetFields().Select(f => f.Name + " " + (f.GetValue(reward) is System.Collections.IList list
            ? string.Join(",", list.Cast<ResourceValue?>().Select(r => r == null ? "-" : $"{r.bid}:{r.id}:{r.num}"))
            : f.GetValue(reward) is ResourceValue r ? $"{r.bid}:{r.id}:{r.num}" : f.GetValue(reward))).ToList();

    static string CardState(string key, UIBattleHalfBodyRender c) =>
        $"{key}: dead {c.Dead} hp {c.CurrentHP}/{c.MaxHP} ends {c.RemainHP} rage {c.CurrentRage} buffs {c.BuffMap.Count} depth {c.Depth} " +
        $"boss {c.IsBoss} ghost {c.Ghost} {c.Direction} reset {c.IsReset} colour {c.SaveColor} at {V(c.SavePosition)}";

    /// <summary>The fight's logic lines from its cards to its result.</summary>
    static List<string> Logic(ActionLog log)
    {
        var lines = log.Entries.Where(e => e.Stream == 'L').Select(e => e.Text).ToList();
        int first = lines.FindIndex(l => l.StartsWith("card ", StringComparison.Ordinal));
        int result = lines.FindIndex(l => l.StartsWith("result ", StringComparison.Ordinal));
        return lines[first..result];
    }

    /// <summary>Equal lists, or a failure that names the lines each has alone.</summary>
    static void Same(List<string> expected, List<string> actual, string what)
    {
        if (expected.SequenceEqual(actual)) return;
        var only = expected.Except(actual).Select(l => "- " + l).Concat(actual.Except(expected).Select(l => "+ " + l));
        Assert.Fail($"{what} differs from a new view's (- new, + kept):\n" + string.Join("\n", only));
    }

    static string V(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:F1},{v.Y:F1},{v.Z:F1})");

    /// <summary>Every node that draws, as a player sees it: where it is, its size, depth, colour and picture or text,
    /// in name order; with <paramref name="hidden"/> the hidden ones too (as hidden).</summary>
    internal static List<string> Board(Node root, bool hidden = false)
    {
        var lines = new List<string>();
        void Walk(Node node, string path)
        {
            if (node.IsDestroying || (!hidden && !node.ActiveSelf)) return;
            path += "/" + node.Name;
            foreach (var part in Parts(node))
                lines.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{path} {node.ActiveSelf} {V(node.WorldPosition)} {V(node.LocalScale)} {node.LocalRotation:F1}: {part}"));
            foreach (var child in node.Children) Walk(child, path);
        }
        Walk(root, "");
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }

    static IEnumerable<string> Parts(Node node)
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            var part = node.GetComponentAt(i);
            string? look = part switch
            {
                UISprite s => $"sprite {s.AtlasName}/{s.SpriteName}",
                UITexture t => $"texture {t.TexturePath}",
                UILabel l => $"label {l.Text} size {l.FontSize}",
                UIPanel p => string.Create(CultureInfo.InvariantCulture, $"panel alpha {p.Alpha:F2} depth {p.Depth} clip {p.ClipRegion}"),
                UIProgressBar b => string.Create(CultureInfo.InvariantCulture, $"bar {b.value:F3}"),
                _ => null,
            };
            if (look == null) continue;
            if (part is UIWidget w) look += string.Create(CultureInfo.InvariantCulture, $" {w.Width}x{w.Height} depth {w.Depth} {w.Color}");
            yield return look + (part.Enabled ? "" : " off");
        }
    }

    public static TheoryData<string, string> Pairs() => new()
    {
        // Buffs laid and lifted, a rebirth and the player's defeat (its banner's last letter tips over); then a win
        // with another lineup.
        { "20-1-effects", "42-6" },
        // The player's cards fall; then the usual encounter at the same places.
        { "30-2", "42-6" },
        // Every course kind and motion, twice.
        { "42-6-courses", "42-6-courses" },
        // Two victories: the second's reward lines float up on the popup the first left asleep under the banner.
        { "42-6", "42-6" },
    };

    [Theory, MemberData(nameof(Pairs))]
    public void An_encounter_on_a_kept_view_shows_and_plays_what_a_new_view_does_on_the_cards_of_the_last(string first, string second)
    {
        Encounter before, after, fresh;
        using (var harness = new BattleHarness(speed: Speed, designSize: true))
        {
            var view = NewView(harness, kept: true);
            before = Play(harness, view, first);
            Assert.True(view.IsEnded);
            Assert.False(view.Node.ActiveSelf);
            Assert.Empty(view.AllCards);
            Assert.Equal(0, UIHandUpBattleNumberRenderer.Pooled);
            after = Play(harness, view, second);
        }
        using (var harness = new BattleHarness(speed: Speed, designSize: true))
            fresh = Play(harness, NewView(harness, kept: false), second);

        Same(fresh.Walk, after.Walk, "the walk");
        Same(fresh.Fight, after.Fight, "the fight");
        Assert.Contains(after.Lines, l => l.Contains("/" + LabelPopup.ObjectName + "/", StringComparison.Ordinal));
        Same(fresh.Lines, after.Lines, "the reward lines");
        Same(fresh.Banner, after.Banner, "the banner");
        Same(fresh.Summary, after.Summary, "the summary");
        Assert.Equal(fresh.Logic, after.Logic);
        // The places both fights fill are played by the same card objects.
        Assert.NotEmpty(after.Cards.Intersect(before.Cards));
    }

    static int Numbers(Node node)
    {
        var found = new List<UIHandUpBattleNumberRenderer>();
        node.GetComponentsInChildren(found, true);
        return found.Count(n => !n.Node.IsDestroying);
    }

    static List<BattleDropout> Drops(Node panel)
    {
        var found = new List<BattleDropout>();
        panel.GetComponentsInChildren(found, true);
        return found.FindAll(d => !d.Node.IsDestroying);
    }

    [Fact]
    public void The_panel_plays_its_encounters_on_one_view_with_the_same_cards_numbers_and_drops_and_the_view_goes_with_the_city()
    {
        using var log = new LogCapture();
        using var w = new PanelWorld(idleState: "now");
        var start = w.Panel.Counters;
        w.City.Until(() => w.Panel.BattleView != null, "the first encounter");
        var view = w.Panel.BattleView!;
        w.City.Until(() => view.AllCards.Count > 0, "the first fight");
        var cards = view.AllCards.Values.ToHashSet();
        w.City.Until(() => w.Panel.BattleView == null, "the end of the first encounter");
        Assert.False(view.Node.ActiveSelf);
        Assert.True(w.Shown("Foreground/HandUpHeroJumpView"));
        int numbers = Numbers(view.Node);
        Assert.NotEqual(0, numbers);
        w.City.Until(() => Drops(w.Panel.Node).All(d => !d.Node.ActiveSelf), "the drops' arrival");
        var first = w.Panel.Counters;
        int drops = Drops(w.Panel.Node).Count;
        Assert.NotEqual(0, drops);

        w.City.Until(() => w.Panel.BattleView != null, "the next encounter");
        Assert.Same(view, w.Panel.BattleView);
        Assert.True(view.Node.ActiveSelf);
        w.City.Until(() => view.AllCards.Count > 0, "the next fight");
        Assert.Equal(cards, view.AllCards.Values.ToHashSet());
        w.City.Until(() => w.Panel.BattleView == null, "the end of the next encounter");
        // The same fight again floats its numbers on the numbers of the first and throws its drops on its drops,
        // which count as the first's did.
        Assert.Equal(numbers, Numbers(view.Node));
        w.City.Until(() => Drops(w.Panel.Node).All(d => !d.Node.ActiveSelf), "the next drops' arrival");
        Assert.Equal(drops, Drops(w.Panel.Node).Count);
        var next = w.Panel.Counters;
        Assert.Equal((first.Spoils - start.Spoils, first.Exp - start.Exp, first.Silver - start.Silver),
            (next.Spoils - first.Spoils, next.Exp - first.Exp, next.Silver - first.Silver));
        var all = new List<HandUpBattleController>();
        w.Panel.Node.GetComponentsInChildren(all, true);
        Assert.Single(all);
        // Each encounter's notice names the stage shown already: that is no missing stage row.
        Assert.False(log.Mentions(LogLevel.Debug, "no XmlGuaji row"));

        w.City.Until(() => w.Panel.BattleView != null, "a third encounter");
        w.City.Until(() => UIHandUpBattleNumberRenderer.Pooled > 0, "a number in the pool");
        w.City.City.Node.Destroy();
        w.City.Scene.Step();
        Assert.True(view.Node.IsDestroyed);
        Assert.Equal(0, UIHandUpBattleNumberRenderer.Pooled);
    }

    [Fact]
    public void A_renewed_card_is_a_new_copy_after_death_marks_monster_looks_aura_rage_and_raised_depth()
    {
        using var harness = new BattleHarness(speed: Speed, designSize: true);
        var template = AssetManager.LoadAtModule(BattleReplayProfile.HandUp.HeroTemplate, BattleReplayProfile.HandUp.HeroModule)!;
        var root = harness.Fixture.Host.Scene.UIRoot;
        var used = template.Instantiate(root).GetComponent<UIBattleHalfBodyRender>()!;
        used.KeepPristine(0);
        harness.Frames(1);
        var pristine = Board(used.Node, hidden: true);
        used.Direction = BattleDirection.Owner;
        used.SetHero(10001, false, true, 99, 0, 3);
        used.SetName("叶孤城");
        used.SetRage(5);
        used.SetMaxHP(5000);
        used.SetHP(5000);
        used.Depth = 22;
        used.BeTopDepth();
        used.SetColor(new Color(0, 1, 0, 1), true);
        used.ChangeHP(6000, Speed, true);
        harness.Frames(120);
        Assert.True(used.Dead);
        Assert.NotEqual(pristine, Board(used.Node, hidden: true));
        used.Retire();

        used.Renew();
        Same(pristine, Board(used.Node, hidden: true), "the renewed card");
        var fresh = template.Instantiate(root).GetComponent<UIBattleHalfBodyRender>()!;
        harness.Frames(1);
        foreach (var card in new[] { used, fresh })
        {
            card.Direction = BattleDirection.Enemy;
            card.SetHero(10002, false, false, 0, 2, 0);
            card.SetPosition(new Vector3(0, 263, 0));
            card.Depth = 20;
            card.SetMaxHP(4000);
            card.SetHP(3000);
        }
        harness.Frames(1);
        Same(Board(fresh.Node, hidden: true), Board(used.Node, hidden: true), "the bound card");
        Assert.Equal(CardState("", fresh), CardState("", used));
    }

    static List<UISprite> Sprites(Node node, bool inactive = false)
    {
        var found = new List<UISprite>();
        node.GetComponentsInChildren(found, inactive);
        return found;
    }

    /// <summary>The emblems or words under a view that a player sees, by height.</summary>
    static List<T> Shown<T>(HandUpBattleController view) where T : Component
    {
        var found = new List<T>();
        view.Node.GetComponentsInChildren(found, false);
        return found.FindAll(e => !e.Node.IsDestroying).OrderBy(e => e.Node.WorldPosition.Y).ThenBy(e => e.Node.WorldPosition.X).ToList();
    }

    static List<UIBattleTacticsRender> Emblems(HandUpBattleController view) => Shown<UIBattleTacticsRender>(view);

    /// <summary>Plays an encounter and gives its emblems, the words over its cards, and how both look in every frame
    /// from the one the emblems appear in until the emblems are gone.</summary>
    static (List<UIBattleTacticsRender> Emblems, List<UIBattleTextRenderer> Words, List<List<string>> Frames) PlayEmblems(BattleHarness harness, HandUpBattleController view, string body)
    {
        harness.Report(IdleHarness.Body(body), Speed);
        view.BattleStart();
        harness.Until(() => Emblems(view).Count > 0, "the emblems of " + body);
        var emblems = Emblems(view);
        var words = new HashSet<UIBattleTextRenderer>();
        var frames = new List<List<string>>();
        for (int i = 0; i < 60; i++)
        {
            words.UnionWith(Shown<UIBattleTextRenderer>(view));
            frames.Add(Emblems(view).SelectMany((e, side) => Board(e.Node).Select(l => side + l))
                .Concat(Shown<UIBattleTextRenderer>(view).SelectMany((w, at) => Board(w.Node).Select(l => "word " + at + l))).ToList());
            harness.Frames(1);
        }
        Assert.Empty(Emblems(view));
        harness.Until(() => !Model.IsInBattle && (view.IsEnded || view.Node.IsDestroying || view.Node.IsDestroyed), "the end of " + body);
        return (emblems, words.ToList(), frames);
    }

    [Fact]
    public void A_kept_view_shows_the_emblems_and_words_of_its_last_encounter_again_as_new_copies_show_them()
    {
        List<List<string>> kept, fresh;
        List<UIBattleTacticsRender> first, second;
        List<UIBattleTextRenderer> firstWords, secondWords;
        using (var harness = new BattleHarness(speed: Speed, designSize: true))
        {
            var view = NewView(harness, kept: true);
            (first, firstWords, _) = PlayEmblems(harness, view, "42-6-courses");
            Assert.All(first, e => Assert.False(e.Node.ActiveSelf));
            (second, secondWords, kept) = PlayEmblems(harness, view, "42-6-courses");
        }
        using (var harness = new BattleHarness(speed: Speed, designSize: true))
            (_, _, fresh) = PlayEmblems(harness, NewView(harness, kept: false), "42-6-courses");

        Assert.Equal(2, first.Count);
        Assert.Equal(first, second);
        // The "power_up" over each card after the emblems: the words of the first encounter float again.
        Assert.NotEmpty(firstWords);
        Assert.NotEmpty(secondWords.Intersect(firstWords));
        Assert.Contains(kept, frame => frame.Any(l => l.StartsWith("word ", StringComparison.Ordinal) && l.Contains("/power_up", StringComparison.Ordinal)));
        for (int i = 0; i < fresh.Count; i++) Same(fresh[i], kept[i], "the emblems and words at frame " + i);
        // Each part's shadow is the one of the last encounter too: one per emblem.
        Assert.All(second, e => Assert.Single(Sprites(e.Node, inactive: true), p => p.Node.Parent == e.Parts[0].Node && !p.Node.IsDestroying));
    }

    /// <summary>Plays an encounter and gives the switched-on parts of kind <typeparamref name="T"/> it showed and, for every frame
    /// one shows, the frame's number in the encounter and how they look.</summary>
    static (HashSet<T> Shown, List<string> Frames) PlayShowing<T>(BattleHarness harness, HandUpBattleController view, string body) where T : Component
    {
        harness.Report(IdleHarness.Body(body), Speed);
        view.BattleStart();
        var seen = new HashSet<T>();
        var frames = new List<string>();
        for (int frame = 0; !(!Model.IsInBattle && (view.IsEnded || view.Node.IsDestroying || view.Node.IsDestroyed)); frame++)
        {
            Assert.True(frame < BattleHarness.DefaultBudget, "the end of " + body);
            // A kept part's tween waits switched off between its uses: only running ones count.
            var shown = Shown<T>(view).FindAll(t => t.Enabled);
            seen.UnionWith(shown);
            frames.AddRange(shown.SelectMany((t, at) => Board(t.Node).Select(l => $"frame {frame} {typeof(T).Name} {at}{l}")));
            harness.Frames(1);
        }
        return (seen, frames);
    }

    /// <summary>Two encounters on a kept view: the parts of kind <typeparamref name="T"/> of both, and the frames of
    /// the second and of the same encounter on a new view.</summary>
    static (HashSet<T> First, HashSet<T> Second, List<string> Kept, List<string> Fresh) KeptAndNew<T>(string body) where T : Component
    {
        HashSet<T> first, second;
        List<string> kept, fresh;
        using (var harness = new BattleHarness(speed: Speed, designSize: true))
        {
            var view = NewView(harness, kept: true);
            (first, _) = PlayShowing<T>(harness, view, body);
            (second, kept) = PlayShowing<T>(harness, view, body);
        }
        using (var harness = new BattleHarness(speed: Speed, designSize: true))
            (_, fresh) = PlayShowing<T>(harness, NewView(harness, kept: false), body);
        return (first, second, kept, fresh);
    }

    [Fact]
    public void A_kept_view_shows_the_totals_of_its_last_encounter_again_as_new_copies_show_them()
    {
        var (first, second, kept, fresh) = KeptAndNew<UIBattleGlobalDamageRenderer>("42-6-courses");
        Assert.NotEmpty(first);
        Assert.NotEmpty(second.Intersect(first));
        Assert.Contains(kept, l => l.Contains("/NumberSprite ", StringComparison.Ordinal));
        Same(fresh, kept, "the totals");
    }

    [Fact]
    public void The_combo_gauges_fly_the_icon_copies_of_the_last_encounter_again_as_new_copies_fly()
    {
        // The copies that spin off a slot (and the tactic emblems' parts, which spin too).
        var (first, second, kept, fresh) = KeptAndNew<TweenRotation>("42-6-courses");
        static bool InGauge(Node? node)
        {
            for (; node != null; node = node.Parent)
                if (node.GetComponent<BattleLinkage>() != null) return true;
            return false;
        }
        var flights = first.Where(t => InGauge(t.Node)).ToHashSet();
        Assert.NotEmpty(flights);
        Assert.Equal(flights, second.Where(t => InGauge(t.Node)).ToHashSet());
        Same(fresh, kept, "the spinning parts");

        (_, _, kept, fresh) = KeptAndNew<BattleLinkage>("42-6-courses");
        Same(fresh, kept, "the combo gauges");
    }
}
