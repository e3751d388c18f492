/*
 * Draws one row of the fight list and reports its "Check" button. CommitData sets the result
 * picture and passes the two players on to the head renderers; a click sends the fight's key
 * through eventHandler to UIBattleTeamReport, which starts the replay.
 */
using Platform.UI;

namespace Game;

/// <summary>One fight of the list: won or lost from the attacking team's side, and the two players who met.</summary>
public class UIBattleTeamReportRender : UIItemRenderer
{
    UISprite? mResult;
    UIBattleTeamHeadRender? mAttacker;
    UIBattleTeamHeadRender? mDefender;

    protected override void Start()
    {
        mResult = OndraHelper.GetSprite(this, "Result");
        mAttacker = OndraHelper.Get<UIBattleTeamHeadRender>(this, "Attacker");
        mDefender = OndraHelper.Get<UIBattleTeamHeadRender>(this, "Defender");
        // The key is read at the click, not when wired, so it belongs to the fight the row shows
        // then; it is null without one, and the list ignores that.
        OndraHelper.GetButton(this, "Check")?.onClick.Add(() =>
            eventHandler?.Invoke(BattleTeamEventType.CHECK_REPORT, (mData as BattleTeamRoundValue)?.battleKey));
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not BattleTeamRoundValue round) return;
        if (mResult != null) mResult.SpriteName = round.winSide == 1 ? "win" : "lose";
        // With fewer than two players the result is still drawn and the heads stay as they were.
        if (round.userinfo is not { Length: >= 2 }) return;
        if (mAttacker != null) mAttacker.Data = round.userinfo[0];
        if (mDefender != null) mDefender.Data = round.userinfo[1];
    }
}
