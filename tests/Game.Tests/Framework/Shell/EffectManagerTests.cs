/*
 * Checks what EffectManager puts on the scene: the name banner, the screen lock and the frame
 * animations. Each test gets a ShellFixture with two small atlases in its asset root, then a
 * loaded scene and a screen size of 640 by 1136 from the constructor. The tests call
 * EffectManager, step the host by fixed times and read the nodes and components that result. The
 * shared collection keeps this class from running beside the others in it, as EffectManager and
 * Config are static.
 */
using System.Numerics;
using Platform.UI;

namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class EffectManagerTests : IDisposable
{
    readonly ShellFixture mShell = new([], root =>
    {
        // lv_02 is listed before lv_01 and next to a name without the prefix, so a sorted and
        // filtered frame list differs from this order.
        ShellFixture.WriteAtlas(root, "Animations/UI/levelup", "lv_02", "lv_01", "other");
        ShellFixture.WriteAtlas(root, "Modules/Common/Controls", "title_win");
    });

    public EffectManagerTests()
    {
        mShell.Host.LoadScene("Main", _ => { });
        Config.ApplyScreenSize(640, 1136);
    }

    public void Dispose() => mShell.Dispose();

    [Fact]
    public void A_name_banner_starts_large_settles_at_its_size_and_removes_itself_after_about_1_75_seconds()
    {
        var parent = mShell.Scene.UIRoot;
        EffectManager.ShowName("title_win", parent, 50);
        var banner = parent.Find("NameEffect")!;
        Assert.Equal(50, banner.GetComponent<UIPanel>()!.Depth);
        Assert.Equal(("title_win", "Controls"), (banner.GetComponent<UISprite>()!.SpriteName, banner.GetComponent<UISprite>()!.Atlas?.Name));
        Assert.Equal(3, banner.LocalScale.X);

        // The three checks bracket the lifetime: at 1 s the scale is down from 3 to 1 with no fade
        // yet, at 1.6 s the fade is running but the node stands, and at 1.9 s it is gone.
        mShell.Host.StepFrames(20, 0.05f); // 1 s
        Assert.Equal(Vector3.One, banner.LocalScale);
        Assert.Equal(1f, banner.GetComponent<UISprite>()!.Alpha);
        mShell.Host.StepFrames(12, 0.05f); // 1.6 s
        Assert.False(banner.IsDestroyed);
        Assert.True(banner.GetComponent<UISprite>()!.Alpha < 1f);
        mShell.Host.StepFrames(6, 0.05f); // 1.9 s
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void The_screen_lock_covers_the_usable_area_on_a_top_panel()
    {
        var locker = EffectManager.LockScreen(mShell.Scene.UIRoot);
        Assert.Equal("ScreenLocker", locker.Name);
        Assert.Equal(999, locker.GetComponent<UIPanel>()!.Depth);
        Assert.Equal(new Vector2(640, 1136), locker.GetComponent<UIBoxCollider>()!.Size);
        Assert.Equal(Vector3.Zero, locker.LocalPosition);
    }

    [Fact]
    public void An_effect_plays_the_frames_of_its_atlas_that_begin_with_the_prefix()
    {
        var animation = EffectManager.Show("levelup", "lv_", mShell.Scene.UIRoot);
        Assert.Equal("EffectAnimation", animation.Node.Name);
        Assert.Same(mShell.Scene.UIRoot, animation.Node.Parent);
        // The 0.01 s step is too short to leave the first frame; 0.05 s more moves on to the
        // second.
        mShell.Host.Step(0.01f);
        Assert.Equal(["lv_01", "lv_02"], animation.SpriteNames);
        var sprite = animation.Node.GetComponent<UISprite>()!;
        Assert.Equal("lv_01", sprite.SpriteName);
        mShell.Host.Step(0.05f);
        Assert.Equal("lv_02", sprite.SpriteName);
    }

    [Fact]
    public void An_effect_at_a_depth_gets_a_panel_of_its_own_with_the_sprite_on_it()
    {
        var animation = EffectManager.Show("levelup", "lv_", 120, mShell.Scene.UIRoot);
        // With a depth, the name EffectAnimation and the panel are on the parent of the returned
        // animation's node; without one, that name is on the animation's own node.
        var holder = animation.Node.Parent!;
        Assert.Equal("EffectAnimation", holder.Name);
        Assert.Equal(120, holder.GetComponent<UIPanel>()!.Depth);
        Assert.NotNull(animation.Node.GetComponent<UISprite>()!.Atlas);
    }
}
