using Game.Tests.Battle;

namespace Game.Tests.GrabPearl;

/// <summary>The pearl snatch model against the test server's play fixtures, every event of it written down; the
/// player is the tests' crew member 880001 and the model's statics start empty.</summary>
sealed class GrabPearlWorld : ModelWorld<GrabPearlModel>
{
    public const int Me = 880001;

    public GrabPearlWorld() : base([GrabPearlEventType.GET_GRAB_GRADON_INFO, GrabPearlEventType.OPEN_FIGHT, GrabPearlEventType.OPEN_LOG,
        GrabPearlEventType.GRABTEAM_BUY_RESULT])
    {
        Reset();
        GlobalModel.GetUser().id = Me;
    }

    public static void Reset() => (GrabPearlModel.dragon_type, GrabPearlModel.hostile_list, GrabPearlModel.mine) = (0, [], null);

    public GrabPearlValue Info(int type)
    {
        Model.DoGetGrabGradonInfo(type);
        var (name, data) = Next();
        Assert.Equal(GrabPearlEventType.GET_GRAB_GRADON_INFO, name);
        return Assert.IsType<GrabPearlValue>(data);
    }

    public override void Dispose()
    {
        Reset();
        base.Dispose();
    }
}
