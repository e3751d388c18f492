namespace Game;

/// <summary>
/// The second boss's screen ("Diaoda"): the world boss's layout and redraws, with every request sent to the second
/// boss and its own hit-point and result events. Its hit-point push carries only the new hit points, so it moves
/// the text and the bar and floats nothing. No screen of the game opens it; the gallery scene does.
/// </summary>
public sealed class DiaodaController : BossBattleController
{
    public new const string Module = ModuleName.DiaodaBattle;

    protected override IEnumerable<(string Name, NotificationObserver Observer)> Observers()
    {
        yield return (BossBattleModel.GET_BOSS_BATTLE_RESULT, OnGetBossBattleResult);
        yield return (BossBattleModel.GET_TOP_TEN_RESULT, OnGetTopTenResult);
        yield return (BossBattleModel.ATTACK_BOSS, OnAttackBoss);
        yield return (BossBattleModel.GET_DIAODA_HP, OnGetDiaodaHP);
        yield return (BossBattleModel.GET_DIAODA_BOSS_REWARD, OnGetBossReward);
    }

    public override void RequestState() => mBossBattleModel.DoGetDiaodaRequest();

    public override void OnClickDanger()
    {
        mDangerPopup?.Node.SetActive(true);
        mBossBattleModel.DoDiaodaGetTopTenRequest();
    }

    /// <summary>The new hit points of the second boss (100,107), a bare number.</summary>
    public void OnGetDiaodaHP(object? data)
    {
        if (mData == null || data is not int hp) return;
        mData.boss_hp = hp;
        DrawHp();
    }

    // Only the world boss's automatic attack sets the gains flag, so this screen leaves it alone.
    protected override void ClearAutoFlag() { }
}
