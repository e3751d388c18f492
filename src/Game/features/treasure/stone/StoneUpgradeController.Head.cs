namespace Game;

// The head strip: the stone alone, or a hero followed by his six slots, worn stones first and empty
// placeholders taking the slots none of them fills. The hero is the stone's own wearer; for a stone no hero wears,
// the lineup screen's chosen slot, and with none chosen (the lineup never opened) the stone shows alone.
public partial class StoneUpgradeController
{
    public const int Slots = 6;

    void BuildHead(StoneValue stone)
    {
        mListCollection.Clear();
        var global = ModelManager.GetModel<GlobalModel>();
        int hpos = stone.suit > 0 ? stone.suit : FormationModel.GetInstance().selectHero?.hpos ?? 0;
        mHero = mHeadType == 1 && hpos > 0 ? global.GetHeroByHPos(hpos) : null;
        if (mHero == null)
        {
            mListCollection.Add(new EquipPromoteItemValue { equip = stone, isSelected = true });
            return;
        }
        mListCollection.Add(mHero);
        var worn = global.GetStoneByHPos(mHero.hpos);
        foreach (var s in worn.Take(Slots))
        {
            s.minorType = XmlModel.Get<XmlFushi>(s.item_id)?.minor_type ?? 0;
            mListCollection.Add(new EquipPromoteItemValue { equip = s, isSelected = s.etid == stone.etid });
        }
        var free = worn.Count > 0 ? Enumerable.Range(1, Slots).Where(t => !worn.Exists(s => s.minorType == t)).ToList() : [];
        for (int i = worn.Count; i < Slots; i++)
            mListCollection.Add(new EquipPromoteItemValue { equip = new StoneValue { minorType = free.ElementAtOrDefault(i - worn.Count) } });
        mListCollection.Sort(StonePromoteComparer.Instance.Compare);
    }

    void OnClickHead(StoneValue stone)
    {
        if (stone.etid < 1)
        {
            LabelAlert.Show(EmptySlotText, null);
            return;
        }
        if (mStrengthToggle?.value == true && stone.level >= ToggleLevel)
        {
            LabelAlert.Show(StoneDescUpgradeRender.FullText, null);
            return;
        }
        mSelectList = [];
        foreach (var entry in mListCollection.OfType<EquipPromoteItemValue>())
        {
            entry.isSelected = ReferenceEquals(entry.equip, stone);
            mListCollection.UpdateItem(entry);
        }
        mData = stone;
        PassOn(stone);
        mWashDesc?.Data = stone;
    }
}
