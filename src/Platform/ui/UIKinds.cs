/*
 * Fills registries shared by the whole process through one start-up call, naming each widget type
 * in code rather than finding it by a scan, so a widget without a line here is not registered by
 * this class.
 */
using Platform.Resources;
using Platform.Templates;

namespace Platform.UI;

/// <summary>
/// Makes the widgets known to templates (by their type names) and atlases known to every asset
/// store made afterwards. Hosts call it once at start-up, before the runtime is built.
/// </summary>
public static class UIKinds
{
    public static void Register()
    {
        // Must run before a store is made: ArtLibrary, for one, gets its icon and portrait sheets
        // through the store's Load<UIAtlas>.
        AssetStore.RegisterDefault<UIAtlasLoader>();
        Animation.AnimationKinds.Register();
        // UIRoot has no line in this list because UIRoot.Ensure adds it in code to the scene's UI
        // root.
        ComponentKinds.Register<UIPanel>();
        ComponentKinds.Register<UIWidget>();
        ComponentKinds.Register<UICenterOnChild>();
        ComponentKinds.Register<UIWrapContent>();
        ComponentKinds.Register<UISprite>();
        ComponentKinds.Register<UITexture>();
        ComponentKinds.Register<UILabel>();
        ComponentKinds.Register<UIBoxCollider>();
        ComponentKinds.Register<UIEventListener>();
        ComponentKinds.Register<UIButton>();
        ComponentKinds.Register<UIToggle>();
        ComponentKinds.Register<UIInput>();
        ComponentKinds.Register<UIProgressBar>();
        ComponentKinds.Register<UISlider>();
        ComponentKinds.Register<UIGrid>();
        ComponentKinds.Register<UITextList>();
        ComponentKinds.Register<UIScrollView>();
        ComponentKinds.Register<UIDragScrollView>();
        ComponentKinds.Register<SpringPanel>();
        ComponentKinds.Register<UIDragDropItem>();
        ComponentKinds.Register<UIDragDropContainer>();
        // Tweens are registered one by one as well, so a new kind needs its own line.
        ComponentKinds.Register<TweenPosition>();
        ComponentKinds.Register<TweenScale>();
        ComponentKinds.Register<TweenRotation>();
        ComponentKinds.Register<TweenAlpha>();
        ComponentKinds.Register<TweenColor>();
        ComponentKinds.Register<TweenWidth>();
        ComponentKinds.Register<TweenHeight>();
    }
}
