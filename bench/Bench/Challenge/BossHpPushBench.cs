using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Views;
using Game;
using Network;
using Platform.Engine;
using Platform.Hosting;

namespace Bench.Challenge;

/// <summary>
/// Other players' hits on the world boss (130,2) reaching an open boss screen through the router: one push (the hit
/// points and the fill redrawn, the hit written to the ring, the quiet-spell delay restarted) should take well under
/// one 60 Hz frame (16.7 ms); a flood of 1,000 pushes over ten seconds of frames, then the quiet spell, should make
/// at most two floating texts, whatever the flood.
/// </summary>
[MemoryDiagnoser]
public class BossHpPushBench
{
    const int Flood = 1000;
    const float FloodSeconds = 10, Frame = 1f / 60;

    HeadlessHost mHost = null!;
    BossBattleController mScreen = null!;
    long mHp = 9_000_000_000L;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModuleManager.Parent = new Node("Modules", mHost.Scene.UIRoot) { LocalPosition = new Vector3(0, Game.Config.RealHeight / 2, 0) };
        ModuleManager.Show(ModuleName.BossBattle);
        mHost.Step();
        mScreen = mHost.Scene.UIRoot.GetComponentInChildren<BossBattleController>()
            ?? throw new InvalidOperationException("the boss screen did not open");
        ModelManager.GetModel<BossBattleModel>().NotifyAnObserver(BossBattleModel.GET_BOSS_BATTLE_RESULT, new BossBattleVO
        {
            open_flag = 1, boss_hp = mHp, max_boss_hp = 10_000_000_000L, left_time = 1800, boss_id = 19001, self_hurt = [0, 0, 0],
        });
        mScreen.OnClickAttack();
        mHost.Step();
        if (FloodThenQuiet() is < 1 or > 2) throw new InvalidOperationException("a flood of hits floats other than one pair");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    ASObject Hit() => new() { ["hp"] = (mHp -= 210_000).ToString(System.Globalization.CultureInfo.InvariantCulture), ["nickname"] = "飞雪", ["kill_hp"] = 210_000 };

    void Push() => SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 130, Cmd = 2, Response = Hit() });

    [Benchmark]
    public void OnePush() => Push();

    /// <summary>The floating texts a flood of hits makes once it is over.</summary>
    [Benchmark]
    public int FloodThenQuiet()
    {
        int frames = (int)(FloodSeconds / Frame), pushed = 0, before = FloatText.Count;
        for (int frame = 0; frame < frames; frame++)
        {
            for (int due = (frame + 1) * Flood / frames; pushed < due; pushed++) Push();
            mHost.Step(Frame);
        }
        int made = 0;
        for (float quiet = 0; quiet < 2.2f; quiet += Frame)
        {
            mHost.Step(Frame);
            made = Math.Max(made, FloatText.Count - before);
        }
        // The pair fades out before the next run.
        for (int i = 0; i < 120; i++) mHost.Step(Frame);
        return made;
    }
}
