/*
 * Drives the light-up and level-up requests of three collection models through a sample player and
 * checks what comes back. The constructor attaches observers that write each notice's name into
 * mNotified, so a test can compare the whole list with what it expects. A test may first arrange a
 * refusal or a reply file, then calls Send, reads the outgoing request with Next, and waits in
 * Replied before looking at notices and alerts. That order matters, because the reply arrives some
 * time after the request is made.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Growth;

/// <summary>The collection models' light-ups and level-ups against the test server: what each reply notifies and
/// which alert a refusal raises.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectionModelTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    /// <summary>
    /// Filled by the observers set up in the constructor, in order of arrival. A repeated or
    /// unexpected notice therefore fails the list comparison.
    /// </summary>
    readonly List<string> mNotified = [];

    public CollectionModelTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        ModelManager.GetModel<DaoHengModel>().AddObserver(DaoHengEventType.ACTIVATE_HERO_RESULT, _ => mNotified.Add(DaoHengEventType.ACTIVATE_HERO_RESULT));
        var equip = ModelManager.GetModel<EquipBuffModel>();
        foreach (var notice in new[] { EquipBuffEventType.GET_ACTIVATION_ITEM_RESULE, EquipBuffEventType.GET_UP_ITEM_RESULE, EquipBuffEventType.GET_UP_ITEM_RESULE_FALSE })
            equip.AddObserver(notice, _ => mNotified.Add(notice));
        ModelManager.GetModel<TreasureBuffModel>().AddObserver(TreasureBuffModel.GET_ACTIVATION_TREASURE_RESULE, _ => mNotified.Add(TreasureBuffModel.GET_ACTIVATION_TREASURE_RESULE));
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    [Fact]
    public void Before_any_choice_the_favour_hero_is_none_and_the_food_list_empty()
    {
        var model = ModelManager.GetModel<DaoHengModel>();
        Assert.Equal(0, model.HeroTid);
        Assert.Empty(model.DaoHengFood);
    }

    /// <summary>
    /// Maps a destination and command to the model method that issues it, so one theory can cover
    /// several models. A pair without a case sends nothing, so a new InlineData pair needs its case
    /// here too.
    /// </summary>
    static void Send(int dest, int cmd, ASObject args)
    {
        switch ((dest, cmd))
        {
            case (27, 5): ModelManager.GetModel<DaoHengModel>().DoActivateHeroRequest(args); break;
            case (36, 2): ModelManager.GetModel<EquipBuffModel>().DoGetActivationItemRequest(args); break;
            case (36, 3): ModelManager.GetModel<EquipBuffModel>().DoGetUpItemRequest(args); break;
            case (36, 5): ModelManager.GetModel<TreasureBuffModel>().DoGetActivationTreasureRequest(args); break;
            case (36, 7): ModelManager.GetModel<EquipBuffModel>().DoGetUpItemTreasrueRequest(args); break;
        }
    }

    /// <summary>Status -1 is the play fixture's success; the others are the refusals of the tests' own folder.</summary>
    [Theory]
    [InlineData(27, 5, -1, "ActivateHeroResult", "激活成功", false)]
    [InlineData(27, 5, 0, null, "服务器说：激活失败[[]0]", false)]
    [InlineData(27, 5, 99902, null, null, true)]
    [InlineData(36, 2, -1, "GetActivationItemResule", "激活成功", false)]
    [InlineData(36, 2, 0, null, "服务器说：装备激活失败[[]0]", false)]
    [InlineData(36, 2, 99902, null, null, true)]
    [InlineData(36, 5, -1, "GetActivationTreasureResule", "激活成功", false)]
    [InlineData(36, 5, 0, null, "服务器说：宝物激活失败[[]0]", false)]
    [InlineData(36, 5, 99902, null, null, true)]
    [InlineData(36, 3, -1, "GetUpItemResule", null, false)]
    [InlineData(36, 7, -1, "GetUpItemResule", null, false)]
    [InlineData(36, 7, 0, "GetUpItemResuleFalse", "服务器说：升级失败[[]0]", false)]
    public void A_reply_notifies_on_success_and_a_refusal_alerts_by_its_status(int dest, int cmd, int status, string? notice, string? toast, bool goldAlert)
    {
        // Zero is a refusal as well, so the test is for zero or more; -1 leaves the player's
        // normal reply in place.
        if (status >= 0) mPlayer.Fail(dest, cmd, status);
        var args = new ASObject { ["itemid"] = 3001 };

        Send(dest, cmd, args);

        var sent = mPlayer.Next(dest, cmd);
        Assert.Equal(3001, Convert.ToInt32(sent.Args!["itemid"]));
        Replied();
        // A null notice demands an empty list, so a refusal must stay silent. The exception is
        // (36, 7), whose refusal has a notice of its own.
        Assert.Equal(notice == null ? [] : [notice], mNotified);
        Assert.Equal(toast, mScene.Live<LabelAlert>().SingleOrDefault()?.label!.Text);
        Assert.Equal(goldAlert, MoneyAlert.Instance != null);
    }

    [Fact]
    public void A_treasure_light_up_whose_result_block_stands_at_the_top_level_also_succeeds()
    {
        // Replaces the player's reply to (36, 5) with one whose result sits directly under body.
        // Status 0 comes with result 1 here and must count as success.
        File.WriteAllText(Path.Combine(mPlayer.Folder, "36-5.json"), """{ "body": {"result": 1, "status": 0, "msg": ""} }""");

        Send(36, 5, new ASObject { ["treasureid"] = 5002 });

        mPlayer.Next(36, 5);
        Replied();
        Assert.Equal([TreasureBuffModel.GET_ACTIVATION_TREASURE_RESULE], mNotified);
    }

    /// <summary>
    /// Waits until no connect alert blocks and no request is still kept, then steps the scene once
    /// before the asserts read it. The pattern also accepts a missing connect alert.
    /// </summary>
    void Replied()
    {
        mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        mScene.Step();
    }
}
