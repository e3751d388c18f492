/*
 * Checks the linkage gauge of a battle: its rage bar, three skill slots, locks, release animation
 * and clicks. Gauge sets the global user level, creates the component on a BattleStage and
 * normally steps one frame to start it; tests then call its methods and read sprites, depths and
 * positions from its node tree. Release tests step frames until a callback or state change
 * arrives. Toasts and the static LinkageSettingPopup.Instance show what a click led to, and
 * Dispose clears that popup before the stage goes.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

public class LinkageTests : IDisposable
{
    readonly BattleStage mStage = new();

    public LinkageTests()
    {
        BattleStage.Rows(
            ("601", new XmlLinkage { id = 601, name = "天雷", icon_1 = "linkage_601" }),
            ("602", new XmlLinkage { id = 602, name = "地火", icon_1 = "linkage_602" }));
    }

    public void Dispose()
    {
        // The popup is kept in a static: it must not outlive this host.
        if (LinkageSettingPopup.Instance is { } popup) PopupManager.RemovePopup(popup.Node, true);
        mStage.Step();
        mStage.Dispose();
    }

    /// <summary>The texts of the toasts shown so far, oldest first.</summary>
    List<string> Toasts()
    {
        // The search includes inactive nodes, so a toast that is hidden but not yet destroyed
        // still counts.
        var toasts = new List<LabelAlert>();
        mStage.Root.GetComponentsInChildren(toasts, true);
        return toasts.ConvertAll(t => t.label!.Text);
    }

    /// <summary>
    /// The level is set before the gauge is created, because the player's slot locks depend on it.
    /// The default of 30 locks slots 2 and 3; tests that need them open pass 80. With start false
    /// the gauge is left unstarted, so a test can see whether its first call starts it.
    /// </summary>
    BattleLinkage Gauge(BattleDirection side = BattleDirection.Owner, int level = 30, bool start = true)
    {
        GlobalModel.GetUser().level = level;
        var gauge = mStage.Create<BattleLinkage>(BattleLinkage.TemplateName);
        gauge.Data = side;
        gauge.Depth = 89;
        if (start) mStage.Step();
        return gauge;
    }

    static UISprite Sprite(BattleLinkage g, string path) => g.Node.Find(path)!.GetComponent<UISprite>()!;

    /// <summary>
    /// A locked slot needs both the locker sprite and a visible label. Slot 1 is judged by its
    /// sprite alone, and its label is never looked up.
    /// </summary>
    static bool Locked(BattleLinkage g, int slot) =>
        Sprite(g, "Panel/Skill" + slot).SpriteName == "linkage_cell_locker" && (slot == 1 || g.Node.Find($"Panel/Skill{slot}/Label")!.ActiveSelf);

    /// <summary>
    /// The height is value / 200 * 116 + 1: 199 gives 116.42, 200 gives 117, and 250 runs past the
    /// full bar to 146. At 0 a height of 1 remains. The caption changes at 200.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, "linkage_skill")]
    [InlineData(199, 116.42f, "linkage_skill")]
    [InlineData(200, 117f, "linkage_rage")]
    [InlineData(250, 146f, "linkage_rage")]
    public void The_bar_shows_the_rage_as_its_height_unclamped_with_the_caption_of_a_full_bar(int value, float height, string caption)
    {
        var gauge = Gauge();
        gauge.SetProgress(value);
        var clip = gauge.Node.Find("ProgressBar/Panel")!.GetComponent<UIPanel>()!.ClipRegion;
        Assert.Equal(height, clip.W, 3);
        // The clip region is placed by its centre, so moving Y to half the height keeps the lower
        // edge at 0 while the bar grows upwards.
        Assert.Equal(height / 2, clip.Y, 3);
        Assert.Equal(caption, Sprite(gauge, "Panel/Fire/Sprite").SpriteName);
    }

    /// <summary>
    /// Slot 2 is locked at 26 and 49 and open at 50; slot 3 is still locked at 50 and open at 75.
    /// At 25 neither shows a lock.
    /// </summary>
    [Theory]
    [InlineData(25, false, false)]
    [InlineData(26, true, true)]
    [InlineData(49, true, true)]
    [InlineData(50, false, true)]
    [InlineData(75, false, false)]
    public void The_players_gauge_locks_slots_by_level_and_sits_at_its_corner(int level, bool slot2, bool slot3)
    {
        var gauge = Gauge(BattleDirection.Owner, level);
        Assert.Equal((slot2, slot3), (Locked(gauge, 2), Locked(gauge, 3)));
        Assert.False(Locked(gauge, 1));
        Assert.Equal(new Vector3(284, 256, 0), gauge.Node.LocalPosition);
        Assert.Equal("progress_bg", Sprite(gauge, "ProgressBar/Background").SpriteName);
        if (slot2) Assert.Equal(-10, gauge.Node.Find("Panel/Skill2/Label")!.LocalPosition.X);
    }

    [Fact]
    public void Depths_follow_the_base_and_the_opponents_gauge_sits_across()
    {
        var gauge = Gauge(BattleDirection.Enemy);
        Assert.Equal(new Vector3(-284, -350, 0), gauge.Node.LocalPosition);
        Assert.Equal(("progress_bg2", 12f), (Sprite(gauge, "ProgressBar/Background").SpriteName, gauge.Node.Find("ProgressBar/Background")!.LocalPosition.X));
        // The four panels take the base depth plus 0, 1, 2 and 3, in this order. Setting Depth to
        // 30 on the running gauge must move them along, which puts the locker at 33.
        Assert.Equal([89, 90, 91, 92], new[] { "", "ProgressBar/Panel", "Panel", "Locker" }
            .Select(p => (p.Length == 0 ? gauge.Node : gauge.Node.Find(p)!).GetComponent<UIPanel>()!.Depth));
        gauge.Depth = 30;
        Assert.Equal(33, gauge.Node.Find("Locker")!.GetComponent<UIPanel>()!.Depth);
        Assert.False(Locked(gauge, 2)); // no level locks across the table
    }

    [Fact]
    public void Skills_show_their_icons_and_the_opponents_empty_slots_lock()
    {
        using var log = new LogCapture();
        var gauge = Gauge(BattleDirection.Enemy, start: false);
        // The id "0" means an empty slot, while 404 is an id without a row. Both hide the icon,
        // but only the empty slot is locked, and only because the last argument is true.
        gauge.SetSkill("601", "0", "404", true); // starts the gauge at once
        Assert.Equal(("linkage_601", true), (Sprite(gauge, "Panel/Skill1/Icon").SpriteName, gauge.Node.Find("Panel/Skill1/Icon")!.ActiveSelf));
        Assert.False(gauge.Node.Find("Panel/Skill2/Icon")!.ActiveSelf);
        Assert.False(gauge.Node.Find("Panel/Skill3/Icon")!.ActiveSelf); // no row: hidden and logged
        Assert.True(Locked(gauge, 2));
        Assert.False(Locked(gauge, 3));
        Assert.Equal(15, gauge.Node.Find("Panel/Skill2/Label")!.LocalPosition.X);

        var open = Gauge(BattleDirection.Enemy);
        open.SetSkill("0", "0", "0", false);
        Assert.False(Locked(open, 2) || Locked(open, 3));
        open.SetSkill("0", "0", "0", true);
        Assert.True(Locked(open, 2) && Locked(open, 3));
    }

    [Fact]
    public void A_reset_of_an_unstarted_gauge_starts_it_and_raises_on_reset()
    {
        var gauge = Gauge(BattleDirection.Enemy, start: false);
        int resets = 0;
        gauge.onReset = () => resets++;
        // The position checked below shows that the reset also ran the start. Setting the progress
        // to 0 counts as a reset too, hence the second call of onReset.
        gauge.ResetSkill();
        Assert.Equal(1, resets);
        Assert.Equal(new Vector3(-284, -350, 0), gauge.Node.LocalPosition);
        gauge.SetProgress(0);
        Assert.Equal(2, resets);
    }

    [Fact]
    public void Lock_covers_the_gauge()
    {
        var gauge = Gauge();
        gauge.Lock();
        Assert.Equal((true, false, false), (gauge.Node.Find("Locker")!.ActiveSelf, gauge.Node.Find("ProgressBar")!.ActiveSelf, gauge.Node.Find("Panel")!.ActiveSelf));
        gauge.SetProgress(120); // still drawn underneath
        Assert.Equal(120 / 200f * 116 + 1, gauge.Node.Find("ProgressBar/Panel")!.GetComponent<UIPanel>()!.ClipRegion.W, 3);
    }

    /// <summary>
    /// Indices 1 and 2 name their own slots, while 0 and 4 both go to slot 3. The frame rate is 16
    /// * speed without its fraction: 2.8 gives 44.8 and so 44.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 1, 1, 20)]
    [InlineData(2.8f, 2, 2, 44)]
    [InlineData(2.8f, 0, 3, 44)]
    [InlineData(4.2f, 4, 3, 67)]
    public void The_release_plays_over_its_slot_and_the_icon_flies_to_the_middle(float speed, int index, int slot, int fps)
    {
        var gauge = Gauge(level: 80);
        gauge.SetSkill("601", "602", "601", false);
        var cell = gauge.Node.Find("Panel/Skill" + slot)!;
        var icon = cell.Find("Icon")!.GetComponent<UISprite>()!;
        bool done = false;
        gauge.PlaySkill(speed, index, () => done = true);
        var effect = cell.GetComponentInChildren<UIAnimation>()!;
        Assert.Equal((fps, false, "release_"), (effect.framerate, effect.loop, effect.prefix));
        // Icon and effect are raised by 20 during the release, from 2 and 5 to 22 and 25, and must
        // be back at the end.
        Assert.Equal(22, icon.Depth);
        Assert.Equal(25, effect.Node.GetComponent<UISprite>()!.Depth);

        // The effect turns to looping when it changes from the release frames to the track, and
        // the icon's copy sets off at that moment. Frames are therefore counted from here.
        mStage.FramesUntil(() => effect.loop, "the tenth release frame", 400);
        Assert.Equal(("track_", Vector3.Zero), (effect.prefix, effect.Node.LocalPosition));
        var copy = cell.Children.Single(c => c.Name.StartsWith("Icon(Clone)", StringComparison.Ordinal));
        int frames = mStage.FramesUntil(() => done, "the icon's arrival");
        Assert.InRange(frames, BattleStage.Frames(0.6 / speed) - 1, BattleStage.Frames(0.6 / speed) + 1);
        // The copy is a child of the cell, so the world origin it flies to has to be converted
        // into the cell's own space. The -720 degrees below are two full turns.
        Assert.Equal(cell.InverseTransformPoint(Vector3.Zero), copy.LocalPosition);
        Assert.Equal(new Vector3(5, 5, 1), copy.LocalScale);
        Assert.Equal(-720, copy.LocalRotation);
        mStage.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Equal((2, 5), (icon.Depth, effect.Node.GetComponent<UISprite>()!.Depth));
        Assert.True(effect.isPlaying); // the track loops on until a reset
    }

    [Fact]
    public void Two_releases_leave_two_track_effects_and_one_reset_removes_one()
    {
        var gauge = Gauge(level: 80);
        gauge.SetSkill("601", "0", "0", false);
        int arrived = 0;
        gauge.PlaySkill(2.8f, 1, () => arrived++);
        gauge.PlaySkill(2.8f, 1, () => arrived++);
        mStage.FramesUntil(() => arrived == 2, "both releases");
        var cell = gauge.Node.Find("Panel/Skill1")!;
        // The cell is moved away from its place so that the reset has something to put back.
        cell.LocalPosition = new Vector3(-30, 110, 0);
        Assert.Equal(2, Effects(cell));
        gauge.ResetSkill();
        mStage.Step();
        Assert.Equal(1, Effects(cell));
        Assert.Equal(0, cell.LocalPosition.X);
    }

    static int Effects(Node cell)
    {
        var found = new List<UIAnimation>();
        cell.GetComponentsInChildren(found, true);
        return found.Count;
    }

    [Fact]
    public void Slot_clicks_open_the_setting_toast_an_empty_slot_and_ignore_a_locked_one()
    {
        BattleStage.Rows(("Linkage", new XmlOpenConditions { id = "Linkage", name = "魔神技", point_out = "30级开启" }));
        var gauge = Gauge(level: 30); // slots 2 and 3 locked by level
        gauge.SetSkill("0", "0", "0", false);
        // These four clicks together may leave just one toast, made by joining the row's name and
        // point_out, and no popup.
        gauge.OnClickSkill(gauge.Node.Find("Panel/Skill1")!);
        gauge.OnClickSkill(gauge.Node.Find("Panel/Skill2")!);
        gauge.OnClickSkill(gauge.Node.Find("Panel/Skill3")!);
        gauge.OnClickLocker();
        Assert.Null(LinkageSettingPopup.Instance);
        Assert.Equal(["魔神技30级开启"], Toasts());

        var open = Gauge(level: 80);
        open.SetSkill("601", "0", "602", false);
        open.OnClickSkill(open.Node.Find("Panel/Skill2")!);
        open.OnClickSkill(open.Node.Find("Panel/Skill3")!);
        // The panel is not a slot, so this click must leave the popup on skill 602 at position 3.
        open.OnClickSkill(open.Node.Find("Panel")!);
        Assert.Equal("未装备魔神技", Toasts()[^1]);
        Assert.Equal((602, 3), (LinkageSettingPopup.Instance!.Id, LinkageSettingPopup.Instance.Pos));

        // Without the open-conditions rows a click on the locker adds no toast. The count stays at
        // two, one from each gauge.
        XmlModel.GetInstance().RemoveXml(nameof(XmlOpenConditions));
        open.OnClickLocker();
        Assert.Equal(2, Toasts().Count);
    }

    [Fact]
    public void A_click_on_a_slot_through_the_pointer_reaches_the_setting_popup()
    {
        var gauge = Gauge(level: 80);
        gauge.SetSkill("601", "602", "601", false);
        mStage.Step();
        var at = gauge.Node.Find("Panel/Skill2")!.WorldPosition;
        mStage.Host.MovePointer(new Vector2(at.X, at.Y));
        mStage.Host.PressPointer();
        // Press and release are given a frame each, so that the pointer input is seen in both
        // states and makes a click.
        mStage.Step();
        mStage.Host.ReleasePointer();
        mStage.Step();
        Assert.Equal((602, 2), (LinkageSettingPopup.Instance!.Id, LinkageSettingPopup.Instance.Pos));
    }
}
