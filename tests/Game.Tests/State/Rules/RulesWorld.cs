using Game;

namespace Game.Tests.State.Rules;

/// <summary>
/// A fresh world for one rules test: a new model registry whose configuration store holds the attribute
/// definitions and the fixtures asked for, a player-state model of its own (and the talent model of this login), the city marks, an empty cache and scheduler, and the
/// rules installed in the player state. Disposing puts the stand-ins back and empties the store.
/// </summary>
class RulesWorld : IDisposable
{
    readonly IStateRules mRules = StateHooks.Rules;
    readonly Func<GlobalModel> mModelHook = RulesHooks.Model;
    readonly Action mPowerHook = RulesHooks.UpdatePower;
    readonly ICityMarks mMarksHook = RulesHooks.Marks;
    readonly Func<int> mSelectedHook = RulesHooks.SelectedHPos;

    public readonly GlobalModel Model = new();
    public readonly DrawnMarks Marks = new();
    public int PowerRequests;
    public int SelectedHPos;

    public RulesWorld(params string[] fixtures)
    {
        ModelManager.DisposeInstance();
        FixtureTables.Load("attributes.xml");
        foreach (var fixture in fixtures) FixtureTables.Load(fixture);
        UpdateManager.DisposeInstance();
        HeroHelper.InvalidateCache();
        RulesHooks.Model = () => Model;
        RulesHooks.UpdatePower = () => PowerRequests++;
        RulesHooks.Marks = Marks;
        RulesHooks.SelectedHPos = () => SelectedHPos;
        GameRules.Install();
    }

    /// <summary>Hands the talent model a talent reply learning these rows (with their counts), as the login does.</summary>
    public void Learn(params (int id, int num)[] rows)
    {
        var skills = rows.Select(r => (object?)new ASObject { ["id"] = r.id, ["num"] = r.num }).ToArray();
        new GameStateFeatures().InitSkillTreeListData(new ASObject { ["listvo"] = new ASObject { ["skill_tree"] = skills } });
    }

    /// <summary>Steps the scheduler by <paramref name="seconds"/>.</summary>
    public void Step(float seconds) => UpdateManager.GetInstance().Update(seconds);

    public HeroValue Hero(int htid, int heroId, int level = 1, int hpos = 0, int isOn = 8, int relive = 0)
    {
        var hero = new HeroValue { htid = htid, hero_id = heroId, hero_level = level, hpos = hpos, is_on = isOn, relive_level = relive };
        Model.Heroes.Add(hero);
        return hero;
    }

    public virtual void Dispose()
    {
        StateHooks.Rules = mRules;
        RulesHooks.Model = mModelHook;
        RulesHooks.UpdatePower = mPowerHook;
        RulesHooks.Marks = mMarksHook;
        RulesHooks.SelectedHPos = mSelectedHook;
        HeroHelper.InvalidateCache();
        UpdateManager.DisposeInstance();
        ModelManager.DisposeInstance();
    }
}
