using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The title pulse of some result screens: after 1 s the node swells to 1.5 in 0.1 s (ease-in), settles
/// back in 0.1 s (ease-out), and the whole repeats for as long as the node lives.</summary>
public static class BattleFinishPulse
{
    const float Pause = 1;
    const float Half = 0.1f;

    public static void Begin(Node node) => UIDelayCall.Begin(node, Pause, () =>
        TweenScale.Begin(node, Half, new Vector3(1.5f, 1.5f, 1)).Timed(0, EaseMethod.EaseIn).Then(() =>
            TweenScale.Begin(node, Half, Vector3.One).Timed(0, EaseMethod.EaseOut).Then(() => Begin(node))));
}
