/*
 * Draws the treasure-map room, its popups and the summon purchase in a real window, one picture
 * for each entry of the shot table. Every entry gets its own TreasureMapScreen, whose opener
 * brings the room to the wanted state before the frames are drawn and exported. The screen is
 * disposed before the next entry starts, so no room, invitation or popup carries over.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.TreasureMap;

/// <summary>The treasure-map room and its popups against the loopback server, drawn in a real window, one picture
/// each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class TreasureMapScreenshotTests
{
    static readonly (string File, Action<TreasureMapScreen> Open)[] Shots =
    [
        ("treasure-map-captain.png", map =>
        {
            var room = map.OpenAsCaptain();
            map.Model.DoInvite(880101);
            // The second seat fills only when the server's push arrives, so the picture has to
            // wait for it.
            map.Until(() => room.mRightView!.ActiveSelf, "the member");
            map.Scene.StepFor(0.5f);
        }),
        ("treasure-map-member.png", map =>
        {
            map.OpenAsMember();
            map.Scene.StepFor(0.5f);
        }),
        ("treasure-map-invite.png", map =>
        {
            var room = map.OpenAsCaptain();
            var popup = map.OpenInvite(room);
            map.Cells(popup)[2].OnInvite();
            // Cells are looked up again on each check, so the condition reads the cells now in the
            // layout.
            map.Until(() => !map.Cells(popup)[2].mInvite!.isEnabled, "the invitation");
            map.Scene.StepFor(0.1f);
        }),
        ("treasure-map-desc.png", map =>
        {
            map.OpenAsCaptain().OnDesc();
            map.Scene.StepFor(0.5f);
        }),
        ("grab-team-buy.png", map =>
        {
            // Needs no room: the popup is shown directly for a member already called, and the
            // screen's Dispose closes it.
            GrabTeamBuyPopup.Show(new MyCrewInfoValue { user_id = 880202, img_id = 1002, nick_name = "张飞", battle_num = 523457, have_call = true });
            map.Scene.StepFor(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_treasure_map_room_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var map = new TreasureMapScreen();
            shot.Open(map);
            WindowFrames.Draw(map.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
