using System.Numerics;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>
/// The replay engine on a stage of its own: an owner and an enemy side of real cards, the shipped effects and the
/// fixtures' skill cells, courses queued by the test, waits on a clock of its own stepped with the stage, and a
/// journal of what the engine shows, stamped with the stage time.
/// </summary>
sealed class ReplayScreen : IBattleReplayScreen, IBattleRecorder, IDisposable
{
    public const string Owner = "1", OwnerUser = "880000", Enemy = "1", EnemyUser = "0";

    readonly BattleStage mStage = new();
    readonly List<(float Due, int Order, Action Action)> mWaits = [];
    readonly Queue<BattleCourseValue> mCourses = new();
    readonly Dictionary<string, UIBattleHalfBodyRender> mCards = new();
    readonly IBattleRecorder mRecorder = BattleHooks.Recorder;
    readonly Node mEffect;
    int mOrder;

    public readonly List<(float Time, string Text)> Journal = [];
    public readonly List<UIMovableSpriteAnimation> Effects = [];
    public readonly BattleReplay Replay;
    public bool Finished;
    public float Scale = 1;

    public ReplayScreen()
    {
        mEffect = new Node("Effect", mStage.Root);
        LoadSkillCells();
        BattleHooks.Recorder = this;
        Replay = new BattleReplay(this);
    }

    static void LoadSkillCells()
    {
        var path = Path.Combine(Framework.Configuration.TestArchives.TableFolder, "XmlSkillCell.xml");
        XmlModel.GetInstance().RemoveXml("XmlSkillCell");
        XmlModel.GetInstance().AddXml("XmlSkillCell", XmlTableReader.ReadXml(File.ReadAllText(path), "XmlSkillCell"));
    }

    public void Dispose()
    {
        BattleHooks.Recorder = mRecorder;
        XmlModel.GetInstance().RemoveXml("XmlSkillCell");
    }

    /// <summary>A card of 1000 HP on a side at place 1 to 6, found by its key.</summary>
    public UIBattleHalfBodyRender Card(BattleDirection side, int heroId, int pos, long hp = 1000)
    {
        var card = mStage.Create<UIBattleHalfBodyRender>(UIBattleHalfBodyRender.HeroTemplate);
        card.Direction = side;
        card.SetPosition(side == BattleDirection.Owner ? new Vector3(-180 + 180 * ((pos - 1) % 3), -300, 0) : new Vector3(-180 + 180 * ((pos - 1) % 3), 300, 0));
        if (card.root != null) card.root.LocalPosition = new Vector3(0, side == BattleDirection.Owner ? 80 : -80, 0);
        card.SetMaxHP(hp);
        card.SetHP(hp);
        var key = side == BattleDirection.Owner ? BattleCardKey.Of(Owner, OwnerUser, heroId) : BattleCardKey.Of(Enemy, EnemyUser, heroId);
        card.Node.Name = key;
        mCards[key] = card;
        return card;
    }

    public static BattleActionValue Update(BattleDirection side, int heroId, long killNum, int action = BattleAction.ReduceHP) => new()
    {
        serverid = side == BattleDirection.Owner ? Owner : Enemy, userid = side == BattleDirection.Owner ? OwnerUser : EnemyUser,
        hero_id = heroId, killNum = killNum, action = action,
    };

    /// <summary>A course by <paramref name="heroId"/> of <paramref name="side"/> at the other side.</summary>
    public static BattleCourseValue Course(BattleDirection side, int heroId, int skill, params BattleActionValue[] targets)
    {
        bool owner = side == BattleDirection.Owner;
        return new BattleCourseValue
        {
            operServerid = owner ? Owner : Enemy, operId = owner ? OwnerUser : EnemyUser,
            targetServerid = owner ? Enemy : Owner, targetId = owner ? EnemyUser : OwnerUser,
            hero_id_att = heroId, hero_skill = skill, action = BattleAction.Strike,
            flyHeroid = targets.Length > 0 ? targets[0].hero_id : 0, be_killer_update = targets,
        };
    }

    /// <summary>Plays the courses from the start until the end of the report; returns the frames it took.</summary>
    public int Play(params BattleCourseValue[] courses)
    {
        foreach (var course in courses) mCourses.Enqueue(course);
        Replay.ExecuteNextCourse();
        for (int frame = 1; frame <= 60 * 60; frame++)
        {
            Step();
            if (Finished) return frame;
        }
        throw new Xunit.Sdk.XunitException("the report did not end; journal:\n" + string.Join("\n", Journal));
    }

    /// <summary>Queues the courses and plays the first; the test steps on by itself.</summary>
    public void Begin(params BattleCourseValue[] courses)
    {
        foreach (var course in courses) mCourses.Enqueue(course);
        Replay.ExecuteNextCourse();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            mStage.Step();
            foreach (var wait in mWaits.Where(w => w.Due <= mStage.Time + 1e-5f).OrderBy(w => w.Due).ThenBy(w => w.Order).ToList())
            {
                mWaits.Remove(wait);
                wait.Action();
            }
        }
    }

    public float Time => mStage.Time;

    /// <summary>The first time a journal entry starting with <paramref name="prefix"/> was made.</summary>
    public float When(string prefix) => Journal.First(e => e.Text.StartsWith(prefix, StringComparison.Ordinal)).Time;

    public IEnumerable<string> Texts(string prefix) => Journal.Where(e => e.Text.StartsWith(prefix, StringComparison.Ordinal)).Select(e => e.Text);

    // IBattleReplayScreen

    public BattleReplayProfile Profile => BattleReplayProfile.Battle;
    public float TimeScale => Scale;
    public bool IsSkip { get; set; }
    public string? OwnerUserId => OwnerUser;
    public string? EnemyUserId => EnemyUser;
    public BattleCourseValue? GetNextCourse()
    {
        if (!mCourses.TryDequeue(out var course)) return null;
        course.killer_update ??= [];
        course.be_killer_update ??= [];
        return course;
    }

    public UIBattleHalfBodyRender? GetCard(string key)
    {
        if (mCards.TryGetValue(key, out var card)) return card;
        Journal.Add((Time, "alert card " + key));
        return null;
    }

    public Node ScreenNode => mStage.Root;
    public Node EffectLayer => mEffect;
    public BattleSceneShaker? Shaker => null;
    public void ShowDamageNumber(Vector3 position, long num, char type, bool isCritical) => Journal.Add((Time, "number " + type + Math.Abs(num)));

    public UIMovableSpriteAnimation? CreateAnimation(string id)
    {
        var template = AssetManager.Load(AssetURI.GetEffectPath(id)!);
        var animation = template?.Instantiate(mEffect)?.GetComponent<UIMovableSpriteAnimation>();
        if (animation == null) return null;
        animation.RebuildSpriteList();
        animation.framerate = (int)(Scale * 12);
        animation.Pause();
        Effects.Add(animation);
        return animation;
    }

    public void CreateOverlay(int depth, float duration) => Journal.Add((Time, "overlay " + depth));
    public void CloseOverlay(float duration) => Journal.Add((Time, "overlay closed"));
    public void SetLinkageProgress(string? userId, int value) { }
    public void SetRound(int value) { }
    public void Delay(float seconds, Action action) => mWaits.Add((Time + seconds, mOrder++, action));
    public void CourseFinished() => Finished = true;

    // IBattleRecorder: the engine's own log joins the journal.

    public void Logic(string entry) => Journal.Add((Time, entry));
    public void Presentation(string entry) => Journal.Add((Time, entry));
}
