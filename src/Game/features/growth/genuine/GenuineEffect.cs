using Platform.UI;

namespace Game;

/// <summary>
/// Plays a one-shot effect and ends its wait when the flip-book ends, or after a bounded time when the flip-book
/// has no frames or never finishes; the end runs once. The wait dies with the effect's node.
/// </summary>
public static class GenuineEffect
{
    /// <summary>No effect of these screens lasts longer; a wait this long has lost its animation.</summary>
    public const float Bound = 3f;

    public static void Play(UIAnimation? effect, VoidEventHandler? onEnd, bool hideAtEnd = true)
    {
        if (effect == null)
        {
            onEnd?.Invoke();
            return;
        }
        bool ended = false;
        void End()
        {
            if (ended) return;
            ended = true;
            effect.onFinished = null;
            if (hideAtEnd)
            {
                effect.ResetToBeginning();
                effect.Pause();
                effect.Node.SetActive(false);
            }
            onEnd?.Invoke();
        }
        effect.loop = false;
        effect.Node.SetActive(true);
        effect.onFinished = End;
        effect.ResetToBeginning();
        UIDelayCall.Begin(effect.Node, Bound, End);
    }
}
