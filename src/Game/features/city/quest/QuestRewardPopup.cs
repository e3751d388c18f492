using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The exploration reward card: it slides up into place while fading in, stays <c>closeTime</c> seconds, then slides
/// on up while fading out and is removed. Nothing opens it yet (<see cref="Show"/> does nothing).
/// </summary>
public class QuestRewardPopup : RewardPopup
{
    static readonly Vector3 Below = new(0, -100, 0), Above = new(0, 100, 0);

    public static void Show(object? data, string title, float closeTime, bool isAuto, VoidEventHandler? onClose) { }

    public void PlayAnimation(float closeTime)
    {
        var slide = TweenPosition.Begin(Node, 0.2f, Vector3.Zero);
        slide.from = Below;
        slide.method = EaseMethod.EaseOut;
        slide.ResetToBeginning();
        var fade = TweenAlpha.Begin(Node, 0.2f, 1f);
        fade.from = 0f;
        fade.ResetToBeginning();
        slide.onFinished.Add(() =>
        {
            if (Node.GetComponent<UIPanel>() is { } panel) panel.Alpha = 1;
            UIDelayCall.Begin(Node, closeTime, () => Leave());
        });
    }

    void Leave()
    {
        var slide = TweenPosition.Begin(Node, 0.3f, Above);
        slide.from = Node.LocalPosition;
        slide.method = EaseMethod.EaseIn;
        slide.ResetToBeginning();
        var fade = TweenAlpha.Begin(Node, 0.3f, 0f);
        fade.from = Node.GetComponent<UIPanel>()?.Alpha ?? 1f;
        fade.ResetToBeginning();
        slide.onFinished.Add(CloseCallback);
    }

    public void CloseCallback() => PopupManager.RemovePopup(Node, true);
}
