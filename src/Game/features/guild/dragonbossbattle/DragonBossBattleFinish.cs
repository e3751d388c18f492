/*
 * Shows the result popup that the controller opens when the finish push arrives. Start prepares
 * the title, the looping effect and the confirm button, CommitData fills in the damage and the
 * reward goods, and OnConfirm hides the popup again.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The end of the guild dragon event (data: the finish push's <see cref="BossBattleNormalRewardVO"/>): the
/// guild's damage, in 万 above 9999, and what each member got; a victory title with its looping effect.</summary>
public class DragonBossBattleFinish : UIScriptBehaviour
{
    public const string Effect = "130123";
    const float EffectPause = 1f;

    public UILabel? mValue;
    public UIGrid? mGrid;
    public UIAnimation? mEffect;

    protected override void Start()
    {
        var atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath("BattleVictory"));
        var title = OndraHelper.GetSprite(this, "Background/Title");
        if (title != null)
        {
            title.Atlas = atlas;
            title.SpriteName = "0000000";
            if (OndraHelper.GetSprite(title.Node, "Sprite") is { } single)
            {
                single.Node.SetActive(true);
                single.Atlas = atlas;
                single.SpriteName = "single";
            }
            if (AssetManager.Load(AssetURI.GetEffectPath(Effect))?.Instantiate(title.Node) is { } effect)
            {
                effect.LocalPosition = new Vector3(-8, -48, 0);
                effect.LocalScale = Vector3.One;
                mEffect = effect.GetComponent<UIAnimation>();
                mEffect?.depth = 3;
                // This closes the loop: when the effect ends, Replay waits one second, PlayEffect
                // rewinds and plays it, and its next end calls Replay again.
                mEffect?.onFinished = Replay;
            }
        }
        OndraHelper.GetLabel(this, "Damage/Label")?.Text = "龙神活动结束，您的帮派对龙神共造成伤害：";
        mValue = OndraHelper.GetLabel(this, "Damage/Value");
        mGrid = OndraHelper.Get<UIGrid>(this, "Reward/Grid");
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnConfirm);
        base.Start();
    }

    void Replay()
    {
        if (mEffect != null) UIDelayCall.Begin(mEffect.Node, EffectPause, PlayEffect);
    }

    void PlayEffect()
    {
        // The animation has stopped on its last frame, so it is rewound before it plays again.
        mEffect?.ResetToBeginning();
        mEffect?.Play();
    }

    protected override void CommitData()
    {
        if (Data is not BossBattleNormalRewardVO reward) return;
        mValue?.Text = DragonGoods.Wan(reward.hurt_hp, 2);
        // Goods of an earlier result are removed first, so they do not mix with the new ones. A
        // null reward list then leaves the grid empty.
        DragonGoods.Clear(mGrid);
        if (mGrid == null) return;
        foreach (var entry in reward.reward ?? [])
            DragonGoods.Make(mGrid.Node, new Vector2(110, 120), hideName: false)?.Data = entry.ToValue();
        mGrid.Reposition();
    }

    public void OnConfirm()
    {
        AudioManager.PlayButtonSound();
        // Hides the popup instead of destroying it, so the controller can show it again for a
        // later finish.
        Node.SetActive(false);
    }
}
