/*
 * Pins how an asset path is mapped to its bundle name, and checks that the table of folder kinds
 * and the table of shared bundles name the same folders. The tests call static members alone, so
 * they set up no host.
 */
using FruitMerge.Client.Assets;

namespace FruitMerge.Client.Tests.Assets;

public sealed class ResPathUtilTests
{
    /// <summary>
    /// Folder names match by case, so audio/bgm gives null where Audio/bgm_MainScene finds a
    /// bundle. Shared folders drop the rest of the path, while Prefab/NM/star_light/star_light is
    /// cut after its second folder.
    /// </summary>
    [Theory]
    [InlineData("Audio/bgm_MainScene", "Audio/bgm_MainScene.bytes")]
    [InlineData("Sprite/Icon/coin", "Sprite/Icon/coin.bytes")]
    [InlineData("Effect/fire/big", "Effect/fire/big.bytes")]
    [InlineData("Shader/x", "shared/staticshared.bytes")]
    [InlineData("StaticFont/a/b", "shared/staticshared.bytes")]
    [InlineData("EffectLib/spark", "shared/effectlibshared.bytes")]
    [InlineData("DynamicFont/baloo", "DynamicFont/DynamicFont.bytes")]
    [InlineData("Prefab/NM/star_light/star_light", "Prefab/NM.bytes")]
    [InlineData("Data/Config/client", "Data/Config.bytes")]
    [InlineData("Data/client", null)]
    [InlineData("UI/A000_common", null)]
    [InlineData("audio/bgm", null)]
    [InlineData("coin", null)]
    public void The_first_folder_names_the_bundle(string path, string? bundle)
    {
        Assert.Equal(bundle, ResPathUtil.GetBundleName(path));
    }

    [Fact]
    public void Every_asset_folder_has_a_group_kind_and_the_shared_ones_a_bundle()
    {
        Assert.Equal(17, AssetPathConst.GroupKinds.Count);
        var shared = AssetPathConst.GroupKinds.Where(k => k.Value == BundleGroupKind.OneShared).Select(k => k.Key);
        Assert.Equal(shared.Order(), AssetPathConst.SharedBundles.Keys.Order());
    }
}
