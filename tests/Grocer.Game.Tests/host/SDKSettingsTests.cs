/*
 * Checks how the bridge's analytics key and address come out of the settings file, whether
 * shipped, malformed or absent. Two tests start a real SDKManager in a game world and read its
 * fields, while the malformed cases go straight to SDKSettings.Parse. The world's warnings tell a
 * reported problem from a quiet default.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Host;

public sealed class SDKSettingsTests
{
    [Fact]
    public void The_shipped_settings_give_the_bridge_a_24_digit_hex_analytics_key_and_an_address()
    {
        using var game = GameTestWorld.WithShippedContent();
        SDKManager bridge = new GameObject(SDKManager.ObjectName, game.World).AddComponent<SDKManager>();

        Assert.Matches("^[0-9a-f]{24}$", bridge.analyticsAppKey);
        Assert.StartsWith("https://", bridge.url);
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// An empty object is valid and merely lacks the values, so it stays quiet. A number in place
    /// of the key's text warns and leaves the key empty.
    /// </summary>
    [Theory]
    [InlineData("not json", true)]
    [InlineData("[1, 2]", true)]
    [InlineData("{\"analyticsAppKey\": 5, \"url\": \"https://a.example/\"}", true)]
    [InlineData("{}", false)]
    public void A_bad_settings_file_leaves_the_settings_empty_with_a_warning(string text, bool warns)
    {
        using var game = GameTestWorld.WithTempAssets();

        SDKSettings settings = SDKSettings.Parse(text);

        Assert.Equal(string.Empty, settings.AnalyticsAppKey);
        Assert.Equal(warns, game.Warnings.Any());
    }

    [Fact]
    public void Without_a_settings_file_the_bridge_starts_quietly_with_empty_settings()
    {
        using var game = GameTestWorld.WithTempAssets();
        SDKManager bridge = new GameObject(SDKManager.ObjectName, game.World).AddComponent<SDKManager>();

        Assert.Equal((string.Empty, string.Empty), (bridge.analyticsAppKey, bridge.url));
        Assert.Empty(game.Warnings);
    }
}
