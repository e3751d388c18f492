using System.Numerics;
using Game.Tests.Login;
using Game.Tests.Score;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>
/// A new player's road through the whole client against a test server that keeps score: registration, role creation
/// and then play as a player plays a guide: a dialogue line or a story page is tapped away, a hole is tapped where its
/// arrow points once it has stood still, a function-open popup is left by its 前往, a level-up popup is confirmed, the
/// relive's success popup is tapped away, a battle's result is confirmed.
/// The real guide scripts run; the steps they ran, the runners they ran in and the save points sent are kept.
/// </summary>
sealed class FreshRoad : IDisposable
{
    /// <summary>A hole must stand still this long before the player taps it: the screen under it may still be moving.</summary>
    const float HoleSettle = 0.6f;
    /// <summary>The game time of one frame: battles play at their own pace whatever the machine's load.</summary>
    const float Frame = 1f / 30;

    public readonly ScoreWorld World;
    public readonly List<int> Ran = [];
    public readonly List<int> SavePoints = [];
    /// <summary>Every request the client sent while the road played, as (dest, cmd).</summary>
    public readonly List<(int Dest, int Cmd)> Sent = [];
    public readonly HashSet<GuideController> Runners = [];
    readonly IReadOnlyDictionary<int, Action<GuideController>> mReal = GuideScripts.Steps;
    float mTime, mHoleSince, mLastTap = -1, mConfirmSince = -1;
    UIRect mHole;

    public FreshRoad(string? store = null)
    {
        GuideScripts.Steps = mReal.ToDictionary(p => p.Key, p => (Action<GuideController>)(runner =>
        {
            Ran.Add(p.Key);
            Runners.Add(runner);
            p.Value(runner);
        }));
        World = new ScoreWorld(store);
    }

    public LoginScreen Screen => World.Screen;

    public GuideModel Model => ModelManager.GetModel<GuideModel>();

    public GuideController? Runner => Screen.Live<GuideController>().FirstOrDefault(r => !r.IsEnded);

    /// <summary>Registers <paramref name="account"/> and makes a role of <paramref name="sex"/> (1 male, 2 female).</summary>
    public void Register(string account, int sex)
    {
        Screen.UntilReady();
        City.CityRoadTests.RegisterAndCreate(Screen, account, sex);
        // The loading screen's transfers time out by the game's clock: frames as long as the real time between them
        // until the city stands, however loaded the machine.
        Screen.Until(() => ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true }, "the city");
    }

    /// <summary>Plays on as a player would until <paramref name="done"/>.</summary>
    public void Play(Func<bool> done, string what)
    {
        try
        {
            Screen.Until(() =>
            {
                while (Screen.Game.TryTakeRequest(out var request))
                {
                    Sent.Add((request.Dest, request.Cmd));
                    if ((request.Dest, request.Cmd) == (1, 4)) SavePoints.Add(Convert.ToInt32(request.Args?.GetValueOrDefault("step_id")));
                }
                if (done()) return true;
                mTime += Frame;
                Act();
                return false;
            }, what, Frame);
        }
        catch (TimeoutException timeout)
        {
            // Where the road stood when it gave up, not where it stood when this wait began.
            throw new TimeoutException(timeout.Message + " (last steps " + string.Join(", ", Ran.TakeLast(5)) + ")", timeout);
        }
    }

    /// <summary>Lets the screens run for <paramref name="seconds"/> without a tap, once no reply is awaited.</summary>
    public void Hold(float seconds)
    {
        Screen.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the replies", Frame);
        for (float t = 0; t < seconds; t += Frame) Screen.Step(Frame);
        Screen.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the replies", Frame);
    }

    /// <summary>Plays on until the guide has run <paramref name="step"/>.</summary>
    public void PlayTo(int step) => Play(() => Ran.Contains(step), "step " + step);

    void Act()
    {
        if (ConnectAlert.Instance is { IsBlocking: true } || mTime - mLastTap < 0.25f) return;
        if (GuideStoryPopup.Instance is { } story && story.Node.ActiveInHierarchy)
        {
            Tap(story.Node);
            return;
        }
        if (LevelupPopup.Instance is { } levelUp && levelUp.Node.ActiveInHierarchy
            && OndraHelper.GetNode(levelUp, "Confirm") is { ActiveInHierarchy: true } close)
        {
            Tap(close);
            return;
        }
        // The relive's success popup is tapped away anywhere; the guide clicks it with no hole shown.
        if (HeroReliveSuccPopup.Instance is { } relived && OndraHelper.GetNode(relived, "Background") is { ActiveInHierarchy: true } shade)
        {
            Tap(shade);
            return;
        }
        var runner = Runner;
        if (runner?.Popup is { Goto: { } go } popup && popup.Node.ActiveInHierarchy)
        {
            Tap(go.Node);
            return;
        }
        if (Screen.Live<BattleNormalFinishController>().Select(c => OndraHelper.GetNode(c.Node, "Victory/Confirm") ?? OndraHelper.GetNode(c.Node, "Defeat/Confirm"))
                .FirstOrDefault(n => n is { ActiveInHierarchy: true }) is { } confirm)
        {
            if (mConfirmSince < 0) mConfirmSince = mTime;
            else if (mTime - mConfirmSince > 1) Tap(confirm);
            return;
        }
        mConfirmSince = -1;
        if (runner == null) return;
        if (runner.Blocking)
        {
            if (runner.Talker is { Node.ActiveSelf: true } && runner.EventCount > 0) Tap(runner.Node);
            mHoleSince = mTime;
            return;
        }
        if (runner.Overlay is not { Node.ActiveSelf: true } overlay) return;
        if (!overlay.Data.Equals(mHole))
        {
            mHole = overlay.Data;
            mHoleSince = mTime;
            return;
        }
        if (mTime - mHoleSince < HoleSettle) return;
        var centre = runner.Node.TransformPoint(new Vector3(mHole.Center.X, mHole.Center.Y, 0));
        TapAt(new Vector2(centre.X, centre.Y));
    }

    public void Tap(Node node)
    {
        var at = node.WorldPosition + new Vector3(node.GetComponent<UIBoxCollider>()?.Center ?? Vector2.Zero, 0);
        TapAt(new Vector2(at.X, at.Y));
    }

    void TapAt(Vector2 at)
    {
        mLastTap = mTime;
        Screen.Host.MovePointer(at);
        Screen.Host.PressPointer();
        Screen.Step(Frame);
        Screen.Host.ReleasePointer();
    }

    public void Dispose()
    {
        GuideScripts.Steps = mReal;
        World.Dispose();
    }
}
