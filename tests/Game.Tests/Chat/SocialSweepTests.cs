/*
 * Opens social screens over a CityWorld, lets them run for some frames, closes them and then
 * inspects the captured log and the models' observer lists. The log capture starts after the world
 * is built, so messages from the city's construction are not judged. Each test settles once more
 * after closing, which gives the teardown time to run before the observers are checked.
 */
using Game;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.Chat;

/// <summary>Every social screen opened over the city and closed again: each child it looks up is found, nothing logs
/// an error and no observer stays on the models it watched.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SocialSweepTests
{
    [Theory]
    [InlineData(ModuleName.Chat)]
    [InlineData(ModuleName.Blackuser)]
    [InlineData(ModuleName.Setting)]
    [InlineData(ModuleName.Other)]
    [InlineData(ModuleName.NewBulletinBoard)]
    [InlineData(ModuleName.BulletinBoard)]
    public void A_social_module_finds_its_children_and_leaves_no_observer(string module)
    {
        // The three are disposed in reverse order, so the capture ends before the world is torn
        // down.
        using var world = new CityWorld();
        using var log = new LogCapture();
        using var on = new LoggingOn();
        ModuleManager.Show(module);
        world.Settle(0.5f);
        if (module == ModuleName.Chat)
        {
            // Clicking a sender's name makes the chat open its card as well; with no message cell
            // present the null-conditional chain skips the click.
            var chat = ModuleManager.Current!.GetComponent<ChatController>()!;
            chat.Node.GetComponentInChildren<UIChatMessageRender>()?.eventHandler?.Invoke(UIChatMessageRender.ClickName,
                new ChatSenderValue { playerId = 7, playerName = "甲" });
        }
        if (module == ModuleName.Setting) SharePopup.Show(1, "", null);
        world.Settle(0.3f);
        // The share popup exists only in the Setting case, and the null check lets the other
        // modules pass.
        SharePopup.Instance?.Node.Destroy();
        ModuleManager.Hide();
        world.Settle(0.3f);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found"));
        Assert.Empty(log.Messages(LogLevel.Error));
        // Both models are checked whichever module was opened.
        Assert.False(ModelManager.GetModel<ChatModel>().HasObserver(ChatEventType.SHOW_PRIVATE));
        Assert.False(ModelManager.GetModel<BulletinBoardModel>().HasObserver(BulletinBoardEventType.GET_BOARDS_LIST_SUCC));
    }

    [Fact]
    public void The_invitation_popup_finds_its_children_and_leaves_no_observer()
    {
        using var world = new CityWorld();
        using var log = new LogCapture();
        using var on = new LoggingOn();
        // A null list compares as false here, so the wait goes on until an invitation has really
        // arrived.
        world.Until(() => world.Model.Invites?.Count > 0, "the entering invitation");
        var popup = AssetManager.LoadAtModule("CityInvitePopup", ModuleName.City)!.Instantiate(world.City.Node);
        world.Settle(0.5f);
        popup.Destroy();
        world.Settle(0.1f);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found"));
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.False(world.Model.HasObserver(CityEventType.GET_INVITE_TIMES_SUCCEED));
        Assert.False(ModelManager.GetModel<TreasureMapModel>().HasObserver(TreasureMapModel.JOIN_SUCCEED));
    }
}
