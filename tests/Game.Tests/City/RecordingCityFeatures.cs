using Game;

namespace Game.Tests.City;

/// <summary>The city's calls into later features: the requests still go out as the stand-in sends them, and every
/// call is written to a journal the tests read.</summary>
sealed class RecordingCityFeatures : ICityFeatures
{
    readonly CityFeatures mReal = new();
    public readonly List<string> Calls = [];
    public bool BossBattle { get; set; }

    void Note(string call) => Calls.Add(call);

    public void DoExchangeList() { Note("Arena"); mReal.DoExchangeList(); }
    public void DoGetActivityFuben() { Note("ActivityFuben"); mReal.DoGetActivityFuben(); }
    public void DoOpenHeroRank() { Note("HeroRank"); mReal.DoOpenHeroRank(); }
    public void DoGetFragmentList(int typeid, int treasureid) { Note("Snatch " + typeid + "," + treasureid); mReal.DoGetFragmentList(typeid, treasureid); }
    public void DoGetMonsterBoss() { Note("Boss"); mReal.DoGetMonsterBoss(); }
    public bool IsInBossBattle => BossBattle;
    public void ShowTextDialog(string text, string title) => Note("TextDialog " + title + ": " + text);
    public void CloseTreasureMap() => Note("CloseTreasureMap");
    public void SetOpenType(string feature, int type) => Note(feature + "=" + type);
    public void ShowCupPlay() => Note("CupPlay");
}
