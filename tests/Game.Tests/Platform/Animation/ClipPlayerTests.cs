/*
 * Checks how animation clips are parsed from JSON, how their curves are evaluated between keys,
 * and how a ClipPlayer poses a node tree over time. The constructor builds Root, Body and Image
 * under a headless host and puts the player on Root, so a curve's path is resolved from there and
 * an empty path means Root itself. Playback tests add a clip under a name, play it, step the host
 * and then read the nodes. Their expected times rest on a step of 1/60 second.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Animation;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.PlatformAnimation;

public class ClipPlayerTests : IDisposable
{
    readonly HeadlessHost mHost = new();
    readonly Node mRoot;
    readonly Node mBody;
    readonly ClipPlayer mPlayer;

    public ClipPlayerTests()
    {
        AnimationKinds.Register();
        mHost = new HeadlessHost();
        mHost.LoadScene("Main", _ => { });
        mRoot = new Node("Root", mHost.Scene.UIRoot);
        mBody = new Node("Body", mRoot);
        // The card clip test looks this node up as Body/Image and reads its rotation, so the name
        // and the depth must stay.
        new Node("Image", mBody);
        mPlayer = mRoot.AddComponent<ClipPlayer>();
    }

    public void Dispose() => mHost.Dispose();

    static AnimationClip Clip(string json) => AnimationClip.Parse("test", json);

    /// <summary>
    /// Rotation rises to 10 and returns to 0, while Body ends at 20, away from its start. The end
    /// pose therefore tells holding the last keys from going back to the first ones.
    /// </summary>
    const string Swing = """
        { "length": 1, "loop": false, "curves": [
          { "path": "", "property": "rotation", "keys": [[0, 0], [0.5, 10], [1, 0]] },
          { "path": "Body", "property": "position.y", "interpolation": "hermite", "keys": [[0, 0], [1, 20]] } ] }
        """;

    /// <summary>
    /// Each row is refused for the fault its fragment names. The curve rows leave out "loop" and
    /// still reach their own fault, so a missing "loop" is not what gets reported.
    /// </summary>
    [Theory]
    [InlineData("not json", "clip test:")]
    [InlineData("[1]", "one object")]
    [InlineData("""{ "loop": false, "curves": [] }""", "\"length\"")]
    [InlineData("""{ "length": 0, "curves": [] }""", "positive")]
    [InlineData("""{ "length": 1, "loop": 1, "curves": [] }""", "\"loop\"")]
    [InlineData("""{ "length": 1 }""", "\"curves\"")]
    [InlineData("""{ "length": 1, "curves": [ { "property": "colour", "keys": [[0, 1]] } ] }""", "unknown property \"colour\"")]
    [InlineData("""{ "length": 1, "curves": [ { "property": "rotation", "interpolation": "step", "keys": [[0, 1]] } ] }""", "interpolation")]
    [InlineData("""{ "length": 1, "curves": [ { "property": "rotation", "keys": [] } ] }""", "non-empty \"keys\"")]
    [InlineData("""{ "length": 1, "curves": [ { "property": "rotation", "keys": [[0, 1, 2, 3]] } ] }""", "needs time,value")]
    [InlineData("""{ "length": 1, "curves": [ { "property": "rotation", "keys": [[0, "a"]] } ] }""", "list of numbers")]
    public void A_clip_off_format_is_refused_naming_the_fault(string json, string fault)
    {
        // Throws accepts this exact type only, so a JSON parser exception escaping from the "not
        // json" row would fail the test.
        var e = Assert.Throws<InvalidDataException>(() => Clip(json));
        Assert.Contains(fault, e.Message);
    }

    /// <summary>
    /// Time 0.25 tells the two modes apart, 2.5 against 1.5625; at 0.5 both would give 5. Times -1
    /// and 9 lie outside the keys and yield the first and last value.
    /// </summary>
    [Theory]
    [InlineData(ClipInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(ClipInterpolation.Linear, 0.5f, 5f)]
    [InlineData(ClipInterpolation.Hermite, 0.25f, 1.5625f)] // flat slopes: 10 x (3t² - 2t³) at t = 0.25
    [InlineData(ClipInterpolation.Hermite, -1f, 0f)]
    [InlineData(ClipInterpolation.Hermite, 9f, 10f)]
    public void Curves_run_linear_or_hermite_between_keys_and_hold_outside(ClipInterpolation interpolation, float time, float expected)
    {
        var curve = new ClipCurve("", ClipProperty.Rotation, interpolation, [new ClipKey(0, 0), new ClipKey(1, 10)]);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Hermite_keys_carry_their_slopes()
    {
        // The inner slopes, last of the first key and third of the second, are both 1, which makes
        // the cubic a straight line. Were they ignored or swapped with the outer zeros, time 0.3
        // would give 0.216.
        var straight = new ClipCurve("", ClipProperty.Rotation, ClipInterpolation.Hermite, [new ClipKey(0, 0, 0, 1), new ClipKey(1, 1, 1, 0)]);
        Assert.Equal(0.3f, straight.Evaluate(0.3f), 4);
    }

    [Fact]
    public void A_clip_plays_by_name_at_its_speed_drives_nodes_below_and_holds_its_last_pose()
    {
        mPlayer.AddClip(Clip(Swing), "Swing");
        Assert.Equal(1, mPlayer.GetLength("Swing"));
        Assert.Equal(0, mPlayer.GetLength("Missing"));

        Assert.True(mPlayer.Play("Swing", 2));
        mHost.StepFrames(15); // 0.25 s at speed 2: half the clip
        Assert.Equal(10, mRoot.LocalRotation, 2);
        // Flat Hermite slopes reach half the rise at half time: 20 x 0.5 = 10.
        Assert.InRange(mBody.LocalPosition.Y, 9.9f, 10.1f);
        Assert.Equal("Swing", mPlayer.Playing);

        // Another 0.5 s at speed 2 brings the clip time to 1.5, past its length of 1, so the
        // player stops on the last keys.
        mHost.StepFrames(30);
        Assert.False(mPlayer.IsPlaying);
        Assert.Equal(0, mRoot.LocalRotation, 3);
        Assert.Equal(20, mBody.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_looping_clip_wraps_a_switched_off_player_pauses_and_stop_keeps_the_pose()
    {
        // The replacement depends on the exact spelling in Swing; if that text changes, the clip
        // silently stays non-looping and the checks below fail.
        mPlayer.AddClip(Clip(Swing.Replace("\"loop\": false", "\"loop\": true")), "Loop");
        mPlayer.Play("Loop");
        mHost.StepFrames(75); // 1.25 s
        Assert.True(mPlayer.IsPlaying);
        Assert.Equal(0.25f, mPlayer.Time, 3);

        mPlayer.Enabled = false;
        mHost.StepFrames(10);
        Assert.Equal(0.25f, mPlayer.Time, 3);
        mPlayer.Enabled = true;
        // A speed set for another name must not touch the playing clip, while one set for "Loop"
        // takes effect at the next step, adding 2/60.
        mPlayer.SetSpeed("Other", 9);
        mPlayer.SetSpeed("Loop", 2);
        mHost.Step();
        Assert.Equal(0.25f + 2f / 60, mPlayer.Time, 3);

        // At time 0.283 the rotation is about 5.7, so a reset to zero on Stop would be noticed.
        var pose = mRoot.LocalRotation;
        mPlayer.Stop();
        mHost.StepFrames(10);
        Assert.False(mPlayer.IsPlaying);
        Assert.Equal(pose, mRoot.LocalRotation);
    }

    [Fact]
    public void An_unknown_name_is_logged_and_plays_nothing()
    {
        using var log = new LogCapture();
        Assert.False(mPlayer.Play("Nothing"));
        Assert.True(log.Mentions(LogLevel.Warning, "no clip \"Nothing\""));
        Assert.False(mPlayer.IsPlaying);
    }

    [Theory]
    [InlineData("CardWave1", false, 0.5f)]
    [InlineData("CardWave2", false, 0.5f)]
    [InlineData("CardZoom", false, 0.4f)]
    [InlineData("CardDie", false, 0.6f)]
    [InlineData("CardMove", true, 0.4f)]
    public void The_card_clips_load_from_the_action_folder_and_move_the_card(string name, bool loop, float length)
    {
        var clip = mHost.Runtime.Assets.Load<AnimationClip>("Animations/Action/" + name);
        Assert.NotNull(clip);
        Assert.Equal(loop, clip.Loop);
        Assert.Equal(length, clip.Length);
        // A curve whose path finds no node would move nothing, so the failure message gives that
        // path.
        Assert.All(clip.Curves, c => Assert.True(c.Path.Length == 0 || mRoot.Find(c.Path) != null, c.Path));

        mPlayer.AddClip(clip, name);
        mPlayer.Play(name);
        // Twelve frames are 0.2 s, inside even the shortest clip of 0.4 s. Only rotation and scale
        // are compared, so a clip that merely shifts position would fail here.
        mHost.StepFrames(12);
        var moved = mRoot.LocalRotation != 0 || mRoot.LocalScale != Vector3.One || mRoot.Find("Body/Image")!.LocalRotation != 0;
        Assert.True(moved, name + " left the card where it was");
    }

    [Fact]
    public void A_template_names_its_clips_by_path_and_a_copy_keeps_them_without_playing()
    {
        // Paths are split at the semicolon, the space after it is tolerated, and the last path
        // segment becomes the clip's name.
        mPlayer.clips = "Animations/Action/CardZoom; Animations/Action/CardDie";
        Assert.True(mPlayer.HasClip("CardZoom") && mPlayer.HasClip("CardDie"));
        // The template is playing when it is copied, which shows that the copy takes over the
        // clips but not the playback.
        mPlayer.Play("CardZoom");
        var copy = mRoot.Instantiate(mHost.Scene.UIRoot).GetComponent<ClipPlayer>()!;
        Assert.True(copy.HasClip("CardDie"));
        Assert.False(copy.IsPlaying);
    }
}
