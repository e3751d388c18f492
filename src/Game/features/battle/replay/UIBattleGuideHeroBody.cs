/*
 * Gathers the figure's pictures once, then chains two moves whose last callback restores the
 * colour and rotation of that same list.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The scripted hit of a tutorial figure: its pictures tilt, redden and shake while it is knocked up and lands.</summary>
public class UIBattleGuideHeroBody : Component
{
    public void Action()
    {
        var textures = new List<UITexture>();
        Node.GetComponentsInChildren(textures, true);
        foreach (var texture in textures)
        {
            texture.Node.LocalRotation = 35;
            texture.Color = new Color(1, 0, 0, 1);
            (texture.Node.GetComponent<GuideShaker>() ?? texture.Node.AddComponent<GuideShaker>()).Shake(0, 1);
        }
        // Targets are fixed local positions, not offsets: 1 s to y 150, then 0.2 s to y 50, where
        // the figure stays; the pictures recover after about 1.2 s.
        TweenPosition.Begin(Node, 1, new Vector3(0, 150, 0)).Timed().Then(() =>
            TweenPosition.Begin(Node, 0.2f, new Vector3(0, 50, 0)).Timed().Then(() =>
            {
                foreach (var texture in textures)
                {
                    // The list dates from the start of the hit, so a picture destroyed since is
                    // skipped and the rest still recover.
                    if (texture.Node.IsDestroyed) continue;
                    texture.Color = Color.White;
                    texture.Node.LocalRotation = 0;
                }
            }));
    }
}
