/*
 * Checks the resource paths and addresses AssetURI builds from names. The hero picture cases
 * change static Config values, which the fields save when xUnit makes the instance for a case and
 * Dispose puts back. The last test feeds in names that must give null and a logged warning instead
 * of a path.
 */
using Platform.Diagnostics;

namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class AssetURITests : IDisposable
{
    readonly bool mShowVip = Config.IsShowVip;
    readonly int mTextureType = Config.TextureType;

    public void Dispose()
    {
        Config.IsShowVip = mShowVip;
        Config.TextureType = mTextureType;
    }

    /// <summary>
    /// The _2 suffix needs both VIP display off and texture type 2; changing either one gives the
    /// plain name.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "Sprite/Hero/h1001_2")]
    [InlineData(true, 2, "Sprite/Hero/h1001")]
    [InlineData(false, 0, "Sprite/Hero/h1001")]
    public void Hero_pictures_take_the_texture_variant_only_without_vip_display(bool showVip, int textureType, string path)
    {
        Config.IsShowVip = showVip;
        Config.TextureType = textureType;
        Assert.Equal(path, AssetURI.GetHeroPath("h1001"));
    }

    [Fact]
    public void Paths_are_joined_below_their_folders()
    {
        // With one argument the file is the folder name plus "Module"; with two, the second is the
        // file name as given.
        Assert.Equal("Modules/Bag/BagModule", AssetURI.GetModulePath("Bag"));
        Assert.Equal("Modules/Common/Common", AssetURI.GetModulePath("Common", "Common"));
        Assert.Equal("Sprite/Battleground/b1", AssetURI.GetBattleScenePath("b1"));
        Assert.Equal("Animations/UI/levelup", AssetURI.GetUIEffectsPath("levelup"));
        Assert.Equal("Animations/Monster/m2", AssetURI.GetMonsterPath("m2"));
        Assert.Equal("Audio/Music/city", AssetURI.GetAudioPath("Music", "city"));
        Assert.Equal("http://h/qz/android/script.ab?version=7", AssetURI.GetScriptBundlePath("http://h/qz", 7));
        Assert.Equal("android", AssetURI.GetOS());
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData(null)]
    public void Names_that_could_leave_their_folder_are_refused_with_a_warning(string? name)
    {
        using var log = new Core.LogCapture();
        // Asked twice: the paths made once are not made for a refused name, which warns at each ask.
        for (int ask = 0; ask < 2; ask++)
        {
            Assert.Null(AssetURI.GetHeroPath(name!));
            Assert.Null(AssetURI.GetEffectPath(name!));
            Assert.Null(AssetURI.GetModulePath(name!));
            Assert.Null(AssetURI.GetModulePath("Bag", name!));
        }
        // Four refused calls in each of two rounds make eight warnings; the last call counts as
        // one, since only its file name is bad. Remembering a refusal would leave four.
        Assert.Equal(8, log.Messages(LogLevel.Warning).Count(m => m.StartsWith("Warning: resource name refused", StringComparison.Ordinal)));
    }
}
