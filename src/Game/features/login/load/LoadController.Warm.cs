using Platform.Animation;
using Platform.Engine;
using Platform.Templates;
using Platform.UI;
using Platform.UI.Text;
using Platform.UI.Tweening;

namespace Game;

// The code that runs after the tables: compiled on workers while the archive decodes and the initial data is on its
// way, not on the frames that store the replies and build the city.
public sealed partial class LoadController
{
    /// <summary>What the initial replies run: the player-state model's storing steps and the readers of the records.</summary>
    public static readonly Type[] InitialDataCode =
    [
        typeof(GlobalModel), typeof(ObjectHelper), typeof(TypeHelper), typeof(ReplyValues), typeof(ActionResult),
        typeof(ResourceValue), typeof(HeroHelper), typeof(XmlModel), typeof(AwakeTable), typeof(EquipNotUse),
        typeof(EquipBuffRedDot),
    ];

    /// <summary>What the city's first frame runs beyond the login screen's code: the city and its idle panel, the
    /// models they start, and the engine's clip, tween and copy code their templates use.</summary>
    public static readonly Type[] CityFirstFrameCode =
    [
        typeof(CityController), typeof(CityModel), typeof(CitySchedule), typeof(UserController), typeof(NavigationHelper),
        typeof(BroadcastController), typeof(FamilyWarLogo), typeof(UIAnchor), typeof(AssetURI), typeof(ChatModel),
        typeof(DungeonModel), typeof(StoneModel), typeof(FormationModel), typeof(BattleModel),
        typeof(HandUpController), typeof(HandUpModel), typeof(HandUpPopups), typeof(HandUpHeroJumpController),
        typeof(UIHandUpHeroJumpBodyRender), typeof(HandUpBackgroundMove), typeof(HangUpFastRewardPopup),
        typeof(UIGoodsItemRenderer), typeof(NumberSprite), typeof(UIAddSpriteAtLabel),
        typeof(AnimationClip), typeof(ClipCurve), typeof(ClipPlayer), typeof(AnimationCurve), typeof(TweenTimer),
        typeof(UITweener), typeof(UIGrid), typeof(SettingBinder), typeof(Markup), typeof(NodeCloner), typeof(CloneMap),
    ];

    /// <summary>Two workers, one a list, so that the replies' code is ready first.</summary>
    static void WarmWhatFollows()
    {
        _ = CodeWarmer.Warm(InitialDataCode);
        _ = CodeWarmer.Warm(CityFirstFrameCode);
    }
}
