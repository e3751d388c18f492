/*
 * Runs one evolution attempt from click to outcome. OnClickEvolution sends the request and raises
 * mOverlay; the model's notification then leads to OnRefused, which only lowers it, or to
 * OnAttempt, which plays the arm. OnArmFinished reads the outcome from the model's
 * EvolutionRewardValue, not from the event's data. A new way out of this chain must lower mOverlay
 * too, or the screen stays blocked.
 */
using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// An attempt: the evolve button sends the placed treasures and blocks input; the arm plays, then the success effect
// and the rewards or the failure popup, and the row is rebuilt for the pedestal level now reached.
public partial class TreasureEvoluationController
{
    public const string RewardTitle = "[FFFF00]恭喜您获得如下奖励:";

    void OnClickEvolution()
    {
        AudioManager.PlayButtonSound();
        if (mModel == null || Materials == null) return;
        var etids = new List<int>();
        foreach (TreasureEvoluationMaterialValue cell in Materials)
        {
            // Resource cells hold no treasure to place, so they neither block the attempt nor add
            // to the ids.
            if (!cell.isTreasure) continue;
            if (cell.treasure == null)
            {
                LabelAlert.Show(EmptySlot, null);
                return;
            }
            // Candidates already withholds treasures placed elsewhere; this second check keeps one
            // etid from being sent twice.
            if (etids.Contains(cell.treasure.etid))
            {
                Logger.Log("宝物进化的两个位置放了同一件宝物: " + cell.treasure.etid, false);
                LabelAlert.Show(EmptySlot, null);
                return;
            }
            etids.Add(cell.treasure.etid);
        }
        // Treasures 12 and 15 go out as "12:15", in row order.
        mModel.DoTreasureEvoluation(new ASObject { ["idstr"] = string.Join(":", etids) });
        mOverlay?.SetActive(true);
    }

    void OnRefused(object? data) => mOverlay?.SetActive(false);

    void OnAttempt(object? data)
    {
        StartIdle();
        if (mArm != null)
        {
            mArm.Node.SetActive(true);
            mArm.loop = false;
            mArm.ResetToBeginning();
            // Assigned rather than added, so repeated attempts do not stack handlers.
            mArm.onFinished = OnArmFinished;
            mArm.Play();
        }
        else OnArmFinished();
    }

    void OnArmFinished()
    {
        mArm?.Node.SetActive(false);
        var result = mModel?.EvolutionRewardValue;
        if (result?.suc == 1) ShowSuccess(result);
        else
        {
            if (result != null) TreasureEvoluationPopup.Show(result, null, null);
            mOverlay?.SetActive(false);
        }
        // Runs on success as well, while the effect is still fading in.
        Refresh();
    }

    void ShowSuccess(TreasureEvoluationListValue result)
    {
        if (mSuccessEffect == null)
        {
            ShowRewards(result);
            return;
        }
        var node = mSuccessEffect.Node;
        node.LocalScale = new Vector3(0.5f, 0.5f, 1);
        TweenScale.Begin(node, 0.3f, Vector3.One);
        var fadeIn = TweenAlpha.Begin(node, 0.3f, 1);
        fadeIn.method = EaseMethod.EaseInOut;
        fadeIn.onFinished.Add(() =>
        {
            TweenAlpha.Begin(node, 0.5f, 0);
            // The rewards wait for the fade-out: 0.3 in plus 0.5 out, 0.8 after the start.
            UIDelayCall.Begin(Node, 0.5f, () => ShowRewards(result));
        }, oneShot: true);
    }

    void ShowRewards(TreasureEvoluationListValue result)
    {
        RewardPopup.Show(result.listvo, null, RewardTitle, 95, 0, "确 定");
        mOverlay?.SetActive(false);
    }
}
