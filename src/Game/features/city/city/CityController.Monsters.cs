using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The wandering monsters by place and the city boss on the monster layer.</summary>
public partial class CityController
{
    void OnShowMonster(object? data)
    {
        if (data is not List<int> places || monster == null) return;
        mMonsters ??= new Dictionary<int, CityMonster>();
        for (var place = 0; place < places.Count; place++)
        {
            var held = mMonsters.GetValueOrDefault(place);
            if (places[place] == 1 && held == null) CreateMonster(place);
            else if (places[place] == 0 && held != null && !held.isDead)
            {
                held.Node.Destroy();
                mMonsters.Remove(place);
            }
        }
    }

    void CreateMonster(int place)
    {
        var node = Load("CityMonster")?.Instantiate(monster);
        var created = node?.GetComponent<CityMonster>();
        if (created == null) return;
        created.Begin(place, OnClickMonster);
        mMonsters![place] = created;
    }

    /// <summary>The tap area goes off until the answer, so a monster is hunted once at a time; a released one (its
    /// hunt mark still set) can be hunted again.</summary>
    void OnClickMonster(CityMonster target)
    {
        target.Lock();
        target.isDead = true;
        mModel.DoHuntMonster(target.place);
    }

    void OnHuntMonster(object? data)
    {
        if (data is not ASObject result || mMonsters == null) return;
        var place = TypeHelper.ToInt32(result.GetValueOrDefault("place"));
        var held = mMonsters.GetValueOrDefault(place);
        if (TypeHelper.ToInt32(result.GetValueOrDefault("result")) != 1)
        {
            held?.Release();
            return;
        }
        var gold = WholeNumber(result.GetValueOrDefault("gold"));
        var silver = WholeNumber(result.GetValueOrDefault("silver"));
        var coin = anchorTop == null ? null : OndraHelper.GetNode(anchorTop, gold >= 1 ? "Userinfo/GoldCoin" : "Userinfo/SilverCoin");
        if (held == null) return;
        held.Explode(gold, silver, coin?.WorldPosition ?? Vector3.Zero, () =>
        {
            mMonsters?.Remove(place);
            mModel.DoGetMonster();
        });
    }

    static int WholeNumber(object? text) => int.TryParse(TypeHelper.ToString(text), out var value) ? value : 0;

    void OnInitMonsterBoss(object? data)
    {
        if (data is not CityBossInfoValue info || monster == null) return;
        if (mCityBoss == null)
        {
            mCityBoss = Load("CityBoss")?.Instantiate(monster)?.GetComponent<CityBoss>();
            if (mCityBoss == null) return;
            UIEventListener.Get(mCityBoss.Node).onClick = OnClickBoss;
        }
        mCityBoss.Data = info;
    }

    /// <summary>The boss steps aside for its screen, which shows it again when it closes; while that screen cannot
    /// open the boss stays, or it would be gone until the next login.</summary>
    void OnClickBoss(Node boss)
    {
        ModuleManager.Show(ModuleName.CityBoss);
        if (ModuleManager.Current?.Name == ModuleName.CityBoss) boss.SetActive(false);
    }
}
