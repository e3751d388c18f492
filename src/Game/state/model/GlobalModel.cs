namespace Game;

/// <summary>The client's copy of everything the player owns: the profile and one list per kind of possession.
/// The initial data requests fill the lists, server pushes and feature models keep them current through the
/// single-record operations. Lists handed out are the model's own; callers read them and never reorder them.</summary>
public partial class GlobalModel : Model
{
    readonly SocketManager mSocketManager;
    readonly UserValue mUser = new();
    readonly List<HeroValue> mHeroes = new();
    readonly List<HeroDebrisValue> mHeroDebris = new();
    readonly List<EquipValue> mEquips = new();
    readonly List<EquipFragmentValue> mEquipFragments = new();
    readonly List<EquipDressValue> mEquipDresses = new();
    readonly List<DirectValue> mDirect = new();
    readonly List<TreasureValue> mTreasures = new();
    readonly List<GenuineValue> mGenuines = new();
    readonly List<DaoHengHeroValue> mDaohengHeroes = new();
    readonly List<TacticsValue> mTactics = new();
    readonly List<TacticsFragmentValue> mTacticsFragments = new();
    readonly List<StoneValue> mStones = new();
    readonly List<CollectInfoVO> mEquipCollect = new();
    readonly List<CollectInfoVO> mTreasuresCollect = new();
    readonly List<CollectInfoVO> mDressCollect = new();
    List<AwakeBagValue> mAwakeEquips = new();
    List<MoreActivityActiveValue> mActivityCollect = new();
    readonly List<TreasureStoneValue> mTreasureStones = new();
    readonly List<HandbookAttributesDataValue> mHandbookAttributes = new();
    bool mIsHasTreasureCanInsert;
    HeroValue? mSelectedHero;

    public UserValue User => mUser;
    public List<HeroValue> Heroes => mHeroes;
    public List<HeroDebrisValue> HeroDebris => mHeroDebris;
    public List<EquipValue> Equips => mEquips;
    public List<EquipFragmentValue> EquipFragments => mEquipFragments;
    public List<EquipDressValue> EquipDresses => mEquipDresses;
    public List<DirectValue> Direct => mDirect;
    public List<TreasureValue> Treasures => mTreasures;
    public List<GenuineValue> Genuines => mGenuines;
    public List<DaoHengHeroValue> DaohengHeroes => mDaohengHeroes;
    public List<TacticsValue> Tactics => mTactics;
    public List<TacticsFragmentValue> TacticsFragmenets => mTacticsFragments;
    public List<StoneValue> Stones => mStones;
    public List<CollectInfoVO> EquipCollect => mEquipCollect;
    public List<CollectInfoVO> TreasuresCollect => mTreasuresCollect;
    public List<CollectInfoVO> DressCollect => mDressCollect;
    public List<AwakeBagValue> AwakeEquips => mAwakeEquips;
    public List<TreasureStoneValue> TreasureStones => mTreasureStones;
    public List<HandbookAttributesDataValue> HandbookAttributes => mHandbookAttributes;

    public List<MoreActivityActiveValue> ActivityCollect
    {
        get => mActivityCollect;
        set => mActivityCollect = value;
    }

    public bool isHasTreasureCanInsert
    {
        get => mIsHasTreasureCanInsert;
        set => mIsHasTreasureCanInsert = value;
    }

    public HeroValue? SelectedHero
    {
        get => mSelectedHero;
        set => mSelectedHero = value;
    }

    /// <summary>Registers every reply and push handler, without the waiting overlay.</summary>
    public GlobalModel()
    {
        mSocketManager = SocketManager.GetInstance();
        RegisterLoadCallbacks();
        RegisterPushCallbacks();
        RegisterPossessionCallbacks();
    }

    public static UserValue GetUser() => ModelManager.GetModel<GlobalModel>().User;

    static IStateRules Rules => StateHooks.Rules;
    static IStateFeatures Features => StateHooks.Features;

    static object? Entry(ASObject? message, string key) => ReplyValues.Entry(message, key);
    static bool TryReadInt(object? value, out int result) => ReplyValues.TryReadInt(value, out result);
    static bool TryReadLong(object? value, out long result) => ReplyValues.TryReadLong(value, out result);

    /// <summary>Refills a list, keeping the list object, from the reply's array under <paramref name="key"/>; a
    /// missing array leaves the list as it was.</summary>
    static void Fill<T>(List<T> list, ASObject reply, string key)
    {
        ObjectHelper.SetValue(list, Entry(reply, key));
        // An entry of the wrong kind maps to no record: left out, so no list of the player's holds a null.
        int dropped = list.RemoveAll(entry => entry is null);
        if (dropped > 0) Platform.Diagnostics.Log.Warning($"{key}: left out {dropped} entries, not {typeof(T).Name} records");
    }

    /// <summary>Refills a list as above and takes the bag capacity from the reply's "max"; a missing or
    /// non-number "max" leaves the capacity unchanged.</summary>
    static void Fill<T>(List<T> list, ASObject reply, string key, Action<int> setMax)
    {
        Fill(list, reply, key);
        if (TryReadInt(Entry(reply, "max"), out int max)) setMax(max);
    }
}
