using FruitMerge.Client.Framework;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

public sealed class AppSettingTests : IDisposable
{
    private readonly CapturedLog _log = new();

    public void Dispose()
    {
        AppSetting.Apply(null);
        _log.Dispose();
    }

    [Theory]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{ broken", "not a JSON object")]
    [InlineData("""{ "channel": { "buildType": 9 } }""", "buildType 9")]
    [InlineData("""{ "channel": { "debug": "yes" } }""", "\"debug\"")]
    [InlineData("""{ "channel": 5 }""", "\"channel\" is not an object")]
    [InlineData("""{ "platformObjects": ["BaseChannel", 3] }""", "\"platformObjects\"")]
    [InlineData("""{ "packageName": 12 }""", "\"packageName\"")]
    public void A_bad_value_is_logged_and_its_default_stands(string text, string fragment)
    {
        AppSetting.Apply(text);

        Assert.Equal(1, _log.Count(LogKind.Error, fragment));
        Assert.True(AppSetting.ChannelDebug);
        Assert.Equal(1, AppSetting.ChannelBuildType);
        Assert.Equal("com.fruitmerge.game", AppSetting.PackageName);
        Assert.Equal(["BasePlatformKind", "BaseChannel", "BaseCoreSDK"], AppSetting.PlatformObjects);
    }

    [Fact]
    public void Good_values_next_to_a_bad_one_are_taken()
    {
        AppSetting.Apply("""{ "methodPrefix": "pub", "channel": { "buildType": "x", "verCode": 12 } }""");

        Assert.Equal("pub", AppSetting.MethodPrefix);
        Assert.Equal(12, AppSetting.ChannelVerCode);
        Assert.Equal(1, AppSetting.ChannelBuildType);
        Assert.Equal(1, _log.Count(LogKind.Error, "\"buildType\""));
    }
}
