using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A floating text: it fades in for 0.1 s, stays 0.9 s, fades out for 0.1 s and goes, at every battle speed.</summary>
public class UIBattleLabelRenderer : Component
{
    public const string TemplateName = "BattleLabelRenderer";
    const int BaseDepth = 99;

    static readonly StackedDepth count = new(BaseDepth);

    public UIPanel? panel;
    public UILabel? label;

    Platform.Hosting.Runtime? mCountedIn;

    /// <summary>Labels started and not yet destroyed.</summary>
    public static int Count => count.Count;

    public void SetText(string value)
    {
        if (label != null) label.Text = value ?? "";
    }

    protected override void Start() => count.Enter(panel, ref mCountedIn);

    protected override void OnDestroy() => count.Leave(ref mCountedIn);

    public void StartTween()
    {
        var fade = TweenAlpha.Begin(Node, 0.1f, 1).Timed();
        fade.from = 0;
        fade.ResetToBeginning();
        fade.Then(() =>
        {
            // The same tween, run backwards after a wait: from 1 to 0 in 0.1 s.
            fade.delay = 0.9f;
            fade.Play(false);
            fade.ResetToBeginning();
            fade.Then(Node.Destroy);
        });
    }
}
