using Platform.Engine;

namespace Game.Tests.Guide;

/// <summary>
/// The idle part of a new player's road on one account, played by taps on a running <see cref="FreshRoad"/>: each
/// won boss of the role's own idle stage is fought from the idle panel's boss button and plays the guide its stage
/// starts (14 and 110, 15, 19, 120), and idling after guide 15 raises the level to guide 16's gate, whose chain 16 →
/// 17 → 18 runs by itself. Each part checks where it leaves the account; the next part starts there.
/// </summary>
static class FreshIdle
{
    const string StartBoss = "City/AnchorHangUp/Foreground/Bottom/StartBoss";

    static HandUpModel Idle => ModelManager.GetModel<HandUpModel>();

    static bool InBattle => Idle.IsInBossBattle || ModelManager.GetModel<BattleModel>().IsBattle;

    static Node? FightStart(FreshRoad road) =>
        road.Screen.Host.Scene.UIRoot?.Find(Guides10To13.FightStart) is { ActiveInHierarchy: true } start ? start : null;

    static bool InIdleView => ModuleManager.City?.Find("AnchorHangUp") is { LocalScale.X: > 0 }
        && (ModuleManager.Current is not { } current || current == ModuleManager.City || current.Name == "HangUp");

    static int Stage => Idle.HandUpBattleListValue?.gid ?? 0;

    /// <summary>Registration, the prologue and guides 10-13 in one runner, on into guide 100 for a leader of quality 3:
    /// the stage stands at 661003.</summary>
    public static void Opening(FreshRoad road, string account, int sex)
    {
        road.Register(account, sex);
        road.Play(() => road.Ran.Contains(13028) && road.Runner == null && !InBattle, "the end of guide 13");
        Assert.Equal(661003, Stage);
    }

    /// <summary>Back to the city's idle view as a player goes there from another screen (the lineup guides leave
    /// the lineup open): its popups closed, then the idle view's navigation button.</summary>
    static void BackToIdle(FreshRoad road)
    {
        road.Play(() => !InBattle && ConnectAlert.Instance is not { IsBlocking: true }, "the end of the battle");
        if (InIdleView) return;
        // Guide 18 leaves the strengthening popup open over the lineup: it is left by its own button first.
        for (int tap = 0; tap < 4 && !InIdleView; tap++)
        {
            int frames = 0;
            if (HeroStrengthenPopup.Instance is { } strengthen) road.Tap(OndraHelper.GetNode(strengthen, "Border/Top/Back")!);
            else if (HeroPopup.Instance is { } hero) road.Tap(OndraHelper.GetNode(hero, "Border/Top/Close")!);
            else road.Tap(ModuleManager.City!.Find("AnchorBottom/Navigations/HangUp")!);
            road.Play(() => InIdleView || ++frames > 30, "the idle view");
        }
        Assert.True(InIdleView, "the idle view after four taps");
    }

    /// <summary>Taps the idle boss button and plays until <paramref name="done"/> holds with no guide running and the
    /// battle gone: the won fights moved the stage on by <paramref name="rise"/>.</summary>
    static void FightBoss(FreshRoad road, Func<IReadOnlyList<int>, bool> done, string what, int rise = 1)
    {
        int stage = Stage, from = road.Ran.Count;
        BackToIdle(road);
        road.Play(() => OndraHelper.GetNode(road.Screen.Host.Scene.UIRoot, StartBoss) is { ActiveInHierarchy: true }
            && !InBattle && ConnectAlert.Instance is not { IsBlocking: true }, "the idle boss button");
        road.Tap(OndraHelper.GetNode(road.Screen.Host.Scene.UIRoot, StartBoss)!);
        // A boss with a pass gift is fought from its selection panel; a guide points at its start itself.
        road.Play(() => Idle.IsInBossBattle || road.Runner != null || FightStart(road) != null, "the boss fight or its panel");
        if (road.Runner == null && FightStart(road) is { } start) road.Tap(start);
        road.Play(() => done(road.Ran.Skip(from).ToList()) && road.Runner == null && !InBattle
            && Stage == stage + rise, what);
        Assert.Equal(0, road.Model.Step);
        Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
    }

    /// <summary>661003's guide 14, which hands over to the idle box guide 110 past its battle wait; 661004's guide
    /// 15 under the boss story that opens over its fight (the login turned stories on). The stage stands at 661005.</summary>
    public static void BossGuides14And15(FreshRoad road)
    {
        FightBoss(road, ran => ran.Contains(110007), "guide 14 and the idle box guide");
        Assert.Contains(14000, road.Ran);
        Assert.DoesNotContain(110000, road.Ran);
        Assert.True(Config.IsShowStory);
        FightBoss(road, ran => ran.Contains(15015), "guide 15");
        Assert.Equal(661005, Stage);
    }

    /// <summary>Idling levels the role from 18 to 19, guide 16's gate: its level-up popup's close starts the second
    /// recruitment, the third lineup slot and the strengthening, whose jump to 19000 ends the chain with input back
    /// (19 itself plays on the next won boss).</summary>
    public static void SecondRecruitmentChain(FreshRoad road)
    {
        Assert.Equal(18, GlobalModel.GetUser().level);
        road.Play(() => road.Ran.Contains(16000), "guide 16 from its level gate");
        Assert.Equal(19, GlobalModel.GetUser().level);
        road.Play(() => road.Ran.Contains(19000) && road.Runner == null, "the chain 16-18 to 19000");
        Assert.Equal(3, ModelManager.GetModel<GlobalModel>().GetLineupHeroes().Count);
        Assert.Equal(661005, Stage);
    }

    /// <summary>661005's guide 19, the plain bosses 661006 and 661007, and 661008 won with a box claimed (the list's
    /// <c>hgbox</c> not 0): guide 120 to its end, its own boss fight among its steps.</summary>
    public static void LaterBosses(FreshRoad road)
    {
        FightBoss(road, ran => ran.Contains(19013), "guide 19");
        foreach (int boss in new[] { 661006, 661007 })
        {
            int steps = road.Ran.Count;
            FightBoss(road, _ => true, "the boss of " + boss);
            Assert.Equal(steps, road.Ran.Count);
        }
        Assert.NotEqual(0, Idle.HandUpBattleListValue?.hgbox);
        FightBoss(road, ran => ran.Contains(120041), "guide 120", rise: 2);
        Assert.DoesNotContain(110000, road.Ran);
        Assert.Equal(19, GlobalModel.GetUser().level);
    }
}
