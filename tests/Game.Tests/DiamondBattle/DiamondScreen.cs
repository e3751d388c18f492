using Platform.Engine;
using Platform.UI;

namespace Game.Tests.DiamondBattle;

/// <summary>The contest screen opened over the world's city, with the chosen server 7 and no dig under way.</summary>
sealed class DiamondScreen
{
    readonly DiamondWorld w;
    public readonly DiamondBattleController Screen;

    public DiamondScreen(DiamondWorld world, bool settle = true)
    {
        w = world;
        LoginModel.GetInstance().Parameter.server_id = 7;
        ModuleManager.Show(ModuleName.DiamondBattle);
        Screen = ModuleManager.Current!.GetComponent<DiamondBattleController>()!;
        if (settle) w.Settle();
    }

    public Node Part(string path) => Screen.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    public string Text(string path) => Part(path).GetComponent<UILabel>()!.Text;

    public bool Shown(string path) => Part(path).ActiveInHierarchy;

    /// <summary>Claims the participation reward, whose panel covers the screen until then, and closes its popup.</summary>
    public void Claim()
    {
        if (!Shown("DriveCanvas")) return;
        w.Tap(Part("DriveCanvas/BtnDrive"));
        RewardPopup.Hide();
        w.Scene.Step();
    }

    /// <summary>Plays the start button through its animation and the heaps' reply (the claim first, when offered).</summary>
    public void Start()
    {
        Claim();
        w.Sent();
        w.Tap(Part("Background/DescCanvas/BtnStart"));
        w.Scene.StepFor(2f);
        w.Replied();
        w.Scene.Step();
    }

    /// <summary>
    /// Seconds of game time in steps of a twentieth, the replies of what they sent answered. The replies are read
    /// every game second: the waiting overlay times a request out after some seconds of game time, and a busy
    /// machine's loopback can take longer than the whole stretch of frames does to run.
    /// </summary>
    public void Wait(float seconds)
    {
        const float Step = 0.05f;
        for (int steps = (int)MathF.Round(seconds / Step), done = 0; done < steps; done++)
        {
            w.Scene.Step(Step);
            if (done % 20 == 19) w.Replied();
        }
        w.Replied();
        w.Scene.Step();
    }

    public DiamondBattleBattleCanvas Mining => Screen.BattleCanvas!;
    public DiamondBattleGetCanvas Overlay => Screen.GetCanvas!;
}
