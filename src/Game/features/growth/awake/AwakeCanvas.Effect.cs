using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The awakening's effects: the four materials fly into the figure and, once the last has arrived, one success flash
/// plays, after which the unlocked skill slots are told, the clear stamp shows and the hero is redrawn. Every timer
/// runs on a node of this view, so it stops with the screen.
/// </summary>
public partial class AwakeCanvas
{
    const string EffectName = "Strengthen";
    const float ReleaseDelay = 0.5f, FlyTime = 0.4f;
    int mFlying;

    /// <summary>The attribute lines of the filled material, floating up in green.</summary>
    public void OnClearAwakeEquip(object? text)
    {
        if (text is not string lines || lines.Length == 0) return;
        FloatText.show(lines, 40, "[00ff00]", 0, 40, 0, 100, 888, 1, false, FloatText.NORMAL, null);
    }

    /// <summary>The awakening's reply: the slots empty, each material flies into the figure, then one success flash.</summary>
    public void PlayEffect(object? data)
    {
        if (data is not AwakeVO vo) return;
        foreach (var cell in mMaterials) cell.SetData(null);
        mLock ??= EffectManager.LockScreen(Node);
        mLock.SetActive(true);
        mFlying = mMaterials.Count;
        if (mFlying == 0) Arrived(vo);
        foreach (var cell in mMaterials)
        {
            var glow = EffectManager.Show(EffectName, "release_", 40, cell.Node);
            (glow.width, glow.height, glow.framerate) = (80, 78, 12);
            glow.Play();
            AudioManager.GetInstance().PlaySound("qianghua");
            var effect = glow.Node.Parent!;
            UIDelayCall.Begin(effect, ReleaseDelay, () => Fly(effect, vo));
        }
    }

    void Fly(Node effect, AwakeVO vo)
    {
        TweenScale.Begin(effect, FlyTime, new Vector3(0.6f, 0.6f, 1));
        var target = mHeroGo?.WorldPosition ?? Vector3.Zero;
        var to = effect.Parent == null ? Vector3.Zero : effect.Parent.InverseTransformPoint(target);
        var fly = TweenPosition.Begin(effect, FlyTime, to);
        fly.method = EaseMethod.EaseOut;
        fly.onFinished.Add(() =>
        {
            effect.Destroy();
            Arrived(vo);
        });
    }

    // One flash for the whole awakening: each material arriving would otherwise start its own, and tell the
    // unlocked slots and redraw the hero four times over.
    void Arrived(AwakeVO vo)
    {
        if (--mFlying > 0) return;
        mLock?.SetActive(false);
        HeroReliveSuccPopup.ShowEffect(() => AfterSuccess(vo), mHeroGo);
    }

    void AfterSuccess(AwakeVO vo)
    {
        if (IsDestroyed || Node.IsDestroying || Node.IsDestroyed) return;
        var hero = vo.heroinfo;
        var row = hero == null ? null : XmlModel.Get<XmlHero>(hero.hero_id);
        var line = HeroHelper.AwakenLine(row);
        foreach (var (level, slot) in AwakeTable.Openings(line?.add_awaken_skill))
            if (hero != null && level == hero.awaken_lv && slot >= 1 && hero.awaken_skill is { } skills && slot <= skills.Count)
                onTrigger?.Invoke(AwakeEventType.HERO_AWAKEN_CLEAR, skills[slot - 1]);
        OnClearAwakeHero();
        onTrigger?.Invoke(AwakeEventType.AWAKE_HERO_INFO, vo);
    }

    /// <summary>The clear stamp: it shrinks into place, then rises and fades, and is set back for the next time.</summary>
    public void OnClearAwakeHero()
    {
        if (mClear == null) return;
        var stamp = mClear;
        stamp.SetActive(true);
        TweenScale.Begin(stamp, 0.2f, Vector3.One).onFinished.Add(() => UIDelayCall.Begin(stamp, 0.5f, () =>
        {
            TweenPosition.Begin(stamp, 0.9f, stamp.LocalPosition + new Vector3(0, 100, 0));
            TweenAlpha.Begin(stamp, 0.9f, 0).onFinished.Add(() =>
            {
                stamp.SetActive(false);
                stamp.LocalPosition = Vector3.Zero;
                stamp.LocalScale = new Vector3(2, 2, 1);
                if (stamp.GetComponent<UIWidget>() is { } widget) widget.Alpha = 1;
            });
        }));
    }
}
