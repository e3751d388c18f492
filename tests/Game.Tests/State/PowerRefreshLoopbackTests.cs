/*
 * Runs the client and a GameServer in one process, with replies read from fixture files. Nothing
 * moves by itself on the client side: Frame pumps the socket inside each Wait.Until, and
 * UpdateManager is advanced by hand. The test loads the profile, empties the server's queue of
 * requests, pushes the change and then reads the next request.
 */
using Game;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.State;

/// <summary>The game rules as start-up installs them, against the test server: a pushed change that drops cached
/// hero stats leads to one combat-power request, whose reply updates the profile.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class PowerRefreshLoopbackTests : IDisposable
{
    static readonly TimeSpan Patience = Wait.Deadline;
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "fixtures", "game");

    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the rules in force before
    /// GameRules.Install replaces them; Dispose puts them back.
    /// </summary>
    readonly IStateRules mRules = StateHooks.Rules;
    readonly GameServer mServer = new(Fixtures);

    public PowerRefreshLoopbackTests()
    {
        // Shared managers and cached stats left by an earlier test would alter the requests
        // counted below.
        SocketManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        ModelManager.DisposeInstance();
        HeroHelper.InvalidateCache();
        GameRules.Install();
        mServer.Start();
    }

    public void Dispose()
    {
        StateHooks.Rules = mRules;
        HeroHelper.InvalidateCache();
        ModelManager.DisposeInstance();
        SocketManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        mServer.Stop();
    }

    [Fact]
    public void A_moved_piece_of_equipment_asks_once_for_fresh_combat_power()
    {
        var socket = SocketManager.GetInstance();
        var model = ModelManager.GetModel<GlobalModel>();
        void Frame() => socket.Update(0.016f);
        socket.Start("127.0.0.1", mServer.Port);
        Wait.Until(() => socket.IsConnected, Frame, "the connection");
        var powers = new List<object?>();
        model.AddObserver(GlobalEventType.UPDATE_POWER_CHANGE, powers.Add);

        model.DoInitializeData();
        // The initial load sends 19 requests; taking them all off the queue makes the next one
        // read the power request.
        for (int i = 0; i < 19; i++) Wait.Result(mServer.NextRequestAsync(Patience));
        Wait.Until(() => model.GetEquipByTID(20001) != null && model.GetHeroByHPos(2) != null, Frame, "the initial load");

        // The pushed record moves the piece from position 1 to 2: both wearers' stats are dropped.
        Wait.Done(mServer.PushFixtureAsync(120, 1));
        Wait.Until(() => model.GetEquipByTID(20001)!.hpos == 2, Frame, "the equipment push");
        // Frame only updates the socket, so timers need this separate step of 0.6 seconds.
        UpdateManager.GetInstance().Update(0.6f);

        var request = Wait.Result(mServer.NextRequestAsync(Patience));
        Assert.Equal((2, 12), (request.Dest, request.Cmd));
        Wait.Until(() => powers.Count == 1, Frame, "the power reply");
        Assert.Equal(1234567890123L, model.User.battle_num);
    }
}
