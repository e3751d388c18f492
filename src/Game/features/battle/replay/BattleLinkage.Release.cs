using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The release over a slot: the release frames, then the track loop, while a copy of the icon spins to the middle of the screen.</summary>
public partial class BattleLinkage
{
    public const string EffectAtlas = "LinkageEffect";
    const int FlightFrame = 10;

    /// <summary>Plays the release over slot <paramref name="index"/> (1, 2, anything else 3); <paramref name="onFinish"/> runs when the icon has arrived.</summary>
    public void PlaySkill(float speed, int index, VoidEventHandler? onFinish)
    {
        StartGauge();
        if (!mIsInit) return;
        var cell = index switch { 1 => mSkill1, 2 => mSkill2, _ => mSkill3 };
        var icon = index switch { 1 => mIcon1, 2 => mIcon2, _ => mIcon3 };
        if (cell == null || icon == null) return;
        var frame = cell.GetComponent<UISprite>();
        if (frame != null) frame.Depth += RaisedDepth;
        icon.Depth += RaisedDepth;

        var effectNode = new Node("LinkageEffect", cell) { LocalPosition = new Vector3(4, -5, 0) };
        var effect = effectNode.AddComponent<UISprite>();
        effect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(EffectAtlas));
        effect.SpriteName = "release_0000000";
        effect.Depth = icon.Depth + 3;
        var animation = effectNode.AddComponent<UIAnimation>();
        animation.loop = false;
        animation.framerate = (int)(speed * 16);
        animation.prefix = "release_";
        animation.pixelSnap = true;
        animation.RebuildSpriteList();
        animation.AddEvent(FlightFrame, () => Fly(speed, cell, frame, icon, effect, animation, onFinish));
        animation.Play();
    }

    void Fly(float speed, Node cell, UISprite? frame, UISprite icon, UISprite effect, UIAnimation animation, VoidEventHandler? onFinish)
    {
        effect.Node.LocalPosition = Vector3.Zero;
        animation.prefix = "track_";
        animation.loop = true;
        animation.RebuildSpriteList();
        animation.ResetToBeginning();

        var copy = icon.Node.Instantiate(cell);
        copy.LocalPosition = icon.Node.LocalPosition;
        copy.LocalScale = icon.Node.LocalScale;
        copy.LocalRotation = 0;
        float time = 0.6f / speed;
        var middle = cell.InverseTransformPoint(Vector3.Zero);
        TweenPosition.Begin(copy, time, middle).Timed(0, EaseMethod.EaseOut);
        TweenAlpha.Begin(copy, time, 0.5f).Timed();
        TweenScale.Begin(copy, time, new Vector3(5, 5, 1)).Timed();
        TweenRotation.Begin(copy, time, -720).Timed().Then(() =>
        {
            copy.Destroy();
            if (frame != null) frame.Depth -= RaisedDepth;
            icon.Depth -= RaisedDepth;
            effect.Depth -= RaisedDepth;
            onFinish?.Invoke();
        });
    }
}
