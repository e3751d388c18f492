namespace Game;

// The cards, alike on every host: the lookup by key with its one alert a fight, the entrances, the walk and the
// lineup's revival.
public static partial class BattleHostParts
{
    public const string CardAlert = "战斗数据出错!!\n 找不到卡牌TID: ";

    public static UIBattleHalfBodyRender? FindCard(IReadOnlyDictionary<string, UIBattleHalfBodyRender> cards, string tid) =>
        cards.TryGetValue(tid, out var card) && !card.Node.IsDestroying ? card : null;

    /// <summary>The card of a key, or null after the alert that names the key. One alert a fight: a report naming
    /// thousands of missing cards would otherwise stack thousands of dialogs.</summary>
    public static UIBattleHalfBodyRender? GetCard(IReadOnlyDictionary<string, UIBattleHalfBodyRender> cards, string tid, ref bool alerted)
    {
        if (FindCard(cards, tid) is { } card) return card;
        BattleHooks.Recorder.Logic($"card missing {tid}");
        if (!alerted) StateHooks.Alerts.ShowMessage(CardAlert + tid, null);
        alerted = true;
        return null;
    }

    /// <summary>1 falls in from above and shakes the scene, 2 fades in, 3 shakes in and shakes the scene; 0 none.</summary>
    public static void Entrance(UIBattleHalfBodyRender card, int effect, Action shake)
    {
        // The closures live in their own methods: here they would be made for every card, entrance or none.
        switch (effect)
        {
            case 1:
                FallIn(card, shake);
                break;
            case 2:
                card.FadeShow();
                break;
            case 3:
                ShakeIn(card, shake);
                break;
        }
    }

    static void FallIn(UIBattleHalfBodyRender card, Action shake)
    {
        card.BeTopDepth();
        card.FallShow(() =>
        {
            card.ResetDepth();
            shake();
        });
    }

    static void ShakeIn(UIBattleHalfBodyRender card, Action shake) => card.ShakerShow(() => shake());

    /// <summary>The lineup's walk: bars, rage and buffs hidden while walking.</summary>
    public static void SetWalk(UIBattleHalfBodyRender?[] cards, bool enable, float timeScale)
    {
        foreach (var card in cards)
        {
            if (card == null) continue;
            if (!enable)
            {
                card.EndWalk();
                continue;
            }
            card.StartWalk(timeScale);
            card.SetHPActive(false);
            card.SetRage(0);
            card.RemoveAllBuff();
        }
    }

    /// <summary>Revives the lineup: an empty place gets a new card through <paramref name="create"/>, a dead card
    /// rises; true when a dead card rose (new cards do not count).</summary>
    public static bool Rebirth(List<BattleArmyValue>? army, UIBattleHalfBodyRender?[] cards, Action<BattleArmyValue> create, float timeScale)
    {
        bool rose = false;
        foreach (var entry in army ?? [])
        {
            if (entry.pos is < 1 or > 6) continue;
            var card = cards[entry.pos];
            if (card == null || card.Node.IsDestroying) create(entry);
            else if (card.Dead)
            {
                card.Rebirth(timeScale);
                rose = true;
            }
        }
        return rose;
    }
}
