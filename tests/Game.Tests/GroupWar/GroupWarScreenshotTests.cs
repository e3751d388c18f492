/*
 * Draws one picture for each entry of a table that pairs a file name with a setup action. The test
 * gives each entry a fresh GroupWarPopups, runs the action to bring the popup to the wanted
 * moment, then draws the scene in a 640 by 1136 window and exports the image. A setup action
 * usually opens a popup, waits for its data and steps the scene so that animations reach the
 * moment to be shown. Where a popup depends on model state or on a value from a reply, that
 * request comes first. Without a display the test is skipped.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.GroupWar;

/// <summary>The guild war's side popups as their gallery scene hosts them against the loopback server, drawn in a real
/// window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GroupWarScreenshotTests
{
    /// <summary>
    /// An action must leave the scene exactly as it should be drawn, since the drawing follows
    /// directly after it.
    /// </summary>
    static readonly (string File, Action<GroupWarPopups> Open)[] Shots =
    [
        ("group-war-rank.png", war =>
        {
            var rank = war.Open<GroupWarRank>(GroupWarRank.Template);
            // Waits for the full twenty rows, so the picture cannot catch an empty list.
            war.Until(() => rank.mContent!.DataProvider is { Count: 20 }, "the player ranking");
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-rank-reward.png", war =>
        {
            var review = war.Open<GroupWarRankRewardReview>(GroupWarRankRewardReview.Template);
            review.OnClickFamily();
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-reward.png", war =>
        {
            war.Open<GroupWarRewardReview>(GroupWarRewardReview.Template, r => r.type = 2);
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-record.png", war =>
        {
            var record = war.Open<GroupWarRecord>(GroupWarRecord.Template);
            war.Until(() => record.mLayout!.Node.ActiveSelf, "the first pages");
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-chat.png", war =>
        {
            var chat = war.Open<GroupWarChat>(GroupWarChat.Template);
            war.Until(() => chat.mRenders.Count > 0, "the chat's lines");
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-store.png", war =>
        {
            // Set before the store opens, so that the purse line is drawn with this amount.
            GlobalModel.GetUser().godjade = 1234;
            var store = war.Open<GroupWarStore>(GroupWarStore.Template);
            // The last of the eight goods; once it has data, the offer has been handed out to the
            // whole grid.
            war.Until(() => store.mItemRenders[7].Data != null, "the goods");
            // Leaves time for the goods to finish sliding home, which the store opens with.
            war.Scene.StepFor(1.5f);
        }),
        ("group-war.png", war => OpenScreen(war)),
        ("group-war-feed.png", war =>
        {
            var feed = war.Open<GroupWarMessager>(GroupWarMessager.Template, f => f.day = 2);
            // its owners place it about the screen's middle
            feed.Node.LocalPosition = new System.Numerics.Vector3(0, -568, 0);
            feed.OnClickShow();
            war.Until(() => feed.mRankCells.Count == 3, "the feed");
            war.Scene.StepFor(0.8f);
        }),
        ("group-war-preliminary.png", war =>
        {
            var screen = war.Open<GroupWarPreliminary>(GroupWarPreliminary.Template, s => s.day = 2);
            // Every duel needs its data first, otherwise the picture could show half-filled rows.
            war.Until(() => screen.mRenders.All(a => a.Data != null), "the duels");
            // mid-clash: the first clash's effect over the two figures
            war.Until(() => screen.mRenders[0].mSteps!.mCount == 1, "the first clash");
            // Nine frames of a sixtieth of a second. The fine step matters because the effect is
            // brief and a coarse one could jump past it.
            war.Scene.StepFor(0.15f, 1f / 60);
        }),
        ("group-war-duel.png", war =>
        {
            var view = war.Open<GroupWarFinalFighting>(GroupWarFinalFighting.Template);
            // Half of the 1136 window height downwards, as for the feed.
            view.Node.LocalPosition = new System.Numerics.Vector3(0, -568, 0);
            var duels = new List<GroupWarReportValue>();
            // The observer is added before the request goes out, so the reply cannot slip by. The
            // list is filled in one go, so a non-empty list is a complete one.
            GroupWarPopups.Model.AddOnceObserver(GroupWarEventType.GET_PRELIMINARY_THREE_SUCCEED, d => duels.AddRange((List<GroupWarReportValue>)d!));
            GroupWarPopups.Model.DoGetPreliminary(2, 1, 1, "");
            war.Until(() => duels.Count > 0, "a duel");
            // Takes the second duel, so the reply for this day must hold at least two.
            view.Data = duels[1];
            // the figures back at their places between the two clashes
            war.Until(() => view.mCount == 1, "the first clash");
            // About 37 frames at a sixtieth of a second, counted from the first clash.
            war.Scene.StepFor(0.62f, 1f / 60);
        }),
        ("group-war-city.png", war =>
        {
            var city = war.Open<GroupWarCityInfo>(GroupWarCityInfo.Template, c => c.Data = new GroupWarBuildingInfoValue { cityid = 100001 });
            // The bracket becomes visible when the city's fight data is in, so its node serves as
            // the signal.
            war.Until(() => city.mFight!.ActiveSelf, "the bracket");
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-stronghold-sign.png", war =>
        {
            GroupWarPopups.Model.DoGetFinal2(0, 0, 1, "");
            // The popup is opened only after the model holds the sign-up status, so that it comes
            // up in its sign-up form.
            war.Until(() => GroupWarPopups.Model.FinalSignStatus == 1, "the sign-up state");
            var popup = war.Open<GroupWarStrongholdInfo>(GroupWarStrongholdInfo.Template, p => p.Data = new GroupWarBuildingInfoValue { cityid = 100005 });
            war.Until(() => popup.mLayout!.DataProvider is { Count: > 0 }, "the signed-up guilds");
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-stronghold-master.png", war =>
        {
            var popup = war.Open<GroupWarFinalStrongholdMaster>(GroupWarFinalStrongholdMaster.Template, p => p.cityID = 100006);
            war.Until(() => popup.mMaster!.ActiveSelf, "the holder");
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-palace.png", war =>
        {
            GroupWarPopups.Model.DoGetFinal3(0, 1, 0, "");
            // The party status comes from the server, while the building below is made by hand;
            // both must be in place when the popup draws.
            war.Until(() => GroupWarPopups.Model.PartyStatus == 1, "the party state");
            war.Open<GroupWarPalaceInfo>(GroupWarPalaceInfo.Template, p => p.Data = new GroupWarBuildingInfoValue { cityid = 100009, flag = 2, family_name = "龙腾四海", platformid = "S2", pattern = "2,6,10,14" });
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-banquet.png", war =>
        {
            // A list serves as a holder the observer can fill; the popup is opened afterwards with
            // the received value.
            var party = new List<GroupWarPartyValue>();
            GroupWarPopups.Model.AddOnceObserver(GroupWarEventType.GET_PALACE_PARTY_SUCCEED, d => party.Add((GroupWarPartyValue)d!));
            GroupWarPopups.Model.DoCelebration();
            war.Until(() => party.Count > 0, "the banquet");
            war.Open<GroupWarFinalWinner>(GroupWarFinalWinner.Template, w => w.Data = party[0]);
            war.Scene.StepFor(0.5f);
        }),
        ("group-war-final-city.png", war =>
        {
            var map = war.Open<GroupWarFinal>(GroupWarFinal.Template, m => m.type = 1);
            war.Until(() => map.mBuildings[100003].Data != null, "the city holders");
            // the cities' glow pulsing, before the next refresh
            war.Scene.StepFor(0.8f);
        }),
        ("group-war-final-palace.png", war =>
        {
            // Queued before the map opens, because opening it sends the request this reply
            // answers.
            war.Answer(12, "palace-preview.json");
            var map = war.Open<GroupWarFinal>(GroupWarFinal.Template, m => m.type = 3);
            war.Until(() => map.mFinalEncounter!.ActiveSelf, "the palace bracket");
            war.Scene.StepFor(0.6f);
        }),
        ("group-war-addition.png", war =>
        {
            var screen = OpenScreen(war);
            screen.OnClickAddition();
            war.Until(() => screen.mAddition is { ActiveSelf: true }, "the bonus");
            war.Scene.StepFor(0.5f);
        }),
    ];

    /// <summary>
    /// Shared by the plain screen and the bonus picture. The module is shown by name, and the last
    /// half second lets the opening settle.
    /// </summary>
    static GroupWarController OpenScreen(GroupWarPopups war)
    {
        ModuleManager.Show(ModuleName.GroupWar);
        war.Scene.Step();
        var screen = war.Scene.Live<GroupWarController>().Single();
        war.Until(() => screen.mGroupInfo!.Text.Length > 0, "the war's state");
        war.Scene.StepFor(0.5f);
        return screen;
    }

    [SkippableFact]
    public void The_guild_war_popups_draw_under_X()
    {
        // Drawing needs a real window, so a machine without a display reports the test as skipped
        // instead of failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Disposed at the end of each round, so queued replies and open popups of one picture
            // do not reach the next.
            using var war = new GroupWarPopups();
            shot.Open(war);
            // The export runs inside the callback, while the drawn image is available, and a
            // failed write fails the test.
            WindowFrames.Draw(war.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
