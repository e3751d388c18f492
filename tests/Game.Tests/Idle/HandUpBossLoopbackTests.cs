using Game.Tests.Battle;
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Idle;

/// <summary>The idle stage's boss fight against the test server, played on the real battle screen with the shipped
/// hooks: the idle model marks it from its request, and the battle model's finish and result decide the rest.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpBossLoopbackTests : IDisposable
{
    readonly BattleFixture mFixture = new();
    readonly HandUpModel mIdle = ModelManager.GetModel<HandUpModel>();

    // The fight alone: the guide a won boss fight of stage 661003 starts would hold the battle.
    public HandUpBossLoopbackTests()
    {
        BattleHooks.Features = new GameBattleHooks();
        GuideScripts.Steps = new Dictionary<int, Action<GuideController>>();
    }

    public void Dispose()
    {
        GuideScripts.Reset();
        mFixture.Dispose();
    }

    Platform.Engine.Node? ResultScreen => mFixture.Host.Scene.UIRoot.FindChild(ModuleName.Battle)?.GetComponentInChildren<BattleNormalFinishController>() is { } screen
        && screen.Node.Name == "HandUpBattleNormalFinish(Clone)" ? screen.Node : null;

    bool Finished => mFixture.Events.Any(e => e.StartsWith(BattleEventType.BATTLE_FINISH, StringComparison.Ordinal));

    /// <summary>The fixture's boss fight with the player beaten.</summary>
    static byte[] LostBossFight()
    {
        var fight = Network.ProtobufCoder.Decode<BattleFightValue>(File.ReadAllBytes(
            Path.Combine(FixtureStore.DefaultFolder, BattleFixtures.FileOf("42-2"))))!;
        fight.win = 0;
        fight.battleInfo!.btResult = fight.battleInfo.btResult == "ATTACKER" ? "DEFENCER" : "ATTACKER";
        return Network.ProtobufCoder.Encode(fight)!;
    }

    [Fact]
    public void The_boss_fight_is_marked_from_its_request_to_the_battles_finish_and_a_loss_switches_the_automatic_challenge_off()
    {
        mFixture.Connect();
        BattleFixture.SetIdleStage(661003);
        BattleFixture.Player.User.vip_lv = 8;
        mIdle.IsAutoChallenge = true;

        mIdle.DoHandUpBossBattle();
        Assert.True(mIdle.IsInBossBattle);
        Assert.Equal("42-2", mFixture.NextRequest().Key);
        mFixture.Until(() => mFixture.BattleOpen, "the boss fight's screen");
        Assert.Equal(BattleType.HandUp, BattleFixture.Model.Type);
        Assert.True(mIdle.IsInBossBattle);
        // The idle boss's own result screen closes itself 2 s after it drew, which ends the battle; a won fight keeps
        // the automatic challenge on.
        mFixture.Until(() => ResultScreen != null, "the result screen");
        int frames = 0;
        while (!Finished && frames < 600)
        {
            mFixture.Frame();
            frames++;
        }
        Assert.InRange(frames, BattleStage.Frames(BattleNormalFinishController.AutoChallengeSeconds) - 2, BattleStage.Frames(BattleNormalFinishController.AutoChallengeSeconds) + 3);
        Assert.Equal("BattleFinish Victory", mFixture.Events.Last(e => e.StartsWith(BattleEventType.BATTLE_FINISH, StringComparison.Ordinal)));
        Assert.False(mIdle.IsInBossBattle);
        Assert.True(mIdle.IsAutoChallenge);
        mFixture.Until(() => !mFixture.BattleOpen, "the battle screen to close");

        mFixture.Events.Clear();
        mFixture.Server.InjectFault(new ReplyFault { Dest = 42, Cmd = 2, Body = LostBossFight() });
        mIdle.DoHandUpBossBattle();
        Assert.True(mIdle.IsInBossBattle);
        mFixture.Until(() => mFixture.BattleOpen, "the lost fight's screen");
        Assert.False(mIdle.IsAutoChallenge);
        Assert.True(mIdle.IsInBossBattle);
    }
}
